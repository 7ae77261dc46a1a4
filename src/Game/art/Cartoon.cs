using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Art;

/// <summary>
/// The shared look of every painted sprite: one dark ink for outlines, bodies shaded light at the
/// top to dark at the bottom, and a soft white highlight. Keeping it here keeps the atlas of a piece.
/// </summary>
internal static class Cartoon
{
    public static readonly Rgba Ink = Rgba.FromHex(0x2B1D16);
    public static readonly Rgba Shine = Rgba.White.WithAlpha(140);

    /// <summary>Outline width for a sprite of this size.</summary>
    public static float Line(PixelCanvas c) => MathF.Max(2f, MathF.Min(c.Width, c.Height) / 24f);

    public static Fill Body(Rgba colour) => Fill.Vertical(colour.Lighten(0.3f), colour.Darken(0.25f));

    public static Vector2 V(float x, float y) => new(x, y);

    public static void Ball(PixelCanvas c, float cx, float cy, float rx, float ry, Rgba colour, float line)
    {
        c.FillEllipse(cx, cy, rx, ry, Body(colour));
        c.FillEllipse(cx - rx * 0.32f, cy - ry * 0.42f, rx * 0.3f, ry * 0.18f, Shine);
        if (line > 0f)
            c.StrokeEllipse(cx, cy, rx, ry, line, Ink);
    }

    public static void Box(PixelCanvas c, float x, float y, float w, float h, float radius, Rgba colour, float line)
    {
        c.FillRoundedRect(x, y, w, h, radius, Body(colour));
        c.FillRoundedRect(x + line * 1.5f, y + line * 1.2f, w - line * 3f, MathF.Max(1f, h * 0.22f), radius * 0.6f, Rgba.White.WithAlpha(70));
        if (line > 0f)
            c.StrokeRoundedRect(x, y, w, h, radius, line, Ink);
    }

    public static void Shape(PixelCanvas c, ReadOnlySpan<Vector2> points, Rgba colour, float line)
    {
        c.FillPolygon(points, Body(colour));
        if (line > 0f)
            c.StrokePolygon(points, line, Ink);
    }

    /// <summary>A thick line with an ink rim.</summary>
    public static void Rod(PixelCanvas c, float x0, float y0, float x1, float y1, float width, Rgba colour, float line)
    {
        c.DrawLine(x0, y0, x1, y1, width + line * 2f, Ink);
        c.DrawLine(x0, y0, x1, y1, width, colour);
    }

    /// <summary>A five-pointed star centred on (cx, cy).</summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points = 5)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        return result;
    }

    /// <summary>A regular polygon (for gems and gears).</summary>
    public static Vector2[] RegularPoints(float cx, float cy, float rx, float ry, int sides, float rotation = 0f)
    {
        var result = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float angle = rotation + i * MathF.Tau / sides;
            result[i] = new Vector2(cx + MathF.Cos(angle) * rx, cy + MathF.Sin(angle) * ry);
        }
        return result;
    }

    /// <summary>A cheap repeatable noise in 0 to 1 for speckles and rock grain.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }
}
