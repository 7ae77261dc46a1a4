namespace TorvaneMine.Platform.Widgets;

/// <summary>Tweens the object's turn about the screen's depth axis, in degrees.</summary>
public sealed class TweenRotation : UITweener
{
    public float From { get; set; }

    public float To { get; set; }

    protected override void OnUpdate(float eased, bool isFinished) => Transform.LocalRotation = From + (To - From) * eased;
}
