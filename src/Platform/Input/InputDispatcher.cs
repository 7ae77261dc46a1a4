using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// Turns the frame's pointer state into press, release, click, long press, drag and wheel events
/// for the topmost collider under the pointer, and the back key for the topmost taker.
/// </summary>
internal sealed class InputDispatcher
{
    /// <summary>Canvas units the pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    public const double LongPressSeconds = 0.5;

    private bool wasDown;
    private SceneObject? pressed;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private double pressTime;
    private bool dragging;
    private bool longPressed;

    public void Dispatch(Scene scene, PointerState state)
    {
        var now = Time.UnscaledTimeSinceStart;
        if (pressed != null && !pressed.ActiveInHierarchy)
        {
            pressed = null;
        }
        if (state.LeftDown && !wasDown)
        {
            pressed = HitTest(scene, state.Position);
            pressPosition = state.Position;
            pressTime = now;
            dragging = false;
            longPressed = false;
            Send(pressed, c => c.OnPress(true));
        }
        else if (state.LeftDown && pressed != null)
        {
            if (!dragging && Vector2.Distance(state.Position, pressPosition) > DragThreshold)
            {
                dragging = true;
            }
            if (dragging && state.Position != lastPosition)
            {
                var delta = state.Position - lastPosition;
                Bubble(pressed, c => c.OnDrag(delta));
            }
            else if (!dragging && !longPressed && now - pressTime >= LongPressSeconds)
            {
                longPressed = true;
                Send(pressed, c => c.OnLongPress());
            }
        }
        else if (!state.LeftDown && wasDown && pressed != null)
        {
            var target = pressed;
            pressed = null;
            Send(target, c => c.OnPress(false));
            if (!dragging && !longPressed && HitTest(scene, state.Position) == target)
            {
                Send(target, c => c.OnClick());
            }
        }
        wasDown = state.LeftDown;
        lastPosition = state.Position;

        if (state.Wheel != 0)
        {
            var wheel = state.Wheel;
            Bubble(HitTest(scene, state.Position), c => c.OnScroll(wheel));
        }
        if (state.BackPressed)
        {
            var takers = scene.LiveComponents();
            for (var i = takers.Count - 1; i >= 0; i--)
            {
                if (takers[i].IsLive && Ask(takers[i], c => c.OnBack()))
                {
                    break;
                }
            }
        }
    }

    /// <summary>The object of the topmost live collider containing the point, or none.</summary>
    public static SceneObject? HitTest(Scene scene, Vector2 point)
    {
        BoxCollider? best = null;
        foreach (var c in scene.LiveComponents())
        {
            if (c is BoxCollider box && box.Contains(point) && (best == null || box.Depth >= best.Depth))
            {
                best = box;
            }
        }
        return best?.SceneObject;
    }

    private static void Send(SceneObject? target, Action<Component> callback)
    {
        if (target == null)
        {
            return;
        }
        foreach (var c in target.Components.ToArray())
        {
            if (c.IsLive)
            {
                c.Guard(() => callback(c), "input");
            }
        }
    }

    private static void Bubble(SceneObject? target, Func<Component, bool> callback)
    {
        for (var o = target; o != null; o = o.Parent)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c.IsLive && Ask(c, callback))
                {
                    return;
                }
            }
        }
    }

    private static bool Ask(Component c, Func<Component, bool> callback)
    {
        var handled = false;
        c.Guard(() => handled = callback(c), "input");
        return handled;
    }
}
