using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Popups;

/// <summary>
/// Zooms the world map with the mouse wheel about the middle of the view, easing towards each new scale,
/// and keeps the map's background filling the view while it zooms. Sits on the map, inside its scroll view.
/// </summary>
public sealed class WorldMapZoom : Component, IScrollHandler
{
    public const float MinScale = 0.65f;
    public const float MaxScale = 1.25f;

    // The share of the way to the wanted scale covered per second.
    private const float Easing = 10f;

    /// <summary>Scale change per wheel notch.</summary>
    public float zoomPerNotch = 0.1f;

    public UIWidget? BackGround;
    public UIScrollView? ScrollView;

    private float targetScale;

    public float TargetScale => targetScale;

    /// <summary>Scrolls the map up or down so that a point of it sits at the view's middle height, the background still covering it.</summary>
    public void CenterOn(Transform target)
    {
        if (ScrollView == null)
        {
            return;
        }
        var clip = ScrollView.Panel.FinalClipRegion;
        var at = ScrollView.Transform.InverseTransformPoint(target.Position);
        ScrollView.MoveRelative(new Vector3(0, clip.Y - at.Y, 0));
        KeepBackgroundInView();
    }

    protected override void Awake() => targetScale = Transform.LocalScale.X;

    bool IScrollHandler.OnScroll(float delta)
    {
        targetScale = Math.Clamp(targetScale + delta * zoomPerNotch, MinScale, MaxScale);
        return true;
    }

    protected override void Update()
    {
        var scale = Transform.LocalScale.X;
        if (scale == targetScale || ScrollView == null)
        {
            return;
        }
        var next = scale + (targetScale - scale) * Math.Min(1f, Time.UnscaledDeltaTime * Easing);
        if (MathF.Abs(targetScale - next) < 0.002f)
        {
            next = targetScale;
        }
        // Scaling about the view's middle: the point there stays put.
        var clip = ScrollView.Panel.FinalClipRegion;
        var middle = new Vector3(clip.X, clip.Y, 0);
        var position = Transform.LocalPosition;
        var moved = middle + (position - middle) * (next / scale);
        Transform.LocalPosition = new Vector3(moved.X, moved.Y, position.Z);
        Transform.LocalScale = new Vector3(next, next, 1);
        KeepBackgroundInView();
    }

    private void KeepBackgroundInView()
    {
        if (ScrollView == null || BackGround == null)
        {
            return;
        }
        // The background's own corners, not the shown widgets': the map is placed while its popup is still hidden.
        var bounds = Bounds2.Around(BackGround.WorldCorners.Select(corner =>
        {
            var local = ScrollView.Transform.InverseTransformPoint(corner);
            return new Vector2(local.X, local.Y);
        }));
        var offset = ScrollView.Panel.CalculateConstrainOffset(bounds.Min, bounds.Max);
        if (offset != Vector2.Zero)
        {
            ScrollView.MoveRelative(new Vector3(offset, 0));
        }
    }
}
