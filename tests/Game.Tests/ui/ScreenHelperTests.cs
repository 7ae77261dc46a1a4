/*
 * Checks the small components around the screen: the idle frame rate, the fade, the safe area,
 * position followers, the tween rewinder, the frame time overlay and the animation flag. Each test
 * builds bare scene objects on its own headless host, steps it, and reads the result from fields
 * or from static state such as Application.TargetFrameRate. The constructor sets a frame to 0.1 s,
 * so ten frames make a second and the expected times below depend on that.
 */
using System.Numerics;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.ui;

public sealed class ScreenHelperTests : IDisposable
{
    private readonly HeadlessHost host = new(registerTemplates: GameTemplates.Register);

    public ScreenHelperTests() => host.Window.FrameSeconds = 0.1;

    public void Dispose()
    {
        host.Dispose();
    }

    [Fact]
    public void The_frame_rate_steps_down_only_past_each_threshold_and_a_touch_restores_it()
    {
        new SceneObject("fps").AddComponent<VariableFrameController>();
        var rates = new List<(double Seconds, int Fps)>();
        // 230 frames are 23 s, enough to pass the last step at 20 s.
        for (var frame = 0; frame < 230; frame++)
        {
            host.Frames(1);
            if (rates.Count == 0 || rates[^1].Fps != Application.TargetFrameRate)
            {
                rates.Add((Math.Round(Time.UnscaledTimeSinceStart, 1), Application.TargetFrameRate));
            }
        }
        // Changes show one frame after 2, 5, 10, 15 and 20 s, because an idle time equal to the
        // threshold does not yet lower the rate.
        Assert.Equal([(0.1, 60), (2.1, 54), (5.1, 48), (10.1, 42), (15.1, 32), (20.1, 30)], rates);

        host.Input.Press(0, 0);
        host.Frames(1);
        Assert.Equal(60, Application.TargetFrameRate);
        host.Input.Release();
        // The release is the touch's last frame: the idle count starts from it.
        host.Host.StepSeconds(2.1);
        Assert.Equal(60, Application.TargetFrameRate);
        host.Frames(1);
        Assert.Equal(54, Application.TargetFrameRate);
    }

    [Fact]
    public void The_wheel_and_the_back_key_restore_the_full_rate_at_once()
    {
        new SceneObject("fps").AddComponent<VariableFrameController>();
        // 21 s lies past the last threshold, so the rate is at its lowest before the input
        // arrives.
        host.Host.StepSeconds(21);
        Assert.Equal(30, Application.TargetFrameRate);
        host.Input.Scroll(1);
        host.Frames(1);
        Assert.Equal(60, Application.TargetFrameRate);
        host.Host.StepSeconds(21);
        Assert.Equal(30, Application.TargetFrameRate);
        host.Input.Back();
        host.Frames(1);
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void An_override_of_zero_holds_sixty_and_switching_it_off_restarts_the_idle_count()
    {
        var controller = new SceneObject("fps").AddComponent<VariableFrameController>();
        Assert.Same(controller, VariableFrameController.Current);
        host.Host.StepSeconds(21);
        controller.OverrideFrameRate(true, 0);
        host.Frames(1);
        Assert.Equal(60, Application.TargetFrameRate);
        controller.OverrideFrameRate(true, 45);
        host.Host.StepSeconds(30);
        Assert.Equal(45, Application.TargetFrameRate);

        // Switching the override off does not bring back 60. The rate is still 45 after 2 s and
        // drops to 54 a frame later, as the first idle step. Had the count run on through the
        // override, the long idle time would have given 30.
        controller.OverrideFrameRate(false, 0);
        host.Host.StepSeconds(2);
        Assert.Equal(45, Application.TargetFrameRate);
        host.Frames(1);
        Assert.Equal(54, Application.TargetFrameRate);
        controller.SceneObject.Destroy();
        Assert.Null(VariableFrameController.Current);
    }

    [Fact]
    public void The_fade_covers_runs_its_action_lifts_and_removes_itself_surviving_a_reload()
    {
        var ran = 0.0;
        FadeInOut.Fade(() => ran = Time.TimeSinceStart);
        Assert.True(FadeInOut.Activated);
        // Reloading while the fade is under way checks that its object and its pending action
        // outlive the scene.
        host.Scene.Reload();
        host.Host.StepSeconds(0.5);
        // The action falls on a frame at about 0.3 or 0.4 s; the extra 0.01 on both sides absorbs
        // rounding.
        Assert.InRange(ran, 0.29, 0.41);
        var fade = host.Scene.Find(FadeInOut.TemplatePath.Split('/')[^1])!;
        Assert.True(FadeInOut.Activated);

        // At 0.9 s the fade is over and its collider is off, so it no longer catches input, but
        // the object remains. It is gone by 3.5 s.
        host.Host.StepSeconds(0.4);
        Assert.False(FadeInOut.Activated);
        Assert.False(fade.GetComponent<TorvaneMine.Platform.Input.BoxCollider>()!.Enabled);
        Assert.False(fade.IsDestroyed);
        host.Host.StepSeconds(2.6);
        Assert.True(fade.IsDestroyed);
    }

    [Fact]
    public void A_safe_area_equal_to_the_screen_gives_ratios_of_one_at_the_centre()
    {
        var full = new SceneObject("full").AddComponent<UIWidget>();
        full.Width = 720;
        full.Height = 1280;
        var o = new SceneObject("safe");
        // Starts off centre and without a size, so the asserts can tell that the component set
        // both.
        o.Transform.LocalPosition = new Vector3(5, 5, 0);
        var widget = o.AddComponent<UIWidget>();
        var safe = o.AddComponent<SafeAreaWidget>();
        safe.fullWidget = full;
        host.Frames(1);
        Assert.Equal((1f, 1f), (safe.widthRatio, safe.heightRatio));
        Assert.Equal((720, 1280), (widget.Width, widget.Height));
        Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
        Assert.Equal((0f, 0f, (float)Screen.Width, (float)Screen.Height), Screen.SafeArea);
    }

    [Fact]
    public void Followers_track_their_targets_and_the_rewinder_restarts_tweens_each_time_shown()
    {
        var target = new SceneObject("target");
        target.Transform.LocalPosition = new Vector3(0, 30, 0);
        var space = new SceneObject("space").AddComponent<SpaceMove>();
        space.Target = target;
        space.DefaultY = 10;
        space.ConvertY = 0.5f;
        var sync = new SceneObject("sync").AddComponent<SyncPositionY>();
        sync.target = target;
        host.Frames(1);
        // The target has stood at 30 since before the component was added and does not move. The
        // follower therefore rests at DefaultY, with neither the 30 nor its converted half, 15,
        // showing up.
        Assert.Equal(10, space.Transform.LocalPosition.Y);
        Assert.Equal(30, sync.Transform.Position.Y);

        var shown = new SceneObject("shown");
        var tween = shown.AddComponent<TweenPosition>();
        tween.To = new Vector3(100, 0, 0);
        shown.AddComponent<TweenRewinder>();
        host.Host.StepSeconds(2);
        Assert.False(tween.IsPlaying);
        // Hiding and showing again must restart the finished tween from its start position at
        // once, before another frame is stepped.
        shown.SetActive(false);
        shown.SetActive(true);
        Assert.True(tween.IsPlaying);
        Assert.Equal(Vector3.Zero, shown.Transform.LocalPosition);
    }

    [Fact]
    public void The_frame_time_overlay_smooths_the_frame_time_keeps_the_worst_rate_and_forgets_it_every_15_seconds()
    {
        var checker = new SceneObject("FrameChecker").AddComponent<FrameChecker>();
        host.Frames(1);
        Assert.Equal((0, 0, Screen.Width, Screen.Height * 4 / 100), checker.rect);
        Assert.Equal(new Rgba(0, 255, 255), checker.style.TextColor);

        // From 0 a tenth of the way to 0.1 s each frame: after n frames 0.1 (1 - 0.9^n).
        host.Frames(19);
        Assert.Equal(0.1 * (1 - Math.Pow(0.9, 20)), checker.deltaTime, 4);
        // 0.1 (1 - 0.9^20) is 0.0878 s, or 11.4 frames a second. The smoothed time is still
        // rising, so the current rate is also the worst.
        Assert.Equal("87.8ms (11.4) //worst : 11.4", checker.text);

        host.Window.FrameSeconds = 0.05;
        // 100 frames of 0.05 s add 5 s to the first 2 s: the smoothed time has settled at 50 ms,
        // while the worst rate is still remembered.
        host.Frames(100);
        Assert.Equal("50.0ms (20.0) //worst : 11.4", checker.text);
        // Another 12.5 s brings the total to 19.5 s, past the 15 s mark, so the old worst rate is
        // dropped and the current 20.0 takes its place.
        host.Frames(250);
        Assert.Equal("50.0ms (20.0) //worst : 20.0", checker.text);
    }

    [Fact]
    public void Animation_events_set_and_clear_the_finished_flag()
    {
        var o = new SceneObject("intro");
        var flag = o.AddComponent<AnimationFinished>();
        var done = 0;
        flag.OnAnimationFinished = () => done++;
        // The clip has no tracks, so its length is set by hand. The finish event sits exactly at
        // the end and must still fire, once.
        var clip = new AnimationClip("intro") { Length = 0.5f };
        clip.AddEvent(new AnimationEvent(0, nameof(AnimationFinished.AnimationStart)));
        clip.AddEvent(new AnimationEvent(0.5f, nameof(AnimationFinished.AnimationFinish)));
        o.AddComponent<AnimationPlayer>().AddClip(clip).Play();
        host.Frames(2);
        Assert.False(flag.Finished);
        host.Frames(5);
        Assert.True(flag.Finished);
        Assert.Equal(1, done);
    }
}
