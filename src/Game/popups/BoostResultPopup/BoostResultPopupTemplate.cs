using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// The short boost result popups (used, received, bought): the boost's icon on a turning glow, its
/// multiplier and its duration beside a clock. They close by themselves.
/// </summary>
internal static class BoostResultPopupTemplate
{
    private const int Width = 560;
    private const int Height = 540;

    public static void Build<T>(SceneObject root, string title) where T : BoostResultPopup, new()
    {
        var frame = PopupFrame.Build(root, Width, Height, title);
        var glow = frame.AddSprite("Glow", "ui_glow", 0, 76, 280, 280);
        glow.Color = Rgba.FromHex(0xFFE27A);
        var spin = glow.SceneObject.AddComponent<TweenRotation>();
        (spin.From, spin.To, spin.Duration, spin.Style) = (0, -360, 8, TweenStyle.Loop);
        var icon = frame.AddSprite("Icon", "BoostIcon_2x", 0, 76, 150, 150, UiStyle.BodyDepth + 1);
        var value = OutlinedLabel(frame.Panel, "BoostValue", 0, -84, 38);
        value.Color = Rgba.FromHex(0xFFE27A);
        var timeLabel = ClockTime(frame.Panel, "Time", -58, -150, 44, 32);
        frame.Attach<T>().view = new BoostResultPopupView { Icon = icon, Time = timeLabel, BoostValue = value };
    }
}
