/*
 * Tests coroutines: when their steps run, what the different waits resume on, and what ends a
 * routine. The constructor makes one probe, "r", whose list mixes engine callbacks with entries
 * written by the routines, so that their order can be compared. Steps is the common routine: it
 * writes "before", yields the given wait and writes a label once resumed. Other routines nest,
 * fail, destroy their owner or start during an update.
 */
using System.Collections;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = [];
    private readonly Probe probe;

    public RoutineTests()
    {
        // The object is active, so Awake and OnEnable run inside AddComponent and go to the
        // probe's own first list; the shared one starts empty.
        probe = new SceneObject("r").AddComponent<Probe>();
        probe.Events = events;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_a_null_wait_resumes_next_frame()
    {
        host.Frames(1);
        events.Clear();
        probe.StartCoroutine(Steps(null, "after"));
        Assert.Equal(["r.before"], events);

        // The null wait resumes between Update and LateUpdate of the next frame.
        host.Frames(1);
        Assert.Equal(["r.before", "r.Update", "r.after", "r.LateUpdate", "r.Draw"], events);
    }

    [Fact]
    public void An_end_of_frame_wait_started_in_update_resumes_in_the_same_frame_after_drawing()
    {
        var runner = new SceneObject("u").AddComponent<StartsInUpdate>();
        runner.Events = events;
        host.Frames(1);

        // "r.Start" and "r.LateUpdate" are filtered out and the rest keeps its order, so
        // "u.EndOfFrame" is seen to follow the drawing of the same frame.
        Assert.Equal(["r.Update", "u.Update", "u.LateUpdate", "r.Draw", "u.EndOfFrame"], events.Where(e => !e.StartsWith("r.Start", StringComparison.Ordinal) && !e.StartsWith("r.LateUpdate", StringComparison.Ordinal)).ToList());
    }

    /// <summary>
    /// At 60 frames a second, half a second is 30 frames. At scale 2 a frame counts double, so 15
    /// are enough.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    public void A_half_second_wait_resumes_in_the_first_frame_at_or_past_half_a_second_of_scaled_time(float scale, int frames)
    {
        Time.TimeScale = scale;
        host.Frames(1);
        probe.StartCoroutine(Steps(new WaitForSeconds(0.5f), "after"));

        // One frame short must not resume the routine; the next one must.
        host.Frames(frames - 1);
        Assert.DoesNotContain("r.after", events);
        host.Frames(1);
        Assert.Contains("r.after", events);
    }

    [Fact]
    public void A_routine_whose_last_step_destroys_its_own_object_ends_without_a_failure()
    {
        var logged = new List<string>();
        using var capture = Log.Capture((_, message) => logged.Add(message));
        host.Frames(1);
        probe.StartCoroutine(DestroysOwner());

        // The first frame runs the destroying step, and the second shows that nothing is resumed
        // afterwards.
        host.Frames(2);

        Assert.True(probe.IsDestroyed);
        Assert.Empty(logged);
    }

    [Fact]
    public void Until_and_while_resume_once_their_condition_turns()
    {
        // The lambdas capture the variable itself, so the later assignment reaches both waits.
        // WaitWhile resumes when its condition turns false, hence the negation there.
        var open = false;
        probe.StartCoroutine(Steps(new WaitUntil(() => open), "until"));
        probe.StartCoroutine(Steps(new WaitWhile(() => !open), "while"));
        host.Frames(3);
        Assert.DoesNotContain("r.until", events);

        open = true;
        host.Frames(1);
        Assert.Contains("r.until", events);
        Assert.Contains("r.while", events);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_routine_can_wait_for_another()
    {
        var inner = probe.StartCoroutine(Steps(null, "inner"));
        probe.StartCoroutine(Outer(inner));
        // Both "before" entries are written within the two StartCoroutine calls, the second by the
        // steps nested in Outer.
        Assert.Equal(["r.before", "r.outer", "r.before"], events);

        host.Frames(2);
        // One "r.inner" comes from the separate routine and one from the nested steps, which use
        // the same label. "r.waited" needs both to have ended.
        Assert.Equal(["r.before", "r.outer", "r.before", "r.inner", "r.inner", "r.waited"], events.Where(e => e is not ("r.Start" or "r.Update" or "r.LateUpdate" or "r.Draw")));
    }

    public static TheoryData<string> Stoppers => ["destroy", "disable", "deactivate", "stop"];

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_routine_ends_when_its_component_stops_being_live_or_is_stopped(string how)
    {
        var routine = probe.StartCoroutine(Steps(null, "after"));
        switch (how)
        {
            case "destroy": probe.SceneObject.Destroy(); break;
            case "disable": probe.Enabled = false; break;
            case "deactivate": probe.SceneObject.SetActive(false); break;
            default: probe.StopCoroutine(routine); break;
        }
        // Brings the component back to show that an ended routine does not resume with it. After
        // "destroy" these calls meet a destroyed object and must not throw.
        probe.Enabled = true;
        probe.SceneObject.SetActive(true);
        host.Frames(2);

        Assert.True(routine.IsFinished);
        Assert.DoesNotContain("r.after", events);
    }

    [Fact]
    public void Starting_on_an_inactive_component_fails_and_an_error_in_a_later_step_ends_only_that_routine()
    {
        probe.Enabled = false;
        Assert.Throws<InvalidOperationException>(() => probe.StartCoroutine(Steps(null, "x")));
        probe.Enabled = true;

        var logged = new List<string>();
        using (Log.Capture((_, m) => logged.Add(m)))
        {
            // Started first, so that the healthy routine has to outlive a failure ahead of it.
            var failing = probe.StartCoroutine(FailsAfterAFrame());
            var healthy = probe.StartCoroutine(Steps(null, "healthy"));
            host.Frames(1);
            Assert.True(failing.IsFinished);
            Assert.Contains("r.healthy", events);
            Assert.Contains(logged, m => m.Contains("Routine of Probe on 'r' failed"));
        }
    }

    private IEnumerator Steps(object? wait, string label)
    {
        probe.Write("before");
        yield return wait;
        probe.Write(label);
    }

    private IEnumerator Outer(Routine inner)
    {
        probe.Write("outer");
        // A yielded enumerator runs as part of this routine, while the yielded Routine below runs
        // on its own and is just waited for.
        yield return Steps(null, "inner");
        yield return inner;
        probe.Write("waited");
    }

    private static IEnumerator FailsAfterAFrame()
    {
        // Moves the throw out of the StartCoroutine call and into a frame, where the host has to
        // handle it.
        yield return null;
        throw new InvalidOperationException("step failed");
    }

    private sealed class StartsInUpdate : Component
    {
        private bool started;

        public List<string> Events { get; set; } = [];

        protected internal override void Update()
        {
            Events.Add("u.Update");
            // Update comes again in later frames; the flag keeps it to one routine.
            if (!started)
            {
                started = true;
                StartCoroutine(AtEndOfFrame());
            }
        }

        protected internal override void LateUpdate() => Events.Add("u.LateUpdate");

        private IEnumerator AtEndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            Events.Add("u.EndOfFrame");
        }
    }

    private IEnumerator DestroysOwner()
    {
        // Without this wait the destroy would happen inside StartCoroutine instead of in a step
        // run by the host.
        yield return null;
        probe.SceneObject.Destroy();
    }
}
