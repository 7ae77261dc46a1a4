using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>Tweens the colour of the widget on the object.</summary>
public sealed class TweenColor : UITweener
{
    public Rgba From { get; set; } = Rgba.White;

    public Rgba To { get; set; } = Rgba.White;

    protected override void OnUpdate(float eased, bool isFinished)
    {
        if (GetComponent<UIWidget>() is { } widget)
        {
            widget.Color = From.Lerp(To, eased);
        }
    }
}
