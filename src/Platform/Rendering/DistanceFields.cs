using System.Numerics;

namespace TorvaneMine.Platform.Rendering;

/// <summary>A shape as a signed distance from its edge: negative inside, in pixels.</summary>
internal interface IDistanceField
{
    /// <summary>
    /// What the field promises about one row: the pixels that <paramref name="outside"/> or more beyond the
    /// edge lie off the outer span, those <paramref name="inside"/> or more within it lie in the inner span.
    /// </summary>
    RowSpan Row(float y, float outside, float inside);

    float Distance(float x, float y);
}

/// <summary>
/// One row of a shape: centres outside [OuterLeft, OuterRight] are untouched, centres within (InnerLeft,
/// InnerRight) deep inside; a distance up to <see cref="Trust"/> is true, a larger one only a lower bound.
/// </summary>
internal readonly record struct RowSpan(float OuterLeft, float OuterRight, float InnerLeft, float InnerRight, float Trust)
{
    private const float Endless = 1e9f;

    /// <summary>A row of a true distance field: nothing known ahead, every distance true.</summary>
    public static readonly RowSpan Open = new(-Endless, Endless, Endless, -Endless, Endless);

    public static RowSpan Trusted(float trust) => Open with { Trust = trust };
}

internal readonly struct RoundedRectField : IDistanceField
{
    private readonly float cx, cy, hx, hy, r;

    public RoundedRectField(float x, float y, float w, float h, float radius)
    {
        hx = w / 2f;
        hy = h / 2f;
        cx = x + hx;
        cy = y + hy;
        r = Math.Clamp(radius, 0f, MathF.Min(hx, hy));
    }

    public RowSpan Row(float y, float outside, float inside) => RowSpan.Open;

    public float Distance(float px, float py)
    {
        float qx = MathF.Abs(px - cx) - (hx - r);
        float qy = MathF.Abs(py - cy) - (hy - r);
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}

internal readonly struct CircleField(float cx, float cy, float r) : IDistanceField
{
    public RowSpan Row(float y, float outside, float inside) => RowSpan.Open;

    public float Distance(float px, float py) => new Vector2(px - cx, py - cy).Length() - r;
}

/// <summary>
/// An ellipse by the usual first-order estimate: right at the edge, only roughly away from it, so it
/// vouches for no neighbours. It is never smaller than the shorter radius times how far the normalised
/// radius is from 1, which bounds each row to a thin band around the edge.
/// </summary>
internal readonly struct EllipseField(float cx, float cy, float rx, float ry) : IDistanceField
{
    public RowSpan Row(float y, float outside, float inside)
    {
        float shorter = MathF.Min(rx, ry);
        float dy = (y - cy) / ry;
        float outer = 1f + outside / shorter;
        float inner = 1f - inside / shorter;
        float outerHalf = outer * outer > dy * dy ? rx * MathF.Sqrt(outer * outer - dy * dy) : -1f;
        float innerHalf = inner > 0f && inner * inner > dy * dy ? rx * MathF.Sqrt(inner * inner - dy * dy) : 0f;
        return new RowSpan(cx - outerHalf, cx + outerHalf, cx - innerHalf, cx + innerHalf, 0f);
    }

    public float Distance(float px, float py)
    {
        var p = new Vector2(px - cx, py - cy);
        float k0 = (p / new Vector2(rx, ry)).Length();
        float k1 = (p / new Vector2(rx * rx, ry * ry)).Length();
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(rx, ry);
    }
}

/// <summary>A line of some half width with round ends.</summary>
internal readonly struct CapsuleField : IDistanceField
{
    private readonly Vector2 a, ab;
    private readonly float len2, half;

    public CapsuleField(float x0, float y0, float x1, float y1, float half)
    {
        a = new Vector2(x0, y0);
        ab = new Vector2(x1, y1) - a;
        len2 = Vector2.Dot(ab, ab);
        this.half = half;
    }

    public RowSpan Row(float y, float outside, float inside) => RowSpan.Open;

    public float Distance(float px, float py)
    {
        var ap = new Vector2(px, py) - a;
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / len2, 0f, 1f) : 0f;
        return (ap - ab * t).Length() - half;
    }
}

/// <summary>
/// A polygon, inside by the even-odd rule. Each row looks only at the edges within <see cref="Near"/> of it:
/// a farther edge is farther from every pixel of the row, so distances up to that are true. What an edge
/// needs for the sign test is settled once per row.
/// </summary>
internal readonly struct PolygonField : IDistanceField
{
    private const float Near = 12f;

    private readonly Vector2[] start;
    private readonly Vector2[] along;
    private readonly float[] length2;
    private readonly Edge[] row;
    private readonly int[] count = new int[1];

    public PolygonField(Vector2[] v)
    {
        start = v;
        along = new Vector2[v.Length];
        length2 = new float[v.Length];
        row = new Edge[v.Length];
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            along[i] = v[j] - v[i];
            length2[i] = Vector2.Dot(along[i], along[i]);
        }
    }

    public RowSpan Row(float y, float outside, float inside)
    {
        int n = 0;
        for (int i = 0, j = start.Length - 1; i < start.Length; j = i, i++)
        {
            float top = start[i].Y, bottom = start[j].Y;
            if (y + Near < MathF.Min(top, bottom) || y - Near > MathF.Max(top, bottom))
                continue;
            bool c1 = y >= top, c2 = y < bottom;
            // The sign flips only where both ends test alike, and then when the cross test agrees with them.
            row[n++] = new Edge(i, c1 == c2, c1);
        }
        count[0] = n;
        return RowSpan.Trusted(Near);
    }

    public float Distance(float px, float py)
    {
        var p = new Vector2(px, py);
        float d = float.MaxValue;
        float sign = 1f;
        for (int k = 0; k < count[0]; k++)
        {
            var edge = row[k];
            int i = edge.Index;
            var e = along[i];
            var w = p - start[i];
            float len2 = length2[i];
            var b = w - e * (len2 > 0f ? Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f) : 0f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            if (edge.Counts && e.X * w.Y > e.Y * w.X == edge.Below)
                sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    private readonly record struct Edge(int Index, bool Counts, bool Below);
}
