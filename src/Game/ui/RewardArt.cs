/*
 * Builds decorations through PopupFrame's own builders, so both pieces land under the frame's
 * panel unless a parent is given, and both are returned for the caller to adjust.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>The pieces the reward screens share: a slowly turning glow behind a picture, and a large gold amount.</summary>
public static class RewardArt
{
    public static UISprite AddGlow(PopupFrame frame, float y, int size, SceneObject? parent = null)
    {
        var glow = frame.AddSprite("Glow", "ui_glow", 0, y, size, size, UiStyle.BodyDepth, parent);
        glow.Color = Rgba.FromHex(0xFFE27A);
        // A full turn ends at the angle it began, so each 8-second loop joins the next without a
        // jump.
        var spin = glow.SceneObject.AddComponent<TweenRotation>();
        (spin.From, spin.To, spin.Duration, spin.Style) = (0, -360, 8, TweenStyle.Loop);
        return glow;
    }

    public static ZuLabel AddAmount(PopupFrame frame, string name, float y, SceneObject? parent = null)
    {
        // Starts empty for the caller to fill; with no width given, AddText sets no wrapping.
        var amount = frame.AddText(name, "", 0, y, fontSize: 60, parent: parent);
        amount.Color = Rgba.White;
        amount.ApplyGradient = true;
        (amount.GradientTop, amount.GradientBottom) = (Rgba.FromHex(0xFFF6C0), Rgba.FromHex(0xFFB830));
        amount.EffectStyle = LabelEffect.ZuStyle;
        amount.EffectColor = Rgba.FromHex(0x6A3A10);
        amount.EffectDistance = new(3, 3);
        return amount;
    }
}
