/*
 * Runs one gesture at a time as a small state machine kept in the fields below. Dispatch walks the
 * frame's events, moving the pointer before each press or release, and then checks for a long
 * press and the wheel against the frame's end state. Press starts a gesture, MoveTo may turn it
 * into a drag, and Release ends it and decides on a click. Handlers run inside these steps, so
 * state and the shared PointerInputState are updated before they are called. An exception from a
 * handler is logged against its component and the rest of the input goes on.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// Turns the frame's input events, in the order they happened, into press, release, click, long press, drag
/// and wheel events for the topmost pointer target under the pointer, and the back key for the topmost taker.
/// Which target is topmost is the scene's order to say (<see cref="Scene.Order"/>), so what is drawn on top
/// takes the touch. The component that takes a drag keeps it to the release, whatever becomes of the pressed object.
/// </summary>
internal sealed class InputDispatcher(FrameTime time, PointerInputState pointer)
{
    /// <summary>Canvas units the pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    /// <summary>
    /// Counted in unscaled time from the frame that saw the press.
    /// </summary>
    public const double LongPressSeconds = 0.5;

    private const string What = "input";

    private bool down;
    /// <summary>
    /// Null between gestures, and during one that began over no target; such a press still counts
    /// as down and as a drag, but nobody hears of it.
    /// </summary>
    private SceneObject? pressed;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private double pressTime;
    /// <summary>
    /// Stays set once the threshold is passed, even if the pointer comes back, and is cleared only
    /// by the next press.
    /// </summary>
    private bool dragging;
    private bool longPressed;
    /// <summary>
    /// Set only from BubbleDrag, so it is known to implement IDragHandler where it is cast.
    /// </summary>
    private Component? dragTaker;

    private enum TargetEvent
    {
        Press,
        Release,
        Click,
        LongPress,
        DragStart,
    }

    /// <summary>
    /// The scale serves only the pixel delta recorded for the pointer; thresholds stay in canvas
    /// units.
    /// </summary>
    public void Dispatch(Scene scene, PointerState state, float pixelsPerUnit = 1)
    {
        var now = time.UnscaledTimeSinceStart;
        var events = state.Events;
        var count = events.Count;
        for (var i = 0; i < count; i++)
        {
            var e = events[i];
            if (e.Kind == PointerEventKind.Back)
            {
                OfferBack(scene);
                continue;
            }
            // Moving first gives a press a zero starting delta and lets a release count the last
            // stretch, which may make it a drag rather than a click.
            MoveTo(e.Position, pixelsPerUnit);
            if (e.Kind == PointerEventKind.Press && !down)
            {
                Press(scene, e.Position, now, pixelsPerUnit);
            }
            else if (e.Kind == PointerEventKind.Release && down)
            {
                Release(scene, e.Position, pixelsPerUnit);
            }
        }
        // Covers movement after the last event, or a frame that brought no events.
        MoveTo(state.Position, pixelsPerUnit);
        if (down && !dragging && !longPressed && now - pressTime >= LongPressSeconds && pressed is { ActiveInHierarchy: true })
        {
            longPressed = true;
            Send(pressed, TargetEvent.LongPress);
        }
        // A press, a release, the wheel or the back key this frame, or a press held through it.
        var hadInput = down || state.Wheel != 0;
        // A press and release within one frame leave the button up, so the events themselves must
        // be searched.
        for (var i = 0; i < count && !hadInput; i++)
        {
            hadInput = events[i].Kind != PointerEventKind.Move;
        }
        pointer.RecordInput(hadInput);
        if (state.Wheel != 0)
        {
            BubbleScroll(scene.Order.HitTest(scene, state.Position), state.Wheel);
        }
    }

    private void Press(Scene scene, Vector2 position, double now, float pixelsPerUnit)
    {
        down = true;
        pressed = scene.Order.HitTest(scene, position);
        pressPosition = position;
        pressTime = now;
        dragging = false;
        longPressed = false;
        dragTaker = null;
        pointer.Record(true, position, pressPosition, pixelsPerUnit);
        Send(pressed, TargetEvent.Press);
    }

    /// <summary>
    /// Each drag delta covers one move only. With moves of 8 and 8 units the distance goes 8, then
    /// 16, so the drag starts on the second and its first OnDrag gets 8, not 16.
    /// </summary>
    private void MoveTo(Vector2 position, float pixelsPerUnit)
    {
        if (!down || position == lastPosition)
        {
            lastPosition = position;
            return;
        }
        var delta = position - lastPosition;
        lastPosition = position;
        pointer.Record(true, position, pressPosition, pixelsPerUnit);
        if (!dragging && Vector2.Distance(position, pressPosition) > DragThreshold)
        {
            dragging = true;
            Send(pressed, TargetEvent.DragStart);
        }
        if (!dragging)
        {
            return;
        }
        // While nobody has taken the drag, it is offered afresh on every move. Once taken, it is
        // not offered elsewhere, even if the taker stops being live.
        if (dragTaker == null)
        {
            dragTaker = BubbleDrag(pressed, delta);
        }
        else if (dragTaker.IsLive)
        {
            Ask(dragTaker, (IDragHandler)dragTaker, delta, static (h, d) => h.OnDrag(d));
        }
    }

    /// <summary>
    /// The order is release, drag end, click. The click's hit test comes last, so it sees whatever
    /// the earlier handlers did to the scene.
    /// </summary>
    private void Release(Scene scene, Vector2 position, float pixelsPerUnit)
    {
        down = false;
        pointer.Record(false, position, pressPosition, pixelsPerUnit);
        var target = pressed;
        pressed = null;
        Send(target, TargetEvent.Release);
        // Even when it went inactive meanwhile, so it is never left mid-drag.
        if (dragTaker is { IsDestroyed: false } taker)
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
        if (target != null && !dragging && !longPressed && scene.Order.HitTest(scene, position) == target)
        {
            Send(target, TargetEvent.Click);
        }
    }

    private static void Send(SceneObject? target, TargetEvent e)
    {
        if (target == null)
        {
            return;
        }
        var components = target.Components;
        var count = components.Count;
        // Liveness is tested at each turn, so a component that an earlier handler switched off is
        // skipped.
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
                    case TargetEvent.Press:
                        handler.OnPress(true);
                        break;
                    case TargetEvent.Release:
                        handler.OnPress(false);
                        break;
                    case TargetEvent.Click:
                        handler.OnClick();
                        break;
                    case TargetEvent.LongPress:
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

    /// <summary>
    /// The first component to return true ends the search, within an object as well as up the
    /// parents.
    /// </summary>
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
        // Copied first, because a handler may change the scene while the loop runs.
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

    /// <summary>
    /// A handler that throws counts as not having taken the input, so the offer passes to the next
    /// one. The argument is passed separately so that the callers' lambdas can be static and
    /// capture nothing.
    /// </summary>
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
