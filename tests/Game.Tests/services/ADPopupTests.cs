/*
 * Checks what the player gets, and when, from the popup that offers a reward for watching an ad.
 * Each test first answers the harness's pending load with an ad or a failure, because that answer
 * decides whether the popup shows the ad or its own countdown. It then plays out an ending through
 * the scripted ad, the buttons, the back key or scripted seconds. The results are read from the
 * reward counter and from the static ActiveExternalAD flag, which marks an offer as still in
 * progress.
 */
using Table;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

public sealed class ADPopupTests : IDisposable
{
    private readonly AdOfferHarness ads = new();
    /// <summary>
    /// Raised by the reward callbacks. xUnit builds a new instance for each case, so it starts at
    /// zero every time.
    /// </summary>
    private int rewards;

    public void Dispose() => ads.Dispose();

    private ui.PopupHarness Popups => ads.Popups;

    [Theory]
    [InlineData("reward then close", true, 1)]
    [InlineData("close without reward", true, 0)]
    [InlineData("show error, countdown, close", true, 1)]
    [InlineData("not loaded, countdown, close", false, 1)]
    [InlineData("not loaded, countdown, Escape", false, 1)]
    [InlineData("close during the countdown", false, 0)]
    [InlineData("Escape during the countdown", false, 0)]
    [InlineData("Escape during the ad, then reward and close", true, 1)]
    public void Each_outcome_pays_once_or_not_at_all_and_leaves_no_ad_on_screen(string outcome, bool loaded, int paid)
    {
        // The load has to be answered before the popup is created, since the popup chooses between
        // the ad and the countdown when it opens.
        if (loaded)
        {
            ads.Loaded();
        }
        else
        {
            ads.LoadFailed();
        }
        // Taken before the popup runs, because the harness property returns the ad of the latest
        // request and closing an ad causes a new request.
        var shown = ads.Ad;
        var popup = Popups.Show(ADPopup.Create(AdType.Boost, () => rewards++));
        Assert.True(ADPopup.ActiveExternalAD);

        switch (outcome)
        {
            case "reward then close":
                shown.RaiseEarnedReward();
                shown.RaiseClosed();
                break;
            case "close without reward":
                shown.RaiseClosed();
                break;
            case "show error, countdown, close":
                shown.RaiseFailedToShow();
                RunOut(popup);
                Popups.Press(popup, "CountdownButton");
                break;
            case "not loaded, countdown, close":
                // An ad that failed to load must not be asked to show; the popup goes straight to
                // the countdown.
                Assert.Equal(0, shown.ShowCalls);
                RunOut(popup);
                Popups.Press(popup, "CountdownButton");
                break;
            case "not loaded, countdown, Escape":
                RunOut(popup);
                Popups.Back();
                break;
            case "close during the countdown":
                // Ten seconds is well inside the countdown, so leaving now forfeits the reward.
                Popups.Seconds(10);
                Popups.Press(popup, "CloseButton");
                break;
            case "Escape during the countdown":
                Popups.Seconds(10);
                Popups.Back();
                break;
            default:
                // The back key is swallowed while the ad is on screen: the popup stays open, the
                // flag stays set, and the reward that follows is still paid.
                Popups.Back();
                Assert.True(popup.IsOpen, "the ad owns the back key");
                Assert.True(ADPopup.ActiveExternalAD);
                shown.RaiseEarnedReward();
                shown.RaiseClosed();
                break;
        }
        Popups.Seconds(0.3);
        Assert.True(popup.IsDestroyed);
        Assert.False(ADPopup.ActiveExternalAD);
        Assert.Equal(paid, rewards);

        // Longer than a whole countdown, so a timer that outlived the popup would show up here as
        // a second payment or a flag set again.
        Popups.Seconds(40);
        Assert.Equal(paid, rewards);
        Assert.False(ADPopup.ActiveExternalAD);
    }

    [Fact]
    public void The_fallback_counts_from_30sec_to_0sec_then_offers_Close_and_clears_the_flag()
    {
        ads.LoadFailed();
        var popup = Popups.Show(ADPopup.Create(AdType.IdleIncome, () => rewards++));
        // The first caption is read before any time passes. With the 31 readings in the loop that
        // makes 32: 31 numbers from 30 down to 0, then the close text.
        var seen = new List<string> { Popups.Text(popup, "CountdownButton/Caption") };
        for (var second = 0; second < 31; second++)
        {
            Assert.True(ADPopup.ActiveExternalAD);
            Popups.Seconds(1);
            seen.Add(Popups.Text(popup, "CountdownButton/Caption"));
        }

        Assert.Equal([.. Enumerable.Range(0, 31).Reverse().Select(n => $"{n}sec"), "Close"], seen);
        // The flag clears when the countdown ends, not when the popup closes, and running out
        // alone pays nothing until the player leaves.
        Assert.False(ADPopup.ActiveExternalAD);
        Assert.True(Popups.IsShown(popup, "CountdownButton/Normal"), "the close button is no longer greyed");
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Pressing_the_greyed_countdown_does_nothing()
    {
        ads.LoadFailed();
        var popup = Popups.Show(ADPopup.Create(AdType.IdleIncome, () => rewards++));
        Assert.True(Popups.IsShown(popup, "CountdownButton/Disabled"));
        Popups.Press(popup, "CountdownButton");
        Popups.Seconds(1);
        Assert.True(popup.IsOpen);
        Assert.Equal(0, rewards);
    }

    [Theory]
    [InlineData(AdType.UnlockBarrier, "BarrierRoot")]
    [InlineData(AdType.Boost, "ADBoostRoot")]
    [InlineData(AdType.IdleIncome, "IdleCashRoot")]
    public void Each_placement_shows_its_own_art_only(AdType placement, string root)
    {
        ads.LoadFailed();
        var popup = Popups.Show(ADPopup.Create(placement, null));
        string[] roots = ["BarrierRoot", "ADBoostRoot", "IdleCashRoot"];
        // Comparing the filtered list with a single name fails both when the right art is missing
        // and when a second one is visible.
        Assert.Equal([root], roots.Where(r => Popups.IsShown(popup, r)));
        Assert.True(Popups.IsShown(popup, "FallbackAdRoot"));
    }

    [Fact]
    public void A_loaded_ad_is_shown_at_once_without_the_fallback_and_a_new_ad_is_asked_for_after_it()
    {
        ads.Loaded();
        var popup = Popups.Show(ADPopup.Create(AdType.IdleIncome, null));
        Assert.Equal(1, ads.Ad.ShowCalls);
        Assert.False(Popups.IsShown(popup, "FallbackAdRoot"));
        Assert.False(Popups.IsShown(popup, "CloseButton"), "no close control while the ad owns the screen");

        ads.Ad.RaiseClosed();
        // The replacement ad is requested on a later frame, not inside the close event. The
        // network then holds two ads: the harness's first and this one.
        Popups.Frames(2);
        Assert.True(ads.Ads.IsLoading());
        Assert.Equal(2, ads.Network.Ads.Count);
    }

    [Fact]
    public void A_popup_destroyed_with_its_scene_stops_the_countdown_and_clears_the_flag()
    {
        ads.LoadFailed();
        var popup = Popups.Show(ADPopup.Create(AdType.Boost, () => rewards++));
        Popups.Seconds(5);
        // Destroys the object directly instead of closing the popup, so the cleanup cannot depend
        // on a button or the back key. The 40 seconds after it would outlast the 25 left on the
        // countdown.
        popup.SceneObject.Destroy();
        Popups.Seconds(40);
        Assert.False(ADPopup.ActiveExternalAD);
        Assert.Equal(0, rewards);
    }

    /// <summary>
    /// Lets the countdown finish. It needs a second more than FallbackSeconds because "0sec" is
    /// also shown for a second, and the extra tenth steps clear of the boundary.
    /// </summary>
    private void RunOut(ADPopup popup)
    {
        Popups.Seconds(ADPopup.FallbackSeconds + 1.1);
        Assert.Equal(ADPopup.CloseText, Popups.Text(popup, "CountdownButton/Caption"));
        Assert.Equal(0, rewards);
    }
}
