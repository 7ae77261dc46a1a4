/*
 * Builds the tutorial's reward popup with fixed texts, a coin over a turning glow and a claim
 * button. The button grants nothing itself: it plays a sound and closes the popup, which makes
 * CongratulationPopup run the callback its creator passed in.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The tutorial's reward popup: a glowing Doder Ozod coin, the good news and a claim button.</summary>
internal static class CongratulationPopupTemplate
{
    private const int Width = 600;
    private const int Height = 620;

    [PrefabPath(CongratulationPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Congratulations!");
        var glow = frame.AddSprite("Glow", "ui_glow", 0, 110, 300, 300);
        glow.Color = Rgba.FromHex(0xFFE27A);
        // A full turn from 0 to -360 ends at the angle it started from, so the loop repeats
        // without a jump.
        var spin = glow.SceneObject.AddComponent<TweenRotation>();
        (spin.From, spin.To, spin.Duration, spin.Style) = (0, -360, 8, TweenStyle.Loop);
        // Shares the glow's centre at (0, 110); move both together.
        frame.AddSprite("Reward", "Item_Hypercash", 0, 110, 150, 150, UiStyle.BodyDepth + 1);
        frame.AddText("Message", "Tutorial complete!\nHere is a gift of Doder Ozod.", 0, -62, Width - 100);
        var claim = frame.AddButton("ClaimButton", PopupButtonStyle.Main, "Claim", 0, frame.BottomRowY, 280);

        var popup = frame.Attach<CongratulationPopup>();
        claim.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Confirm);
            popup.Close();
        };
    }
}
