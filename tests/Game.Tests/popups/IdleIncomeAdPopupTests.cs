/*
 * Checks the offer shown after time away, where the idle income can be collected plainly or
 * doubled by an ad. RulesHarness holds the balance, and AdOfferHarness plays the ad service and
 * owns the popup harness. Offer wires the two outcomes: collecting credits at once, while an ad
 * queues a result popup on the scene track that credits when it closes. The ad popup itself sits
 * on the offer's own track, so the tests look at two tracks. The remaining tests build results by
 * hand to check texts and the state of the ad button.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Game.Tests.Services;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class IdleIncomeAdPopupTests : IDisposable
{
    private readonly RulesHarness rules = new();
    private readonly AdOfferHarness ads = new();
    /// <summary>
    /// One entry per credit given, "collect" for the plain amount and "double" for the amount after
    /// an ad.
    /// </summary>
    private readonly List<string> credits = [];

    public void Dispose()
    {
        ads.Dispose();
        rules.Dispose();
    }

    private ui.PopupHarness Popups => ads.Popups;

    /// <summary>
    /// The factor is 2 only for an ad watched to its reward or a countdown that ran out. Closing
    /// the ad early leaves the offer open, and the income is then credited once at its plain
    /// amount.
    /// </summary>
    [Theory]
    [InlineData("collect button", true, 1)]
    [InlineData("close control", true, 1)]
    [InlineData("Escape", true, 1)]
    [InlineData("close of the scene track", true, 1)]
    [InlineData("watched ad", true, 2)]
    [InlineData("ad countdown run out", false, 2)]
    [InlineData("ad closed without reward, then collect", true, 1)]
    [InlineData("Escape during the ad countdown, then Escape", false, 1)]
    public void Every_way_out_credits_the_idle_income_exactly_once(string way, bool adLoaded, int factor)
    {
        var initRet = AwayForAnHour();
        // Read after the hour away has been worked out, so the later difference is what the popups
        // credited.
        var held = Held();
        // The load has to end one way or the other before the offer opens, because the ad button
        // does nothing while an ad is loading. A failed load leads to the countdown instead of an
        // ad.
        if (adLoaded)
        {
            ads.Loaded();
        }
        else
        {
            ads.LoadFailed();
        }
        var popup = Offer(initRet);

        switch (way)
        {
            case "collect button":
                Popups.Press(popup, "CollectButton");
                break;
            case "close control":
                Popups.Press(popup, "CloseButton");
                break;
            case "Escape":
                Popups.Back();
                break;
            case "close of the scene track":
                Popups.Track.CloseAll();
                break;
            case "watched ad":
                Popups.Press(popup, "AdButton");
                // The reward is raised before the close, the order that counts as watched; a close
                // alone gives no doubling.
                ads.Ad.RaiseEarnedReward();
                ads.Ad.RaiseClosed();
                CollectDoubled();
                break;
            case "ad countdown run out":
                Popups.Press(popup, "AdButton");
                // Waits past the countdown, since its button is what ends the ad popup with the
                // doubled result.
                Popups.Seconds(ADPopup.FallbackSeconds + 1.1);
                Popups.Press(AdOn(popup), "CountdownButton");
                CollectDoubled();
                break;
            case "ad closed without reward, then collect":
                Popups.Press(popup, "AdButton");
                ads.Ad.RaiseClosed();
                Popups.Seconds(0.5);
                // The offer must survive an ad without reward, or the player would lose the plain
                // income too.
                Assert.True(popup.IsOpen);
                Popups.Press(popup, "CollectButton");
                break;
            default:
                // Covers the last row: the first back press, five seconds into the countdown,
                // closes the ad popup, and the second closes the offer, which credits the plain
                // amount.
                Popups.Press(popup, "AdButton");
                Popups.Seconds(5);
                Popups.Back();
                Popups.Seconds(0.5);
                Assert.True(popup.IsOpen, "the first back closes only the ad popup");
                Popups.Back();
                break;
        }
        // A long wait before counting, so that a late second credit from a timer or a closing
        // popup would still be caught.
        Popups.Seconds(40);

        // The list catches a repeated credit and the balance a wrong amount. With 1000 held, 100
        // earned and factor 2, the balance must be 1200.
        Assert.Single(credits);
        Assert.Equal(held + initRet.IdleIncome * factor, Held());
        Assert.True(popup.IsDestroyed);
        Assert.False(Popups.Track.Running);
        Assert.False(ADPopup.ActiveExternalAD);
    }

    [Fact]
    public void A_boosted_result_shows_the_plain_amount_and_the_bonus_then_the_total_once_the_intro_ends()
    {
        // The first amount is the plain income and the last the boosted total, so the bonus reads
        // 4.00M - 1.00M = 3.00M. The callbacks can be null because no way out is taken here.
        var popup = Popups.Show(IdleIncomeAdPopup.Create(Result(1, 7500, 1_000_000, 4_000_000), null, null));
        Assert.Equal("1.00M", Popups.Text(popup, "Collect"));
        Assert.Equal("+3.00M", Popups.Text(popup, "BoostRow/Amount"));

        Popups.Seconds(2);
        Assert.Equal("4.00M", Popups.Text(popup, "Collect"));
        Assert.True(popup.animationFinished!.Finished);
    }

    [Fact]
    public void A_result_without_boost_plays_the_plain_intro_and_shows_the_idle_income()
    {
        var popup = Popups.Show(IdleIncomeAdPopup.Create(Result(1, 59, 12_345), null, null));
        Assert.Equal(["Idle Gem Cash Gain", "Earned while you were away", "59s", "12.3K", "Collect", "Collect x2"], Popups.Texts(popup));

        Popups.Seconds(2);
        Assert.Equal("12.3K", Popups.Text(popup, "Collect"));
        Assert.Equal("", Popups.Text(popup, "BoostRow/Amount"));
    }

    /// <summary>
    /// Units that are zero are left out: 262805 seconds are 3 days, 1 hour, 0 minutes and 5 seconds
    /// and read "3d1h5s". No time at all gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 3600 + 5, "3d1h5s")]
    [InlineData(3600 * 2 + 60 * 30, "2h30m")]
    [InlineData(0, "")]
    public void The_time_away_runs_its_units_together(int seconds, string shown)
    {
        var popup = Popups.Show(IdleIncomeAdPopup.Create(Result(1, seconds, 10), null, null));
        Assert.Equal(shown, Popups.Text(popup, "SpanTime/Amount"));
    }

    [Fact]
    public void An_area_currency_missing_from_the_tables_reads_Shares_in_both_popups()
    {
        var offer = Popups.Show(IdleIncomeAdPopup.Create(Result(999, 60, 10), null, null));
        // The result popup goes on the offer's own track, so both are open and can be read
        // together.
        var result = Popups.Show(IdleIncomeAdResultPopup.Create(999, 20, null), offer.PopupTrack);

        Assert.Equal("Idle Shares Gain", Popups.Text(offer, "TitleLabel"));
        Assert.Equal("Idle Shares Gain", Popups.Text(result, "TitleLabel"));
        Assert.Equal("20", Popups.Text(result, "ResultIncome"));
    }

    [Fact]
    public void While_an_ad_loads_the_ad_button_is_greyed_and_does_nothing_until_the_load_ends()
    {
        var collected = 0;
        var popup = Popups.Show(IdleIncomeAdPopup.Create(Result(1, 60, 10), null, () => collected++));
        Assert.True(ads.Ads.IsLoading());
        Assert.True(Popups.IsShown(popup, "AdButton/Disabled"));
        Assert.True(Popups.IsShown(popup, "AdButton/AdLoading"));
        Assert.False(Popups.IsShown(popup, "AdButton/AdReady"));

        // A press on the greyed button must start neither an ad popup nor an external ad. The
        // counter checked at the end shows that it does not collect either.
        Popups.Press(popup, "AdButton");
        Popups.Frames(2);
        Assert.Null(popup.PopupTrack.Current);
        Assert.False(ADPopup.ActiveExternalAD);

        ads.Loaded();
        Assert.True(Popups.IsShown(popup, "AdButton/Normal"));
        Assert.True(Popups.IsShown(popup, "AdButton/AdReady"));
        Assert.False(Popups.IsShown(popup, "AdButton/AdLoading"));
        Assert.Equal(0, collected);
    }

    [Fact]
    public void A_closed_popup_no_longer_follows_the_ad_service()
    {
        var popup = Popups.Show(IdleIncomeAdPopup.Create(Result(1, 60, 10), null, null));
        // The button's view is kept before closing, so it can still be inspected afterwards. The
        // ad was loading then, so the flag must stay false when the load ends later.
        var look = popup.view!.AdButton!;
        Popups.Back();
        Popups.Seconds(0.5);

        ads.Loaded();
        Assert.False(look.enabledFlag, "the look it had when it closed");
    }

    /// <summary>
    /// The last amount becomes the idle income and each amount a boost entry, so (1000000, 4000000)
    /// gives an income of 4000000 with two entries. At least one amount is needed, or the index
    /// from the end throws.
    /// </summary>
    private static InitialzeResult Result(int resourceId, int seconds, params long[] amounts)
    {
        var result = new InitialzeResult { MineAreaId = 1, ResourceId = resourceId, SpantSeconds = seconds, IdleIncome = amounts[^1] };
        result.BoostResult.AddRange(amounts.Select(a => new InitialzeBoostResult { BoostResult = a }));
        return result;
    }

    private InitialzeResult AwayForAnHour()
    {
        rules.Rules.Init();
        // The earning must be set up before the clock moves, or the hour would yield nothing. The
        // asserts below guard against that, since with an income of 0 the credit checks would pass
        // without proving anything.
        rules.MakeEarning();
        rules.AdvanceSeconds(3600);
        var initRet = rules.Rules.CreateInitResult(TorvaneMine.Player.UserManager.Now);
        Assert.True(initRet.NeedIdleIncomeAdPopup);
        Assert.True(initRet.IdleIncome > 0);
        return initRet;
    }

    /// <summary>
    /// Throws unless exactly one record exists for resource 1, so a duplicated currency record
    /// fails the test as well.
    /// </summary>
    private BigInteger Held() => rules.Field.UserResourceList.Single(r => r.ResourceId == 1).Amount;

    // Wired as the start-up sequence wires it: the collect credits the amount; after an ad the doubled
    // amount waits on the scene track and is credited when its popup closes.
    private IdleIncomeAdPopup Offer(InitialzeResult initRet)
    {
        void Collect()
        {
            credits.Add("collect");
            rules.Rules.ApplyIdleIncome(initRet.MineAreaId, initRet.IdleIncome);
        }
        void ShowAd()
        {
            // Worked out once and used for both the text and the credit, so the amount shown is
            // the amount paid.
            var doubled = initRet.IdleIncome * 2;
            Popups.Track.Add(IdleIncomeAdResultPopup.Create(initRet.ResourceId, doubled, () =>
            {
                credits.Add("double");
                rules.Rules.ApplyIdleIncome(initRet.MineAreaId, doubled);
            }));
        }
        return Popups.Show(IdleIncomeAdPopup.Create(initRet, ShowAd, Collect));
    }

    private static ADPopup AdOn(IdleIncomeAdPopup popup) => Assert.IsType<ADPopup>(popup.PopupTrack.Current);

    private void CollectDoubled()
    {
        // Half a second lets the ad popup and the offer close, after which the queued result popup
        // is current on the scene track. Nothing may be credited until its button is pressed.
        Popups.Seconds(0.5);
        var result = Assert.IsType<IdleIncomeAdResultPopup>(Popups.Track.Current);
        Assert.Empty(credits);
        Popups.Press(result, "CollectButton");
    }
}
