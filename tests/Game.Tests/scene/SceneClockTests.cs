/*
 * Checks the clock that tells the mine scene when to tick, when to autosave, how much time a
 * simulation step carries and whether a gap counts as time away. The clock is handed every time as
 * an argument, so the tests move it forwards and backwards without waiting. Most start from a
 * clock running in the foreground since a fixed moment. Ticks, saves, steps and pauses each leave
 * a time behind that later answers are measured from, so the order of calls within a test matters.
 */
using TorvaneMine.MineScene;

namespace TorvaneMine.Game.Tests.scene;

public sealed class SceneClockTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Start comes first, with the same moment for both of its times, and only then is the clock
    /// put in the foreground.
    /// </summary>
    private static SceneClock Running()
    {
        var clock = new SceneClock();
        clock.Start(Start, Start);
        clock.StartInForeground();
        return clock;
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.4, false)]
    [InlineData(1.0, true)]
    [InlineData(3.0, true)]
    public void A_tick_is_taken_once_per_new_whole_second(double seconds, bool expected)
    {
        var clock = Running();
        var second = Start.AddSeconds(seconds);
        // Cuts the time down to its whole second, so 0.4 becomes the starting second, which is
        // already taken, and gives no tick.
        second = second.AddTicks(-(second.Ticks % TimeSpan.TicksPerSecond));

        Assert.Equal(expected, clock.TakeTick(second));
        // Asking again within the same second has to fail, or several frames in one second would
        // each tick.
        Assert.False(clock.TakeTick(second));
    }

    [Fact]
    public void A_clock_set_back_restarts_the_tick_and_the_minute_to_the_autosave_from_the_second_it_shows()
    {
        var clock = Running();
        Assert.True(clock.TakeTick(Start.AddSeconds(50)));
        var back = Start.AddHours(-1);

        // The backward jump itself gives no tick but becomes the new mark. Otherwise the ticks
        // would stay silent until the clock had caught up the hour and fifty seconds it lost.
        Assert.False(clock.TakeTick(back));
        Assert.True(clock.TakeTick(back.AddSeconds(1)));
        // The autosave is measured from the set-back time too, and falls due on the exact second
        // the interval is full, not one earlier.
        Assert.False(clock.AutoSaveDue(back.AddSeconds(SceneClock.AutoSaveSeconds - 1)));
        Assert.True(clock.AutoSaveDue(back.AddSeconds(SceneClock.AutoSaveSeconds)));
    }

    [Fact]
    public void The_autosave_is_due_a_minute_after_the_last_save_and_never_while_paused()
    {
        var clock = Running();
        var minute = Start.AddSeconds(SceneClock.AutoSaveSeconds);
        Assert.False(clock.AutoSaveDue(minute.AddSeconds(-1)));
        Assert.True(clock.AutoSaveDue(minute));

        // Saving moves the mark to the moment given, so the interval begins anew.
        clock.Saved(minute);
        Assert.False(clock.AutoSaveDue(minute.AddSeconds(SceneClock.AutoSaveSeconds - 1)));

        Assert.True(clock.SetPause(true, minute, minute));
        // Even an hour past the last save nothing is due while the clock is paused.
        Assert.False(clock.AutoSaveDue(minute.AddHours(1)));
    }

    [Fact]
    public void Only_a_change_of_pause_state_is_taken_and_a_resume_counts_the_step_and_the_save_from_then()
    {
        var clock = Running();
        // The return value tells whether the state changed; a clock already running refuses a
        // resume, and a paused one refuses a second pause.
        Assert.False(clock.SetPause(false, Start, Start));
        Assert.True(clock.SetPause(true, Start.AddSeconds(1), Start.AddSeconds(1)));
        Assert.False(clock.SetPause(true, Start.AddSeconds(2), Start.AddSeconds(2)));

        var back = Start.AddMinutes(10);
        Assert.True(clock.SetPause(false, back, back));

        // The resume resets the step's mark, so half a second later the step is 0.5 and not the
        // ten minutes spent paused. The autosave interval restarts from the same moment.
        Assert.Equal(back, clock.LastUpdateTime);
        Assert.Equal(0.5f, clock.TakeStep(back.AddSeconds(0.5)));
        Assert.False(clock.AutoSaveDue(back.AddSeconds(SceneClock.AutoSaveSeconds - 1)));
    }

    [Fact]
    public void A_gap_without_frames_is_time_away_only_while_the_game_is_in_front()
    {
        var clock = Running();
        var late = Start.AddSeconds(SceneClock.FrozenGapSeconds + 0.1);
        // The limit itself still counts as an ordinary frame; only a longer gap is frozen time.
        Assert.False(clock.IsFrozenGap(Start.AddSeconds(SceneClock.FrozenGapSeconds)));
        Assert.True(clock.IsFrozenGap(late));

        clock.SetPause(true, Start, Start);
        Assert.False(clock.IsFrozenGap(late));
    }

    [Fact]
    public void The_step_carries_the_seconds_since_the_last_one_at_the_developer_speed_and_a_clock_set_back_moves_nothing()
    {
        var clock = Running();
        // Five presses take the speed from 1 through 2, 4, 10 and 20 to 100.
        for (int i = 0; i < 5; i++)
        {
            clock.CycleSimulationSpeed();
        }
        Assert.Equal(100, clock.DebugSimulationSpeed);

        // 0.02 seconds at speed 100 make a step of 2 seconds.
        Assert.Equal(2f, clock.TakeStep(Start.AddSeconds(0.02)), 3);
        Assert.Equal(0f, clock.TakeStep(Start.AddSeconds(-3)));
        // The mark follows the clock backwards even though the step was zero, so the next step is
        // counted from the earlier time.
        Assert.Equal(Start.AddSeconds(-3), clock.LastUpdateTime);
    }

    [Fact]
    public void The_developer_speed_runs_through_its_list_and_back_to_the_first()
    {
        var clock = new SceneClock();
        // A new clock runs at speed 1 and each call returns the speed after the change, so the
        // list begins with 2 and meets 1 only on the sixth call.
        var seen = Enumerable.Range(0, 7).Select(_ => clock.CycleSimulationSpeed()).ToArray();

        Assert.Equal([2, 4, 10, 20, 100, 1, 2], seen);
    }
}
