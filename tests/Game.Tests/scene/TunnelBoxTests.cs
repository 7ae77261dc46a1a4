/*
 * Checks how a tunnel's crate tips and levels, on a small scene built by hand: the box, a child
 * with a one-second effect clip, and the coroutine manager. LoadStart swings the box towards the
 * tilt, LoadFinish swings it back and Init levels it at once. Time moves only through host.Frames,
 * at 60 frames a second, so durations can be checked to within a few frames.
 */
using Foundation;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class TunnelBoxTests : IDisposable
{
    private const float Tilt = 30f;

    private readonly HeadlessHost host;
    /// <summary>
    /// Set inside the scene callback that the host runs during construction, hence the null! until
    /// then.
    /// </summary>
    private TunnelBox box = null!;

    public TunnelBoxTests()
    {
        // The singleton is static and outlives a test, so it is cleared before the host is built
        // and again after it is disposed.
        CoroutineTaskManager.Singleton = null;
        host = new HeadlessHost(scene =>
        {
            new SceneObject("Tasks", scene).AddComponent<CoroutineTaskManager>();
            var crate = new SceneObject("TunnelBox", scene);
            var effect = new SceneObject("Effect", scene);
            effect.Transform.SetParent(crate.Transform);
            var player = effect.AddComponent<AnimationPlayer>();
            player.AddClip(new AnimationClip("Dust") { Length = 1f });
            box = crate.AddComponent<TunnelBox>();
            box.effect = player;
            box.angle = Tilt;
        });
        host.Frames(1);
        box.Init();
    }

    public void Dispose()
    {
        host.Dispose();
        CoroutineTaskManager.Singleton = null;
    }

    [Fact]
    public void Loading_tips_the_box_over_a_quarter_second_and_starts_the_effect_when_fully_tipped()
    {
        Assert.False(box.effect!.SceneObject.ActiveSelf);

        box.LoadStart();
        double start = Time.TimeSinceStart;
        // Eight frames are 0.133 s, about 53% of the quarter second, so the angle should be near
        // 16 of 30 degrees.
        host.Frames(8);
        Assert.InRange(box.CurrentAngle, Tilt * 0.4f, Tilt * 0.6f);
        Assert.False(box.effect.SceneObject.ActiveSelf);
        int frames = FramesUntil(() => !box.IsSwinging);

        Assert.InRange(Time.TimeSinceStart - start, 0.25, 0.25 + 2.5 / 60);
        // Compared exactly: the swing must land on the tilt itself, and the reported angle must
        // match the transform.
        Assert.Equal((Tilt, Tilt), (box.CurrentAngle, box.Transform.LocalRotation));
        Assert.True(box.effect.SceneObject.ActiveSelf && box.effect.IsPlaying);
        Assert.True(frames > 0);
    }

    [Fact]
    public void Finishing_at_half_tilt_swings_back_in_the_remaining_eighth_of_a_second()
    {
        box.LoadStart();
        FramesUntil(() => box.CurrentAngle >= Tilt / 2f);
        // The wait ends on the first frame at or past 15 degrees, so the real angle is read and
        // not taken as half.
        float from = box.CurrentAngle;

        box.LoadFinish();
        double start = Time.TimeSinceStart;
        FramesUntil(() => !box.IsSwinging);

        // The way back takes the same share of a quarter second as the tilt reached: from 16
        // degrees, 16 / 30 * 0.25 = 0.133 s, give or take one and a half frames.
        Assert.InRange(Time.TimeSinceStart - start, from / Tilt * 0.25 - 1.5 / 60, from / Tilt * 0.25 + 1.5 / 60);
        Assert.Equal(0f, box.CurrentAngle);
        Assert.Equal(0f, box.Transform.LocalRotation);
        Assert.False(box.effect!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_load_start_when_fully_tipped_ends_at_once_and_leaves_the_effect_playing()
    {
        box.LoadStart();
        FramesUntil(() => !box.IsSwinging);
        host.Frames(10);
        float playedFor = box.effect!.Time;

        box.LoadStart();

        Assert.False(box.IsSwinging);
        Assert.Equal(Tilt, box.CurrentAngle);
        Assert.True(box.effect.SceneObject.ActiveSelf && box.effect.IsPlaying);
        // No frame has run since the time was noted, so an equal time means the clip was not
        // started over.
        Assert.Equal(playedFor, box.effect.Time);
    }

    [Fact]
    public void Init_levels_the_box_and_stops_a_swing_in_flight()
    {
        box.LoadStart();
        host.Frames(5);

        box.Init();
        // Twenty frames are 0.33 s, longer than a full swing, so one that survived Init would have
        // moved the box by now.
        host.Frames(20);

        Assert.False(box.IsSwinging);
        Assert.Equal((0f, 0f), (box.CurrentAngle, box.Transform.LocalRotation));
    }

    /// <summary>
    /// Returns 0 when the condition already holds, and gives up after 120 frames so a stuck swing
    /// fails the test and does not hang it.
    /// </summary>
    private int FramesUntil(Func<bool> done)
    {
        int frames = 0;
        while (!done() && frames < 120)
        {
            host.Frames(1);
            frames++;
        }
        Assert.True(done(), "the swing did not end within two seconds");
        return frames;
    }
}
