using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// Turns the frame's pointer state into press, release, click, long press, drag and wheel events for
/// the topmost pointer target under the pointer, and the back key for the topmost taker. Which target
/// is topmost is the scene's order to say (<see cref="Scene.Order"/>), so what is drawn on top takes the touch.
/// </summary>
internal sealed class InputDispatcher(FrameTime time, PointerInputState pointer)
{
    /// <summary>Canvas units the pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    public const double LongPressSeconds = 0.5;

    private const string What = "input";

    private bool wasDown;
    private SceneObject? pressed;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private double pressTime;
    private bool dragging;
    private bool longPressed;
    private Component? dragTaker;

    private enum PointerEvent
    {
        Press,
        Release,
        Click,
        LongPress,
        DragStart,
    }

    public void Dispatch(Scene scene, PointerState state, float pixelsPerUnit = 1)
    {
        var now = time.UnscaledTimeSinceStart;
        if (pressed != null && !pressed.ActiveInHierarchy)
        {
            pressed = null;
        }
        if (state.LeftDown && !wasDown)
        {
            pressed = scene.Order.HitTest(scene, state.Position);
            pressPosition = state.Position;
            pressTime = now;
            dragging = false;
            longPressed = false;
            dragTaker = null;
            Send(pressed, PointerEvent.Press);
        }
        else if (state.LeftDown && pressed != null)
        {
            if (!dragging && Vector2.Distance(state.Position, pressPosition) > DragThreshold)
            {
                dragging = true;
                Send(pressed, PointerEvent.DragStart);
            }
            if (dragging && state.Position != lastPosition)
            {
                dragTaker = BubbleDrag(pressed, state.Position - lastPosition) ?? dragTaker;
            }
            else if (!dragging && !longPressed && now - pressTime >= LongPressSeconds)
            {
                longPressed = true;
                Send(pressed, PointerEvent.LongPress);
            }
        }
        else if (!state.LeftDown && wasDown && pressed != null)
        {
            var target = pressed;
            pressed = null;
            Send(target, PointerEvent.Release);
            if (dragTaker is { IsLive: true } taker)
            {
                try
                {
                    ((IDragHandler)taker).OnDragEnd();
                }
                catch (Exception e)
                {
                    taker.LogFailure(What, e);
                }
            }
            dragTaker = null;
            if (!dragging && !longPressed && scene.Order.HitTest(scene, state.Position) == target)
            {
                Send(target, PointerEvent.Click);
            }
        }
        pointer.Record(state.LeftDown, state.Position, pressPosition, pixelsPerUnit);
        pointer.RecordInput(state.LeftDown || wasDown || state.Wheel != 0 || state.BackPressed);
        wasDown = state.LeftDown;
        lastPosition = state.Position;

        if (state.Wheel != 0)
        {
            BubbleScroll(scene.Order.HitTest(scene, state.Position), state.Wheel);
        }
        if (state.BackPressed)
        {
            OfferBack(scene);
        }
    }

    private static void Send(SceneObject? target, PointerEvent e)
    {
        if (target == null)
        {
            return;
        }
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsLive || c is not IPointerHandler handler)
            {
                continue;
            }
            try
            {
                switch (e)
                {
                    case PointerEvent.Press:
                        handler.OnPress(true);
                        break;
                    case PointerEvent.Release:
                        handler.OnPress(false);
                        break;
                    case PointerEvent.Click:
                        handler.OnClick();
                        break;
                    case PointerEvent.LongPress:
                        handler.OnLongPress();
                        break;
                    default:
                        handler.OnDragStart();
                        break;
                }
            }
            catch (Exception error)
            {
                c.LogFailure(What, error);
            }
        }
    }

    /// <summary>Offers the drag from the target up through its parents; the component that took it, or none.</summary>
    private static Component? BubbleDrag(SceneObject? target, Vector2 delta)
    {
        for (var o = target; o != null; o = o.Parent)
        {
            var components = o.Components;
            var count = components.Count;
            for (var i = 0; i < count; i++)
            {
                if (components[i] is { IsLive: true } c and IDragHandler handler && Ask(c, handler, delta, static (h, d) => h.OnDrag(d)))
                {
                    return c;
                }
            }
        }
        return null;
    }

    private static void BubbleScroll(SceneObject? target, float delta)
    {
        for (var o = target; o != null; o = o.Parent)
        {
            var components = o.Components;
            var count = components.Count;
            for (var i = 0; i < count; i++)
            {
                if (components[i] is { IsLive: true } c and IScrollHandler handler && Ask(c, handler, delta, static (h, d) => h.OnScroll(d)))
                {
                    return;
                }
            }
        }
    }

    private static void OfferBack(Scene scene)
    {
        var takers = scene.Live<IBackHandler>().ToArray();
        for (var i = takers.Length - 1; i >= 0; i--)
        {
            var c = (Component)takers[i];
            if (c.IsLive && Ask(c, takers[i], 0, static (h, _) => h.OnBack()))
            {
                return;
            }
        }
    }

    private static bool Ask<THandler, TArgument>(Component c, THandler handler, TArgument argument, Func<THandler, TArgument, bool> question)
    {
        try
        {
            return question(handler, argument);
        }
        catch (Exception e)
        {
            c.LogFailure(What, e);
            return false;
        }
    }
}
