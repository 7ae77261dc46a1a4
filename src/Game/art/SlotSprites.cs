using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>
/// The mine column's slots: the galleries' back walls by level, their floors, posts, lamps and rock
/// faces, a sealed entrance, the strata bands of the rock, the tier plate and the elevator's surface bin.
/// </summary>
internal static class SlotSprites
{
    private static readonly Rgba CaveLight = Rgba.FromHex(0x6A4C36);
    private static readonly Rgba CaveDark = Rgba.FromHex(0x2E2018);

    /// <summary>
    /// The far wall of a gallery, seen through its opening and sliding behind it for the parallax, so it has
    /// no edge a viewer could line up: timber lagging that gets finer with the level, and warm lamp light.
    /// </summary>
    public static void GalleryBack(PixelCanvas c, int level)
    {
        float w = c.Width, h = c.Height;
        c.FillRect(0, 0, w, h, Fill.Vertical(CaveDark, CaveLight));
        for (int y = 0; y < h; y += 6)
            for (int x = 0; x < w; x += 6)
            {
                float n = Hash(x / 6, y / 6, 70 + level);
                if (n > 0.82f)
                    c.FillRect(x, y, 6, 6, CaveDark.WithAlpha(90));
                else if (n < 0.08f)
                    c.FillRect(x, y, 6, 6, CaveLight.Lighten(0.25f).WithAlpha(70));
            }
        var (board, seam) = level switch
        {
            <= 2 => (Wood.Darken(0.35f), Wood.Darken(0.6f)),
            <= 4 => (Wood.Darken(0.2f), Wood.Darken(0.5f)),
            <= 6 => (Rgba.FromHex(0x6A7480), Rgba.FromHex(0x3E4650)),
            <= 8 => (Rgba.FromHex(0x3E6A9E), Rgba.FromHex(0x24405E)),
            _ => (Rgba.FromHex(0x5E4E80), Rgba.FromHex(0x3A2E52)),
        };
        int boards = 2 + Math.Min(level, 8) / 2;
        float band = h / (boards + 2f);
        for (int i = 0; i < boards; i++)
        {
            float y = band * (i + 1.5f);
            c.FillRect(0, y, w, band * 0.55f, Fill.Vertical(board.Lighten(0.12f), board.Darken(0.15f)));
            c.FillRect(0, y, w, 2, seam);
            for (float x = 40 + Hash(i, 0, 5) * 60; x < w; x += 130)
                c.FillRect(x, y, 3, band * 0.55f, seam);
        }
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.2f + i * 0.3f);
            c.FillCircle(x, h * 0.45f, 70, Rgba.FromHex(0xFFD27A).WithAlpha(28));
            c.FillCircle(x, h * 0.45f, 38, Rgba.FromHex(0xFFD27A).WithAlpha(30));
        }
        if (level >= 9)
            for (float x = 30; x < w; x += 90)
                Sparkle(c, x, h * (0.3f + Hash((int)x, 1, 3) * 0.4f), 6);
    }

    /// <summary>The gallery's floor: planks on sleepers.</summary>
    public static void Floor(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRect(0, 0, w, h, Fill.Vertical(Wood.Lighten(0.1f), Wood.Darken(0.35f)));
        for (float x = 0; x < w; x += 48)
            c.FillRect(x, 0, 3, h, Wood.Darken(0.55f));
        c.FillRect(0, 0, w, 3, Ink);
        c.FillRect(0, h - 3, w, 3, Ink);
        c.FillRect(0, 5, w, 3, Steel.Darken(0.2f));
    }

    /// <summary>A timber post holding up the ceiling.</summary>
    public static void Post(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        Box(c, 2, 0, w - 4, h, 3, Wood.Darken(0.1f), 3);
        c.DrawLine(w * 0.5f, 10, w * 0.5f, h - 10, 2, Wood.Darken(0.45f));
    }

    /// <summary>A lamp hanging from a chain, lit.</summary>
    public static void Lamp(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillCircle(w / 2, h * 0.7f, w * 0.48f, Rgba.FromHex(0xFFE08A).WithAlpha(70));
        c.DrawLine(w / 2, 0, w / 2, h * 0.5f, 2, Ink);
        Box(c, w * 0.32f, h * 0.45f, w * 0.36f, h * 0.1f, 2, Steel, 2);
        Ball(c, w / 2, h * 0.7f, w * 0.2f, h * 0.16f, Rgba.FromHex(0xFFE45A), 2);
    }

    /// <summary>The rock the miners dig at the far end of the gallery.</summary>
    public static void Face(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        Vector2[] rock = [V(w * 0.5f, 0), V(w, 0), V(w, h), V(w * 0.1f, h), V(w * 0.3f, h * 0.7f), V(w * 0.15f, h * 0.45f), V(w * 0.35f, h * 0.2f)];
        c.FillPolygon(rock, Fill.Horizontal(Rgba.FromHex(0x8A6A50), Rgba.FromHex(0x4A3424)));
        c.StrokePolygon(rock, 3, Ink);
        for (int i = 0; i < 6; i++)
        {
            float y = h * (0.1f + i * 0.15f), x = w * (0.5f + Hash(i, 0, 4) * 0.35f);
            c.DrawLine(x, y, x + 10, y + 14, 2, Ink.WithAlpha(160));
        }
    }

    /// <summary>A sealed gallery: a timber frame with planks nailed across the dark opening, and a lantern.</summary>
    public static void Sealed(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 3f;
        c.FillRoundedRect(w * 0.04f, h * 0.1f, w * 0.92f, h * 0.9f, 18, Fill.Vertical(Rgba.FromHex(0x120C08), Rgba.FromHex(0x2A1E16)));
        Box(c, w * 0.02f, h * 0.04f, w * 0.96f, h * 0.12f, 4, Wood.Darken(0.1f), line);
        Box(c, w * 0.02f, h * 0.04f, w * 0.05f, h * 0.96f, 3, Wood.Darken(0.1f), line);
        Box(c, w * 0.93f, h * 0.04f, w * 0.05f, h * 0.96f, 3, Wood.Darken(0.1f), line);
        Board(c, w * 0.06f, h * 0.3f, w * 0.94f, h * 0.42f, 26);
        Board(c, w * 0.06f, h * 0.58f, w * 0.94f, h * 0.48f, 26);
        Board(c, w * 0.06f, h * 0.86f, w * 0.94f, h * 0.76f, 24);
        Board(c, w * 0.2f, h * 0.18f, w * 0.8f, h * 0.98f, 20);
    }

    /// <summary>A band of rock strata: wavy layers of darker rock, white so a tint sets its colour and strength.</summary>
    public static void Stratum(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRect(0, 0, w, h, Rgba.White.WithAlpha(110));
        for (int layer = 0; layer < 4; layer++)
        {
            const int n = 24;
            var points = new Vector2[n + 1];
            float top = h * (0.12f + layer * 0.24f);
            for (int i = 0; i <= n; i++)
            {
                float x = w * i / n;
                points[i] = V(x, top + MathF.Sin(i * 0.9f + layer * 1.7f) * 6 + Hash(i, layer, 12) * 5);
            }
            c.DrawPolyline(points, 3 + layer % 2 * 2, Rgba.White.WithAlpha(200));
        }
        for (int i = 0; i < 40; i++)
        {
            float x = Hash(i, 0, 31) * w, y = Hash(i, 1, 31) * h, r = 2 + Hash(i, 2, 31) * 5;
            c.FillEllipse(x, y, r * 1.5f, r, Rgba.White.WithAlpha(230));
        }
    }

    /// <summary>The plate by the shaft that numbers a tier.</summary>
    public static void TierPlate(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        Box(c, 2, 2, w - 4, h - 4, 8, Rgba.FromHex(0x3A3F48), 3);
        c.FillCircle(8, h / 2, 2.5f, Steel);
        c.FillCircle(w - 8, h / 2, 2.5f, Steel);
    }

    /// <summary>The elevator's bin at the surface, where the cab unloads and the carriers fill their sacks.</summary>
    public static void Bin(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 3f;
        Vector2[] hopper = [V(w * 0.04f, h * 0.25f), V(w * 0.96f, h * 0.25f), V(w * 0.82f, h * 0.96f), V(w * 0.18f, h * 0.96f)];
        Shape(c, hopper, Rgba.FromHex(0x7A8A98), line);
        c.FillRect(w * 0.1f, h * 0.45f, w * 0.8f, h * 0.06f, Rgba.FromHex(0x4A5460));
        c.FillRect(w * 0.16f, h * 0.7f, w * 0.68f, h * 0.06f, Rgba.FromHex(0x4A5460));
        Box(c, 0, h * 0.18f, w, h * 0.12f, 4, Rgba.FromHex(0x9AA8B4), line);
    }

    /// <summary>The head-up display's bars: opaque dark steel with a warm rim.</summary>
    public static void HudBar(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(1, 1, w - 2, h - 2, 18, Fill.Vertical(Rgba.FromHex(0x4A4F5C), Rgba.FromHex(0x262A33)));
        c.FillRoundedRect(6, 5, w - 12, h * 0.3f, 12, Rgba.White.WithAlpha(30));
        c.StrokeRoundedRect(1, 1, w - 2, h - 2, 18, 3, Rgba.FromHex(0xC89A4A));
    }

    /// <summary>An opaque dark plate under an amount.</summary>
    public static void HudPill(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(1, 1, w - 2, h - 2, 20, Fill.Vertical(Rgba.FromHex(0x1E2129), Rgba.FromHex(0x343946)));
        c.StrokeRoundedRect(1, 1, w - 2, h - 2, 20, 2.5f, Ink);
    }

    private static void Board(PixelCanvas c, float x0, float y0, float x1, float y1, float width)
    {
        Rod(c, x0, y0, x1, y1, width, Wood.Lighten(0.05f), 3);
        var dir = Vector2.Normalize(new Vector2(x1 - x0, y1 - y0));
        foreach (float t in new[] { 14f, new Vector2(x1 - x0, y1 - y0).Length() - 14f })
        {
            var p = new Vector2(x0, y0) + dir * t;
            c.FillCircle(p.X, p.Y, 3.5f, Steel.Darken(0.3f));
        }
    }
}
