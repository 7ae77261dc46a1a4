/*
 * Checks the seven-day reward loop. GetLoopDailyEventData gives a view for a moment in time, and
 * GetRewardLoopDailyEvent pays the due day and updates the record on the document. That record
 * holds the last day claimed, a running claim count and the next due date. Tests either let the
 * first claim create it or plant one directly, then set the clock around the due date.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class LoopDailyEventOperationTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public LoopDailyEventOperationTests() => harness.Rules.Init();

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    [Fact]
    public void The_first_claim_grants_day_1_and_the_next_is_due_in_12_hours()
    {
        // There is no record before the first claim, and the view then offers day 1.
        Assert.Equal(1, Rules.GetLoopDailyEventData(UserManager.Now).GetCurrentDailyEvent()!.DailyEventId);

        var result = Rules.GetRewardLoopDailyEvent()!;

        var record = harness.Field.userLoopDailyEvent!;
        Assert.Same(record, result.Result);
        Assert.Equal((1, 1, RulesHarness.Start.AddHours(12)), (record.CompleteDailyEventId, record.CompleteCount, record.NextEventDate));
        // Day 1 grants three 10x boost items.
        var item = Assert.Single(harness.Field.UserBoostItemList);
        Assert.Equal((10105, 3), (item.BoostItemId, item.Count));
        Assert.True(result.ApplyGameAssetResult.AddBoostItem);
    }

    /// <summary>
    /// The due date moves in whole days from its old value, not from the moment of the claim, until
    /// it lies strictly after now. Half a day late moves it one day, but exactly one day late moves
    /// it two, since one day would only reach now.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5, 1)]
    [InlineData(1, 2)]
    [InlineData(2.5, 3)]
    [InlineData(3, 4)]
    public void A_claim_moves_the_next_date_past_now_on_the_same_time_of_day(double daysLate, int daysMoved)
    {
        var due = RulesHarness.Start.AddHours(-3);
        harness.Field.userLoopDailyEvent = new UserLoopDailyEvent { CompleteDailyEventId = 1, CompleteCount = 1, NextEventDate = due };
        harness.Clock.UtcNow = due.AddDays(daysLate);

        Rules.GetRewardLoopDailyEvent();

        var record = harness.Field.userLoopDailyEvent;
        Assert.Equal(due.AddDays(daysMoved), record.NextEventDate);
        Assert.True(record.NextEventDate > UserManager.Now);
        // Being late costs no reward day: one claim goes from day 1 to day 2, however many dates
        // were passed.
        Assert.Equal((2, 2), (record.CompleteDailyEventId, record.CompleteCount));
    }

    [Fact]
    public void After_the_last_day_a_due_claim_starts_over_at_day_1()
    {
        harness.Field.userLoopDailyEvent = new UserLoopDailyEvent { CompleteDailyEventId = 7, CompleteCount = 7, NextEventDate = UserManager.Now };

        // The view is read before the claim, because claiming changes the record. Once day 7 is
        // behind and the next claim is due, it shows 0 completed days.
        var view = Rules.GetLoopDailyEventData(UserManager.Now);
        Assert.Equal(0, view.UserLoopDailyEvent!.CompleteDailyEventId);
        Rules.GetRewardLoopDailyEvent();

        // The day starts over at 1, while the total count goes on from 7 to 8.
        Assert.Equal((1, 8), (harness.Field.userLoopDailyEvent.CompleteDailyEventId, harness.Field.userLoopDailyEvent.CompleteCount));
    }

    /// <summary>
    /// One second before the due date the view still shows all seven days as completed, although
    /// the next reward is already day 1.
    /// </summary>
    [Fact]
    public void Before_the_claim_is_due_the_last_day_stays_marked()
    {
        harness.Field.userLoopDailyEvent = new UserLoopDailyEvent { CompleteDailyEventId = 7, NextEventDate = UserManager.Now.AddSeconds(1) };

        var view = Rules.GetLoopDailyEventData(UserManager.Now);

        Assert.Equal(7, view.UserLoopDailyEvent!.CompleteDailyEventId);
        Assert.Equal(1, view.GetCurrentDailyEvent()!.DailyEventId);
    }

    [Fact]
    public void A_Doder_Ozod_day_credits_its_amount_as_a_big_integer()
    {
        // 10^20 exceeds a 64-bit integer, so the 500 paid for day 2 must be added without
        // narrowing the balance.
        harness.SetResource(UserManager.CreditResourceId, BigInteger.Pow(10, 20));
        harness.Field.userLoopDailyEvent = new UserLoopDailyEvent { CompleteDailyEventId = 1, NextEventDate = UserManager.Now };

        var result = Rules.GetRewardLoopDailyEvent()!;

        Assert.Equal(BigInteger.Pow(10, 20) + 500, Rules.GetResource(UserManager.CreditResourceId));
        Assert.Equal([ConditionType.CREDIT_AMOUNT], result.ApplyGameAssetResult.ConditionTypeList);
    }

    [Fact]
    public void The_developer_action_makes_the_next_day_due_now()
    {
        // Without a record the action does nothing, and in particular does not create one.
        Rules.OnClickDebugDailyRewardNext();
        Assert.Null(harness.Field.userLoopDailyEvent);

        Rules.GetRewardLoopDailyEvent();
        // Moving the clock makes Now differ from the time of the claim, so the check shows that
        // the action uses the current time.
        harness.AdvanceSeconds(60);
        Rules.OnClickDebugDailyRewardNext();

        Assert.Equal(UserManager.Now, harness.Field.userLoopDailyEvent!.NextEventDate);
    }
}
