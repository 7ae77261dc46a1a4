/*
 * Builds the tunnel row's prefab and binds its skill button to the slot; the view must be assigned
 * before SetData, which draws the row through it.
 */
using Foundation;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Popups;

/// <summary>A tunnel's row of the summary.</summary>
internal static class CorridorSummarySlotTemplate
{
    [PrefabPath(CorridorSummarySlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var view = SummarySlotTemplate.BuildCorridor(root);
        var slot = root.AddComponent<CorridorSummarySlot>();
        slot.view = view;
        SummarySlotTemplate.SkillButtonOf(view.Unit).OnClickEvent = slot.OnClickActiveManager;
    }
}
