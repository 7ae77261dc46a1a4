using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// Glides a panel's object to a local position, moving its clip offset the other way so the clip region
/// stays put on screen. Higher strength arrives sooner. Runs in unscaled time and switches itself off on arrival.
/// </summary>
public sealed class SpringPanel : Component
{
    private const float ArrivedDistance = 0.01f;

    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 10f;

    public Action? OnFinished { get; set; }

    /// <summary>Starts (or redirects) the spring of the panel on <paramref name="panelObject"/>.</summary>
    public static SpringPanel Begin(SceneObject panelObject, Vector3 position, float strength)
    {
        var spring = panelObject.GetComponent<SpringPanel>() ?? panelObject.AddComponent<SpringPanel>();
        spring.Target = position;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.Enabled = true;
        return spring;
    }

    /// <summary>The share of the remaining way covered in <paramref name="seconds"/> at a strength.</summary>
    public static float SpringLerp(float strength, float seconds)
    {
        var milliseconds = MathF.Round(Math.Min(seconds, 1f) * 1000f);
        var perMillisecond = Math.Clamp(0.001f * strength, 0f, 1f);
        return 1f - MathF.Pow(1f - perMillisecond, milliseconds);
    }

    protected internal override void Update()
    {
        var before = Transform.LocalPosition;
        var after = Vector3.Lerp(before, Target, SpringLerp(Strength, Time.UnscaledDeltaTime));
        var arrived = Vector3.Distance(after, Target) < ArrivedDistance;
        if (arrived)
        {
            after = Target;
        }
        Transform.LocalPosition = after;
        if (GetComponent<UIPanel>() is { } panel)
        {
            var moved = after - before;
            panel.ClipOffset -= new Vector2(moved.X, moved.Y);
        }
        if (arrived)
        {
            Enabled = false;
            OnFinished?.Invoke();
        }
    }
}
