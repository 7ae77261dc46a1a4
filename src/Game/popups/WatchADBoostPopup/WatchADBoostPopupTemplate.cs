/*
 * Builds the income boost popup and hands its changing widgets to WatchADBoostPopup through a
 * WatchADBoostPopupView. Texts that depend on the area or the time start empty, and the popup's
 * Redraw fills them on creation and on each tick. Widgets for opposite states are all built here,
 * and the popup then switches them on and off by way of the view's lists. The watch button leads
 * to OnClickWatchAD, which opens the ad popup.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The watch-ad boost popup: a dark card with the rocket (lit while the boost runs) and the offer in the
/// game's coloured text, the boost time on a bar whose paler part shows what one more ad adds, the watch
/// button, and a gold banner that pops up over the card after an ad.
/// </summary>
internal static class WatchADBoostPopupTemplate
{
    private const int Width = 600;
    private const int Height = 720;
    private const int CardWidth = 548;
    private const float CardY = 120;
    private const float BarY = -140;
    private const int BarWidth = 480;
    private const int BarHeight = 44;

    [PrefabPath(WatchADBoostPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Income Boost");
        var card = frame.AddSprite("Card", "ui_card_dark", 0, CardY, CardWidth, 330);
        card.Type = SpriteType.Sliced;
        // Both rockets share one place and depth. Redraw shows the lit one while the boost runs
        // and the unlit one otherwise, so they must stay in opposite lists of the view.
        var lit = frame.AddSprite("RocketOn", "AD_Boost", 0, CardY + 62, 170, 170, UiStyle.BodyDepth + 1);
        var unlit = frame.AddSprite("RocketOff", "AD_BoostOff", 0, CardY + 62, 170, 170, UiStyle.BodyDepth + 1);
        var target = frame.AddText("TargetPlanetDesc", "", 0, CardY - 62, CardWidth - 24, 28);
        target.Color = Rgba.White;
        var additional = frame.AddText("AdditionalTimeDesc", "", 0, CardY - 108, CardWidth - 24, 28);
        additional.Color = Rgba.FromHex(0xE8E0D0);

        frame.AddText("BarCaption", "Boost time", 0, BarY + 56);
        var back = frame.AddSprite("BarBack", "ui_progress_bg", 0, BarY, BarWidth, BarHeight);
        back.Type = SpriteType.Sliced;
        // Lies one depth step below CurrentBar, so only the part beyond the current fill is seen.
        // With the current bar at 0.5 and one ad worth 0.25, this bar stands at 0.75 and the pale
        // strip covers the last quarter. Swapping the depths would hide the current fill's edge
        // under it.
        var next = Bar(frame, "NextBar", Rgba.FromHex(0xB6EFA0).WithAlpha(170), UiStyle.BodyDepth + 1);
        var current = Bar(frame, "CurrentBar", UiStyle.GaugeGreen, UiStyle.BodyDepth + 2);
        var time = frame.AddText("BoostTime", "", 0, BarY + 1, fontSize: 28);
        TextLook.WhiteOn(Rgba.FromHex(0x1F5A16)).ApplyTo(time);

        var (watch, loading, ready) = WatchAdButton.Add(frame, "AdButton", "Watch", 0, frame.BottomRowY, 300);

        // Drawn above the card's widgets by its higher depth. It is built visible;
        // WatchADBoostPopup.Initialize hides it through ShowResult(false).
        var banner = frame.AddSprite("WatchResult", "ui_banner_gold", 0, CardY, Width - 20, 110, UiStyle.BodyDepth + 6);
        banner.Type = SpriteType.Sliced;
        // Child of the banner, so it appears, disappears and scales with it.
        var result = frame.AddText("BoostResultDesc", "", 0, 8, fontSize: 32, parent: banner.SceneObject);
        TextLook.WhiteOn(Rgba.FromHex(0x7A4A06)).ApplyTo(result);
        result.Depth = UiStyle.BodyDepth + 7;
        // This tween becomes the view's WatchResult, whose scene object is the banner itself:
        // ShowResult both toggles the banner and replays the pop through this one reference.
        var pop = banner.SceneObject.AddComponent<TweenScale>();
        (pop.From, pop.To, pop.Duration, pop.Method) = (new Vector3(0.4f, 0.4f, 1), Vector3.One, 0.3f, TweenMethod.BounceOut);

        var popup = frame.Attach<WatchADBoostPopup>();
        // Create calls Initialize straight after the template is built, and that uses the view at
        // once, so it must be complete here.
        popup.view = new WatchADBoostPopupView
        {
            TargetPlanetDesc = target,
            AdditionalTimeDesc = additional,
            BoostTime = time,
            BoostResultDesc = result,
            CurrentBar = current,
            NextBar = next,
            BoostActiveObject = [lit.SceneObject, time.SceneObject],
            BoostDectiveObject = [unlit.SceneObject],
            WatchResult = pop,
            AdButton = watch.Look,
            LoadAdList = [loading],
            ReadyAdList = [ready],
        };
        watch.OnClick = () =>
        {
            // Only the sound depends on this test; OnClickWatchAD checks for a load again and
            // returns by itself.
            if (!ADMobInstance.Instance.IsLoading())
            {
                SfxPlayer.Play(SfxType.Confirm);
            }
            popup.OnClickWatchAD();
        };
    }

    private static UIProgressBar Bar(PopupFrame frame, string name, Rgba colour, int depth)
    {
        // Eight less than the background in both directions, 472 by 36 inside 480 by 44, which
        // leaves a 4 unit rim around the fill.
        var fill = frame.AddSprite(name, "ui_progress_fill", 0, BarY, BarWidth - 8, BarHeight - 8, depth);
        fill.Type = SpriteType.Sliced;
        fill.Color = colour;
        var bar = fill.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        return bar;
    }
}
