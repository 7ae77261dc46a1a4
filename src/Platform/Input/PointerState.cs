using System.Numerics;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// The input of one frame: the presses, releases, moves and back keys in the order they happened, where the
/// pointer is at the end of it, and the wheel turn. The events stay valid until the source is polled again.
/// </summary>
public readonly record struct PointerState(IReadOnlyList<PointerEvent> Events, Vector2 Position, float Wheel);

/// <summary>One thing the player did, with where the pointer was in canvas units.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);

public enum PointerEventKind
{
    Move,
    Press,
    Release,
    Back,
}
