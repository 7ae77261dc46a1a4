/*
 * Builds the object tree of the rewarded-ad popup and wires it to an ADPopup component. The three
 * placement groups lie on the same spot, and the popup's Initialize leaves active only the one
 * that matches the ad type. The countdown parts share one fallback group, so CountdownRoutine can
 * hide or show them together.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Services;

/// <summary>
/// The rewarded-ad popup: what the offer pays (one picture and line per placement) over a turning glow, and
/// below it the fallback: a note and the countdown on a button that becomes "Close" when the time is up.
/// </summary>
internal static class ADPopupTemplate
{
    private const int Width = 600;
    private const int Height = 660;
    private const float ArtY = 120;
    private const int ArtSize = 210;

    [PrefabPath(ADPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Free Reward");
        RewardArt.AddGlow(frame, ArtY, 330);

        var idle = Placement(frame, "IdleCashRoot", "AD_IdleCash", "Double your idle income");
        var boost = Placement(frame, "ADBoostRoot", "AD_Boost", "x2 income for 4 more hours");
        var barrier = Placement(frame, "BarrierRoot", "AD_Barrier", "Open the barrier 30 minutes sooner");

        var fallback = frame.AddGroup("FallbackAdRoot");
        frame.AddText("Message", "No ad is ready right now.\nYour reward is ready when the time is up.", 0, -96, Width - 60, parent: fallback);
        // The caption starts empty because CountdownRoutine writes it, from "30sec" down to "0sec"
        // and then "Close".
        var countdown = frame.AddButton("CountdownButton", PopupButtonStyle.Main, "", 0, frame.BottomRowY, 280, fallback);

        var popup = frame.Attach<ADPopup>();
        (popup.IdleCashRoot, popup.ADBoostRoot, popup.BarrierRoot) = (idle, boost, barrier);
        popup.fallbackAdRoot = fallback;
        popup.sec = countdown.Caption;
        popup.closeLook = countdown.Look;
        // Bound from the start, yet OnClickClose returns early until the count has run out.
        countdown.OnClick = popup.OnClickClose;
    }

    private static SceneObject Placement(PopupFrame frame, string name, string picture, string caption)
    {
        var group = frame.AddGroup(name);
        var art = frame.AddSprite("Art", picture, 0, ArtY, ArtSize, ArtSize, UiStyle.BodyDepth + 1, group);
        // The picture swells and shrinks without end between scale 1 and 1.05, so its 210 units
        // reach about 220.
        var bob = art.SceneObject.AddComponent<TweenScale>();
        (bob.From, bob.To, bob.Duration, bob.Style) = (new(1, 1, 1), new(1.05f, 1.05f, 1), 0.9f, TweenStyle.PingPong);
        frame.AddText("Caption", caption, 0, -12, Width - 80, UiStyle.CaptionFontSize, group);
        return group;
    }
}
