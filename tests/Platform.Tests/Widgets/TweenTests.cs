/*
 * Runs position, alpha and scale tweens in a headless host and checks when they finish and which
 * values they apply. The constructor sets frames of 0.1 seconds, and no test sets a duration, so
 * the expected counts rest on a default of one second, or ten frames. Tests build the tween, set
 * its ends and then count frames.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Tests.Widgets;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TweenTests() => host.Window.FrameSeconds = 0.1;

    public void Dispose()
    {
        // The time scale is static and outlives the test, so it is put back for whatever runs
        // next.
        Time.TimeScale = 1;
        host.Dispose();
    }

    [Theory]
    [InlineData(false, 1f, 10)]
    [InlineData(false, 0.5f, 20)]
    [InlineData(true, 0.5f, 10)]
    [InlineData(true, 0f, 10)]
    public void A_tween_finishes_once_after_its_duration_in_scaled_or_unscaled_time(bool unscaled, float timeScale, int frames)
    {
        var tween = new SceneObject("t").AddComponent<TweenPosition>();
        tween.To = new Vector3(100, 0, 0);
        tween.IgnoreTimeScale = unscaled;
        var finished = 0;
        tween.OnFinished = () => finished++;
        Time.TimeScale = timeScale;

        // Stopping one frame early pins the finish to an exact frame: at half speed the one-second
        // tween needs 20 frames, while unscaled time needs 10 even at scale 0.
        host.Frames(frames - 1);
        Assert.Equal(0, finished);
        host.Frames(1);
        Assert.Equal(1, finished);
        Assert.Equal(new Vector3(100, 0, 0), tween.Transform.LocalPosition);
        Assert.False(tween.IsPlaying);
        host.Frames(5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Reset_goes_back_to_the_start_and_reverse_plays_back_to_it()
    {
        var tween = new SceneObject("t").AddComponent<TweenAlpha>();
        // The widget joins after the tween, and the tween still has to drive it.
        var widget = tween.SceneObject.AddComponent<UIWidget>();
        tween.From = 1;
        tween.To = 0;
        host.Frames(10);
        Assert.Equal(0, widget.Alpha, 3);

        tween.PlayReverse();
        host.Frames(5);
        Assert.Equal(0.5f, widget.Alpha, 3);
        host.Frames(5);
        Assert.Equal(1, widget.Alpha, 3);
        Assert.Equal(0, tween.TweenFactor);

        tween.PlayForward();
        tween.ResetToBeginning();
        // The start value is applied by the reset itself, before another frame runs.
        Assert.Equal(1, widget.Alpha, 3);
        host.Frames(3);
        Assert.Equal(0.7f, widget.Alpha, 3);
    }

    [Fact]
    public void A_delay_holds_the_start_and_ping_pong_never_finishes()
    {
        var tween = new SceneObject("t").AddComponent<TweenScale>();
        tween.From = Vector3.One;
        tween.To = new Vector3(2);
        tween.Delay = 0.5f;
        tween.Style = TweenStyle.PingPong;
        var finished = false;
        tween.OnFinished = () => finished = true;

        host.Frames(5);
        Assert.Equal(0, tween.TweenFactor);
        host.Frames(15);
        // Of the 2 seconds, 0.5 go to the delay and 1 to the way out; the last 0.5 bring the
        // factor halfway back.
        Assert.Equal(0.5f, tween.TweenFactor, 3);
        Assert.False(tween.IsForward);
        Assert.False(finished);
    }
}
