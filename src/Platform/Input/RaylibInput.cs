using System.Numerics;
using Raylib_cs;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// Mouse and keyboard of the raylib window; the mouse stands in for touch. Make it once the window is open:
/// it then hears every button change, Escape and wheel notch from GLFW itself (<see cref="GlfwInputHook"/>). Where that
/// cannot be hooked, the button is sampled once a frame and Escape read from raylib's key queue.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly List<PointerEvent> events = [];
    private readonly bool hooked;
    private bool sampledDown;

    public RaylibInput()
    {
        hooked = GlfwInputHook.Install();
        if (!hooked)
        {
            Log.Warning("Input: GLFW's callbacks could not be hooked here; the mouse button is read once a frame, so the quickest clicks may be lost");
        }
    }

    public PointerState Poll(CanvasViewport viewport)
    {
        events.Clear();
        var position = Raylib.GetMousePosition();
        float wheel;
        if (hooked)
        {
            wheel = GlfwInputHook.Drain(events);
            for (var i = 0; i < events.Count; i++)
            {
                events[i] = events[i] with { Position = viewport.ToCanvas(events[i].Position) };
            }
        }
        else
        {
            Sample(viewport.ToCanvas(position));
            wheel = Raylib.GetMouseWheelMove();
        }
        return new PointerState(events, viewport.ToCanvas(position), wheel);
    }

    private void Sample(Vector2 position)
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != sampledDown)
        {
            sampledDown = down;
            events.Add(new PointerEvent(down ? PointerEventKind.Press : PointerEventKind.Release, position));
        }
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape)
            {
                events.Add(new PointerEvent(PointerEventKind.Back, position));
            }
        }
    }
}
