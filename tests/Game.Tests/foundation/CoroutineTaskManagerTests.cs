/*
 * Drives CoroutineTaskManager frame by frame in a headless host to pin when tasks and deferred
 * actions run. The static AddTask and RunDeferred calls depend on a runner component that
 * registers itself as Singleton, and BuildScene puts one into each scene. Tests queue work, step
 * the host with Frames and then read the shared counter ran. Others cover a second runner,
 * disabling, destruction and scene reloads.
 */
using System.Collections;
using Foundation;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Game.Tests.Foundation;

public sealed class CoroutineTaskManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly List<string> logged = [];
    private readonly IDisposable logCapture;
    private int ran;

    public CoroutineTaskManagerTests()
    {
        // The static field outlives a test, and a runner left in it would keep this host's runner
        // from registering, so it is cleared before the host is built.
        CoroutineTaskManager.Singleton = null;
        logCapture = Log.Capture((_, m) => logged.Add(m));
        host = new HeadlessHost(BuildScene);
    }

    public void Dispose()
    {
        // The host goes first, so anything logged during its shutdown still reaches the capture.
        host.Dispose();
        CoroutineTaskManager.Singleton = null;
        logCapture.Dispose();
    }

    [Fact]
    public void Before_any_runner_wakes_nothing_starts()
    {
        // Clears the runner registered by the constructor's host, which leaves the state found
        // before any runner wakes.
        CoroutineTaskManager.Singleton = null;
        Assert.Null(CoroutineTaskManager.AddTask(Count()));
        CoroutineTaskManager.RunDeferred(null, () => ran++);
        host.Frames(2);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void A_deferred_action_at_the_end_of_frame_runs_once_at_the_end_of_the_frame_it_was_asked_in()
    {
        var caller = new SceneObject("caller").AddComponent<CallsInUpdate>();
        caller.Action = () => CoroutineTaskManager.RunDeferred(new WaitForEndOfFrame(), () => ran++);
        caller.Probe = () => caller.Seen.Add(ran);
        host.Frames(1);

        Assert.Equal(1, ran);
        // LateUpdate still saw 0 in the frame whose Update made the request, yet ran is 1 once
        // that frame is over, so the action ran between the two.
        Assert.Equal([0], caller.Seen);
        host.Frames(3);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_half_second_deferred_action_runs_once_after_half_a_second()
    {
        host.Frames(1);
        CoroutineTaskManager.RunDeferred(new WaitForSeconds(0.5f), () => ran++);
        // The wait ends on the thirtieth frame, so a frame counts as 1/60 second: 30 / 60 = 0.5.
        host.Frames(29);
        Assert.Equal(0, ran);
        host.Frames(1);
        Assert.Equal(1, ran);
        host.Frames(60);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Disabling_the_runner_before_an_action_is_due_means_it_never_runs()
    {
        CoroutineTaskManager.RunDeferred(new WaitForSeconds(0.5f), () => ran++);
        // Disabling drops the pending wait and enabling does not bring it back; 60 frames is twice
        // the delay.
        CoroutineTaskManager.Singleton!.Enabled = false;
        CoroutineTaskManager.Singleton.Enabled = true;
        host.Frames(60);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void A_task_runs_its_first_step_at_once_and_stops_when_removed_and_removing_a_finished_one_is_harmless()
    {
        var task = CoroutineTaskManager.AddTask(Count());
        // AddTask itself runs the routine up to its first yield, before any frame. The next frame
        // makes the count 2, and it stays there after removal.
        Assert.Equal(1, ran);
        host.Frames(1);
        CoroutineTaskManager.RemoveTask(task!);
        host.Frames(3);
        Assert.Equal(2, ran);

        // Once ends in its first step, so the task is already finished when AddTask returns it,
        // but it is not null.
        var finished = CoroutineTaskManager.AddTask(Once());
        Assert.True(finished!.IsFinished);
        CoroutineTaskManager.RemoveTask(finished);
        CoroutineTaskManager.ClearTasks();
    }

    [Fact]
    public void A_task_whose_start_fails_gives_none_and_is_logged()
    {
        // The exception does not reach the caller: the result is null and the log line carries the
        // exception text.
        Assert.Null(CoroutineTaskManager.AddTask(FailsAtOnce()));
        Assert.Contains(logged, m => m.Contains("A timed task failed to start") && m.Contains("first step failed"));
    }

    [Fact]
    public void A_second_runner_stays_unregistered_and_its_destruction_leaves_the_first_registered()
    {
        var first = CoroutineTaskManager.Singleton;
        var second = new SceneObject("second").AddComponent<CoroutineTaskManager>();
        Assert.Same(first, CoroutineTaskManager.Singleton);

        // Only the registered runner may clear Singleton when destroyed; otherwise losing a spare
        // one would stop all new tasks.
        second.SceneObject.Destroy();
        Assert.Same(first, CoroutineTaskManager.Singleton);
        Assert.NotNull(CoroutineTaskManager.AddTask(Count()));

        first!.SceneObject.Destroy();
        Assert.Null(CoroutineTaskManager.Singleton);
    }

    [Fact]
    public void A_runner_kept_across_a_reload_keeps_its_timed_tasks_and_the_new_scenes_runner_stays_idle()
    {
        var kept = CoroutineTaskManager.Singleton!;
        // Must be set before Reload, or the runner would be destroyed with its scene and its tasks
        // lost.
        kept.SceneObject.KeepAcrossReload = true;
        CoroutineTaskManager.AddTask(Count());
        host.Scene.Reload();
        host.Frames(1);

        Assert.Same(kept, CoroutineTaskManager.Singleton);
        Assert.Equal(2, host.Scene.AllObjects().Count(o => o.GetComponent<CoroutineTaskManager>() != null));
        // Measured after the reload, so the check covers only the next two frames, at one step
        // each.
        var before = ran;
        host.Frames(2);
        Assert.Equal(before + 2, ran);
    }

    [Fact]
    public void A_runner_destroyed_by_a_reload_is_replaced_by_the_new_scenes_runner()
    {
        var old = CoroutineTaskManager.Singleton;
        host.Scene.Reload();
        host.Frames(1);

        Assert.NotNull(CoroutineTaskManager.Singleton);
        Assert.NotSame(old, CoroutineTaskManager.Singleton);
        CoroutineTaskManager.RunDeferred(new WaitForSeconds(0.5f), () => ran++);
        // One frame more than the thirty that half a second takes.
        host.Frames(31);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_deferred_routine_cannot_restart()
    {
        // The routine yields once and then ends. A third MoveNext must not run the action again,
        // and C# iterators refuse Reset.
        var routine = CoroutineTaskManager.CoDeferred(null, () => ran++);
        Assert.True(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.Equal(1, ran);
        Assert.Throws<NotSupportedException>(routine.Reset);
    }

    private static void BuildScene(Scene scene) =>
        new SceneObject("CoroutineTaskManager", scene).AddComponent<CoroutineTaskManager>();

    /// <summary>
    /// Counts before each yield, so ran equals the number of steps taken.
    /// </summary>
    private IEnumerator Count()
    {
        while (true)
        {
            ran++;
            yield return null;
        }
    }

    private static IEnumerator Once()
    {
        yield break;
    }

    private static IEnumerator FailsAtOnce(bool fail = true)
    {
        if (fail)
        {
            throw new InvalidOperationException("first step failed");
        }
        // The yield makes this method an iterator, so the exception comes from the first step and
        // not from the call that creates it.
        yield break;
    }

    private sealed class CallsInUpdate : Component
    {
        public Action? Action { get; set; }

        public Action? Probe { get; set; }

        public List<int> Seen { get; } = [];

        protected override void Update()
        {
            Action?.Invoke();
            // Cleared after use so that the request is made in one frame only.
            Action = null;
        }

        protected override void LateUpdate()
        {
            Probe?.Invoke();
            Probe = null;
        }
    }
}
