/*
 * Builds the toast's panel, strip and label, and the two tweens that time its life. The strip pops
 * in by scaling while the root's alpha tween waits, fades and then calls
 * ToastPopup.OnAlphaFinished, which destroys the toast. No other timer removes it.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The toast: a dark rounded strip with the message, above every popup, popping in and fading out after a
/// moment. It takes no touches, so play goes on beneath it.
/// </summary>
internal static class ToastPopupTemplate
{
    /// <summary>
    /// Used as the fade's delay, so it counts from the start of the fade tween and includes the
    /// 0.15 second pop; with FadeSeconds the toast lasts 1.6 + 0.4 = 2 seconds.
    /// </summary>
    public const float ShowSeconds = 1.6f;
    public const float FadeSeconds = 0.4f;

    private const int Width = 620;
    private const int Height = 104;
    private const float Y = -300;

    [PrefabPath(ToastPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = UiStyle.OverlayPanelDepth;
        var strip = root.AddChild("Strip", 0, Y);
        var back = strip.AddComponent<UISprite>();
        back.SpriteName = "ui_toast";
        back.Type = SpriteType.Sliced;
        (back.Width, back.Height) = (Width, Height);
        var pop = strip.AddComponent<TweenScale>();
        (pop.From, pop.To, pop.Duration, pop.Method) = (new Vector3(0.8f, 0.8f, 1), Vector3.One, 0.15f, TweenMethod.BounceOut);

        var label = strip.AddChild<ZuLabel>("EnoughText");
        label.FontSize = 30;
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Width = Width - 48;
        label.Color = Rgba.FromHex(0xFFF4DC);
        label.EffectStyle = LabelEffect.Shadow;
        label.EffectDistance = new Vector2(2, 2);
        label.Depth = 1;

        // Sits on the root, so panel, strip and label fade together.
        var fade = root.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Delay, fade.Duration) = (1, 0, ShowSeconds, FadeSeconds);
        var toast = root.AddComponent<ToastPopup>();
        // ToastPopup.Initialize silently skips the message while this is null.
        toast.EnoughText = label;
        fade.OnFinished = toast.OnAlphaFinished;
    }
}
