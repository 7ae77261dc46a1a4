using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// A rectangle of the UI: size, pivot, colour and depth. Depth orders drawing within a panel (higher on
/// top). A plain widget draws nothing; it serves as a box to measure, as bounds and culling targets do.
/// </summary>
public class UIWidget : UIRect, IDrawHandler
{
    private int width = 100;
    private int height = 100;
    private int depth;

    public Rgba Color { get; set; } = Rgba.White;

    public int Depth
    {
        get => depth;
        set => SetOrderDepth(ref depth, value);
    }

    public int Width
    {
        get => width;
        set => width = Math.Max(0, value);
    }

    public int Height
    {
        get => height;
        set => height = Math.Max(0, value);
    }

    public WidgetPivot Pivot { get; set; } = WidgetPivot.Center;

    /// <summary>The part of the widget drawn, as fractions (left, bottom, right, top); progress bars shrink it.</summary>
    public Vector4 DrawRegion { get; set; } = new(0, 0, 1, 1);

    /// <summary>The rectangle in the widget's own space.</summary>
    public Bounds2 LocalRect
    {
        get
        {
            var size = new Vector2(Width, Height);
            var min = -Pivot.Fraction() * size;
            return new Bounds2(min, min + size);
        }
    }

    /// <summary>Corners in the widget's own space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] LocalCorners
    {
        get
        {
            var r = LocalRect;
            return [new(r.Min.X, r.Min.Y, 0), new(r.Min.X, r.Max.Y, 0), new(r.Max.X, r.Max.Y, 0), new(r.Max.X, r.Min.Y, 0)];
        }
    }

    /// <summary>The four corners in world space, in the order of <see cref="LocalCorners"/>.</summary>
    public Vector3[] WorldCorners => [.. LocalCorners.Select(Transform.TransformPoint)];

    /// <summary>The nearest panel at or above this widget's object, or none.</summary>
    public UIPanel? Panel => NearestPanel;

    /// <summary>
    /// The widget is drawn now and paints the whole canvas opaque, so nothing drawn before it shows: the
    /// draw order leaves all that out.
    /// </summary>
    internal bool HidesEverythingBelow => PaintsWholeCanvas && FinalAlpha * (Color.A / 255f) >= 1f;

    /// <summary>Every pixel of the canvas is painted opaque by this widget's drawing (a full-screen cover).</summary>
    protected virtual bool PaintsWholeCanvas => false;

    /// <summary>Makes the widget's size its natural one (a sprite's atlas size, a label's printed size).</summary>
    public virtual void MakePixelPerfect()
    {
    }

    void IDrawHandler.OnDraw(IRenderer renderer)
    {
        var alpha = FinalAlpha * (Color.A / 255f);
        if (alpha > 0.002f)
        {
            DrawContent(renderer, alpha);
        }
    }

    protected virtual void DrawContent(IRenderer renderer, float alpha)
    {
    }

    /// <summary>A colour with its alpha scaled by the widget's final alpha.</summary>
    protected static Rgba Faded(Rgba colour, float alpha) => colour with { A = (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255) };

    /// <summary>The drawn part in the world: centre and size (scale applied), and the turn in degrees.</summary>
    protected (Vector2 Center, Vector2 Size, float Rotation) DrawPlacement()
    {
        var r = LocalRect;
        var size = r.Size;
        var min = r.Min + new Vector2(DrawRegion.X, DrawRegion.Y) * size;
        var max = r.Min + new Vector2(DrawRegion.Z, DrawRegion.W) * size;
        var center = Transform.TransformPoint(new Vector3((min + max) / 2, 0));
        var scale = Transform.LossyScale;
        return (new Vector2(center.X, center.Y), (max - min) * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)), Transform.Rotation);
    }
}
