using System.Globalization;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The selector's widgets: the four step buttons, the step's level count and cost in the colours of
/// whether it can be paid, and the level-up button, which reads "MAX" at the unit's highest level.
/// </summary>
public sealed class MultiLevelUpFrameView
{
    public const string Enough = "Enough";
    public const string NotEnough = "NotEnough";
    public const string ActiveSkill = "ActiveSkill";
    public const string MaxText = "MAX";

    private string[]? upgradeWording;

    public required List<MultiLevelUpCountSelectView> CountSelectViewList { get; init; }

    /// <summary>Holds "Enough", "NotEnough" and "ActiveSkill" (the discounted price while the upgrade-cost skill runs).</summary>
    public required Vy2LabelColorSet CostColor { get; init; }

    public required ZuLabel Cost { get; init; }

    /// <summary>The area currency's icon beside the cost.</summary>
    public required UISprite CostIcon { get; init; }

    public required List<ZuLabel> LevelUpCount { get; init; }

    public required List<ZuLabel> EnabledColorLabelList { get; init; }

    public required Vy2ButtonDirection LevelUpButton { get; init; }

    public required List<ZuLabel> UpgradeLabel { get; init; }

    /// <summary>The level count and the cost; hidden at the highest level.</summary>
    public required SceneObject CostInfo { get; init; }

    public void ApplyLevelUpTypeData(LevelUpTypeData choice)
    {
        CountSelectViewList.ForEach(step => step.Selected.SetActive(step.LevelUpType == choice.LevelUpType));
        Cost.Text = choice.CostString;
        var count = string.Format(CultureInfo.InvariantCulture, "LEVEL x{0}", choice.LevelUpCount);
        LevelUpCount.ForEach(label => label.Text = count);
        var colours = !choice.Upgradable ? NotEnough : choice.IsActiveSkill ? ActiveSkill : Enough;
        EnabledColorLabelList.ForEach(label => CostColor.ApplyColorSet(label, colours));
        CostInfo.SetActive(!choice.IsMaxLevel);
        // The button's own wording comes back when a page leads from a unit at its highest level to one below it.
        upgradeWording ??= [.. UpgradeLabel.Select(label => label.Text)];
        for (var i = 0; i < UpgradeLabel.Count; i++)
        {
            UpgradeLabel[i].Text = choice.IsMaxLevel ? MaxText : upgradeWording[i];
        }
        LevelUpButton.SetEnabled(!choice.IsMaxLevel && choice.Upgradable);
    }
}
