/*
 * Builds one day row and binds its widgets to a DailyRewardSlot through a DailyRewardSlotView. The
 * icon set here is only a starting value: DailyRewardSlot.OnSetData fills in the day, text and
 * icon, shows the duration tag for boosts alone, and shows the claimed mark for days claimed
 * earlier. The mark of a day just claimed waits for PlayRewardDirection, which runs the two tweens
 * made here.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// A day row: the day number on a blue badge, the reward's icon (a boost's duration on a tag over it) and
/// text, and the claimed mark: the row dimmed and a green seal at its right end.
/// </summary>
internal static class DailyRewardSlotTemplate
{
    /// <summary>
    /// The popup's template also reads this size for its grid cells and day cursor, so a change
    /// here alters both.
    /// </summary>
    public const int Width = 580;
    public const int Height = 104;

    [PrefabPath(DailyRewardSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        Sprite(root, "Card", "ui_slot_frame", 0, 0, Width, Height, UiStyle.BodyDepth, sliced: true);
        Sprite(root, "DayBadge", "ui_button_blue", -224, 0, 104, 72, UiStyle.BodyDepth + 1, sliced: true);
        var caption = OutlinedLabel(root, "DayCaption", -224, 16, 22);
        caption.Text = "Day";
        caption.EffectColor = Rgba.FromHex(0x1C4E7E);
        var day = OutlinedLabel(root, "Day", -224, -12, 32);
        day.EffectColor = Rgba.FromHex(0x1C4E7E);

        var icon = Sprite(root, "Icon", "Item_Hypercash", -110, 12, 70, 70, UiStyle.BodyDepth + 1);
        var timeRoot = root.AddChild("IconTimeRoot", -110, -36);
        Sprite(timeRoot, "Tag", "ui_panel_dark", 0, 0, 84, 30, UiStyle.BodyDepth + 2, sliced: true);
        var iconTime = OutlinedLabel(timeRoot, "IconTime", 0, 0, 22, depth: UiStyle.BodyDepth + 3);
        var desc = Label(root, "Desc", -52, 0, 30, WidgetPivot.Left);

        var rewarded = root.AddChild("RewardedRoot");
        // The shade lies above the row's content, which reaches BodyDepth + 3, and the seal one
        // step higher so that it is not dimmed.
        var shade = Sprite(rewarded, "Shade", "ui_slot_frame", 0, 0, Width, Height, UiStyle.BodyDepth + 4, sliced: true);
        shade.Color = Rgba.FromHex(0x3A2618, 110);
        var stamp = Sprite(rewarded, "Stamp", "ui_stamp_claimed", 228, 0, 80, 80, UiStyle.BodyDepth + 5);
        var slam = stamp.SceneObject.AddComponent<TweenScale>();
        (slam.From, slam.To, slam.Duration, slam.Method) = (new Vector3(2.2f, 2.2f, 1), Vector3.One, 0.35f, TweenMethod.BounceOut);
        var fade = rewarded.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0, 1, 0.25f);
        // Disabled so that a day claimed earlier can show its mark without the stamp playing.
        slam.Enabled = fade.Enabled = false;

        root.AddComponent<DailyRewardSlot>().view = new DailyRewardSlotView
        {
            Day = day,
            Desc = desc,
            Icon = icon,
            IconTimeRoot = timeRoot,
            IconTime = iconTime,
            RewardedRoot = rewarded,
            RewardedTweener = [slam, fade],
        };
    }
}
