/*
 * Tests that the engine's statics, such as Time, Scene and Screen, read from the current host
 * rather than from values shared by the process. On one thread the newest host is current, and
 * disposing it makes the previous one current again, while hosts on parallel threads keep apart.
 * TimeReader records the static delta time during its own host's frames, which shows whose clock
 * is read there.
 */
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Platform.Tests.Engine;

public sealed class HostStateTests
{
    [Fact]
    public void Hosts_side_by_side_keep_their_own_time_scene_pointer_screen_flags_and_templates()
    {
        using var first = new HeadlessHost();
        first.Window.FrameSeconds = 0.25;
        var seen = new SceneObject("first").AddComponent<TimeReader>();
        first.Host.Templates.Register("Prefab/Only/First", _ => { });
        using var second = new HeadlessHost();
        second.Window.Width = 720;

        Assert.Same(second.Scene, Scene.Active);
        Assert.Same(first.Scene, seen.SceneObject.Scene);
        first.Input.Press(30, 40);
        // The second host is current here, yet while the first one steps its components must read
        // its clock, hence 0.25 twice.
        first.Frames(2);
        second.Frames(1);

        Assert.Equal([0.25f, 0.25f], seen.Deltas);
        // The left values come from the first host directly, the right ones through the statics,
        // which read the second.
        Assert.Equal((2, 1), (first.Host.FrameTime.FrameCount, Time.FrameCount));
        Assert.True(first.Host.Pointer.PrimaryDown);
        Assert.False(PointerInput.PrimaryDown);
        Assert.Equal((540, 720), (first.Host.ScreenState.Width, Screen.Width));
        Assert.Null(TemplateRegistry.Load("Prefab/Only/First"));
        Assert.NotNull(first.Host.Templates.Load("Prefab/Only/First"));
        Application.Quit();
        Assert.False(first.Host.AppState.QuitRequested);

        // The using declaration disposes this host again at the end, so a repeated Dispose must do
        // no harm.
        second.Dispose();
        Assert.Same(first.Scene, Scene.Active);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public async Task Hosts_on_parallel_threads_each_read_their_own_frames()
    {
        static int Run(int frames)
        {
            using var host = new HeadlessHost();
            host.Frames(frames);
            // Keeps the host alive a little longer, so that the two runs are likely to overlap.
            Thread.Sleep(5);
            // Read before the using declaration disposes the host.
            return Time.FrameCount;
        }

        var counts = await Task.WhenAll(Task.Run(() => Run(30)), Task.Run(() => Run(70)));

        Assert.Equal([30, 70], counts);
    }

    [Fact]
    public async Task Without_a_host_the_statics_read_a_stopped_clock_and_refuse_changes()
    {
        var frames = await Task.Run(() => (Time.FrameCount, Time.DeltaTime, Scene.Active, TemplateRegistry.Load("any")));

        Assert.Equal((0, 0f, null, null), frames);
        await Assert.ThrowsAsync<InvalidOperationException>(() => Task.Run(() => Time.TimeScale = 2));
    }

    private sealed class TimeReader : Component
    {
        public List<float> Deltas { get; } = [];

        protected internal override void Update() => Deltas.Add(Time.DeltaTime);
    }
}
