using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>A copy of a spray's template; its template binds the end of its main tween to <see cref="OnTweenFinish"/>.</summary>
public sealed class TweenerSprayInstance : Component
{
    /// <summary>The spray that owns this copy.</summary>
    public TweenerSpray? TweenerSpray;

    /// <summary>Plays every tween of the copy again from its beginning.</summary>
    public void ResetTween() => TweenReplay.Restart(SceneObject);

    public void OnTweenFinish() => TweenerSpray?.OnFinished(this);
}
