using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// Moves the content of the clipping panel on its object by drag and wheel, keeps it within the content
/// bounds, and glides on after release. Switching the component off stops it taking drags and wheel turns.
/// </summary>
public sealed class UIScrollView : Component, IDragHandler, IScrollHandler
{
    private const float SpringStrength = 13f;
    private const float MomentumDampening = 6f;
    private const float MomentumStop = 5f;

    private bool dragging;
    private Vector2 velocity;
    private Vector2 momentum;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    public ScrollDragEffect DragEffect { get; set; } = ScrollDragEffect.MomentumAndSpring;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollWheelFactor { get; set; } = 80f;

    public UIPanel Panel => GetComponent<UIPanel>() ?? throw new InvalidOperationException($"Scroll view '{SceneObject.Path}' has no panel");

    public bool CanMoveHorizontally => Movement is ScrollMovement.Horizontal or ScrollMovement.Unrestricted;

    public bool CanMoveVertically => Movement is ScrollMovement.Vertical or ScrollMovement.Unrestricted;

    /// <summary>When set, this widget alone is the content's box: how far the view may scroll, whatever else lies below.</summary>
    public UIWidget? ContentBounds { get; set; }

    /// <summary>The box around the content's widgets (or <see cref="ContentBounds"/>), in the scroll view's space.</summary>
    public Bounds2 Bounds => WidgetBounds.CalculateRelative(Transform, ContentBounds?.Transform ?? Transform);

    /// <summary>True when the content is wider than the clip area, so it can move sideways.</summary>
    public bool ShouldMoveHorizontally => CanMoveHorizontally && Bounds.Size.X > ClipSize().X;

    /// <summary>True when the content is taller than the clip area, so it can move up and down.</summary>
    public bool ShouldMoveVertically => CanMoveVertically && Bounds.Size.Y > ClipSize().Y;

    /// <summary>Moves the content by a distance; the clip region stays where it is.</summary>
    public void MoveRelative(Vector3 delta)
    {
        Transform.LocalPosition += delta;
        Panel.ClipOffset -= new Vector2(delta.X, delta.Y);
    }

    /// <summary>Moves the content so the clip area shows the given share of it: 0 the start (left, top), 1 the end.</summary>
    public void SetDragAmount(float x, float y)
    {
        var b = Bounds;
        if (b.Min.X == b.Max.X || b.Min.Y == b.Max.Y)
        {
            return;
        }
        StopMotion();
        var clip = Panel.FinalClipRegion;
        var half = ClipSize() / 2;
        var left = b.Min.X + half.X;
        var right = b.Max.X - half.X;
        var bottom = b.Min.Y + half.Y;
        var top = b.Max.Y - half.Y;
        var targetX = left + (right - left) * x;
        var targetY = top + (bottom - top) * y;
        var delta = new Vector3(CanMoveHorizontally ? clip.X - targetX : 0, CanMoveVertically ? clip.Y - targetY : 0, 0);
        MoveRelative(delta);
    }

    /// <summary>Back to the start of the content.</summary>
    public void ResetPosition() => SetDragAmount(0, 0);

    /// <summary>Brings the content back within its bounds, at once or by a spring; false when it was within them.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var b = Bounds;
        var offset = Panel.CalculateConstrainOffset(b.Min, b.Max);
        offset = new Vector2(CanMoveHorizontally ? offset.X : 0, CanMoveVertically ? offset.Y : 0);
        if (offset.LengthSquared() < 0.0001f)
        {
            return false;
        }
        var move = new Vector3(offset, 0);
        if (instant)
        {
            MoveRelative(move);
        }
        else
        {
            SpringPanel.Begin(SceneObject, Transform.LocalPosition + move, SpringStrength);
        }
        return true;
    }

    bool IDragHandler.OnDrag(Vector2 delta)
    {
        if (!dragging)
        {
            dragging = true;
            StopMotion();
        }
        var move = new Vector2(CanMoveHorizontally ? delta.X : 0, CanMoveVertically ? delta.Y : 0);
        if (DragEffect == ScrollDragEffect.MomentumAndSpring && Panel.CalculateConstrainOffset(Bounds.Min, Bounds.Max) != Vector2.Zero)
        {
            // Past the edge the content follows the finger at half the pace.
            move *= 0.5f;
        }
        MoveRelative(new Vector3(move, 0));
        if (DragEffect != ScrollDragEffect.MomentumAndSpring)
        {
            RestrictWithinBounds(true);
        }
        var seconds = Math.Max(Time.UnscaledDeltaTime, 1e-3f);
        velocity = Vector2.Lerp(velocity, move / seconds, 0.5f);
        return true;
    }

    void IDragHandler.OnDragEnd()
    {
        dragging = false;
        momentum = DragEffect == ScrollDragEffect.None ? Vector2.Zero : velocity;
        velocity = Vector2.Zero;
        if (momentum == Vector2.Zero)
        {
            RestrictWithinBounds(DragEffect != ScrollDragEffect.MomentumAndSpring);
        }
    }

    bool IScrollHandler.OnScroll(float delta)
    {
        StopMotion();
        var step = delta * ScrollWheelFactor;
        MoveRelative(CanMoveVertically ? new Vector3(0, -step, 0) : new Vector3(step, 0, 0));
        RestrictWithinBounds(true);
        return true;
    }

    protected internal override void Update()
    {
        if (dragging || momentum == Vector2.Zero)
        {
            return;
        }
        var seconds = Time.UnscaledDeltaTime;
        MoveRelative(new Vector3(momentum * seconds, 0));
        momentum *= MathF.Exp(-MomentumDampening * seconds);
        var outside = Panel.CalculateConstrainOffset(Bounds.Min, Bounds.Max) != Vector2.Zero;
        if (momentum.Length() < MomentumStop || outside)
        {
            momentum = Vector2.Zero;
            RestrictWithinBounds(DragEffect != ScrollDragEffect.MomentumAndSpring);
        }
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
        momentum = Vector2.Zero;
    }

    private void StopMotion()
    {
        momentum = Vector2.Zero;
        if (GetComponent<SpringPanel>() is { } spring)
        {
            spring.Enabled = false;
        }
    }

    private Vector2 ClipSize()
    {
        var clip = Panel.FinalClipRegion;
        var size = new Vector2(clip.Z, clip.W);
        return Panel.Clipping == PanelClipping.SoftClip ? size - 2 * Panel.ClipSoftness : size;
    }
}
