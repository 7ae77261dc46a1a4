/*
 * Tests a recharge timer that adds units to a stock at fixed intervals, and a simple countdown
 * timer, both against a manually advanced clock. The recharge timer reads and writes its stock
 * through the Getter and Setter of its context, which here point at the stock field. Tests can
 * therefore change the value behind the timer's back and see what its due time was. The Timer
 * helper sets the stock first and then builds a timer gaining one unit per 60 seconds.
 */
using Vorel.Data.User;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class TimerTests : IDisposable
{
    private readonly ClockScope time = new();
    private int stock;

    public void Dispose() => time.Dispose();

    /// <summary>
    /// The times are in seconds from now; zero cooltime means that uses do not block each other.
    /// </summary>
    private RechargeTimer Timer(int value, int remainingTime, int cooltime = 0, int remainingCooltime = 0, int max = 5)
    {
        stock = value;
        var timer = new RechargeTimer();
        timer.InitializeContext(new TimerCreateContext
        {
            Getter = () => stock,
            Setter = v => stock = v,
            MaxValue = max,
            ChargeIntervalSeconds = 60,
            RemainingTime = remainingTime,
            CooltimeSeconds = cooltime,
            RemainingCooltime = remainingCooltime,
            ChargeAmount = 1,
        });
        return timer;
    }

    /// <summary>
    /// A charge is due at the due time and after each further 60 s. At 150 s overdue that makes 3
    /// (0, 60, 120), so 2 becomes 5, while 4 is capped at 5; a full stock reports 0 remaining. At
    /// 30 s overdue one charge applies and 30 s are left. At -1 the charge is still a second away.
    /// </summary>
    [Theory]
    [InlineData(2, 150, 5, 0)]
    [InlineData(4, 150, 5, 0)]
    [InlineData(2, 30, 3, 30)]
    [InlineData(2, 0, 3, 60)]
    [InlineData(1, -1, 1, 1)]
    public void Charges_that_fell_due_are_applied_up_to_the_maximum(int value, double overdueSeconds, int expected, int remaining)
    {
        var timer = Timer(value, remainingTime: 10);
        time.Clock.AdvanceSeconds(10 + overdueSeconds);
        Assert.Equal(expected, timer.Value);
        Assert.Equal(remaining, timer.GetRemainingTime());
    }

    [Fact]
    public void The_next_charge_moves_forward_by_whole_intervals()
    {
        var timer = Timer(2, remainingTime: 10);
        time.Clock.AdvanceSeconds(160);
        timer.Recalc();
        // Due at +10, 150 s overdue: three charges, the next one 180 s after the old due time.
        Assert.Equal(5, stock);
        // A full timer reports zero, so the stock is lowered directly to reveal the due time: 10 +
        // 180 = 190, minus the 160 elapsed, gives 30.
        stock = 2;
        Assert.Equal(30, timer.GetRemainingTime());
    }

    [Fact]
    public void A_running_cool_down_blocks_use_unless_forced()
    {
        var timer = Timer(3, remainingTime: 60, cooltime: 30);
        Assert.True(timer.Use(1, forceUpdate: false));
        Assert.Equal(2, stock);
        Assert.Equal(30, timer.GetRemainingCooltime());

        Assert.False(timer.Use(1, forceUpdate: false));
        Assert.Equal(2, stock);
        // Forcing skips the running cool-down, but it still takes the unit from the stock.
        Assert.True(timer.Use(1, forceUpdate: true));
        Assert.Equal(1, stock);
    }

    [Fact]
    public void A_cleared_cool_down_does_not_block_use()
    {
        // The first charge is 600 s away, so just the uses change the stock.
        var timer = Timer(3, remainingTime: 600, cooltime: 30);
        Assert.True(timer.Use(1, forceUpdate: false));
        time.Clock.AdvanceSeconds(31);
        timer.Recalc();
        Assert.Equal(0, timer.GetRemainingCooltime());

        Assert.True(timer.Use(1, forceUpdate: false));
        Assert.Equal(1, stock);
        // The successful use before this started a new 30 s cool-down, which blocks again.
        Assert.False(timer.Use(1, forceUpdate: false));
    }

    [Fact]
    public void Use_from_full_starts_the_charge_clock_and_too_little_is_refused()
    {
        var timer = Timer(5, remainingTime: 10);
        // The stock is full, so the due time passes without a charge. The use then starts a whole
        // interval of 60 s; time spent at the maximum earns nothing.
        time.Clock.AdvanceSeconds(500);
        Assert.True(timer.Use(1, forceUpdate: false));
        Assert.Equal(4, stock);
        Assert.Equal(60, timer.GetRemainingTime());
        // Five is more than the four left, and a refused use takes nothing.
        Assert.False(timer.Use(5, forceUpdate: false));
        Assert.Equal(4, stock);
    }

    [Fact]
    public void Add_goes_beyond_the_maximum_and_time_to_max_counts_one_unit_per_charge()
    {
        var timer = Timer(2, remainingTime: 20);
        // Going from 2 to 5 takes three charges: the first in 20 s and two more at 60 s each, 140
        // s in total.
        Assert.Equal(20 + 60 * 2, timer.GetRemainingTimeToMax());
        Assert.True(timer.Add(4));
        Assert.Equal(6, stock);
        Assert.Equal(0, timer.GetRemainingTimeToMax());
        Assert.Equal(0, timer.GetRemainingTime());
    }

    [Fact]
    public void Update_context_restarts_the_clock_only_at_the_maximum()
    {
        var timer = Timer(3, remainingTime: 50);
        // With a maximum of 4 the stock of 3 is below it, so the running 50 s stay. With a maximum
        // of 3 the stock is full and the clock takes the 25 s, which show once the stock drops to
        // 2.
        timer.UpdateContext(4, 25);
        Assert.Equal(50, timer.GetRemainingTime());
        timer.UpdateContext(3, 25);
        stock = 2;
        Assert.Equal(25, timer.GetRemainingTime());
    }

    [Fact]
    public void Before_set_up_only_the_reads_work()
    {
        var timer = new RechargeTimer();
        Assert.False(timer.Initialized);
        Assert.Equal(0, timer.Value);
        // Minus one marks a timer that is not set up, as distinct from the zero of a full one.
        Assert.Equal(-1, timer.GetRemainingTimeToMax());
        Assert.Throws<InvalidOperationException>(() => timer.Use(1, false));
        Assert.Throws<InvalidOperationException>(() => timer.Add(1));
        Assert.Throws<InvalidOperationException>(() => timer.GetRemainingTime());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void An_interval_of_zero_or_less_is_rejected(int interval)
    {
        var timer = new RechargeTimer();
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            timer.InitializeContext(new TimerCreateContext { Getter = () => 0, MaxValue = 1, ChargeIntervalSeconds = interval }));
        // The bad interval is rejected before the timer counts as set up.
        Assert.False(timer.Initialized);
    }

    [Fact]
    public void A_timer_without_setter_still_moves_its_times()
    {
        stock = 1;
        var timer = new RechargeTimer();
        timer.InitializeContext(new TimerCreateContext { Getter = () => stock, MaxValue = 5, ChargeIntervalSeconds = 60, RemainingTime = 10 });
        // The charge due at 10 s is 5 s past. Without a setter the stock stays at 1, but the due
        // time moves on to 70 s, leaving 55.
        time.Clock.AdvanceSeconds(15);
        Assert.Equal(1, timer.Value);
        Assert.Equal(55, timer.GetRemainingTime());
    }

    [Fact]
    public void Default_timer_counts_down_and_never_goes_negative()
    {
        var timer = new DefaultTimer();
        Assert.Equal("", timer.Name);
        Assert.Equal(time.Clock.UtcNow, timer.ExpireDate);

        timer.Initialize("chest", 90);
        Assert.Equal(90, timer.RemainTime);
        time.Clock.AdvanceSeconds(30.5);
        // RemainTime is refreshed by Update: 90 - 30.5 gives 59.5, and the next 100 s stop at zero
        // instead of going to -40.5.
        timer.Update();
        Assert.Equal(59.5, timer.RemainTime, 3);
        time.Clock.AdvanceSeconds(100);
        timer.Update();
        Assert.Equal(0, timer.RemainTime);

        // In this overload the remaining time comes from the last argument, even though the date
        // passed is the current time.
        timer.Initialize("fixed", time.Clock.UtcNow, 42);
        Assert.Equal(42, timer.RemainTime);
    }
}
