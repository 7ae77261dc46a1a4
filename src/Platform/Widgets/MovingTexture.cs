using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>Scrolls the texture widget on its object by a steady speed, in texture widths and heights per second.</summary>
public sealed class MovingTexture : Component
{
    public Vector2 Speed { get; set; } = new(0.5f, 0);

    public bool IgnoreTimeScale { get; set; }

    protected internal override void Update()
    {
        if (GetComponent<UITexture>() is not { } texture)
        {
            return;
        }
        var step = Speed * (IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
        var uv = texture.UVRect;
        texture.UVRect = uv with { X = Wrap(uv.X + step.X), Y = Wrap(uv.Y + step.Y) };
    }

    private static float Wrap(float value) => value - MathF.Floor(value);
}
