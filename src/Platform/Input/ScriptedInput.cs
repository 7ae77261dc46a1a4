using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// Input of headless runs, set by tests in canvas units. Every call is one event of the next frame, in order,
/// so a frame may hold a whole click or two: press, release, press, release.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private List<PointerEvent> pending = [];
    private List<PointerEvent> polled = [];
    private float wheel;

    public Vector2 Position { get; private set; }

    public bool LeftDown { get; private set; }

    public void MoveTo(float x, float y)
    {
        Position = new Vector2(x, y);
        Add(PointerEventKind.Move);
    }

    public void Press(float x, float y)
    {
        Position = new Vector2(x, y);
        LeftDown = true;
        Add(PointerEventKind.Press);
    }

    public void Release()
    {
        LeftDown = false;
        Add(PointerEventKind.Release);
    }

    /// <summary>Press and release at once, as a tap or a quick click gives them.</summary>
    public void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    public void Scroll(float delta) => wheel += delta;

    public void Back() => Add(PointerEventKind.Back);

    public PointerState Poll(CanvasViewport viewport)
    {
        (polled, pending) = (pending, polled);
        pending.Clear();
        var state = new PointerState(polled, Position, wheel);
        wheel = 0;
        return state;
    }

    private void Add(PointerEventKind kind) => pending.Add(new PointerEvent(kind, Position));
}
