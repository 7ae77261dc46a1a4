using System.Collections;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>
/// The full-screen fade: covers the screen, runs an action while it is covered, uncovers it, and removes
/// itself. It outlives a scene reload, so the action may switch scenes. Its collider holds taps off
/// until the cover lifts.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class FadeInOut : Component
{
    public const string TemplatePath = "Prefab/FadeInOut";
    public const string OutClip = "FadeInOut_Out";
    public const string InClip = "FadeInOut_In";

    private const float CoverSeconds = 0.3f;
    private const int CoverDepth = 10000;

    private static ref FadeInOut? inst => ref GameContext.Current.Fade;

    public Action? OnFadeOutFinished;

    /// <summary>A fade is on screen and still holding taps off.</summary>
    public static bool Activated => inst is { IsDestroyed: false };

    /// <summary>Starts a fade; <paramref name="onFadeOutFinished"/> runs while the screen is covered.</summary>
    public static FadeInOut Fade(Action? onFadeOutFinished)
    {
        var fade = GenericPrefab.Instantiate<FadeInOut>()!;
        inst = fade;
        fade.OnFadeOutFinished = onFadeOutFinished;
        fade.SceneObject.KeepAcrossReload = true;
        fade.StartProcess(0);
        return fade;
    }

    /// <summary>The fade's object tree: a high panel holding a black cover, a collider over the canvas and the two clips.</summary>
    [PrefabPath(FadeInOut.TemplatePath)]
    public static void BuildTemplate(SceneObject root)
    {
        var panel = root.AddComponent<UIPanel>();
        panel.Depth = CoverDepth;
        var sprite = root.AddChild<UISprite>("Cover");
        sprite.SpriteName = "ui_white";
        sprite.Color = Rgba.Black;
        sprite.Width = (int)CanvasViewport.CanvasWidth;
        sprite.Height = (int)CanvasViewport.CanvasHeight;
        sprite.Alpha = 0;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClip(OutClip).AddTrack(new AnimationTrack("Cover", AnimatedProperty.Alpha, new Keyframe(0, 0), new Keyframe(CoverSeconds, 1))));
        player.AddClip(new AnimationClip(InClip).AddTrack(new AnimationTrack("Cover", AnimatedProperty.Alpha, new Keyframe(0, 1), new Keyframe(CoverSeconds, 0))));
        root.AddComponent<FadeInOut>();
    }

    public void StartProcess(float delay) => StartCoroutine(Process(delay));

    protected override void OnDestroy()
    {
        if (inst == this)
        {
            inst = null;
        }
    }

    private IEnumerator Process(float delay)
    {
        var player = GetComponent<AnimationPlayer>();
        player?.Play(OutClip);
        yield return new WaitForSeconds(CoverSeconds);
        OnFadeOutFinished?.Invoke();
        yield return new WaitForSeconds(delay);
        player?.Play(InClip);
        yield return new WaitForEndOfFrame();
        yield return new WaitForSeconds(CoverSeconds);
        if (GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = false;
        }
        if (inst == this)
        {
            inst = null;
        }
        yield return new WaitForSeconds(2.5f);
        SceneObject.Destroy();
    }
}
