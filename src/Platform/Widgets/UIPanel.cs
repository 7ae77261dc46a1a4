using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// A group of widgets drawn together. Panels draw in order of depth; widgets of a panel in order of theirs.
/// A clipping panel cuts its widgets (and those of panels inside it) to its clip region, which sits in the
/// panel's own space at the base region's centre plus the clip offset. Scrolling moves the panel and takes
/// the same amount off the clip offset, so the region stays where it is on screen while the content moves.
/// </summary>
public sealed class UIPanel : UIRect
{
    private int depth;

    public int Depth
    {
        get => depth;
        set => SetOrderDepth(ref depth, value);
    }

    public PanelClipping Clipping { get; set; }

    /// <summary>Centre (x, y) and size (z, w) of the clip region before the clip offset.</summary>
    public Vector4 BaseClipRegion { get; set; } = new(0, 0, CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);

    public Vector2 ClipOffset { get; set; }

    public Vector2 ClipSoftness { get; set; }

    /// <summary>The clip region in the panel's space: centre (x, y) and size (z, w); the whole canvas when not clipping.</summary>
    public Vector4 FinalClipRegion
    {
        get
        {
            if (Clipping == PanelClipping.None)
            {
                var origin = Transform.InverseTransformPoint(Vector3.Zero);
                return new Vector4(origin.X, origin.Y, CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
            }
            return new Vector4(BaseClipRegion.X + ClipOffset.X, BaseClipRegion.Y + ClipOffset.Y, BaseClipRegion.Z, BaseClipRegion.W);
        }
    }

    /// <summary>World corners of the clip region: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var r = FinalClipRegion;
            float l = r.X - r.Z / 2, b = r.Y - r.W / 2, rt = r.X + r.Z / 2, t = r.Y + r.W / 2;
            return [Transform.TransformPoint(new(l, b, 0)), Transform.TransformPoint(new(l, t, 0)), Transform.TransformPoint(new(rt, t, 0)), Transform.TransformPoint(new(rt, b, 0))];
        }
    }

    /// <summary>The panel at or above <paramref name="o"/>, or none.</summary>
    public static UIPanel? Find(SceneObject o)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at.GetComponent<UIPanel>() is { } panel)
            {
                return panel;
            }
        }
        return null;
    }

    /// <summary>True when a box with these four world corners overlaps the clip region.</summary>
    public bool IsVisible(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (Clipping == PanelClipping.None)
        {
            return true;
        }
        // Asked for every tunnel every frame: no arrays.
        Vector2 pa = ToLocal(a), pb = ToLocal(b), pc = ToLocal(c), pd = ToLocal(d);
        var min = Vector2.Min(Vector2.Min(pa, pb), Vector2.Min(pc, pd));
        var max = Vector2.Max(Vector2.Max(pa, pb), Vector2.Max(pc, pd));
        var r = FinalClipRegion;
        return max.X >= r.X - r.Z / 2 && min.X <= r.X + r.Z / 2 && max.Y >= r.Y - r.W / 2 && min.Y <= r.Y + r.W / 2;
    }

    /// <summary>True when a world point lies inside the clip region.</summary>
    public bool IsVisible(Vector3 worldPoint)
    {
        if (Clipping == PanelClipping.None)
        {
            return true;
        }
        var p = ToLocal(worldPoint);
        var r = FinalClipRegion;
        return Math.Abs(p.X - r.X) <= r.Z / 2 && Math.Abs(p.Y - r.Y) <= r.W / 2;
    }

    /// <summary>
    /// How far to move a box (corners in the panel's space) so it lies within the clip region less the
    /// softness. A box larger than the region along an axis may sit anywhere that keeps the region covered.
    /// </summary>
    public Vector2 CalculateConstrainOffset(Vector2 min, Vector2 max)
    {
        var r = FinalClipRegion;
        var areaMin = new Vector2(r.X - r.Z / 2, r.Y - r.W / 2);
        var areaMax = new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        if (Clipping == PanelClipping.SoftClip)
        {
            areaMin += ClipSoftness;
            areaMax -= ClipSoftness;
        }
        return ConstrainRect(min, max, areaMin, areaMax);
    }

    /// <summary>The world rectangle drawing is cut to: this panel's region inside every clipping panel above it; none when nothing clips.</summary>
    public CanvasRect? WorldClipRect()
    {
        CanvasRect? clip = null;
        for (var p = this; p != null; p = p.PanelAbove)
        {
            if (p.Clipping == PanelClipping.None)
            {
                continue;
            }
            var rect = p.WorldClipBox();
            clip = clip is { } inner ? inner.Intersect(rect) : rect;
        }
        return clip;
    }

    internal static Vector2 ConstrainRect(Vector2 min, Vector2 max, Vector2 areaMin, Vector2 areaMax)
    {
        var content = max - min;
        var area = areaMax - areaMin;
        if (content.X > area.X)
        {
            var grow = content.X - area.X;
            areaMin.X -= grow;
            areaMax.X += grow;
        }
        if (content.Y > area.Y)
        {
            var grow = content.Y - area.Y;
            areaMin.Y -= grow;
            areaMax.Y += grow;
        }
        var offset = Vector2.Zero;
        if (min.X < areaMin.X)
        {
            offset.X += areaMin.X - min.X;
        }
        if (max.X > areaMax.X)
        {
            offset.X -= max.X - areaMax.X;
        }
        if (min.Y < areaMin.Y)
        {
            offset.Y += areaMin.Y - min.Y;
        }
        if (max.Y > areaMax.Y)
        {
            offset.Y -= max.Y - areaMax.Y;
        }
        return offset;
    }

    // The box around the clip region's world corners, as WorldCorners gives them, without making the array.
    private CanvasRect WorldClipBox()
    {
        var r = FinalClipRegion;
        float l = r.X - r.Z / 2, b = r.Y - r.W / 2, rt = r.X + r.Z / 2, t = r.Y + r.W / 2;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = [new(l, b, 0), new(l, t, 0), new(rt, t, 0), new(rt, b, 0)];
        foreach (var corner in corners)
        {
            var p = Transform.TransformPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return new CanvasRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private Vector2 ToLocal(Vector3 world)
    {
        var p = Transform.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
