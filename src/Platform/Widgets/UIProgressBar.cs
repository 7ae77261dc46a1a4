using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>Shows a value from 0 to 1 by drawing that share of its foreground widget.</summary>
public sealed class UIProgressBar : Component
{
    private float value = 1f;
    private UIWidget? foreground;

    /// <summary>The widget that fills; its draw region follows the value.</summary>
    public UIWidget? Foreground
    {
        get => foreground;
        set
        {
            foreground = value;
            Apply();
        }
    }

    public FillDirection FillDirection { get; set; }

    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    private void Apply()
    {
        if (foreground == null)
        {
            return;
        }
        foreground.DrawRegion = FillDirection switch
        {
            FillDirection.RightToLeft => new Vector4(1 - value, 0, 1, 1),
            FillDirection.BottomToTop => new Vector4(0, 0, 1, value),
            FillDirection.TopToBottom => new Vector4(0, 1 - value, 1, 1),
            _ => new Vector4(0, 0, value, 1),
        };
    }
}
