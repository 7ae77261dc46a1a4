namespace TorvaneMine.Platform.Widgets;

/// <summary>The easing of a tween's progress.</summary>
public enum TweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Overshoots a little and settles, for pop effects.</summary>
    BounceOut,
}
