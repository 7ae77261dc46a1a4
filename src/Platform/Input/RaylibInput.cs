using Raylib_cs;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Input;

/// <summary>Mouse and keyboard of the raylib window; the mouse stands in for touch.</summary>
public sealed class RaylibInput : IInputSource
{
    public PointerState Poll(CanvasViewport viewport) => new(
        viewport.ToCanvas(Raylib.GetMousePosition()),
        Raylib.IsMouseButtonDown(MouseButton.Left),
        Raylib.GetMouseWheelMove(),
        Raylib.IsKeyPressed(KeyboardKey.Escape));
}
