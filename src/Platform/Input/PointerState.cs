using System.Numerics;

namespace TorvaneMine.Platform.Input;

/// <summary>The input of one frame: pointer in canvas units, left button, wheel turn and the back key.</summary>
public readonly record struct PointerState(Vector2 Position, bool LeftDown, float Wheel, bool BackPressed);
