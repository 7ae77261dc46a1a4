/*
 * Tests how BoostProcessor turns the area views and boosts into an income ratio, idle incomes and
 * display texts. The processor works from what it is given at Initialize and afterwards changes
 * only through UpdateTick or OnChangeCurrentMineAreaIdleIncome, so tests set up their boosts first
 * and then call Initialize. Times are passed in as arguments, which lets a test tick the processor
 * forward without moving the harness clock. Expected incomes are worked out from the views' own
 * GetIdleIncome, which leaves the boosts out.
 */
using System.Numerics;
using Compound;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class BoostProcessorTests : IDisposable
{
    // 4x for 10 minutes, for group 1.
    private const int Quad10m = 10044;

    private readonly RulesHarness harness = new();
    private readonly BoostProcessor processor = new();

    public BoostProcessorTests()
    {
        harness.Rules.Init();
        // Gives the current area an income above zero; otherwise the comparisons of multiplied
        // incomes would hold trivially.
        harness.MakeEarning();
    }

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    private MineAreaData Current => Rules.GetCurrentMineAreaData();

    [Fact]
    public void Without_a_boost_the_ratio_is_1_and_the_display_is_inactive()
    {
        Initialize();

        var ui = processor.GetBoostIncomeUIData();

        Assert.Equal(1, processor.GetBoostValue());
        Assert.False(processor.GetActiveADBoost());
        Assert.False(processor.GetActiveBoostItemEffect());
        Assert.Equal((false, 1, "", false, 1, ""),
            (ui.ActiveIncomeBoost, ui.IncomeBoostValue, ui.IncomeBoostTime, ui.IdleActiveIncomeBoost, ui.IdleIncomeBoostValue, ui.IdleIncomeBoostTime));
        Assert.True(processor.GetIdleIncome() > 0);
        Assert.Equal(Current.GetIdleIncome(), processor.GetIdleIncome());
        // Only one area is owned here, so the group's income is that area's alone.
        Assert.Equal(processor.GetIdleIncome(), processor.GetMineAreaGroupIncome());
    }

    [Fact]
    public void An_ad_boost_alone_doubles_income_and_shows_its_time_left()
    {
        Current.UserMineArea!.ADBoostFinish = UserManager.Now.AddHours(2).AddMinutes(5);
        Initialize();

        var ui = processor.GetBoostIncomeUIData();

        Assert.Equal(2, processor.GetBoostValue());
        Assert.True(processor.GetActiveADBoost());
        Assert.Equal("2h 5m", processor.GetActiveADBoostTimeString());
        Assert.Equal((true, 2, "2h 5m"), (ui.ActiveIncomeBoost, ui.IncomeBoostValue, ui.IncomeBoostTime));
        Assert.Equal(Current.GetIdleIncome() * 2, processor.GetIdleIncome());
    }

    [Fact]
    public void An_ad_boost_and_an_item_boost_multiply_and_the_display_shows_the_sooner_end()
    {
        Current.UserMineArea!.ADBoostFinish = UserManager.Now.AddHours(2).AddMinutes(5);
        harness.Field.UserBoostItemList.Add(new UserBoostItem { UserBoostItemId = 1, BoostItemId = Quad10m, Count = 1 });
        // Used before Initialize, so the processor finds the effect running from the start.
        Rules.UseBoostItem(Quad10m);
        Initialize();

        // The ad's 2 and the item's 4 multiply to 8. The item ends in 10 minutes and the ad in 2h
        // 5m, so the display takes the item's time.
        Assert.Equal(8, processor.GetBoostValue());
        Assert.Equal("10m 0s", processor.GetActiveBoostItemEffectTimeString());
        Assert.Equal("10m 0s", processor.GetBoostIncomeUIData().IncomeBoostTime);

        // The item ends first: its last text stays, but only the ad boost counts.
        processor.UpdateTick(UserManager.NowSecond.AddMinutes(10), false);

        Assert.Equal(2, processor.GetBoostValue());
        Assert.False(processor.GetActiveBoostItemEffect());
        Assert.Equal("10m 0s", processor.GetActiveBoostItemEffectTimeString());
        // With the item gone the ad's time is shown: 2h 5m less the 10 minutes ticked.
        Assert.Equal("1h 55m", processor.GetBoostIncomeUIData().IncomeBoostTime);
    }

    [Fact]
    public void The_group_income_drops_at_the_tick_when_another_areas_ad_boost_runs_out()
    {
        AreaViews.AddLateArea(harness.Field, 2, RulesHarness.Start);
        var other = Rules.GetMineAreaData(2)!;
        other.UserMineArea!.ADBoostFinish = UserManager.Now.AddSeconds(10);
        Initialize();
        var own = Current.GetIdleIncome();
        var theirs = other.GetIdleIncome();

        // Only the other area has the ad boost, so its income alone is doubled within the sum.
        Assert.Equal(own + theirs * 2, processor.GetMineAreaGroupIncome());
        processor.UpdateTick(UserManager.NowSecond.AddSeconds(9), false);
        Assert.Equal(own + theirs * 2, processor.GetMineAreaGroupIncome());
        // The boost ends at second 10 itself: it still counts at 9 and is gone at 10, without any
        // call to refresh the incomes.
        processor.UpdateTick(UserManager.NowSecond.AddSeconds(10), false);
        Assert.Equal(own + theirs, processor.GetMineAreaGroupIncome());
    }

    [Fact]
    public void A_change_in_the_current_area_is_picked_up_on_request_with_the_item_factor_over_the_group()
    {
        AreaViews.AddLateArea(harness.Field, 2, RulesHarness.Start);
        Initialize();
        var before = processor.GetIdleIncome();
        harness.Field.UserBoostItemList.Add(new UserBoostItem { UserBoostItemId = 1, BoostItemId = Quad10m, Count = 1 });
        Rules.UseBoostItem(Quad10m);
        // Raises the income behind the processor's back, after Initialize, so that the request
        // below has something new to pick up.
        Current.MineTunnelDataList[0].UserMineTunnel!.Level += 100;

        processor.OnChangeCurrentMineAreaIdleIncome(UserManager.Now);

        var own = Current.GetIdleIncome();
        Assert.NotEqual(before, own);
        Assert.Equal(own * 4, processor.GetIdleIncome());
        // The item's 4 applies to the whole group, so the second area is multiplied too, though
        // only the current one was changed.
        Assert.Equal((own + Rules.GetMineAreaData(2)!.GetIdleIncome()) * 4, processor.GetMineAreaGroupIncome());
    }

    [Fact]
    public void Ticks_before_initializing_change_nothing()
    {
        // With no data set, both calls must return quietly and leave the ratio at 1 and the income
        // at zero.
        processor.UpdateTick(UserManager.NowSecond, true);
        processor.OnChangeCurrentMineAreaIdleIncome(UserManager.Now);

        Assert.Equal(1, processor.GetBoostValue());
        Assert.Equal(BigInteger.Zero, processor.GetIdleIncome());
    }

    /// <summary>
    /// The cases sit on both sides of each change of unit: 59 and 60, 3599 and 3600, 86399 and
    /// 86400. Smaller units are dropped, not rounded: 90061 is 1 day, 1 hour, 1 minute and 1 second
    /// and reads "1d 1h". Zero or less gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(-5, "")]
    [InlineData(0, "")]
    [InlineData(1, "1s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m 0s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h 0m")]
    [InlineData(86399, "23h 59m")]
    [InlineData(86400, "1d 0h")]
    [InlineData(90061, "1d 1h")]
    public void Remaining_time_texts_show_the_two_largest_units(int totalSeconds, string expected) =>
        Assert.Equal(expected, processor.TotalSecondsToString(totalSeconds));

    /// <summary>
    /// Collects the views at the moment of the call, so areas and boosts must be in place before
    /// it. The lookup for the shortest boost is passed as a delegate, which lets the processor ask
    /// the rules service again later.
    /// </summary>
    private void Initialize() => processor.Initialize(new BoostProcessorInitData
    {
        CurrentMineAreaData = Current,
        MineAreaDataListGroup = Rules.GetMineAreaDataListByMineAreaGroupId(Current.MineArea.MineAreaGroupId),
        GetShortestUserBoostItemEffect = Rules.GetShortestUserBoostItemEffect,
    }, UserManager.NowSecond);
}
