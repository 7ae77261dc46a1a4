/*
 * Tests the main loop: reloading, focus, pausing, quitting and window size. The host calls Build
 * to fill its scene, which counts the call and adds a "scene" object whose Probe writes to events.
 * The tests change the headless window's state, run frames and compare the entries that Callbacks
 * lets through. Several clear events after a first frame, so that start-up entries stay out of the
 * comparison.
 */
using System.Collections;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Engine;

public sealed class SceneHostTests : IDisposable
{
    private readonly List<string> events = [];
    private readonly HeadlessHost host;
    private int builds;

    public SceneHostTests()
    {
        // The first Build runs inside this constructor, while the host field is still unset, so
        // Build has to work from the scene it is given.
        host = new HeadlessHost(Build);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Reload_happens_after_the_frame_and_keeps_only_objects_marked_to_stay_with_their_routines()
    {
        var kept = new SceneObject("kept") { KeepAcrossReload = true }.AddComponent<Probe>();
        var ticks = 0;
        kept.StartCoroutine(Ticker(() => ticks++));
        var old = host.Scene.Find("scene")!;

        // This just asks for a reload: the build count stays at 1 until a frame has run.
        host.Scene.Reload();
        Assert.Equal(1, builds);
        host.Frames(1);

        Assert.Equal(2, builds);
        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, host.Scene.Find("scene"));
        Assert.False(kept.IsDestroyed);
        var before = ticks;
        host.Frames(2);
        // One tick a frame shows that the kept object's routine survived and was not doubled.
        Assert.Equal(before + 2, ticks);
    }

    [Fact]
    public void Focus_loss_alone_gives_focus_callbacks_while_running_in_the_background()
    {
        host.Frames(1);
        events.Clear();
        host.Window.IsFocused = false;
        host.Frames(1);
        host.Window.IsFocused = true;
        host.Frames(1);

        // The focus entry comes before that frame's update, and updates go on without focus.
        Assert.Equal(["scene.Focus(False)", "scene.Update", "scene.Focus(True)", "scene.Update"], Callbacks());
    }

    [Fact]
    public void Focus_loss_pauses_when_not_running_in_the_background()
    {
        host.Frames(1);
        Application.RunInBackground = false;
        events.Clear();
        host.Window.IsFocused = false;
        // Two frames without focus give one Focus and one Pause entry and no Update. On return the
        // order is mirrored: the pause ends before focus is told.
        host.Frames(2);
        host.Window.IsFocused = true;
        host.Frames(1);

        Assert.Equal(["scene.Focus(False)", "scene.Pause(True)", "scene.Pause(False)", "scene.Focus(True)", "scene.Update"], Callbacks());
    }

    [Fact]
    public void Minimising_pauses_updates_and_time_until_restored()
    {
        host.Frames(1);
        events.Clear();
        host.Window.IsMinimised = true;
        host.Frames(3);
        Assert.True(host.Host.IsPaused);
        // The three minimised frames are not counted, so the number stays at that of the first
        // frame.
        Assert.Equal(1, Time.FrameCount);

        host.Window.IsMinimised = false;
        host.Frames(1);
        Assert.Equal(["scene.Pause(True)", "scene.Pause(False)", "scene.Update"], Callbacks());
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void Running_a_number_of_frames_ends_with_pause_then_quit_and_a_screenshot_of_the_last_frame()
    {
        host.Host.Run(maxFrames: 5, screenshotPath: "/tmp/last.png");

        Assert.Equal(5, events.Count(e => e == "scene.Update"));
        Assert.Equal(["scene.Pause(True)", "scene.Quit"], Callbacks().Where(e => e != "scene.Update"));
        // The path is paired with 5, the number of frames run, so the picture was taken once and
        // at the end.
        Assert.Equal([("/tmp/last.png", 5)], host.Window.Screenshots);
        Assert.True(host.Host.HasQuit);
    }

    [Fact]
    public void Closing_the_window_gives_pause_then_quit_once_and_no_further_frame()
    {
        host.Frames(1);
        events.Clear();
        host.Window.CloseRequested = true;
        // No frame limit is given, so it is the close request that makes Run return.
        host.Host.Run();
        // Run has already shut the host down; a second call must not repeat Pause or Quit.
        host.Host.Shutdown();

        Assert.Equal(["scene.Pause(True)", "scene.Quit"], Callbacks());
    }

    [Fact]
    public void Quitting_while_minimised_gives_only_quit()
    {
        host.Window.IsMinimised = true;
        host.Frames(1);
        // Drops the Pause(True) given on minimising. Quitting must not send it again.
        events.Clear();
        Application.Quit();
        host.Host.Run();

        Assert.Equal(["scene.Quit"], Callbacks());
    }

    [Fact]
    public void The_host_keeps_the_screen_size_current_and_resizes_the_window_on_request()
    {
        host.Window.Width = 720;
        host.Window.Height = 1280;
        host.Frames(1);
        Assert.Equal((720, 1280), (Screen.Width, Screen.Height));

        // The request is carried out by the next frame, after which the window and Screen agree.
        Screen.SetResolution(600, 1000, false);
        host.Frames(1);
        Assert.Equal((600, 1000), (host.Window.Width, host.Window.Height));
        Assert.Equal((600, 1000), (Screen.Width, Screen.Height));
    }

    private void Build(Scene scene)
    {
        builds++;
        var o = new SceneObject("scene", scene);
        // Kept inactive until Events is set, so that Awake and OnEnable also reach the shared
        // list.
        o.SetActive(false);
        o.AddComponent<Probe>().Events = events;
        o.SetActive(true);
    }

    /// <summary>
    /// Leaves the Update, Pause, Focus and Quit entries, in the order they came.
    /// </summary>
    private List<string> Callbacks() =>
        events.Where(e => e is not ("scene.LateUpdate" or "scene.Draw" or "scene.Start" or "scene.Awake" or "scene.OnEnable" or "scene.OnDisable" or "scene.OnDestroy")).ToList();

    private static IEnumerator Ticker(Action tick)
    {
        while (true)
        {
            // Yielding first means no tick inside StartCoroutine, then one a frame.
            yield return null;
            tick();
        }
    }
}
