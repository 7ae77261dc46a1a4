using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>What the scene shows in answer to the player: the guide's hand, ring and note, and the burst of an opening.</summary>
internal static class FeedbackSprites
{
    private static readonly Rgba Highlight = Rgba.FromHex(0xFFD23A);
    private static readonly Rgba Paper = Rgba.FromHex(0xFFF7E2);

    /// <summary>A cartoon hand pointing straight up, the fingertip at the top centre, in a blue cuff.</summary>
    public static void Hand(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = MathF.Max(3f, w / 26f);
        float u = w / 96f;
        // Thumb behind the fist, then the fist, the pointing finger and the curled fingers' creases.
        Box(c, 12 * u, 58 * u, 26 * u, 36 * u, 12 * u, Skin, line);
        Box(c, 24 * u, 52 * u, 58 * u, 52 * u, 18 * u, Skin, line);
        Box(c, 36 * u, 4 * u, 24 * u, 70 * u, 12 * u, Skin, line);
        c.FillRoundedRect(40 * u, 10 * u, 8 * u, 18 * u, 4 * u, Rgba.White.WithAlpha(110));
        foreach (float y in new[] { 66f, 80f })
        {
            c.DrawLine(62 * u, y * u, 78 * u, y * u, line * 0.7f, Ink.WithAlpha(170));
        }
        c.DrawLine(36 * u, 58 * u, 36 * u, 70 * u, line * 0.7f, Ink.WithAlpha(120));
        Box(c, 22 * u, 100 * u, 62 * u, h - 104 * u, 6 * u, Blue, line);
        c.FillRect(26 * u, 108 * u, 54 * u, 5 * u, Rgba.White.WithAlpha(150));
    }

    /// <summary>A glowing gold frame with a clear middle, stretched round the object to tap.</summary>
    public static void Frame(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, inset = 12f, r = 26f;
        for (int i = 6; i >= 1; i--)
        {
            c.StrokeRoundedRect(inset - i * 1.5f, inset - i * 1.5f, w - 2 * inset + i * 3f, h - 2 * inset + i * 3f, r + i, 3f,
                Highlight.WithAlpha((byte)(18 + 8 * (6 - i))));
        }
        c.StrokeRoundedRect(inset, inset, w - 2 * inset, h - 2 * inset, r, 12f, Ink);
        c.StrokeRoundedRect(inset + 1.5f, inset + 1.5f, w - 2 * inset - 3f, h - 2 * inset - 3f, r - 1.5f, 7f,
            Fill.Vertical(Highlight.Lighten(0.35f), Highlight.Darken(0.1f)));
    }

    /// <summary>A thin bright ring, grown and faded where the finger taps.</summary>
    public static void Ripple(PixelCanvas c)
    {
        float s = c.Width, r = s / 2f - 7f;
        c.StrokeCircle(s / 2f, s / 2f, r, 12f, Ink.WithAlpha(150));
        c.StrokeCircle(s / 2f, s / 2f, r, 7f, Highlight);
        c.StrokeCircle(s / 2f, s / 2f, r - 1f, 3f, Rgba.White);
    }

    /// <summary>A paper note with a dark rim and a shadowed lip, for the guide's short texts.</summary>
    public static void Note(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, r = 22f;
        c.FillRoundedRect(0, 5, w, h - 5, r, Rgba.FromHex(0xC9A46A));
        c.FillRoundedRect(0, 0, w, h - 6, r, Fill.Vertical(Rgba.White, Paper));
        c.StrokeRoundedRect(1.5f, 1.5f, w - 3, h - 3, r, 3f, Ink);
    }

    /// <summary>A hot star-shaped flash, light at its heart.</summary>
    public static void Burst(PixelCanvas c)
    {
        float s = c.Width, m = s / 2f;
        c.FillPolygon(StarPoints(m, m, m * 0.98f, m * 0.42f, 9), Rgba.FromHex(0xFF9A2E).WithAlpha(200));
        c.FillPolygon(StarPoints(m, m, m * 0.72f, m * 0.34f, 9), Rgba.FromHex(0xFFD23A).WithAlpha(235));
        for (int i = 10; i >= 1; i--)
        {
            c.FillCircle(m, m, m * 0.36f * i / 10f, Rgba.White.WithAlpha(40));
        }
    }

    /// <summary>A puff of rock dust in cartoon lumps.</summary>
    public static void Dust(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = Line(c);
        var dust = Rgba.FromHex(0xD8C4A2);
        (float X, float Y, float R)[] lumps = [(0.28f, 0.62f, 0.22f), (0.5f, 0.44f, 0.28f), (0.72f, 0.6f, 0.22f), (0.5f, 0.7f, 0.22f)];
        foreach (var (x, y, r) in lumps)
        {
            c.FillEllipse(x * w, y * h, r * w + line, r * h * 1.2f + line, Ink);
        }
        foreach (var (x, y, r) in lumps)
        {
            c.FillEllipse(x * w, y * h, r * w, r * h * 1.2f, Body(dust));
        }
        c.FillEllipse(0.42f * w, 0.34f * h, 0.1f * w, 0.06f * h, Shine);
    }

    /// <summary>A chipped chunk of rock thrown out by the blast.</summary>
    public static void Rubble(PixelCanvas c)
    {
        float s = c.Width;
        Vector2[] chunk = [V(s * 0.2f, s * 0.3f), V(s * 0.55f, s * 0.12f), V(s * 0.88f, s * 0.38f), V(s * 0.78f, s * 0.82f), V(s * 0.3f, s * 0.86f), V(s * 0.1f, s * 0.6f)];
        Shape(c, chunk, Rgba.FromHex(0x8A7462), Line(c));
    }
}
