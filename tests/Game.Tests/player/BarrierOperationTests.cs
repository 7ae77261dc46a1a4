/*
 * Tests the life of a mine barrier: pricing it, starting its timer, shortening the wait with ads,
 * and finishing it by time or by credit. Tests fetch barriers by id from the current area's view,
 * pass them to the rules service and compare the result with the document's barrier and timer
 * rows. A started barrier has a row in both lists; finishing sets Unlocked and removes the timer.
 * Two kinds of failure are told apart: a null result for a refused call, and a non-null result
 * that changed nothing but was still logged.
 */
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class BarrierOperationTests : IDisposable
{
    /// <summary>
    /// Large enough to pay for the barriers started here, so a refused start is never down to the
    /// price.
    /// </summary>
    private static readonly BigInteger Rich = BigInteger.Pow(10, 60);

    private readonly RulesHarness harness = new();

    public BarrierOperationTests()
    {
        harness.Rules.Init();
        harness.SetResource(1, Rich);
    }

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    /// <summary>
    /// Reads the view afresh on each call, so it reflects what earlier steps changed. Single throws
    /// if the current area does not have exactly one barrier with this id.
    /// </summary>
    private Compound.MineBarrierData View(int id) => Rules.GetCurrentMineAreaData().MineBarrierDataList.Single(b => b.MineBarrier.MineBarrierId == id);

    private MineBarrier Barrier(int id) => View(id).MineBarrier;

    [Fact]
    public void The_price_is_the_cost_base_at_the_barrier_tier_times_its_factor_and_fills_the_views()
    {
        // Tunnel cost bases of tiers 1 to 5 run 10, 1000, 30000, 600000, 12000000; barrier 1 stands at tier 5 with factor 20.
        Assert.Equal(new BigInteger(240_000_000), Rules.GetMineBarrierUnlockCost(Barrier(1)));
        // Views carry their own BarrierCost, which must agree with the price the rules charge.
        Assert.All(Rules.GetCurrentMineAreaData().MineBarrierDataList,
            view => Assert.Equal(Rules.GetMineBarrierUnlockCost(view.MineBarrier), view.BarrierCost));
        // Tier 31 is priced at zero instead of failing, whatever the factor of 5 says.
        Assert.Equal(BigInteger.Zero, Rules.GetMineBarrierUnlockCost(new MineBarrier { MineBarrierId = 9, MineTunnelTier = 31, CostBarrierMultipleGap = 5 }));
    }

    [Fact]
    public void Starting_pays_and_sets_the_timer()
    {
        var result = Rules.SetUnlockTimeMineBarrier(Barrier(2))!;

        var barrier = Assert.Single(harness.Field.UserMineBarrierList);
        var timer = Assert.Single(harness.Field.UserMineBarrierTimerList);
        Assert.Same(barrier, result.Result1);
        Assert.Same(timer, result.Result2);
        Assert.Equal((1, 1, 2, false), (barrier.UserMineBarrierId, barrier.UserMineAreaId, barrier.MineBarrierId, barrier.Unlocked));
        Assert.Equal((1, 0), (timer.UserMineBarrierId, timer.ADCount));
        // Barrier 2 takes 21600 seconds, which is six hours, counted from the moment of payment.
        Assert.Equal(RulesHarness.Start.AddSeconds(21600), timer.UnlockTime);
        Assert.Equal((RulesHarness.Start, RulesHarness.Start), (timer.AdCoolTime1, timer.AdCoolTime2));
        Assert.Equal(Rich - Rules.GetMineBarrierUnlockCost(Barrier(2)), Rules.GetResource(1));
        Assert.Equal([ConditionType.RESOURCE_AMOUNT], result.ApplyGameAssetResult.ConditionTypeList);
        Assert.Equal(["LogEvnetMineBarrierOpenBegin(1, 0, 2)"], harness.Events.Calls);

        // A barrier already started is refused, so it is neither paid for twice nor given a second
        // row.
        Assert.Null(Rules.SetUnlockTimeMineBarrier(Barrier(2)));
        Assert.Single(harness.Field.UserMineBarrierList);
    }

    [Fact]
    public void Three_ads_within_an_hour_count_two()
    {
        // Traced in seconds after the start: the ad at 1 sets the first cool time to 1 + 3600 =
        // 3601. The ad at 61 finds that one still running and sets both to 61 + 3600 = 3661. The
        // ad at 121 finds both running and is not counted.
        var timer = Rules.SetUnlockTimeMineBarrier(Barrier(1))!.Result2!;
        harness.AdvanceSeconds(1);

        Rules.ShowADReduceUnlockTimeMineBarrier(View(1));
        Assert.Equal(RulesHarness.Start.AddSeconds(3601), timer.AdCoolTime1);
        Assert.Equal(RulesHarness.Start, timer.AdCoolTime2);

        harness.AdvanceSeconds(60);
        Rules.ShowADReduceUnlockTimeMineBarrier(View(1));
        Assert.Equal((RulesHarness.Start.AddSeconds(3661), RulesHarness.Start.AddSeconds(3661)), (timer.AdCoolTime1, timer.AdCoolTime2));

        harness.AdvanceSeconds(60);
        var third = Rules.ShowADReduceUnlockTimeMineBarrier(View(1));

        Assert.Same(timer, third.Result);
        Assert.Equal(2, timer.ADCount);
        // The two counted ads take off 3600 seconds together, the whole wait, which puts
        // UnlockTime back at the start. The third returns the timer but reports no change.
        Assert.Equal(RulesHarness.Start.AddSeconds(3600 - 3600), timer.UnlockTime);
        Assert.Empty(third.ApplyGameAssetResult.ConditionTypeList);
    }

    [Fact]
    public void An_ad_for_a_barrier_without_a_timer_changes_nothing()
    {
        Assert.Null(Rules.ShowADReduceUnlockTimeMineBarrier(View(1)).Result);
    }

    [Fact]
    public void Ads_can_make_the_barrier_due_at_once_and_the_finish_works_exactly_at_UnlockTime()
    {
        var timer = Rules.SetUnlockTimeMineBarrier(Barrier(1))!.Result2!;
        harness.AdvanceSeconds(1);
        Rules.ShowADReduceUnlockTimeMineBarrier(View(1));
        harness.AdvanceSeconds(1);
        Rules.ShowADReduceUnlockTimeMineBarrier(View(1));
        // Two ads have moved UnlockTime back to the start, so this sets the clock two seconds back
        // to meet it exactly. A finish at that very second must succeed.
        harness.Clock.UtcNow = timer.UnlockTime;
        // Drops the entry logged by the start, leaving only what the finish logs.
        harness.Events.Calls.Clear();

        var result = Rules.UnlockMineBarrier(Barrier(1))!;

        Assert.True(result.Result1!.Unlocked);
        Assert.Null(result.Result2);
        Assert.Empty(harness.Field.UserMineBarrierTimerList);
        Assert.Equal(["LogEvnetMineBarrierOpenEnd(1, 0, 1)"], harness.Events.Calls);
    }

    [Fact]
    public void A_finish_before_the_time_changes_nothing_but_is_logged()
    {
        var timer = Rules.SetUnlockTimeMineBarrier(Barrier(1))!.Result2!;
        // One second short of the time is the closest failing case. The barrier stays locked and
        // keeps its timer, yet the attempt is logged just like a successful one.
        harness.Clock.UtcNow = timer.UnlockTime.AddSeconds(-1);
        harness.Events.Calls.Clear();

        var result = Rules.UnlockMineBarrier(Barrier(1))!;

        Assert.False(result.Result1!.Unlocked);
        Assert.Same(timer, result.Result2);
        Assert.Single(harness.Field.UserMineBarrierTimerList);
        Assert.Equal(["LogEvnetMineBarrierOpenEnd(1, 0, 1)"], harness.Events.Calls);
    }

    /// <summary>
    /// The cases are a normal payment (100 - 30 = 70), a balance that just covers the price, and a
    /// negative cost, which charges nothing but still finishes the barrier. The clock is not
    /// advanced, so it is the credit and not the time that opens it.
    /// </summary>
    [Theory]
    [InlineData(30, 100, 70)]
    [InlineData(100, 100, 0)]
    [InlineData(-1, 5, 5)]
    public void Doder_Ozod_finishes_a_started_barrier(int cost, int held, int left)
    {
        Rules.SetUnlockTimeMineBarrier(Barrier(1));
        harness.SetResource(1000, held);

        var result = Rules.UnlockMineBarrierByCredit(Barrier(1), new BarrierCreditCost { Cost = cost })!;

        Assert.True(result.Result1!.Unlocked);
        Assert.Null(result.Result2);
        Assert.Empty(harness.Field.UserMineBarrierTimerList);
        Assert.Equal(new BigInteger(left), Rules.GetResource(1000));
        Assert.Contains(ConditionType.CREDIT_AMOUNT, result.ApplyGameAssetResult.ConditionTypeList);
    }

    [Fact]
    public void Doder_Ozod_short_of_the_price_refuses_without_a_trace()
    {
        Rules.SetUnlockTimeMineBarrier(Barrier(1));
        // One below the price of 30. The refusal must come before the timer, the balance or the
        // log is touched.
        harness.SetResource(1000, 29);
        harness.Events.Calls.Clear();

        Assert.Null(Rules.UnlockMineBarrierByCredit(Barrier(1), new BarrierCreditCost { Cost = 30 }));
        Assert.Single(harness.Field.UserMineBarrierTimerList);
        Assert.Equal(new BigInteger(29), Rules.GetResource(1000));
        Assert.Empty(harness.Events.Calls);
    }

    [Fact]
    public void Doder_Ozod_for_a_barrier_without_a_timer_charges_nothing_but_is_logged()
    {
        harness.SetResource(1000, 50);

        // Barrier 3 was never started. It belongs to the group, so the call gives a result, though
        // an empty one, and logs the attempt.
        var result = Rules.UnlockMineBarrierByCredit(Barrier(3), new BarrierCreditCost { Cost = 30 })!;

        Assert.Null(result.Result1);
        Assert.Equal(new BigInteger(50), Rules.GetResource(1000));
        Assert.Empty(result.ApplyGameAssetResult.ConditionTypeList);
        Assert.Equal(["LogEvnetMineBarrierOpenEnd(1, 0, 3)"], harness.Events.Calls);
    }

    [Fact]
    public void A_barrier_of_another_group_is_refused()
    {
        var stranger = new MineBarrier { MineBarrierId = 99, MineTunnelTier = 5 };

        Assert.Null(Rules.SetUnlockTimeMineBarrier(stranger));
        Assert.Null(Rules.UnlockMineBarrier(stranger));
        // The cost is 0, so a lack of credit cannot be the reason for this refusal. Unlike the
        // barrier without a timer, a stranger leaves no log entry.
        Assert.Null(Rules.UnlockMineBarrierByCredit(stranger, new BarrierCreditCost { Cost = 0 }));
        Assert.Empty(harness.Field.UserMineBarrierList);
        Assert.Empty(harness.Events.Calls);
    }
}
