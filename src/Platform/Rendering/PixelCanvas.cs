using System.Numerics;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// An RGBA byte image that shapes are painted into on the CPU, with soft (anti-aliased) edges.
/// Coordinates are in pixels, origin at the top-left corner, y down; a pixel's centre is at +0.5.
/// Strokes lie inside the shape's edge, so an outlined shape never grows past its fill.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows top to bottom, four bytes (R, G, B, A) per pixel.</summary>
    public byte[] Pixels { get; }

    private delegate float DistanceField(float x, float y);

    public Rgba GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba colour)
    {
        int i = Index(x, y);
        Pixels[i] = colour.R;
        Pixels[i + 1] = colour.G;
        Pixels[i + 2] = colour.B;
        Pixels[i + 3] = colour.A;
    }

    /// <summary>Lays <paramref name="colour"/> over the pixel with the given coverage (0 to 1); outside pixels are ignored.</summary>
    public void BlendPixel(int x, int y, Rgba colour, float coverage = 1f)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return;
        float sa = colour.A / 255f * Math.Clamp(coverage, 0f, 1f);
        if (sa <= 0f)
            return;
        int i = Index(x, y);
        float da = Pixels[i + 3] / 255f;
        float oa = sa + da * (1f - sa);
        float keep = da * (1f - sa);
        Pixels[i] = Channel(colour.R, Pixels[i], sa, keep, oa);
        Pixels[i + 1] = Channel(colour.G, Pixels[i + 1], sa, keep, oa);
        Pixels[i + 2] = Channel(colour.B, Pixels[i + 2], sa, keep, oa);
        Pixels[i + 3] = (byte)MathF.Round(oa * 255f);
    }

    public void Clear(Rgba colour)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, colour);
    }

    public void FillRect(float x, float y, float w, float h, Fill fill) => FillRoundedRect(x, y, w, h, 0f, fill);

    public void StrokeRect(float x, float y, float w, float h, float width, Fill colour) =>
        StrokeRoundedRect(x, y, w, h, 0f, width, colour);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Fill fill) =>
        Shade(x, y, x + w, y + h, RoundedRectField(x, y, w, h, radius), fill, 0f);

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float width, Fill colour) =>
        Shade(x, y, x + w, y + h, RoundedRectField(x, y, w, h, radius), colour, width);

    public void FillEllipse(float cx, float cy, float rx, float ry, Fill fill) =>
        Shade(cx - rx, cy - ry, cx + rx, cy + ry, EllipseField(cx, cy, rx, ry), fill, 0f);

    public void StrokeEllipse(float cx, float cy, float rx, float ry, float width, Fill colour) =>
        Shade(cx - rx, cy - ry, cx + rx, cy + ry, EllipseField(cx, cy, rx, ry), colour, width);

    public void FillCircle(float cx, float cy, float r, Fill fill) => FillEllipse(cx, cy, r, r, fill);

    public void StrokeCircle(float cx, float cy, float r, float width, Fill colour) => StrokeEllipse(cx, cy, r, r, width, colour);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Fill fill)
    {
        if (points.Length < 3)
            return;
        var copy = points.ToArray();
        Bounds(copy, out float l, out float t, out float r, out float b);
        Shade(l, t, r, b, PolygonField(copy), fill, 0f);
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Fill colour)
    {
        if (points.Length < 3)
            return;
        var copy = points.ToArray();
        Bounds(copy, out float l, out float t, out float r, out float b);
        Shade(l, t, r, b, PolygonField(copy), colour, width);
    }

    /// <summary>A line of the given width with round ends.</summary>
    public void DrawLine(float x0, float y0, float x1, float y1, float width, Fill fill)
    {
        float half = width / 2f;
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        float len2 = Vector2.Dot(ab, ab);
        Shade(MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half, (px, py) =>
        {
            var ap = new Vector2(px, py) - a;
            float t = len2 > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / len2, 0f, 1f) : 0f;
            return (ap - ab * t).Length() - half;
        }, fill, 0f);
    }

    /// <summary>Joins the points with lines of the given width (an open path).</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Fill fill)
    {
        for (int i = 1; i < points.Length; i++)
            DrawLine(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, width, fill);
    }

    private void Shade(float left, float top, float right, float bottom, DistanceField field, Fill fill, float stroke)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(left) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(right) + 1);
        int y1 = Math.Min(Height, (int)MathF.Ceiling(bottom) + 1);
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f;
                float d = field(px, py);
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (stroke > 0f)
                    coverage *= Math.Clamp(0.5f + d + stroke, 0f, 1f);
                if (coverage > 0f)
                    BlendPixel(x, y, fill.At(px, py, left, top, right, bottom), coverage);
            }
        }
    }

    private static DistanceField RoundedRectField(float x, float y, float w, float h, float radius)
    {
        float hx = w / 2f, hy = h / 2f;
        float cx = x + hx, cy = y + hy;
        float r = Math.Clamp(radius, 0f, MathF.Min(hx, hy));
        return (px, py) =>
        {
            float qx = MathF.Abs(px - cx) - (hx - r);
            float qy = MathF.Abs(py - cy) - (hy - r);
            float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        };
    }

    private static DistanceField EllipseField(float cx, float cy, float rx, float ry)
    {
        if (MathF.Abs(rx - ry) < 0.01f)
            return (px, py) => new Vector2(px - cx, py - cy).Length() - rx;
        return (px, py) =>
        {
            var p = new Vector2(px - cx, py - cy);
            float k0 = (p / new Vector2(rx, ry)).Length();
            float k1 = (p / new Vector2(rx * rx, ry * ry)).Length();
            return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(rx, ry);
        };
    }

    private static DistanceField PolygonField(Vector2[] v) => (px, py) =>
    {
        var p = new Vector2(px, py);
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float len2 = Vector2.Dot(e, e);
            var b = w - e * (len2 > 0f ? Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f) : 0f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    };

    private static void Bounds(Vector2[] points, out float left, out float top, out float right, out float bottom)
    {
        left = top = float.MaxValue;
        right = bottom = float.MinValue;
        foreach (var p in points)
        {
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
    }

    private static byte Channel(byte source, byte dest, float sa, float keep, float oa) =>
        (byte)MathF.Round(Math.Clamp((source * sa + dest * keep) / oa, 0f, 255f));

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width}x{Height}.");
        return (y * Width + x) * 4;
    }
}
