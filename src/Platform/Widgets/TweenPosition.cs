/*
 * Sets all three local axes from an unclamped blend, so an eased value above 1 passes To.
 */
using System.Numerics;

namespace TorvaneMine.Platform.Widgets;

/// <summary>Tweens the object's local position.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void OnUpdate(float eased, bool isFinished) => Transform.LocalPosition = Vector3.Lerp(From, To, eased);
}
