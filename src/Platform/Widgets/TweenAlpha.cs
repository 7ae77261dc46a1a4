namespace TorvaneMine.Platform.Widgets;

/// <summary>Tweens the alpha of the widget or panel on the object.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    protected override void OnUpdate(float eased, bool isFinished)
    {
        if (GetComponent<UIRect>() is { } rect)
        {
            rect.Alpha = From + (To - From) * eased;
        }
    }
}
