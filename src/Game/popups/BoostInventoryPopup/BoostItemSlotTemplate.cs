using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>An item card: the item's icon with the count held at its corner, and how long one use lasts; the whole card takes the tap.</summary>
internal static class BoostItemSlotTemplate
{
    public const int Width = 140;
    public const int Height = 180;

    [PrefabPath(BoostItemSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        Sprite(root, "Card", "ui_slot_frame", 0, 0, Width, Height, UiStyle.BodyDepth, sliced: true);
        var icon = Sprite(root, "Icon", "BoostIcon_2x", 0, 20, 104, 104, UiStyle.BodyDepth + 1);
        Sprite(root, "CountTag", "ui_panel_dark", 40, 68, 60, 36, UiStyle.BodyDepth + 2, sliced: true);
        var count = OutlinedLabel(root, "Count", 40, 68, 24, depth: UiStyle.BodyDepth + 3);
        var timeLabel = ClockTime(root, "Time", -40, -62, 30, 24);
        var button = Touchable(root, Width, Height);
        var slot = root.AddComponent<BoostItemSlot>();
        slot.view = new BoostItemSlotView { Icon = icon, Count = count, Time = timeLabel };
        button.OnClickEvent = slot.OnClick;
    }
}
