using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// A burst of sparks flying out from the object and fading over <see cref="Duration"/>. Restart sets its
/// time back to 0; it plays in the game's scaled time and stops at the end unless it loops.
/// </summary>
public sealed class ParticleEffect : UIWidget
{
    private float time;

    public float Duration { get; set; } = 0.8f;

    public bool Loop { get; set; }

    public int Count { get; set; } = 12;

    /// <summary>How far the sparks fly, in canvas units.</summary>
    public float Reach { get; set; } = 80f;

    public bool IsPlaying { get; private set; }

    public float Time => time;

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    /// <summary>Back to time 0, as if it had just started.</summary>
    public void Restart() => time = 0;

    protected internal override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }
        time += Engine.Time.DeltaTime;
        if (time >= Duration)
        {
            if (Loop && Duration > 0)
            {
                time %= Duration;
            }
            else
            {
                time = Duration;
                IsPlaying = false;
            }
        }
    }

    protected override void DrawContent(IRenderer renderer, float alpha)
    {
        if (!IsPlaying || Duration <= 0)
        {
            return;
        }
        var t = time / Duration;
        var center = Transform.Position;
        var fade = Faded(Color, alpha * (1 - t));
        for (var i = 0; i < Count; i++)
        {
            var angle = MathF.Tau * i / Count;
            var distance = Reach * t * (0.6f + 0.4f * ((i * 7) % 5) / 4f);
            var at = new Vector2(center.X, center.Y) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            renderer.FillCircle(at, 3 + 3 * (1 - t), fade);
        }
    }
}
