/*
 * Paints each named shape twice on equal backdrops, once through PixelCanvas and once with a
 * simple loop over pixel centres, and compares the raw pixels. An entry in Painters holds the
 * canvas call together with the bounds, signed distance, colour and stroke width that the loop
 * needs. The distance functions at the end are negative inside a shape and positive outside.
 * Because the comparison is exact, a change to the canvas's distance, colour or rounding rules
 * must be matched here.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Rendering;

/// <summary>
/// The canvas skips and fills whole runs of a row; every pixel must still come out as a plain pass
/// would paint it, asking the shape's distance at each pixel centre of its bounds.
/// </summary>
public class RowPaintingTests
{
    private const int Size = 96;

    /// <summary>
    /// A sine curve from x = 0 to 96 in steps of 4, closed along the bottom corners, so the polygon
    /// touches three sides of the canvas; its numbers assume a Size of 96.
    /// </summary>
    private static readonly Vector2[] Wave = [.. Enumerable.Range(0, 25).Select(i => new Vector2(i * 4, 40 + 14 * MathF.Sin(i * 0.7f))), new(96, 96), new(0, 96)];
    /// <summary>
    /// Must stay above Painters: static fields are set in the order they are written, and Painters
    /// reads this array while it is being built.
    /// </summary>
    private static readonly Vector2[] Star = Stars(48, 48, 44, 18);

    /// <summary>
    /// Passes names rather than the tuples, since xUnit can list and rerun string cases one by one
    /// but cannot serialise delegates.
    /// </summary>
    public static TheoryData<string> Shapes() => new(Painters.Keys);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Row_painting_touches_exactly_what_a_pixel_by_pixel_pass_would(string shape)
    {
        var (paint, bounds, distance, fill, stroke) = Painters[shape];
        var canvas = Backdrop();
        var expected = Backdrop();

        paint(canvas);
        // Goes one pixel beyond the bounds to catch soft edges, but stays on the canvas, as the
        // circle's bounds run past its right side.
        for (int y = Math.Max(0, (int)MathF.Floor(bounds.Y) - 1); y < Math.Min(Size, (int)MathF.Ceiling(bounds.W) + 1); y++)
        {
            for (int x = Math.Max(0, (int)MathF.Floor(bounds.X) - 1); x < Math.Min(Size, (int)MathF.Ceiling(bounds.Z) + 1); x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                // Coverage falls from 1 to 0 as the edge passes from half a pixel beyond the
                // centre to half a pixel short of it. A stroke also fades on its inner side: with
                // a width of 3, d = -1 gives 1, d = -3 gives 0.5 and d = -3.5 gives 0.
                float coverage = Math.Clamp(0.5f - d, 0f, 1f) * (stroke > 0f ? Math.Clamp(0.5f + d + stroke, 0f, 1f) : 1f);
                if (coverage > 0f)
                    expected.BlendPixel(x, y, fill(x + 0.5f, y + 0.5f), coverage);
            }
        }

        Assert.Equal(expected.Pixels, canvas.Pixels);
    }

    private static readonly Rgba Sand = new(200, 150, 90);
    private static readonly Rgba Ink = new(40, 30, 20, 230);

    /// <summary>
    /// Bounds hold the smallest x and y, then the largest. Gradients run over the shape's full
    /// extent, including what lies off the canvas: the circle's spans 49.7 to 110.3, hence the
    /// division by 60.6. The line subtracts 4.5, half its width, from the distance to its middle.
    /// </summary>
    private static readonly Dictionary<string, (Action<PixelCanvas> Paint, Vector4 Bounds, Func<float, float, float> Distance, Func<float, float, Rgba> Fill, float Stroke)> Painters = new()
    {
        ["whole rect"] = (c => c.FillRect(10, 12, 60, 50, Ink), new(10, 12, 70, 62), (x, y) => Box(x, y, 10, 12, 60, 50, 0), (_, _) => Ink, 0),
        ["rect off the grid, shaded"] = (c => c.FillRect(10.3f, 12.7f, 60.2f, 50.5f, Fill.Vertical(Sand, Ink)), new(10.3f, 12.7f, 70.5f, 63.2f),
            (x, y) => Box(x, y, 10.3f, 12.7f, 60.2f, 50.5f, 0), (_, y) => Sand.Lerp(Ink, (y - 12.7f) / 50.5f), 0),
        ["rounded stroke"] = (c => c.StrokeRoundedRect(6, 8, 80, 70, 14, 3, Ink), new(6, 8, 86, 78), (x, y) => Box(x, y, 6, 8, 80, 70, 14), (_, _) => Ink, 3),
        ["circle across the side"] = (c => c.FillCircle(80, 40, 30.3f, Fill.Horizontal(Sand, Ink)), new(49.7f, 9.7f, 110.3f, 70.3f),
            (x, y) => new Vector2(x - 80, y - 40).Length() - 30.3f, (x, _) => Sand.Lerp(Ink, (x - 49.7f) / 60.6f), 0),
        ["flat ellipse"] = (c => c.FillEllipse(48, 50, 44, 12, Ink), new(4, 38, 92, 62), (x, y) => Ellipse(x, y, 48, 50, 44, 12), (_, _) => Ink, 0),
        ["tall ellipse stroke"] = (c => c.StrokeEllipse(40, 48, 9, 40, 2.5f, Ink), new(31, 8, 49, 88), (x, y) => Ellipse(x, y, 40, 48, 9, 40), (_, _) => Ink, 2.5f),
        ["thick line"] = (c => c.DrawLine(5, 90, 88, 7, 9, Ink), new(0.5f, 2.5f, 92.5f, 94.5f), (x, y) => Line(x, y, new(5, 90), new(88, 7)) - 4.5f, (_, _) => Ink, 0),
        ["hill polygon"] = (c => c.FillPolygon(Wave, Fill.Vertical(Sand, Ink)), new(0, 26, 96, 96), (x, y) => Polygon(x, y, Wave), (_, y) => Sand.Lerp(Ink, (y - Wave.Min(p => p.Y)) / (96 - Wave.Min(p => p.Y))), 0),
        ["star outline"] = (c => c.StrokePolygon(Star, 2, Ink), Around(Star), (x, y) => Polygon(x, y, Star), (_, _) => Ink, 2),
    };

    // A half-transparent two-tone ground, so blending over both opaque and clear pixels is covered.
    private static PixelCanvas Backdrop()
    {
        var c = new PixelCanvas(Size, Size);
        // Columns from 48 on stay clear; to the left, bands of eight rows alternate between opaque
        // and alpha 120.
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size / 2; x++)
                c.SetPixel(x, y, (y / 8) % 2 == 0 ? new Rgba(90, 120, 200) : new Rgba(90, 120, 200, 120));
        return c;
    }

    /// <summary>
    /// Distance to a rounded rectangle, with the radius held to half the shorter side. For the
    /// whole rect, x = 10.5 at mid height gives 10.5 - 10 inside, or -0.5, which is just full
    /// coverage.
    /// </summary>
    private static float Box(float px, float py, float x, float y, float w, float h, float radius)
    {
        float hx = w / 2f, hy = h / 2f, r = Math.Clamp(radius, 0f, MathF.Min(hx, hy));
        float qx = MathF.Abs(px - (x + hx)) - (hx - r), qy = MathF.Abs(py - (y + hy)) - (hy - r);
        return new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    /// <summary>
    /// An estimate that is exact on the outline but not everywhere else. At the centre k1 is 0, so
    /// the smaller radius is returned as the depth instead of dividing by it.
    /// </summary>
    private static float Ellipse(float px, float py, float cx, float cy, float rx, float ry)
    {
        var p = new Vector2(px - cx, py - cy);
        float k0 = (p / new Vector2(rx, ry)).Length();
        float k1 = (p / new Vector2(rx * rx, ry * ry)).Length();
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(rx, ry);
    }

    private static float Line(float px, float py, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var ap = new Vector2(px, py) - a;
        float len2 = Vector2.Dot(ab, ab);
        // Clamping keeps the nearest point on the segment, which rounds the line's ends; a line of
        // no length is measured from a.
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / len2, 0f, 1f) : 0f;
        return (ap - ab * t).Length();
    }

    private static float Polygon(float px, float py, Vector2[] v)
    {
        var p = new Vector2(px, py);
        float d = float.MaxValue;
        bool inside = false;
        // Starting j at the last vertex includes the closing edge; j must take the old i before i
        // moves on.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float len2 = Vector2.Dot(e, e);
            var b = w - e * (len2 > 0f ? Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f) : 0f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            // An edge flips the inside flag if it crosses the point's row on one side of the
            // point. One comparison includes equality and the other does not, so a vertex shared
            // by two edges is not counted twice.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                inside = !inside;
        }
        // The loop keeps squared distances, so one root at the end is enough.
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }

    private static Vector2[] Stars(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Starts straight up from the centre and steps 36 degrees, alternating tips and
            // notches; the first point of Star is (48, 4).
            float angle = -MathF.PI / 2f + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        return points;
    }

    private static Vector4 Around(Vector2[] points) => new(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
}
