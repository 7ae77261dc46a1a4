/*
 * Covers the popup that offers a timed income boost for watching an ad: how it draws the time
 * left, how the ad's outcome reaches the grant callback, and when its watch button can be used.
 * The rules harness supplies the area whose ADBoostFinish the popup draws, and the ad harness
 * supplies both the popup host and the ad events the tests raise by hand. The popup redraws for a
 * given moment when UpdateTick is called with an area and a time.
 */
using Compound;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Game.Tests.Services;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class WatchADBoostPopupTests : IDisposable
{
    private readonly RulesHarness rules = new();
    private readonly AdOfferHarness ads = new();
    private readonly MineAreaData area;

    public WatchADBoostPopupTests()
    {
        rules.Rules.Init();
        // Init must come first, as it prepares the rules this is read from. The tests change this
        // object's finish time directly and hand the same object to the popup.
        area = rules.Rules.GetCurrentMineAreaData();
    }

    public void Dispose()
    {
        ads.Dispose();
        rules.Dispose();
    }

    private ui.PopupHarness Popups => ads.Popups;

    /// <summary>
    /// The bars are fractions of a 32 hour ceiling, and an ad adds up to 4 hours. With 28 hours
    /// left, the current bar is 28/32 = 0.875 and the next is 32/32 = 1. With 30 left, only 2 more
    /// hours fit, so the text offers 2h and the next bar stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.125f, "", "for an additional 4h")]
    [InlineData(28, 0.875f, 1f, "1d4h", "for an additional 4h")]
    [InlineData(30, 0.9375f, 1f, "1d6h", "for an additional 2h")]
    [InlineData(32, 1f, 1f, "1d8h", "for an additional 0s")]
    public void The_bars_and_texts_follow_the_boost_time_left(int hoursLeft, float bar, float next, string time, string additional)
    {
        var now = UserManager.Now;
        area.UserMineArea!.ADBoostFinish = now.AddHours(hoursLeft);
        var popup = Popups.Show(WatchADBoostPopup.Create(area, now, null));
        var view = popup.view!;

        Assert.Equal(bar, view.CurrentBar!.Value, 5);
        Assert.Equal(next, view.NextBar!.Value, 5);
        Assert.Equal(time, view.BoostTime!.Text);
        Assert.Equal(additional, Popups.Text(popup, "AdditionalTimeDesc"));
        Assert.Equal("[FFF000]x2 incom[ffffff] in the Gold Planet", Popups.Text(popup, "TargetPlanetDesc"));
        // Exactly one of the two rockets shows, and the time text goes with the lit one, so at
        // zero hours the text is hidden as well as empty.
        Assert.Equal(hoursLeft > 0, Popups.IsShown(popup, "RocketOn"));
        Assert.Equal(hoursLeft == 0, Popups.IsShown(popup, "RocketOff"));
        Assert.Equal(hoursLeft > 0, Popups.IsShown(popup, "BoostTime"));
    }

    [Fact]
    public void The_tick_redraws_from_the_area_and_second_it_is_given()
    {
        var now = UserManager.Now;
        area.UserMineArea!.ADBoostFinish = now.AddSeconds(90);
        var popup = Popups.Show(WatchADBoostPopup.Create(area, now, null));
        Assert.Equal("1m30s", popup.view!.BoostTime!.Text);

        // The time comes from the argument, not from a clock: 90 - 61 leaves 29 seconds.
        popup.UpdateTick(area, now.AddSeconds(61));
        Assert.Equal("29s", popup.view.BoostTime.Text);
        // The finishing second itself already counts as over: the boost is drawn as off and the
        // bar is empty.
        popup.UpdateTick(area, now.AddSeconds(90));
        Assert.True(Popups.IsShown(popup, "RocketOff"));
        Assert.Equal(0f, popup.view.CurrentBar!.Value);
    }

    [Fact]
    public void A_watched_ad_grants_the_boost_once_and_shows_the_banner_for_two_seconds()
    {
        ads.Loaded();
        var grants = 0;
        var popup = Popups.Show(WatchADBoostPopup.Create(area, UserManager.Now, () =>
        {
            // The popup only reports the reward; the boost time is added here by the owner's
            // callback, so the count shows how often it was called.
            grants++;
            rules.Rules.AddAdBoostTime(area.MineArea.MineAreaId);
        }));
        Assert.False(Popups.IsShown(popup, "WatchResult"));

        Popups.Press(popup, "AdButton");
        // The reward is raised before the close, and both have happened by the time the grant is
        // checked.
        ads.Ad.RaiseEarnedReward();
        ads.Ad.RaiseClosed();
        Popups.Seconds(0.5);
        Assert.Equal(1, grants);
        Assert.Equal("Gold Planet Boosted!", Popups.Text(popup, "WatchResult/BoostResultDesc"));
        // Draws the area's new finish time, which the grant moved 4 hours ahead from no boost at
        // all.
        popup.UpdateTick(area, UserManager.Now);
        Assert.Equal("4h", popup.view!.BoostTime!.Text);

        // Now 2.5 seconds after the ad closed, past the banner's two. Only the banner goes; the
        // popup stays open.
        Popups.Seconds(2);
        Assert.False(Popups.IsShown(popup, "WatchResult"));
        Assert.True(popup.IsOpen);
        Assert.Equal(1, grants);
    }

    [Fact]
    public void An_ad_closed_without_reward_grants_nothing()
    {
        ads.Loaded();
        var grants = 0;
        var popup = Popups.Show(WatchADBoostPopup.Create(area, UserManager.Now, () => grants++));
        Popups.Press(popup, "AdButton");
        ads.Ad.RaiseClosed();
        // Leaves time for a late grant or banner to appear before both are ruled out.
        Popups.Seconds(3);
        Assert.Equal(0, grants);
        Assert.False(Popups.IsShown(popup, "WatchResult"));
    }

    [Fact]
    public void The_watch_button_waits_for_a_load_that_ends_while_the_popup_is_open()
    {
        var popup = Popups.Show(WatchADBoostPopup.Create(area, UserManager.Now, null));
        Assert.True(Popups.IsShown(popup, "AdButton/Disabled"));
        Assert.True(Popups.IsShown(popup, "AdButton/AdLoading"));
        // A press on the disabled button must open nothing, which the empty track confirms two
        // frames later.
        Popups.Press(popup, "AdButton");
        Popups.Frames(2);
        Assert.Null(popup.PopupTrack.Current);

        // A failed load also ends the waiting: the button becomes usable, and pressing it opens an
        // ADPopup on this popup's own track.
        ads.LoadFailed();
        Assert.True(Popups.IsShown(popup, "AdButton/Normal"));
        Assert.True(Popups.IsShown(popup, "AdButton/AdReady"));
        Popups.Press(popup, "AdButton");
        Assert.IsType<ADPopup>(popup.PopupTrack.Current);
    }

    [Fact]
    public void Opening_and_closing_report_to_the_owner()
    {
        var calls = new List<string>();
        var popup = WatchADBoostPopup.Create(area, UserManager.Now, null);
        // Set before Show, so that the opening itself is reported too.
        popup.SetCallback(() => calls.Add("open"), () => calls.Add("close"));
        Popups.Show(popup);
        Popups.Press(popup, "CloseButton");
        Popups.Seconds(0.5);
        Assert.Equal(["open", "close"], calls);
        Assert.True(popup.IsDestroyed);
    }
}
