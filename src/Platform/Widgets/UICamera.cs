using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// Marks the object the UI hangs from. The canvas is the UI's world space, so the last touch needs no
/// conversion to be a world position.
/// </summary>
public sealed class UICamera : Component
{
    /// <summary>The first live UI camera of the active scene, or none.</summary>
    public static UICamera? First => Scene.Active?.FindObjectOfType<UICamera>();

    /// <summary>Where the pointer last touched, as a world position.</summary>
    public static Vector3 LastTouchPosition => new(PointerInput.LastTouchPosition, 0);

    /// <summary>The drag of the current or last press, in screen pixels (y down).</summary>
    public static Vector2 TotalDragPixels => PointerInput.TotalDeltaPixels;
}
