using System.Globalization;

namespace TorvaneMine.Game.Tests.Whole;

public enum InputEventKind
{
    Click,
    Drag,
    LongPress,
    Wheel,
    Escape,
}

/// <summary>One player gesture at canvas positions; <see cref="Amount"/> is the hold in seconds or the wheel's turn.</summary>
public sealed record InputEvent(InputEventKind Kind, float X, float Y, float ToX, float ToY, float Amount)
{
    public override string ToString() => Kind switch
    {
        InputEventKind.Click => Invariant($"click ({X:0}, {Y:0})"),
        InputEventKind.Drag => Invariant($"drag ({X:0}, {Y:0}) to ({ToX:0}, {ToY:0})"),
        InputEventKind.LongPress => Invariant($"long press ({X:0}, {Y:0}) for {Amount:0.0}s"),
        InputEventKind.Wheel => Invariant($"wheel {Amount:+0;-0} at ({X:0}, {Y:0})"),
        _ => "escape",
    };

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
