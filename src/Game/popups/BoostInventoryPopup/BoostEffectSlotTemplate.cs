/*
 * Builds one badge as two groups of the same layout, "Active" in full colour and "Deactive" with
 * card and icon tinted grey, and hands both to the slot's view with a shared time label.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>An effect badge: the multiplier's icon on a card, bright while it runs and greyed while idle, and the time left under it.</summary>
internal static class BoostEffectSlotTemplate
{
    /// <summary>
    /// BoostInventoryPopupTemplate derives the effect grid's cells from this size, 112 + 12 by 136
    /// + 8, so a change here also moves the badges there.
    /// </summary>
    public const int Width = 112;
    public const int Height = 136;

    [PrefabPath(BoostEffectSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var on = root.AddChild("Active");
        Sprite(on, "Card", "ui_slot_frame", 0, 0, Width, Height, UiStyle.BodyDepth, sliced: true);
        var onIcon = Sprite(on, "Icon", "BoostIcon_2x", 0, 16, 84, 84, UiStyle.BodyDepth + 1);
        var off = root.AddChild("Deactive");
        var card = Sprite(off, "Card", "ui_slot_frame", 0, 0, Width, Height, UiStyle.BodyDepth, sliced: true);
        card.Color = Rgba.FromHex(0xC4BCB0);
        var offIcon = Sprite(off, "Icon", "BoostIcon_2x", 0, 16, 84, 84, UiStyle.BodyDepth + 1);
        offIcon.Color = Rgba.FromHex(0x8C8C8C);
        // Sits under the root, not in a state group, so hiding either group leaves it alone.
        var time = Label(root, "Time", 0, -48, 22);
        root.AddComponent<BoostEffectSlot>().view = new BoostEffectSlotView
        {
            ActiveRoot = [on],
            DeactvieRoot = [off],
            Icon = [onIcon, offIcon],
            Time = time,
        };
    }
}
