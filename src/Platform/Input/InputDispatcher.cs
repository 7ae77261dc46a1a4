using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Input;

/// <summary>
/// Turns the frame's pointer state into press, release, click, long press, drag and wheel events
/// for the topmost collider under the pointer, and the back key for the topmost taker. Topmost is the
/// drawing order: panel, then collider depth, then widget depth, then scene order; a collider outside
/// its panel's clip takes nothing.
/// </summary>
internal sealed class InputDispatcher(FrameTime time, PointerInputState pointer)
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
    private Component? dragTaker;

    public void Dispatch(Scene scene, PointerState state, float pixelsPerUnit = 1)
    {
        var now = time.UnscaledTimeSinceStart;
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
            dragTaker = null;
            Send(pressed, c => c.OnPress(true));
        }
        else if (state.LeftDown && pressed != null)
        {
            if (!dragging && Vector2.Distance(state.Position, pressPosition) > DragThreshold)
            {
                dragging = true;
                Send(pressed, c => c.OnDragStart());
            }
            if (dragging && state.Position != lastPosition)
            {
                var delta = state.Position - lastPosition;
                dragTaker = Bubble(pressed, c => c.OnDrag(delta)) ?? dragTaker;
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
            if (dragTaker is { IsLive: true } taker)
            {
                taker.Guard(taker.OnDragEnd, "input");
            }
            dragTaker = null;
            if (!dragging && !longPressed && HitTest(scene, state.Position) == target)
            {
                Send(target, c => c.OnClick());
            }
        }
        pointer.Record(state.LeftDown, state.Position, pressPosition, pixelsPerUnit);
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
        var panels = new Dictionary<UIPanel, int>();
        BoxCollider? best = null;
        (int, int, int, int, int) bestKey = default;
        var live = scene.LiveComponents();
        for (var i = 0; i < live.Count; i++)
        {
            var panel = UIPanel.Find(live[i].SceneObject);
            if (panel != null)
            {
                panels.TryAdd(panel, panels.Count);
            }
            if (live[i] is not BoxCollider box || !box.Contains(point) || panel?.WorldClipRect() is { } clip && !clip.Contains(point.X, point.Y))
            {
                continue;
            }
            var (panelDepth, panelIndex) = UIDrawOrder.PanelKey(panel, panels);
            var key = (panelDepth, panelIndex, box.Depth, box.GetComponent<UIWidget>()?.Depth ?? 0, i);
            if (best == null || key.CompareTo(bestKey) > 0)
            {
                best = box;
                bestKey = key;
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

    /// <summary>Offers the event from the target up through its parents; the component that took it, or none.</summary>
    private static Component? Bubble(SceneObject? target, Func<Component, bool> callback)
    {
        for (var o = target; o != null; o = o.Parent)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c.IsLive && Ask(c, callback))
                {
                    return c;
                }
            }
        }
        return null;
    }

    private static bool Ask(Component c, Func<Component, bool> callback)
    {
        var handled = false;
        c.Guard(() => handled = callback(c), "input");
        return handled;
    }
}
