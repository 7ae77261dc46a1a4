using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// An RGBA byte image that shapes are painted into on the CPU, with soft (anti-aliased) edges.
/// Coordinates are in pixels, origin at the top-left corner, y down; a pixel's centre is at +0.5.
/// Strokes lie inside the shape's edge, so an outlined shape never grows past its fill.
/// </summary>
public sealed class PixelCanvas
{
    // How far past an edge a pixel centre may lie and still be touched, with room for rounding.
    private const float EdgeReach = 0.51f;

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

    public void Clear(Rgba colour) => MemoryMarshal.Cast<byte, Rgba>(Pixels.AsSpan()).Fill(colour);

    public void FillRect(float x, float y, float w, float h, Fill fill)
    {
        if (IsWhole(x) && IsWhole(y) && IsWhole(w) && IsWhole(h) && w > 0f && h > 0f)
            FillWholeRect((int)x, (int)y, (int)w, (int)h, fill);
        else
            FillRoundedRect(x, y, w, h, 0f, fill);
    }

    public void StrokeRect(float x, float y, float w, float h, float width, Fill colour) =>
        StrokeRoundedRect(x, y, w, h, 0f, width, colour);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Fill fill) =>
        Shade(x, y, x + w, y + h, new RoundedRectField(x, y, w, h, radius), fill, 0f);

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float width, Fill colour) =>
        Shade(x, y, x + w, y + h, new RoundedRectField(x, y, w, h, radius), colour, width);

    public void FillEllipse(float cx, float cy, float rx, float ry, Fill fill) => ShadeEllipse(cx, cy, rx, ry, fill, 0f);

    public void StrokeEllipse(float cx, float cy, float rx, float ry, float width, Fill colour) => ShadeEllipse(cx, cy, rx, ry, colour, width);

    public void FillCircle(float cx, float cy, float r, Fill fill) => FillEllipse(cx, cy, r, r, fill);

    public void StrokeCircle(float cx, float cy, float r, float width, Fill colour) => StrokeEllipse(cx, cy, r, r, width, colour);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Fill fill)
    {
        if (points.Length < 3)
            return;
        var copy = points.ToArray();
        Bounds(copy, out float l, out float t, out float r, out float b);
        Shade(l, t, r, b, new PolygonField(copy), fill, 0f);
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Fill colour)
    {
        if (points.Length < 3)
            return;
        var copy = points.ToArray();
        Bounds(copy, out float l, out float t, out float r, out float b);
        Shade(l, t, r, b, new PolygonField(copy), colour, width);
    }

    /// <summary>A line of the given width with round ends.</summary>
    public void DrawLine(float x0, float y0, float x1, float y1, float width, Fill fill)
    {
        float half = width / 2f;
        Shade(MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half, new CapsuleField(x0, y0, x1, y1, half), fill, 0f);
    }

    /// <summary>Joins the points with lines of the given width (an open path).</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Fill fill)
    {
        for (int i = 1; i < points.Length; i++)
            DrawLine(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, width, fill);
    }

    private void ShadeEllipse(float cx, float cy, float rx, float ry, Fill fill, float stroke)
    {
        if (MathF.Abs(rx - ry) < 0.01f)
            Shade(cx - rx, cy - ry, cx + rx, cy + ry, new CircleField(cx, cy, rx), fill, stroke);
        else
            Shade(cx - rx, cy - ry, cx + rx, cy + ry, new EllipseField(cx, cy, rx, ry), fill, stroke);
    }

    /// <summary>
    /// Paints a shape given by its distance field into its bounds, a row at a time. Coverage comes from the
    /// distance at each pixel centre. Each row asks the field where the shape can touch it and where it lies
    /// deep inside; and where the field is a true distance, a pixel far from the edge vouches for its
    /// neighbours along the row, so runs outside are skipped and runs inside filled without asking.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Shade<TField>(float left, float top, float right, float bottom, TField field, Fill fill, float stroke)
        where TField : struct, IDistanceField
    {
        int x0 = Math.Max(0, (int)MathF.Floor(left) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top) - 1);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(right) + 1);
        int y1 = Math.Min(Height, (int)MathF.Ceiling(bottom) + 1);
        bool perPixel = fill.VariesAlongRows;
        var pixels = MemoryMarshal.Cast<byte, Rgba>(Pixels.AsSpan());
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            var span = field.Row(py, EdgeReach, EdgeReach + stroke);
            int from = Math.Max(x0, PixelAtOrAfter(span.OuterLeft));
            int to = Math.Min(x1, PixelAtOrAfter(span.OuterRight));
            int innerFrom = Math.Max(from, PixelAtOrAfter(span.InnerLeft));
            int innerTo = Math.Min(to, PixelAtOrAfter(span.InnerRight));
            float trust = span.Trust;
            var row = pixels.Slice(y * Width, Width);
            var rowColour = perPixel ? default : fill.At(0f, py, left, top, right, bottom);
            int x = from;
            while (x < to)
            {
                if (x >= innerFrom && x < innerTo)
                {
                    // Deep inside: a fill covers it all, a stroke's hollow none of it.
                    if (stroke <= 0f)
                        FillRun(row, x, innerTo, fill, rowColour, py, left, top, right, bottom);
                    x = innerTo;
                    continue;
                }
                float px = x + 0.5f;
                float d = field.Distance(px, py);
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (stroke > 0f)
                    coverage *= Math.Clamp(0.5f + d + stroke, 0f, 1f);
                if (coverage > 0f)
                    Blend(ref row[x], perPixel ? fill.At(px, py, left, top, right, bottom) : rowColour, coverage);
                x++;
                // The next (|d| - reach) pixels lie on the same side of every edge as this one.
                if (d > EdgeReach)
                {
                    x += (int)MathF.Max(0f, MathF.Min(d, trust) - EdgeReach);
                }
                else if (stroke <= 0f && d < -EdgeReach)
                {
                    int end = Math.Min(to, x + (int)(MathF.Min(-d, trust) - EdgeReach));
                    FillRun(row, x, end, fill, rowColour, py, left, top, right, bottom);
                    x = Math.Max(x, end);
                }
                else if (stroke > 0f && d < -EdgeReach - stroke)
                {
                    x += (int)MathF.Max(0f, MathF.Min(-d, trust) - EdgeReach - stroke);
                }
            }
        }
    }

    /// <summary>The first pixel whose centre lies at or right of <paramref name="x"/>, for finite and endless bounds alike.</summary>
    private static int PixelAtOrAfter(float x) => x <= -1e9f ? int.MinValue / 2 : x >= 1e9f ? int.MaxValue / 2 : (int)MathF.Ceiling(x - 0.5f);

    private static void FillRun(Span<Rgba> row, int from, int to, Fill fill, Rgba rowColour, float py, float left, float top, float right, float bottom)
    {
        if (from >= to)
            return;
        if (!fill.VariesAlongRows)
        {
            BlendRun(row[from..to], rowColour);
            return;
        }
        for (int x = from; x < to; x++)
            Blend(ref row[x], fill.At(x + 0.5f, py, left, top, right, bottom), 1f);
    }

    /// <summary>Lays one colour fully over a run of pixels; the same sums as <see cref="Blend"/>, with what stays the same worked out once.</summary>
    private static void BlendRun(Span<Rgba> run, Rgba colour)
    {
        if (colour.A == 255)
        {
            run.Fill(colour);
            return;
        }
        float sa = colour.A / 255f;
        if (sa <= 0f)
            return;
        float rest = 1f - sa;
        float r = colour.R * sa, g = colour.G * sa, b = colour.B * sa;
        // Runs mostly lie over one flat colour, so the last answer is often the next one.
        Rgba under = default, over = default;
        bool known = false;
        foreach (ref var pixel in run)
        {
            if (known && pixel == under)
            {
                pixel = over;
                continue;
            }
            under = pixel;
            float keep = pixel.A / 255f * rest;
            float oa = sa + keep;
            pixel = new Rgba(
                ToByte((r + pixel.R * keep) / oa),
                ToByte((g + pixel.G * keep) / oa),
                ToByte((b + pixel.B * keep) / oa),
                (byte)MathF.Round(oa * 255f));
            over = pixel;
            known = true;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(ref Rgba pixel, Rgba colour, float coverage)
    {
        float sa = colour.A / 255f * coverage;
        if (sa <= 0f)
            return;
        if (sa >= 1f)
        {
            pixel = colour;
            return;
        }
        float da = pixel.A / 255f;
        float oa = sa + da * (1f - sa);
        float keep = da * (1f - sa);
        pixel = new Rgba(
            Channel(colour.R, pixel.R, sa, keep, oa),
            Channel(colour.G, pixel.G, sa, keep, oa),
            Channel(colour.B, pixel.B, sa, keep, oa),
            (byte)MathF.Round(oa * 255f));
    }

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

    private static bool IsWhole(float value) => value == MathF.Floor(value) && MathF.Abs(value) < 1e6f;

    /// <summary>A rectangle on whole pixels covers exactly its own pixels, each fully: whole rows, no edge to work out.</summary>
    private void FillWholeRect(int x, int y, int w, int h, Fill fill)
    {
        float left = x, top = y, right = x + w, bottom = y + h;
        int x0 = Math.Max(0, x), x1 = Math.Min(Width, x + w);
        int y0 = Math.Max(0, y), y1 = Math.Min(Height, y + h);
        if (x0 >= x1)
            return;
        var pixels = MemoryMarshal.Cast<byte, Rgba>(Pixels.AsSpan());
        for (int row = y0; row < y1; row++)
        {
            float py = row + 0.5f;
            var colour = fill.VariesAlongRows ? default : fill.At(0f, py, left, top, right, bottom);
            FillRun(pixels.Slice(row * Width, Width), x0, x1, fill, colour, py, left, top, right, bottom);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Channel(byte source, byte dest, float sa, float keep, float oa) => ToByte((source * sa + dest * keep) / oa);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 255f));

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width}x{Height}.");
        return (y * Width + x) * 4;
    }
}
