/*
 * Builds two templates in code and restarts one of them on each use. Each builder puts a
 * TweenerSprayInstance on the root and hangs the visuals under a "Body" child, so a spray can
 * place the root while tweens and clip tracks move only what lies below it. TweenerSpray reuses
 * its copies: it restarts their tweens, then runs PlayOpenEffect on an opening blast. One tween
 * per template reports the end to the spray, which takes the copy off its active list.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The sprayed effects: the amount that rises and fades over the warehouse at a delivery, and the blast
/// of rock dust, rubble and sparks where a tunnel or barrier opens.
/// </summary>
public static class SceneEffectTemplates
{
    public const string RaiseMoneyPath = "Prefab/MineScene/RaiseMoneyEffect";
    public const string TunnelOpenPath = "Prefab/MineScene/TunnelOpenEffect";
    public const string TunnelOpenClip = "TunnelOpen";

    /// <summary>Above the scene's own widgets of the panel the spray sits in (the mine's rows draw below 100).</summary>
    public const int Depth = 150;

    /// <summary>
    /// The fade's delay is derived from this: it starts at 1.1 - 0.45 = 0.65 s and ends together
    /// with the rise.
    /// </summary>
    private const float RiseSeconds = 1.1f;
    /// <summary>
    /// Length shared by the body's fade and the longest clip tracks; the fade runs from 0.65 s to 1
    /// s.
    /// </summary>
    private const float OpenSeconds = 1.0f;

    /// <summary>What the scene runs on each new opening effect: its clip and its sparks from the start.</summary>
    public static void PlayOpenEffect(SceneObject instance)
    {
        // The spray's own reset reaches only UITweener components, so a reused copy needs its clip
        // and particles restarted here.
        if (instance.GetComponent<AnimationPlayer>() is { } player)
        {
            player.Rewind();
            player.Play(TunnelOpenClip);
        }
        foreach (var sparks in instance.GetComponentsInChildren<ParticleEffect>(includeInactive: true))
        {
            sparks.Restart();
            sparks.Play();
        }
    }

    [PrefabPath(RaiseMoneyPath)]
    internal static void BuildRaiseMoney(SceneObject root)
    {
        var instance = root.AddComponent<TweenerSprayInstance>();
        var body = root.AddChild<UIWidget>("Body").SceneObject;
        var rise = body.AddComponent<TweenPosition>();
        (rise.From, rise.To, rise.Duration, rise.Method) = (Vector3.Zero, new Vector3(0, 110, 0), RiseSeconds, TweenMethod.EaseOut);
        // Only the rise reports the end. The spray moves the finished copy without deactivating
        // it, so the fade must have reached zero by then.
        rise.OnFinished = instance.OnTweenFinish;
        var fade = body.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Delay, fade.Duration) = (1, 0, RiseSeconds - 0.45f, 0.45f);

        var label = body.AddChild<UILabel>("Label");
        label.FontSize = 40;
        label.Color = Rgba.FromHex(0xFFD200);
        label.EffectStyle = LabelEffect.ZuStyle;
        label.EffectColor = Rgba.FromHex(0x3A2618);
        label.EffectDistance = new Vector2(2, 2);
        label.Depth = Depth;
        // The pop scales the label while the rise moves its parent, so the two don't write to the
        // same transform.
        var pop = label.SceneObject.AddComponent<TweenScale>();
        (pop.From, pop.To, pop.Duration, pop.Method) = (new Vector3(0.5f, 0.5f, 1), Vector3.One, 0.25f, TweenMethod.BounceOut);
    }

    [PrefabPath(TunnelOpenPath)]
    internal static void BuildTunnelOpen(SceneObject root)
    {
        var instance = root.AddComponent<TweenerSprayInstance>();
        var body = root.AddChild<UIWidget>("Body").SceneObject;
        var fade = body.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Delay, fade.Duration) = (1, 0, OpenSeconds - 0.35f, 0.35f);
        // Bound to the fade because it ends last; a longer clip track would be cut off unseen.
        fade.OnFinished = instance.OnTweenFinish;

        UiKit.Sprite(body, "DustLeft", "fx_dust", 0, -30, 200, 150, Depth);
        UiKit.Sprite(body, "DustRight", "fx_dust", 0, -30, 200, 150, Depth);
        UiKit.Sprite(body, "DustUp", "fx_dust", 0, 0, 180, 135, Depth);
        UiKit.Sprite(body, "Flash", "fx_burst", 0, 0, 300, 300, Depth + 1);
        (float X, float Y)[] throws = [(-230, 70), (-120, 140), (130, 130), (240, 60), (60, 170)];
        // Each entry gives a rubble piece's sideways end and the height of its peak, so adding one
        // adds both sprite and tracks.
        for (var i = 0; i < throws.Length; i++)
        {
            // Sizes cycle 30, 36, 42 by index.
            UiKit.Sprite(body, $"Rubble{i}", "fx_rubble", 0, 0, 30 + i % 3 * 6, 30 + i % 3 * 6, Depth + 2);
        }
        var sparks = body.AddChild<ParticleEffect>("Sparks");
        (sparks.Count, sparks.Reach, sparks.Duration, sparks.Depth) = (18, 230, 0.7f, Depth + 3);
        sparks.Color = Rgba.FromHex(0xFFD23A);

        // Track paths start at the root that holds the player and must match the child names
        // above.
        var clip = new AnimationClip(TunnelOpenClip)
            .AddTrack(new AnimationTrack("Body/Flash", AnimatedProperty.Scale, new Keyframe(0, 0.2f), new Keyframe(0.22f, 1.3f), new Keyframe(0.45f, 1.5f)))
            .AddTrack(new AnimationTrack("Body/Flash", AnimatedProperty.Alpha, new Keyframe(0, 1), new Keyframe(0.15f, 1), new Keyframe(0.45f, 0)))
            .AddTrack(new AnimationTrack("Body/DustLeft", AnimatedProperty.PositionX, new Keyframe(0, -20), new Keyframe(0.8f, -200)))
            .AddTrack(new AnimationTrack("Body/DustRight", AnimatedProperty.PositionX, new Keyframe(0, 20), new Keyframe(0.8f, 200)))
            .AddTrack(new AnimationTrack("Body/DustUp", AnimatedProperty.PositionY, new Keyframe(0, 0), new Keyframe(0.8f, 70)));
        foreach (var dust in new[] { "Body/DustLeft", "Body/DustRight", "Body/DustUp" })
        {
            clip.AddTrack(new AnimationTrack(dust, AnimatedProperty.Scale, new Keyframe(0, 0.4f), new Keyframe(0.3f, 1f), new Keyframe(OpenSeconds, 1.25f)));
        }
        // Piece 0 peaks at 70 after 0.4 s, then ends at x -230, y 70 - 90 = -20, turned by 300;
        // odd pieces turn the other way.
        for (var i = 0; i < throws.Length; i++)
        {
            // Thrown up and out, then falling back a little.
            var (x, y) = throws[i];
            var path = $"Body/Rubble{i}";
            clip.AddTrack(new AnimationTrack(path, AnimatedProperty.PositionX, new Keyframe(0, 0), new Keyframe(OpenSeconds, x)))
                .AddTrack(new AnimationTrack(path, AnimatedProperty.PositionY, new Keyframe(0, 0), new Keyframe(0.4f, y), new Keyframe(OpenSeconds, y - 90)))
                .AddTrack(new AnimationTrack(path, AnimatedProperty.Rotation, new Keyframe(0, 0), new Keyframe(OpenSeconds, (i % 2 == 0 ? 1 : -1) * 300)));
        }
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(clip);
        player.PlayAutomatically = true;
    }
}
