using System.Globalization;
using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Game.Tests.Whole;

public enum InputEventKind
{
    Click,

    /// <summary>A click whose press and release come at once, as a touchpad's tap gives them.</summary>
    Tap,
    Drag,
    LongPress,
    Wheel,
    Escape,
}

/// <summary>One player gesture at canvas positions; <see cref="Amount"/> is the hold in seconds or the wheel's turn.</summary>
public sealed record InputEvent(InputEventKind Kind, float X, float Y, float ToX, float ToY, float Amount)
{
    /// <summary>A random gesture: mostly clicks (held or tapped), then drags, long presses, wheel turns and Escape.</summary>
    /// <param name="position">Where a gesture starts, and may end.</param>
    public static InputEvent Draw(Random random, Func<Vector2> position)
    {
        var kind = random.Next(100) switch
        {
            < 30 => InputEventKind.Click,
            < 55 => InputEventKind.Tap,
            < 70 => InputEventKind.Drag,
            < 82 => InputEventKind.LongPress,
            < 92 => InputEventKind.Wheel,
            _ => InputEventKind.Escape,
        };
        var from = position();
        var to = random.Next(2) == 0 ? position() : from + new Vector2(random.Next(-200, 201), random.Next(-400, 401));
        var amount = kind switch
        {
            InputEventKind.LongPress => 0.5f + (float)random.NextDouble(),
            InputEventKind.Wheel => random.Next(2) == 0 ? -random.Next(1, 6) : random.Next(1, 6),
            _ => 0f,
        };
        return new InputEvent(kind, from.X, from.Y, to.X, to.Y, amount);
    }

    /// <summary>A point anywhere on the canvas.</summary>
    public static Vector2 AnywhereOnCanvas(Random random) => new(
        (float)(random.NextDouble() - 0.5) * CanvasViewport.CanvasWidth,
        (float)(random.NextDouble() - 0.5) * CanvasViewport.CanvasHeight);

    public override string ToString() => Kind switch
    {
        InputEventKind.Click => Invariant($"click ({X:0}, {Y:0})"),
        InputEventKind.Tap => Invariant($"tap ({X:0}, {Y:0})"),
        InputEventKind.Drag => Invariant($"drag ({X:0}, {Y:0}) to ({ToX:0}, {ToY:0})"),
        InputEventKind.LongPress => Invariant($"long press ({X:0}, {Y:0}) for {Amount:0.0}s"),
        InputEventKind.Wheel => Invariant($"wheel {Amount:+0;-0} at ({X:0}, {Y:0})"),
        _ => "escape",
    };

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
