/*
 * Checks what Init and CreateInitResult report to a returning player: the idle income earned while
 * away, the seconds counted, and whether the offer popup is due. Most tests start with Earning,
 * which opens the document, makes the area earn and returns its rate per second. They then shift
 * the harness clock and pass UserManager.Now to CreateInitResult. The assertions read both the
 * returned result and the area record, because IdleCachFlag on that record carries a pending offer
 * from one call to the next.
 */
using System.Numerics;
using Table;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Player;

public sealed class CreateInitResultTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void A_new_document_opens_area_one_and_offers_nothing()
    {
        var result = harness.Rules.Init();

        var field = harness.Field;
        var area = Assert.Single(field.UserMineAreaList);
        Assert.Equal((1, 1), (area.UserMineAreaId, area.MineAreaId));
        Assert.Equal(1, Assert.Single(field.UserUndergroundDeliveryCenterList, c => c.UserMineAreaId == 1).Level);
        Assert.Equal(1, Assert.Single(field.UserGroundDeliveryCenterList, c => c.UserMineAreaId == 1).Level);
        Assert.Equal(1, Assert.Single(field.UserMineAreaGroupList).MineAreaGroupId);
        Assert.Equal((1, 1), (result.MineAreaId, result.ResourceId));
        Assert.Equal(BigInteger.Zero, result.IdleIncome);
        Assert.False(result.NeedIdleIncomeAdPopup);
        Assert.Equal(0, result.SpantSeconds);
        Assert.Empty(result.BoostResult);
        Assert.Equal(field.CreateDate, result.CreateDate);
    }

    /// <summary>
    /// Pins both sides of the threshold. Only the popup and the flag depend on it: at 15 seconds
    /// the result still reports 15 times the rate and one candidate, but makes no offer.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void An_offer_needs_sixteen_seconds_away(int seconds, bool offered)
    {
        var perSecond = Earning();
        harness.AdvanceSeconds(seconds);

        var result = harness.Rules.CreateInitResult(TorvaneMine.Player.UserManager.Now);

        Assert.Equal(offered, result.NeedIdleIncomeAdPopup);
        Assert.Equal(offered, harness.Field.UserMineAreaList[0].IdleCachFlag);
        Assert.Equal(perSecond * seconds, result.IdleIncome);
        Assert.Equal(seconds, result.SpantSeconds);
        Assert.Single(result.BoostResult);
    }

    /// <summary>
    /// Three seconds is below the sixteen-second threshold, so the offer can come only from the
    /// flag that was set beforehand.
    /// </summary>
    [Fact]
    public void A_pending_offer_survives_a_short_absence()
    {
        Earning();
        harness.Field.UserMineAreaList[0].IdleCachFlag = true;
        harness.AdvanceSeconds(3);

        Assert.True(harness.Rules.CreateInitResult(TorvaneMine.Player.UserManager.Now).NeedIdleIncomeAdPopup);
    }

    /// <summary>
    /// The clock goes back an hour after 777 and 50 seconds were already settled. Both come back
    /// unchanged, so the negative span adds nothing and subtracts nothing.
    /// </summary>
    [Fact]
    public void A_clock_set_back_counts_no_time_and_offers_the_settled_amount()
    {
        Earning();
        var record = harness.Field.UserMineAreaList[0];
        record.SettlementStorage = 777;
        record.SettlementSeconds = 50;
        harness.AdvanceSeconds(-3600);

        var result = harness.Rules.CreateInitResult(TorvaneMine.Player.UserManager.Now);

        Assert.Equal(new BigInteger(777), result.IdleIncome);
        Assert.Equal(50, result.SpantSeconds);
    }

    /// <summary>
    /// Init runs here without MakeEarning, so the rate is zero. The result then reports zero and
    /// the pending flag is cleared, yet the 500 already settled stays on the record.
    /// </summary>
    [Fact]
    public void No_idle_income_offers_nothing_and_keeps_the_settled_amount()
    {
        harness.Rules.Init();
        var record = harness.Field.UserMineAreaList[0];
        record.SettlementStorage = 500;
        record.IdleCachFlag = true;
        harness.AdvanceSeconds(3600);

        var result = harness.Rules.CreateInitResult(TorvaneMine.Player.UserManager.Now);

        Assert.False(result.NeedIdleIncomeAdPopup);
        Assert.False(record.IdleCachFlag);
        Assert.Equal(BigInteger.Zero, result.IdleIncome);
        Assert.Empty(result.BoostResult);
        Assert.Equal(new BigInteger(500), record.SettlementStorage);
    }

    /// <summary>
    /// Forty days are 3,456,000 seconds. The reported span and the single candidate both stop at
    /// IdleIncomeMaxSeconds.
    /// </summary>
    [Fact]
    public void Forty_days_away_count_thirty()
    {
        var perSecond = Earning();
        harness.AdvanceSeconds(40 * 86400);

        var result = harness.Rules.CreateInitResult(TorvaneMine.Player.UserManager.Now);

        Assert.Equal(TableManager.IdleIncomeMaxSeconds, result.SpantSeconds);
        Assert.Equal(perSecond * TableManager.IdleIncomeMaxSeconds, Assert.Single(result.BoostResult).BoostResult);
    }

    [Fact]
    public void A_boost_during_the_absence_adds_the_boosted_candidate()
    {
        var perSecond = Earning();
        // The boost covers the first 600 of 3600 seconds, and those seconds count twice: 3600 +
        // 600 = 4200 times the rate.
        harness.Field.UserMineAreaList[0].ADBoostFinish = RulesHarness.Start.AddSeconds(600);
        harness.AdvanceSeconds(3600);

        var result = harness.Rules.CreateInitResult(TorvaneMine.Player.UserManager.Now);

        // The order matters: the plain amount comes first and the boosted one second, and
        // IdleIncome carries the boosted one.
        Assert.Equal([perSecond * 3600, perSecond * 4200], result.BoostResult.Select(r => r.BoostResult));
        Assert.Equal(perSecond * 4200, result.IdleIncome);
    }

    [Fact]
    public void While_an_ad_is_on_screen_nothing_is_offered_and_a_pending_offer_is_kept()
    {
        Earning();
        var record = harness.Field.UserMineAreaList[0];
        record.IdleCachFlag = true;
        harness.AdvanceSeconds(3600);
        // Set last, so that only the call under test sees an ad. Unlike the case without income,
        // the pending flag must survive, and the offer is merely held back.
        ADPopup.ActiveExternalAD = true;

        var result = harness.Rules.CreateInitResult(TorvaneMine.Player.UserManager.Now);

        Assert.False(result.NeedIdleIncomeAdPopup);
        Assert.True(record.IdleCachFlag);
    }

    // A loaded new document whose area earns; returns the idle income per second.
    private BigInteger Earning()
    {
        harness.Rules.Init();
        harness.MakeEarning();
        var perSecond = harness.Rules.GetCurrentMineAreaData().GetIdleIncome();
        // With a rate of zero, comparisons such as perSecond * seconds would hold without proving
        // anything.
        Assert.True(perSecond > 0);
        return perSecond;
    }
}
