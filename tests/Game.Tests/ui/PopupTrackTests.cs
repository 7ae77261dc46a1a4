/*
 * Runs popup tracks on a headless frame loop and checks when popups open, close and are destroyed,
 * and in what order. The harness holds the main track, the UI root, the task runner and three test
 * popups registered by template path, so it has to exist before a popup is made. A test creates
 * popups, hands them to a track through Show or Add, steps frames or seconds, then compares flags
 * and a shared log. Popups made through Make write their open and close lines into that one log,
 * which therefore shows the order across several popups and nested tracks.
 */
using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class PopupTrackTests : IDisposable
{
    /// <summary>
    /// Length of the closing clip. The last keyframe, the expected event time and the time steps in
    /// the tests derive from it, so they move together when it changes.
    /// </summary>
    private const float ClipSeconds = 0.1f;
    private readonly PopupHarness harness = new(
        (PlainPopup.Path, root => root.AddComponent<PlainPopup>()),
        (ClipPopup.Path, BuildClipPopup),
        (CountingPopup.Path, root => root.AddComponent<CountingPopup>()));

    /// <summary>
    /// Shared by the popups of one test; xUnit makes a new instance of the class for each test, so
    /// it starts empty.
    /// </summary>
    private readonly List<string> log = [];

    public void Dispose() => harness.Dispose();

    [Fact]
    public void A_popup_is_made_hidden_under_the_ui_camera_with_its_closing_clip_armed()
    {
        var popup = Popup.CreatePopup<ClipPopup>();

        Assert.Same(harness.UiRoot.Transform, popup.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (popup.Transform.LocalPosition, popup.Transform.LocalScale));
        Assert.False(popup.IsOpen);
        // BuildClipPopup puts no event on the clip, so the single one found here was added while
        // the popup was being made. It sits at the clip's last moment, 0.1 s, and calls back into
        // the popup.
        var end = Assert.Single(popup.GetComponent<AnimationPlayer>()!.GetClip(Popup.CloseAnimationName)!.Events);
        Assert.Equal((ClipSeconds, "OnAnimationEventImpl", "popup_close_ani_end"), (end.Time, end.FunctionName, end.StringParameter));

        // A parent passed in replaces the UI root as the place where the popup is attached.
        var under = new SceneObject("Holder");
        Assert.Same(under.Transform, Popup.CreatePopup<PlainPopup>(under.Transform).Transform.Parent);
    }

    [Fact]
    public void A_second_show_waits_for_the_end_of_the_frame_in_which_the_first_was_destroyed()
    {
        var first = Make<ClipPopup>("first");
        var second = Make<PlainPopup>("second");
        harness.Track.Show(first);
        Assert.True(first.IsOpen);
        harness.Track.Show(second);
        Assert.False(second.IsOpen);

        first.Close();
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        // Has to be set before the next frame, because LateUpdate calls it without a null check.
        probe.Watch = () => (first.IsDestroyed, second.IsOpen);
        harness.Frames(1);
        Assert.True(first.IsOpen, "the closing clip keeps the popup open while it plays");
        // The number of frames the clip takes depends on the frame length, so the loop waits for
        // the destruction itself and checks before each step that the second popup is still
        // closed.
        while (!first.IsDestroyed)
        {
            Assert.False(second.IsOpen);
            harness.Frames(1);
        }
        // The last sample comes from LateUpdate of the frame that destroyed the first popup: it
        // was already gone and the second still closed. The second is open once that frame has
        // been stepped, so the track moves on after LateUpdate but within the same frame.
        Assert.Equal((true, false), probe.Seen[^1]);
        Assert.True(second.IsOpen);
        Assert.Same(second, harness.Track.Current);
        Assert.Equal(["first open", "first close", "second open"], log);
    }

    [Fact]
    public void Added_popups_wait_for_the_start_then_show_in_order_and_the_track_ends_empty()
    {
        var a = Make<PlainPopup>("a");
        var b = Make<PlainPopup>("b");
        harness.Track.Add(a);
        harness.Track.Add(b);
        // Add by itself leaves an idle track idle, however many frames pass.
        harness.Frames(2);
        Assert.Equal((false, false, false), (harness.Track.Running, a.IsOpen, b.IsOpen));

        harness.Track.StartTrack();
        Assert.True(a.IsOpen);
        // A plain popup has no closing clip to wait for, so one frame is enough to remove it and
        // open the next.
        a.Close();
        harness.Frames(1);
        Assert.True(b.IsOpen);
        b.Close();
        harness.Frames(1);
        Assert.False(harness.Track.Running);
        Assert.Empty(harness.Track.RegisteredPopups);
        Assert.Null(harness.Track.Current);

        // A track that has run empty can be used again: Show opens the popup at once, with no call
        // to StartTrack.
        var c = Make<PlainPopup>("c");
        harness.Track.Show(c);
        Assert.True(c.IsOpen);
        Assert.Equal(["a open", "a close", "b open", "b close", "c open"], log);
    }

    [Fact]
    public void Closing_the_current_popup_closes_only_the_open_one_and_nothing_once_it_is_gone()
    {
        var first = Make<PlainPopup>("first");
        var second = Make<PlainPopup>("second");
        harness.Track.Show(first);
        // Added to a track that is already running, so it follows the first popup without a
        // StartTrack.
        harness.Track.Add(second);

        harness.Track.CloseCurrentPopup();
        harness.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsOpen);

        // Destroyed directly and not through Close, so no "second close" line is logged.
        // CloseCurrentPopup then finds nothing to close and must leave the log as it is.
        second.SceneObject.Destroy();
        harness.Frames(1);
        harness.Track.CloseCurrentPopup();
        Assert.Equal(["first open", "first close", "second open"], log);
    }

    [Fact]
    public void A_hidden_popup_whose_child_track_runs_keeps_its_track_waiting_and_is_closed_after()
    {
        var parent = Make<PlainPopup>("parent");
        var next = Make<PlainPopup>("next");
        harness.Track.Show(parent);
        harness.Track.Add(next);
        var sub = Make<PlainPopup>("sub");
        parent.PopupTrack.Show(sub);
        // The parent is hidden, but its child track still has a popup showing. For that reason the
        // outer track must neither destroy the parent nor go on to the next popup.
        parent.SceneObject.SetActive(false);
        harness.Frames(3);
        Assert.False(next.IsOpen);
        Assert.False(parent.IsDestroyed);

        sub.Close();
        // The child track goes idle in its own end-of-frame step; the parent track sees it a frame on.
        harness.Frames(2);
        // No test line closes the parent; its "parent close" entry comes from the track, which
        // finishes it once the child track is idle.
        Assert.True(parent.IsDestroyed);
        Assert.True(next.IsOpen);
        Assert.Equal(["parent open", "sub open", "sub close", "parent close", "next open"], log);
    }

    [Fact]
    public void Close_all_destroys_the_queued_popups_at_once_and_lets_the_open_one_finish_its_clip()
    {
        var open = Make<ClipPopup>("open");
        var queued = Make<PlainPopup>("queued");
        var consuming = Popup.CreatePopup<CountingPopup>();
        var consumingClosed = 0;
        // CountingPopup does not derive from LoggingPopup, so Make cannot build it and callbacks
        // take over. The open callback writes to the log, where an unwanted opening would fail the
        // comparison below; the close callback counts.
        consuming.SetCallback(() => log.Add("consuming open"), () => consumingClosed++);
        harness.Track.Show(open);
        harness.Track.Add(queued);
        harness.Track.Add(consuming);

        harness.Track.CloseAll();

        // Checked before a frame is stepped. Neither queued popup was ever opened, yet both get
        // their close notification, the counted one exactly once.
        Assert.Equal((true, true, 1), (queued.IsDestroyed, consuming.IsDestroyed, consumingClosed));
        Assert.Equal((false, 0, null), (harness.Track.Running, harness.Track.RegisteredPopups.Count, harness.Track.Current));
        // The track has already let go of this popup, which closes by its own clip.
        Assert.True(open.IsOpen);
        Assert.Equal(["open open", "queued close"], log);
        // 0.15 s in all, enough to pass the end of the 0.1 s clip.
        harness.Host.Host.StepSeconds(ClipSeconds + 0.05);
        Assert.True(open.IsDestroyed);
        Assert.Equal(["open open", "queued close", "open close"], log);
    }

    [Fact]
    public void A_popup_closed_again_during_its_clip_replays_it_and_is_destroyed_once()
    {
        var popup = Make<ClipPopup>("p");
        var after = 0;
        popup.AfterClosed = (_, _) => after++;
        harness.Track.Show(popup);
        popup.Close();
        harness.Host.Host.StepSeconds(ClipSeconds * 0.6);
        // Restarts the clip at 0.06 s. Without the restart the next 0.06 s would bring it to 0.12
        // s, past its end, and the popup would be gone; with it the clip stands at 0.06 s again.
        popup.Close();
        harness.Host.Host.StepSeconds(ClipSeconds * 0.6);
        Assert.False(popup.IsDestroyed);
        harness.Host.Host.StepSeconds(ClipSeconds);
        // A late Close and a late end event on a destroyed popup must not repeat the close
        // notification or AfterClosed, so both counts stay at 1.
        popup.Close();
        popup.OnAnimationEventImpl(Popup.CloseAnimationEndEvent);

        Assert.True(popup.IsDestroyed);
        Assert.Equal((1, 1), (log.Count(l => l == "p close"), after));
    }

    [Fact]
    public void A_veto_keeps_the_popup_and_back_goes_to_the_innermost_closeable_popup()
    {
        var outer = Make<PlainPopup>("outer");
        var inner = Make<PlainPopup>("inner");
        harness.Track.Show(outer);
        outer.PopupTrack.Show(inner);
        inner.CloseableByBackButton = false;

        // The inner popup refuses the back button, yet the press counts as handled: it returns
        // true and does not fall through to the outer popup.
        Assert.True(harness.Track.OnBack());
        Assert.True(inner.IsOpen);
        inner.CloseableByBackButton = true;
        Assert.True(harness.Track.OnBack());
        Assert.Equal((true, true), (inner.IsDestroyed, inner.ClosedByBackButton));
        Assert.True(outer.IsOpen);

        // Returning true from OnClosing vetoes the close; clearing the handler lifts the veto.
        outer.OnClosing = (_, _) => true;
        outer.Close();
        Assert.True(outer.IsOpen);
        outer.OnClosing = null;
        Assert.True(outer.OnBack());
        Assert.True(outer.IsDestroyed);
        Assert.False(harness.Track.OnBack());
    }

    [Fact]
    public void The_terminal_track_is_the_child_track_of_the_innermost_open_popup()
    {
        // With nothing open the search ends at the track it started from. Each open popup then
        // moves the answer one level down, to that popup's own child track.
        Assert.Same(harness.Track, harness.Track.FindTerminalPopupTrack());
        var shop = Make<PlainPopup>("shop");
        harness.Track.Show(shop);
        Assert.Same(shop.PopupTrack, harness.Track.FindTerminalPopupTrack());
        var confirm = Make<PlainPopup>("confirm");
        shop.PopupTrack.Show(confirm);
        Assert.Same(confirm.PopupTrack, harness.Track.FindTerminalPopupTrack());
    }

    [Fact]
    public void Without_a_task_runner_the_track_stays_running_and_shows_nothing_until_closed()
    {
        // Opening depends on the runner: with it gone, Show marks the track as running but the
        // popup stays closed. CloseAll must still reset the track and destroy the popup.
        harness.Runner.SceneObject.Destroy();
        var popup = Make<PlainPopup>("p");
        harness.Track.Show(popup);
        harness.Frames(2);
        Assert.Equal((true, false), (harness.Track.Running, popup.IsOpen));
        harness.Track.CloseAll();
        Assert.Equal((false, true), (harness.Track.Running, popup.IsDestroyed));
    }

    /// <summary>
    /// Adds the player and its clip before the popup component, so the clip is there whenever the
    /// popup looks for it. The scale goes from 1 to 0.8.
    /// </summary>
    private static void BuildClipPopup(SceneObject root)
    {
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClip(Popup.CloseAnimationName).AddTrack(
            new AnimationTrack("", AnimatedProperty.Scale, new Keyframe(0, 1), new Keyframe(ClipSeconds, 0.8f))));
        root.AddComponent<ClipPopup>();
    }

    /// <summary>
    /// The log is attached after creation, so an opening during CreatePopup would go unrecorded.
    /// The name given here is the one that appears in the log lines.
    /// </summary>
    private T Make<T>(string name) where T : LoggingPopup
    {
        var popup = Popup.CreatePopup<T>();
        popup.SceneObject.Name = name;
        popup.Log = log;
        return popup;
    }

    public abstract class LoggingPopup : Popup
    {
        public List<string>? Log { get; set; }

        protected override void OnOpen() => Log?.Add($"{Name} open");

        protected override void OnClose() => Log?.Add($"{Name} close");
    }

    [PrefabPath(Path)]
    public sealed class PlainPopup : LoggingPopup
    {
        public const string Path = "Test/Popups/PlainPopup";
    }

    [PrefabPath(Path)]
    public sealed class ClipPopup : LoggingPopup
    {
        public const string Path = "Test/Popups/ClipPopup";
    }

    [PrefabPath(Path)]
    public sealed class CountingPopup : ResourceConsumingPopup
    {
        public const string Path = "Test/Popups/CountingPopup";

        /// <summary>
        /// Left empty because the test relies on the callbacks alone.
        /// </summary>
        public override void OnResourceUpdate(BigInteger amount)
        {
        }
    }

    /// <summary>
    /// Records one sample per frame in LateUpdate, which lets a test see the state inside a frame
    /// and not just after it.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public Func<(bool, bool)>? Watch { get; set; }

        public List<(bool FirstDestroyed, bool SecondOpen)> Seen { get; } = [];

        protected override void LateUpdate() => Seen.Add(Watch!());
    }
}
