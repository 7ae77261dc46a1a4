/*
 * Plays a one-second scale clip in a headless host and checks event firing, looping, an unknown
 * clip name and rewinding. The constructor sets a frame to 0.1 seconds, so frame counts convert
 * straight to clip time. Player puts a NoteTaker on the same object as the player, and "Note"
 * events travel through its registered action into the shared calls list. xUnit builds a new
 * instance for each test, so host and list start fresh.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Tests.Widgets;

public sealed class AnimationPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public AnimationPlayerTests() => host.Window.FrameSeconds = 0.1;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Events_fire_once_when_the_play_passes_their_time_with_their_text()
    {
        var player = Player(out var clip);
        clip.AddEvent(new AnimationEvent(0, "Note", "start"));
        clip.AddEvent(new AnimationEvent(0.25f, "Note", "quarter"));
        clip.AddEvent(new AnimationEvent(1f, "Note", "end"));
        clip.AddEvent(new AnimationEvent(0.25f, "Unknown", "ignored"));

        Assert.True(player.Play("pop"));
        // Two frames reach 0.2 seconds, short of the event at 0.25; the third reaches 0.3 and
        // passes it.
        host.Frames(2);
        Assert.Equal(["start"], calls);
        host.Frames(1);
        Assert.Equal(["start", "quarter"], calls);
        host.Frames(20);
        Assert.Equal(["start", "quarter", "end"], calls);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_round_and_tracks_follow_their_keys()
    {
        var player = Player(out var clip);
        clip.WrapMode = AnimationWrapMode.Loop;
        clip.AddEvent(new AnimationEvent(0.5f, "Note", "half"));

        player.Play();
        host.Frames(5);
        Assert.Equal(2f, player.SceneObject.Transform.LocalScale.X, 3);
        // 25 frames in all make 2.5 seconds, which meets the event at 0.5, 1.5 and 2.5.
        host.Frames(20);
        Assert.Equal(["half", "half", "half"], calls);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void An_unknown_clip_does_not_play_and_rewind_applies_the_first_pose()
    {
        var player = Player(out _);
        Assert.False(player.Play("nope"));
        Assert.False(player.IsPlaying);
        player.Play();
        host.Frames(3);
        // No frame runs after this, so Rewind itself must write the first key's scale.
        player.Rewind();
        Assert.Equal(1f, player.SceneObject.Transform.LocalScale.X, 3);
        Assert.Equal(1f, player.Clip!.Length);
    }

    private AnimationPlayer Player(out AnimationClip clip)
    {
        var o = new SceneObject("figure");
        o.AddComponent<NoteTaker>().Calls = calls;
        clip = new AnimationClip("pop").AddTrack(new AnimationTrack("", AnimatedProperty.Scale, new Keyframe(0, 1), new Keyframe(0.5f, 2), new Keyframe(1, 1)));
        return o.AddComponent<AnimationPlayer>().AddClip(clip);
    }

    private sealed class NoteTaker : Component
    {
        public List<string> Calls { get; set; } = [];

        /// <summary>
        /// The lambda reads Calls when the action runs, so the list assigned after construction is
        /// the one filled.
        /// </summary>
        public NoteTaker() => RegisterAction("Note", text => Calls.Add(text ?? ""));
    }
}
