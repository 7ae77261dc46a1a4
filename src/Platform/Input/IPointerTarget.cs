using System.Numerics;

namespace TorvaneMine.Platform.Input;

/// <summary>An area that takes the pointer for its object (a collider). Of several under the pointer, the higher depth wins.</summary>
public interface IPointerTarget
{
    int Depth { get; }

    bool Contains(Vector2 canvasPoint);
}
