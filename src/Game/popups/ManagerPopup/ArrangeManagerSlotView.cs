using DefineStruct;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The widgets of a manager card: face in its rarity frame, name, rarity, skill, the skill's timer and its
/// two bars, and the skill button (only the assigned manager's card has one).
/// </summary>
public sealed class ArrangeManagerSlotView
{
    public static readonly Rgba ActiveTimeColour = Rgba.FromHex(0xFFD200);
    public static readonly Rgba CoolTimeColour = Rgba.FromHex(0xC8C8C8);

    /// <summary>Holds the whole card, buttons included, so a card without a manager offers nothing.</summary>
    public required SceneObject Root { get; init; }

    public required UISprite Face { get; init; }

    /// <summary>Entry i frames the face of a manager of rarity i + 1.</summary>
    public required List<SceneObject> FaceRarityOutLine { get; init; }

    public required ZuLabel Name { get; init; }

    public required ZuLabel Rarity { get; init; }

    public required ZuLabel RemainTime { get; init; }

    public required ZuLabel SkillName { get; init; }

    public required List<UISprite> SkillIcon { get; init; }

    /// <summary>Entry 0 the running skill, entry 1 the cool-down.</summary>
    public required List<UIProgressBar> TimeBar { get; init; }

    /// <summary>Only the card of the unit's assigned manager has one.</summary>
    public Vy2ButtonDirection? SkillButton { get; init; }

    public required Vy2LabelColorSet RarityColor { get; init; }

    /// <summary>The card shown, set by the list when it fills the row; none on a blank row.</summary>
    public ArrangeManagerSlotData? data;

    public void ApplyArrangeManagerSlotData(ArrangeManagerSlotData? card)
    {
        data = card;
        if (card == null)
        {
            Root.SetActive(false);
            return;
        }
        Root.SetActive(true);
        var row = card.MiddleManagerData.MiddleManager;
        HelperClass.SetFaceIcon(Face, row.Rarity, row.SkillId);
        Name.Text = row.Name;
        HelperClass.ToRarityString(Rarity, row.Rarity);
        RarityColor.ApplyColorSet(Rarity, HelperClass.GetRarityColorString(row.Rarity));
        SkillIcon.ForEach(icon => HelperClass.SetSkillIcon(icon, row.SkillId));
        HelperClass.ToSkillString(SkillName, row);
        RemainTime.Text = string.Empty;
        for (var i = 0; i < FaceRarityOutLine.Count; i++)
        {
            FaceRarityOutLine[i].SetActive(i == row.Rarity - 1);
        }
    }

    /// <summary>The timer's text, in yellow while the skill runs, grey while it cools down and white when ready.</summary>
    public void ApplyRemainTime(string text, SkillStatus status)
    {
        RemainTime.Text = text;
        RemainTime.Color = status switch
        {
            SkillStatus.Active => ActiveTimeColour,
            SkillStatus.Cool => CoolTimeColour,
            _ => Rgba.White,
        };
    }

    /// <summary>The skill can be started only from the assigned manager's card, and only when ready.</summary>
    public void ApplySkillStatus(SkillStatus status)
    {
        var assigned = data?.ArrangedManagerSlot?.initData is { } shown && shown.UserMiddleManagerId == data.UserMiddleManagerId;
        SkillButton?.SetEnabled(assigned && status == SkillStatus.Ready);
    }

    public void ApplyProgress(SkillStatus status, float value)
    {
        var shown = status switch
        {
            SkillStatus.Active => 0,
            SkillStatus.Cool => 1,
            _ => -1,
        };
        for (var i = 0; i < TimeBar.Count; i++)
        {
            TimeBar[i].SceneObject.SetActive(i == shown);
        }
        if (shown >= 0)
        {
            TimeBar[shown].Value = value;
        }
    }
}
