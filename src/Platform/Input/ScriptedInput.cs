using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Input;

/// <summary>Input of headless runs, set by tests in canvas units. Wheel and back last one frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private float wheel;
    private bool back;

    public Vector2 Position { get; set; }

    public bool LeftDown { get; set; }

    public void MoveTo(float x, float y) => Position = new Vector2(x, y);

    public void Press(float x, float y)
    {
        MoveTo(x, y);
        LeftDown = true;
    }

    public void Release() => LeftDown = false;

    public void Scroll(float delta) => wheel += delta;

    public void Back() => back = true;

    public PointerState Poll(CanvasViewport viewport)
    {
        var state = new PointerState(Position, LeftDown, wheel, back);
        wheel = 0;
        back = false;
        return state;
    }
}
