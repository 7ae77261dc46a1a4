/*
 * Tests a scheduler that runs callbacks at set intervals, with pausing, removal and containment of
 * failures. The tests replace the shared UtcClock source with a manual clock, so time moves only
 * when a test advances it. Frame is the usual step: it moves the clock and then makes one
 * RunDueTasks pass. Tests that need several passes at one moment call RunDueTasks directly, and
 * the last test lets a headless host drive the process-wide instance instead.
 */
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using Scheduler = Vorel.Foundation.TaskScheduler;

namespace TorvaneMine.Game.Tests.Foundation;

public sealed class TaskSchedulerTests : IDisposable
{
    private readonly ManualUtcClock clock = new(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    private readonly Scheduler scheduler = new();

    public TaskSchedulerTests() => UtcClock.Source = clock;

    /// <summary>
    /// UtcClock.Source is static, so leaving the manual clock in place would stop time for whatever
    /// runs next.
    /// </summary>
    public void Dispose() => UtcClock.Source = SystemUtcClock.Instance;

    [Fact]
    public void A_task_first_runs_one_interval_after_registration()
    {
        var runs = 0;
        scheduler.RegisterScheduledTask(() => runs++, 1);

        Frame(0.5);
        Assert.Equal(0, runs);
        Frame(0.5);
        Assert.Equal(1, runs);
        // The next run is due at 2 s, so the pass at 1.5 s adds nothing.
        Frame(0.5);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_task_that_fell_behind_catches_up_once_per_frame_on_its_grid()
    {
        var runs = 0;
        scheduler.RegisterScheduledTask(() => runs++, 1);
        Frame(1);
        Assert.Equal(1, runs);

        // The clock jumps from 1 s to 6 s and misses the due times 2, 3, 4, 5 and 6. Five passes
        // without further advance each make up one of them, taking runs from 2 to 6.
        clock.Advance(TimeSpan.FromSeconds(5));
        for (var frame = 0; frame < 5; frame++)
        {
            scheduler.RunDueTasks();
            Assert.Equal(2 + frame, runs);
        }
        // The grid is kept after catching up: the next due time is 7 s, so 6.1 s is too early and
        // 7.0 s runs it.
        Frame(0.1);
        Assert.Equal(6, runs);
        Frame(0.9);
        Assert.Equal(7, runs);
    }

    [Fact]
    public void An_interval_of_zero_runs_every_frame()
    {
        var runs = 0;
        // With a zero interval the task stays due after it has run, yet a pass calls it just once,
        // so three frames give three runs.
        scheduler.RegisterScheduledTask(() => runs++, 0);

        for (var i = 0; i < 3; i++)
        {
            Frame(0.016);
        }

        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_pause_keeps_the_time_left_and_does_not_count_the_paused_time()
    {
        var runs = 0;
        scheduler.RegisterScheduledTask(() => runs++, 60);
        // 57 of 60 seconds have passed, leaving 3. The 10 paused seconds do not count, so the task
        // runs after another 2.9 + 0.1, and the run after that comes a full 60 seconds later.
        Frame(57);

        scheduler.Pause();
        Frame(10);
        Assert.Equal(0, runs);
        scheduler.Unpause();

        Frame(2.9);
        Assert.Equal(0, runs);
        Frame(0.1);
        Assert.Equal(1, runs);
        Frame(59.9);
        Assert.Equal(1, runs);
        Frame(0.1);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void Pauses_nest_and_only_the_last_unpause_resumes()
    {
        var runs = 0;
        scheduler.RegisterScheduledTask(() => runs++, 1);
        scheduler.Pause();
        scheduler.Pause();
        // One of two pauses is still open here, so the five seconds that follow neither run the
        // task nor use up its interval.
        scheduler.Unpause();

        Frame(5);
        Assert.Equal(0, runs);

        scheduler.Unpause();
        Frame(1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void An_unmatched_unpause_keeps_tasks_running_through_a_later_pause()
    {
        var runs = 0;
        scheduler.RegisterScheduledTask(() => runs++, 1);
        // The early unpause offsets the pause after it, so the scheduler is not paused when the
        // frame runs.
        scheduler.Unpause();
        scheduler.Pause();

        Frame(1);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_task_registered_during_a_pause_waits_its_full_interval_after_unpause()
    {
        var runs = 0;
        scheduler.Pause();
        scheduler.RegisterScheduledTask(() => runs++, 10);
        // Thirty paused seconds exceed the interval of 10, but the wait starts in full at the
        // unpause.
        Frame(30);
        scheduler.Unpause();

        Frame(9.9);
        Assert.Equal(0, runs);
        Frame(0.1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_failing_callback_is_contained_logged_and_its_due_time_still_advances()
    {
        var logged = new List<string>();
        using (Log.Capture((_, m) => logged.Add(m)))
        {
            var failures = 0;
            var otherRuns = 0;
            var failing = scheduler.RegisterScheduledTask(() =>
            {
                failures++;
                throw new InvalidOperationException("boom");
            }, 1);
            // Registered after the failing task, so its run shows that the pass carries on past
            // the exception.
            scheduler.RegisterScheduledTask(() => otherRuns++, 1);

            Frame(1);
            // The clock has not moved since the last pass. Had the failure left the due time at 1
            // s, the callback would run again here and failures would reach 2.
            scheduler.RunDueTasks();

            Assert.Equal(1, failures);
            Assert.Equal(1, otherRuns);
            var line = Assert.Single(logged);
            Assert.StartsWith($"Scheduled task {failing} failed", line);
            Assert.Contains("boom", line);
        }
    }

    [Fact]
    public void Callbacks_may_change_the_task_table_during_a_pass()
    {
        var runs = new List<string>();
        // The first callback captures this variable, not its value, so it sees the real id
        // assigned below by the time it runs.
        var second = 0;
        scheduler.RegisterScheduledTask(() =>
        {
            runs.Add("first");
            scheduler.RemoveScheduledTask(second);
            scheduler.RegisterScheduledTask(() => runs.Add("added"), 1);
        }, 1);
        second = scheduler.RegisterScheduledTask(() => runs.Add("second"), 1);

        // Both tasks are due in this pass, but the first removes the second before its turn. The
        // added task waits one interval from now, so it does not run either.
        Frame(1);
        Assert.Equal(["first"], runs);
    }

    [Fact]
    public void Ids_grow_and_are_not_reused_after_clear_or_remove()
    {
        var first = scheduler.RegisterScheduledTask(() => { }, 1);
        var secondId = scheduler.RegisterScheduledTask(() => { }, 1);
        scheduler.RemoveScheduledTask(secondId);
        // Removing an id that was not handed out is ignored.
        scheduler.RemoveScheduledTask(99);
        scheduler.Clear();

        var next = scheduler.RegisterScheduledTask(() => { }, 1);

        // Clear empties the table without resetting the counter, so an old id cannot come to mean
        // a new task.
        Assert.Equal((1, 2, 3), (first, secondId, next));
    }

    [Fact]
    public void Cleared_tasks_no_longer_run()
    {
        var runs = 0;
        scheduler.RegisterScheduledTask(() => runs++, 1);
        scheduler.Clear();

        Frame(2);

        Assert.Equal(0, runs);
    }

    [Fact]
    public void The_process_scheduler_lives_on_its_own_object_across_reloads_and_runs_every_frame()
    {
        using var host = new HeadlessHost();
        var instance = Scheduler.Instance;
        var runs = 0;
        instance.RegisterScheduledTask(() => runs++, 1);

        Assert.Same(instance, Scheduler.Instance);
        Assert.Equal("TaskScheduler", instance.SceneObject.Name);
        Assert.True(instance.SceneObject.KeepAcrossReload);

        // One frame passes before the clock moves. The run is then caused by the host's own frame,
        // with no direct call to RunDueTasks.
        host.Frames(1);
        clock.AdvanceSeconds(1);
        host.Frames(1);
        Assert.Equal(1, runs);

        // Destroying the scene object gives up the instance, and the next access creates another.
        instance.SceneObject.Destroy();
        Assert.NotSame(instance, Scheduler.Instance);
    }

    private void Frame(double seconds)
    {
        // Rounding to whole ticks lets sums such as 2.9 + 0.1 land exactly on a due time; cutting
        // off the fraction could leave the clock one tick short.
        clock.Advance(TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond)));
        scheduler.RunDueTasks();
    }
}
