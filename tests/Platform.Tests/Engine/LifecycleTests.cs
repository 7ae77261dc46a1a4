/*
 * Tests when components get their callbacks: on activation, during frames, on disabling and on
 * destruction. Add builds an object whose Probe writes entries such as "a.Update" into the shared
 * events list, which the tests compare after running frames on the headless host. Activating,
 * disabling and destroying write their entries at once, within the call, while Start, Update,
 * LateUpdate and Draw wait for a frame. Spawner and Thrower disturb a frame from inside its update
 * step.
 */
using System.Collections;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Callbacks_come_in_the_fixed_order_within_and_across_frames()
    {
        var probe = Add("a");
        // Start reads this in the first frame, so setting it after Add is early enough, and the
        // first frame already ends with an EndOfFrame entry.
        probe.OnStartRoutine = EndOfFrameWriter;
        host.Frames(2);
        probe.SceneObject.Destroy();

        Assert.Equal(
            [
                "a.Awake", "a.OnEnable",
                "a.Start", "a.Update", "a.LateUpdate", "a.Draw", "a.EndOfFrame",
                "a.Update", "a.LateUpdate", "a.Draw", "a.EndOfFrame",
                "a.OnDisable", "a.OnDestroy",
            ],
            events);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_activated_and_starts_once()
    {
        var o = new SceneObject("a");
        o.SetActive(false);
        o.AddComponent<Probe>().Events = events;
        host.Frames(1);
        Assert.Empty(events);

        o.SetActive(true);
        host.Frames(1);
        // Going off and on between frames writes OnDisable and OnEnable at once, but brings no
        // second Awake or Start.
        o.SetActive(false);
        o.SetActive(true);
        host.Frames(1);

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Draw", "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate", "a.Draw"],
            events);
    }

    [Fact]
    public void A_parent_going_inactive_disables_its_children_and_a_disabled_component_gets_nothing()
    {
        var parent = Add("p");
        var child = Add("c");
        child.Transform.SetParent(parent.Transform);
        host.Frames(1);
        // Drops the entries of waking and of the first frame, so that the list begins with the
        // deactivation.
        events.Clear();

        parent.SceneObject.SetActive(false);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // The child's own flag is untouched by its parent, which is why it comes back when the
        // parent does.
        Assert.True(child.SceneObject.ActiveSelf);
        parent.SceneObject.SetActive(true);
        // Writes the second "c.OnDisable"; the frame after it then has entries from the parent
        // alone.
        child.Enabled = false;
        host.Frames(1);

        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "c.OnDisable", "p.Update", "p.LateUpdate", "p.Draw"], events);
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_subtree_and_removes_it_from_the_scene()
    {
        var parent = Add("p");
        var child = Add("c");
        child.Transform.SetParent(parent.Transform);
        Assert.Same(child.SceneObject, host.Scene.Find("p/c"));

        // Takes effect without a frame. The parent's OnDisable and OnDestroy both come before the
        // child's.
        parent.SceneObject.Destroy();

        Assert.True(child.SceneObject.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(host.Scene.Find("p"));
        Assert.Equal(["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "p.OnDisable", "p.OnDestroy", "c.OnDisable", "c.OnDestroy"], events);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var logged = new List<string>();
        using (Log.Capture((_, m) => logged.Add(m)))
        {
            // Made before "good", so that the failure comes ahead of the other object's update.
            new SceneObject("bad").AddComponent<Thrower>();
            Add("good");
            host.Frames(1);
            Assert.Contains("good.Update", events);
            Assert.Contains(logged, m => m.Contains("Thrower.Update on 'bad' failed"));
        }
    }

    [Fact]
    public void A_component_made_in_an_update_starts_next_frame_and_one_destroyed_there_gets_no_more_calls()
    {
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.Victim = Add("victim");
        spawner.Make = () => Add("late");
        // In frame 1 the victim starts before the updates begin, then the spawner's update makes
        // "late" and destroys the victim, which therefore gets no Update. "late" is drawn in that
        // frame although its Start comes in frame 2.
        host.Frames(2);

        Assert.Equal(
            [
                "victim.Awake", "victim.OnEnable", "victim.Start",
                "late.Awake", "late.OnEnable", "victim.OnDisable", "victim.OnDestroy", "late.Draw",
                "late.Start", "late.Update", "late.LateUpdate", "late.Draw",
            ],
            events);
    }

    [Fact]
    public void Components_are_found_on_the_object_below_it_and_in_the_scene()
    {
        var root = new SceneObject("UI Root");
        var camera = new SceneObject("Camera");
        camera.Transform.SetParent(root.Transform);
        var probe = camera.AddComponent<Probe>();

        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        Assert.Same(probe, host.Scene.FindObjectOfType<Probe>());
        Assert.Equal("UI Root/Camera", camera.Path);
        // The search skips inactive objects unless it is told to include them.
        camera.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
    }

    private Probe Add(string name)
    {
        var o = new SceneObject(name);
        // On an active object Awake and OnEnable would run inside AddComponent, before Events is
        // set, and would be missing from the shared list.
        o.SetActive(false);
        var probe = o.AddComponent<Probe>();
        probe.Events = events;
        o.SetActive(true);
        return probe;
    }

    private static IEnumerator EndOfFrameWriter(Probe probe)
    {
        // Has no end of its own: it writes once a frame until the probe is destroyed.
        while (true)
        {
            yield return new WaitForEndOfFrame();
            probe.Write("EndOfFrame");
        }
    }

    private sealed class Spawner : Component
    {
        public Probe? Victim { get; set; }

        public Func<Probe>? Make { get; set; }

        protected internal override void Update()
        {
            if (Make != null)
            {
                Make();
                // Cleared so that the second frame does not spawn another object.
                Make = null;
                Victim?.SceneObject.Destroy();
            }
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
