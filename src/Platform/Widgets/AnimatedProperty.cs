using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>The properties clips animate, as setters for <see cref="AnimationTrack"/>.</summary>
public static class AnimatedProperty
{
    public static readonly Action<SceneObject, float> PositionX = (o, v) => o.Transform.SetLocalX(v);

    public static readonly Action<SceneObject, float> PositionY = (o, v) => o.Transform.SetLocalY(v);

    /// <summary>The same scale on x and y.</summary>
    public static readonly Action<SceneObject, float> Scale = (o, v) => o.Transform.LocalScale = o.Transform.LocalScale with { X = v, Y = v };

    public static readonly Action<SceneObject, float> Rotation = (o, v) => o.Transform.LocalRotation = v;

    /// <summary>The alpha of the widget or panel on the object.</summary>
    public static readonly Action<SceneObject, float> Alpha = (o, v) =>
    {
        if (o.GetComponent<UIRect>() is { } rect)
        {
            rect.Alpha = v;
        }
    };

    /// <summary>Shown from 0.5 up.</summary>
    public static readonly Action<SceneObject, float> Active = (o, v) => o.SetActive(v >= 0.5f);
}
