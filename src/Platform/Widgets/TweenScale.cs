/*
 * Blends all three scale axes without clamping; both ends default to one, so an unset end is not
 * zero.
 */
using System.Numerics;

namespace TorvaneMine.Platform.Widgets;

/// <summary>Tweens the object's local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    protected override void OnUpdate(float eased, bool isFinished) => Transform.LocalScale = Vector3.Lerp(From, To, eased);
}
