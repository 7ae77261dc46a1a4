using Foundation;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>One figure of a unit in its level-up popup: icon, name, the value now and the increase the chosen step brings.</summary>
[PrefabPath(TemplatePath)]
public sealed class LevelUpStatSlot : SceneZeltoDynamicSlot<LevelUpStatSlotData, LevelUpStatSlot>
{
    public const string TemplatePath = "Prefab/MineScene/LevelUpStatSlot";

    public LevelUpStatSlotView view = null!;

    protected override void OnSetData(LevelUpStatSlotData data) => view.ApplyLevelUpStatSlotData(data);
}

/// <summary>A stat row's texts; <see cref="IsActiveSkill"/> when the running manager skill improves the figure.</summary>
public sealed record LevelUpStatSlotData(string IconSpriteName, string Name, string Value, string DeltaValue, bool IsActiveSkill);

/// <summary>The stat row's widgets; the value turns yellow while a manager skill improves it.</summary>
public sealed class LevelUpStatSlotView
{
    public static readonly Rgba SkillValueColour = new(255, 235, 4);

    public required UISprite Icon { get; init; }

    public required ZuLabel Name { get; init; }

    public required ZuLabel Value { get; init; }

    public required ZuLabel DeltaValue { get; init; }

    public void ApplyLevelUpStatSlotData(LevelUpStatSlotData data)
    {
        Icon.SpriteName = data.IconSpriteName;
        Name.Text = data.Name;
        Value.Text = data.Value;
        Value.Color = data.IsActiveSkill ? SkillValueColour : Rgba.White;
        DeltaValue.Text = data.DeltaValue;
    }
}
