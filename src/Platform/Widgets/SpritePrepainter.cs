using System.Diagnostics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// Paints and uploads a list of atlas sprites a few a frame, within a time budget, so the screen that
/// shows them later draws each at no cost the first time. Meant to run behind a loading cover; it
/// removes its object once every name is done.
/// </summary>
public sealed class SpritePrepainter : Component
{
    public const double DefaultBudgetMilliseconds = 4;

    private IReadOnlyList<string> names = [];

    /// <summary>Time a frame may spend painting; at least one sprite is painted each frame whatever it costs.</summary>
    public double BudgetMilliseconds { get; set; } = DefaultBudgetMilliseconds;

    /// <summary>How many of the names are painted so far, in list order.</summary>
    public int Painted { get; private set; }

    public bool IsDone => Painted >= names.Count;

    /// <summary>Runs once, in the frame the last name is painted.</summary>
    public Action? OnDone { get; set; }

    /// <summary>Starts painting <paramref name="spriteNames"/> from the next frame, on an object of its own at the top of the scene.</summary>
    public static SpritePrepainter Begin(Scene scene, IReadOnlyList<string> spriteNames)
    {
        var prepainter = new SceneObject(nameof(SpritePrepainter), scene).AddComponent<SpritePrepainter>();
        prepainter.names = spriteNames;
        return prepainter;
    }

    protected internal override void Update()
    {
        var renderer = SceneObject.Scene.Host.Renderer;
        var started = Stopwatch.GetTimestamp();
        while (!IsDone)
        {
            renderer.GetSprite(names[Painted]);
            Painted++;
            if (Stopwatch.GetElapsedTime(started).TotalMilliseconds >= BudgetMilliseconds)
            {
                break;
            }
        }
        if (IsDone)
        {
            OnDone?.Invoke();
            SceneObject.Destroy();
        }
    }
}
