/*
 * Paints the scenery of the mine onto canvases whose size the caller chooses, mixing fractions of
 * that size with fixed pixel measures. Each public method produces one picture, layering shapes
 * from back to front with the helpers of Cartoon and Pictograms. Pictures that differ by mine area
 * take their colours from a MineTheme, the others use fixed colours. Scatter comes from Hash, fed
 * with loop indices and constant seeds instead of a random generator, so changing an index or a
 * seed rearranges a picture. No state is kept between calls.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>The mine's scenery: tunnel backs by level, storage boxes, ceilings, barrier, rock, surface, ore and cargo.</summary>
internal static class MineSprites
{
    /// <summary>
    /// Used for the grain behind the barrier's boulders; the rock of an area takes its two shades
    /// from the theme instead.
    /// </summary>
    private static readonly Rgba RockLight = Rgba.FromHex(0x8A6A4A);
    private static readonly Rgba RockDark = Rgba.FromHex(0x5A4030);

    /// <summary>A tunnel's storage box; later boxes are bigger and of finer stuff.</summary>
    public static void ShaftBox(PixelCanvas c, int grade)
    {
        float w = c.Width, h = c.Height, line = 3f;
        // Grade 8 has no case of its own and takes the gold fallback, as does a number outside 1
        // to 7.
        var body = grade switch
        {
            1 => Wood,
            2 => Wood.Darken(0.05f),
            3 => Rgba.FromHex(0x9A6A3A),
            4 => Rgba.FromHex(0x8A96A4),
            5 => Rgba.FromHex(0x3A7BD5),
            6 => Rgba.FromHex(0x3CA860),
            7 => Rgba.FromHex(0xC8443A),
            _ => Gold,
        };
        // Grade 1 gives 0.755 of the canvas and grade 8 gives exactly 1.0, so a higher grade would
        // make the box wider than its canvas.
        float scale = 0.72f + grade * 0.035f;
        float bw = w * scale, bh = h * scale;
        // Centred sideways but standing 2 pixels above the bottom edge, so boxes of different
        // grades rest on the same floor line.
        float x = (w - bw) / 2f, y = h - bh - 2;
        Box(c, x, y + bh * 0.12f, bw, bh * 0.88f, 6, body, line);
        c.FillRoundedRect(x + 6, y + bh * 0.12f + 4, bw - 12, bh * 0.14f, 4, Rgba.FromHex(0x2A1A10));
        // The decorations add up from here on: grade 2 brings bands, 4 rivets, 6 a bright stripe
        // and 8 a sparkle, and a higher grade keeps the earlier ones.
        if (grade >= 2)
        {
            c.FillRect(x + 4, y + bh * 0.45f, bw - 8, bh * 0.08f, body.Darken(0.35f));
            c.FillRect(x + 4, y + bh * 0.75f, bw - 8, bh * 0.08f, body.Darken(0.35f));
        }
        if (grade >= 4)
        {
            Vector2[] corners = [V(x + 10, y + bh * 0.3f), V(x + bw - 10, y + bh * 0.3f), V(x + 10, y + bh - 10), V(x + bw - 10, y + bh - 10)];
            foreach (var p in corners)
                c.FillCircle(p.X, p.Y, 3.5f, body.Lighten(0.5f));
        }
        if (grade >= 6)
            c.FillRect(x + bw * 0.42f, y + bh * 0.12f, bw * 0.16f, bh * 0.88f - line, body.Lighten(0.25f).WithAlpha(180));
        if (grade >= 8)
            Sparkle(c, x + bw * 0.85f, y + bh * 0.2f, 10);
        // The stripe of grade 6 and up starts right on the box's top edge, so the outline is drawn
        // again over it.
        c.StrokeRoundedRect(x, y + bh * 0.12f, bw, bh * 0.88f, 6, line, Ink);
    }

    public static void TunnelCeiling(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        Box(c, 0, 0, w, h, 4, Wood, 3);
        // Rivets sit at 24, 104, 184 and so on; a canvas up to 24 pixels wide gets none.
        for (float x = 24; x < w; x += 80)
        {
            c.FillCircle(x, h / 2f, 3.5f, Steel);
            c.StrokeCircle(x, h / 2f, 3.5f, 1.5f, Ink);
        }
    }

    public static void TopCeiling(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRect(0, 0, w, h, Fill.Vertical(Rgba.FromHex(0x7A5636), Rgba.FromHex(0x4E3422)));
        // Forty stones, with centres kept 8 pixels from top and bottom for Hash values between 0
        // and 1. A Hash of 0.5 gives r = 6 and a stone with half-axes 8.4 and 6.
        for (int i = 0; i < 40; i++)
        {
            float x = Hash(i, 0, 5) * w, y = 8 + Hash(i, 1, 5) * (h - 16), r = 3 + Hash(i, 2, 5) * 6;
            c.FillEllipse(x, y, r * 1.4f, r, Rgba.FromHex(0x9A8470));
            c.StrokeEllipse(x, y, r * 1.4f, r, 1.5f, Ink.WithAlpha(180));
        }
        // The wooden beam follows the stones so that it covers those hanging into the bottom 10
        // pixels; the ink line then marks its upper edge.
        c.FillRect(0, h - 10, w, 10, Fill.Vertical(Wood.Lighten(0.1f), Wood.Darken(0.3f)));
        c.FillRect(0, h - 11, w, 2, Ink);
    }

    /// <summary>A grey corrugated roof strip, tinted per mine area.</summary>
    public static void Roof(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRect(0, 0, w, h, Fill.Vertical(Rgba.FromHex(0xF4F4F4), Rgba.FromHex(0xA8A8A8)));
        for (float x = 0; x < w; x += 24)
            c.FillRect(x, 0, 8, h, Rgba.White.WithAlpha(90));
        // Both ink edges come after the pale stripes, which span the full height and would
        // otherwise lighten them.
        c.FillRect(0, h - 3, w, 3, Ink);
        c.FillRect(0, 0, w, 3, Ink);
    }

    /// <summary>
    /// Layers grain, then 22 overlapping boulders, then two planks. The canvas must be wider than
    /// 40 and higher than 60 pixels, or the ranges for the boulder centres turn negative.
    /// </summary>
    public static void Barrier(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        Grain(c, RockLight, RockDark, 3);
        for (int i = 0; i < 22; i++)
        {
            float x = 20 + Hash(i, 0, 9) * (w - 40), y = 30 + Hash(i, 1, 9) * (h - 60);
            // The height is 0.65 to 0.85 of the width for Hash values from 0 to 1; with 0.5
            // throughout, rx is 43 and ry 32.25.
            float rx = 28 + Hash(i, 2, 9) * 30, ry = rx * (0.65f + Hash(i, 3, 9) * 0.2f);
            Ball(c, x, y, rx, ry, Rgba.FromHex(0x9A8A7A).Lerp(Rgba.FromHex(0x7A6A5A), Hash(i, 4, 9)), 3);
        }
        // This plank falls to the right and the next one rises, so they cross at about 63% of the
        // width, with the second on top.
        Plank(c, w * 0.08f, h * 0.35f, w * 0.92f, h * 0.55f, 22);
        Plank(c, w * 0.08f, h * 0.6f, w * 0.92f, h * 0.42f, 22);
    }

    public static void Rock(PixelCanvas c, MineTheme theme)
    {
        // The length of the key serves as grain seed, so Gold and Jade (both 4) share one pattern
        // in different colours, and renaming a key changes its pattern.
        Grain(c, theme.Rock.Lighten(0.1f), theme.Rock.Darken(0.15f), theme.Key.Length);
        const int cell = 32;
        // Integer division leaves out a partial cell at the right or bottom: a width of 100 gives
        // three cells of 32.
        for (int cy = 0; cy < c.Height / cell; cy++)
            for (int cx = 0; cx < c.Width / cell; cx++)
            {
                // Cells with a value below 0.55 stay bare, which breaks up the regular grid.
                if (Hash(cx, cy, 41) < 0.55f)
                    continue;
                // The centre lies 8 to 24 pixels into the 32-pixel cell and the radius is 3 to 7,
                // for Hash values from 0 to 1. A nugget thus stays between 1 and 31 and is not cut
                // at a cell or canvas edge.
                float x = cx * cell + 8 + Hash(cx, cy, 42) * 16, y = cy * cell + 8 + Hash(cx, cy, 43) * 16;
                float r = 3 + Hash(cx, cy, 44) * 4;
                c.FillCircle(x, y, r, theme.Ore);
                c.StrokeCircle(x, y, r, 1.5f, Ink.WithAlpha(200));
                c.FillCircle(x - r * 0.3f, y - r * 0.3f, r * 0.3f, Shine);
            }
    }

    public static void Sky(PixelCanvas c, MineTheme theme)
    {
        float w = c.Width, h = c.Height;
        c.FillRect(0, 0, w, h, Fill.Vertical(theme.SkyTop, theme.SkyBottom));
        // The wide translucent disc is a halo and goes under the smaller solid sun.
        c.FillCircle(w * 0.8f, h * 0.25f, 46, Rgba.FromHex(0xFFF4B0).WithAlpha(90));
        c.FillCircle(w * 0.8f, h * 0.25f, 32, Rgba.FromHex(0xFFF4B0));
        for (int i = 0; i < 4; i++)
        {
            // Clouds stand at 0.1, 0.34, 0.58 and 0.82 of the width, so the last can drift in
            // front of the sun at 0.8.
            float x = w * (0.1f + i * 0.24f), y = h * (0.3f + Hash(i, 0, 3) * 0.3f);
            Cloud(c, x, y, 34 + Hash(i, 1, 3) * 20);
        }
    }

    /// <summary>
    /// The pale far range goes first and the nearer one covers its lower part. Nothing is painted
    /// above the ridges, so a sky behind this picture can show there.
    /// </summary>
    public static void Hills(PixelCanvas c, MineTheme theme)
    {
        float w = c.Width, h = c.Height;
        HillLine(c, w, h, h * 0.25f, theme.Land.Lighten(0.25f), 1);
        HillLine(c, w, h, h * 0.5f, theme.Land, 2);
    }

    public static void Surface(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The soil starts at 0.3 of the height although the grass reaches 0.34; the overlap
        // prevents a gap between them.
        c.FillRect(0, h * 0.3f, w, h * 0.7f, Fill.Vertical(Rgba.FromHex(0x9A6A40), Rgba.FromHex(0x6A4428)));
        c.FillRect(0, 0, w, h * 0.34f, Fill.Vertical(Rgba.FromHex(0x8AD850), Rgba.FromHex(0x4EA030)));
        // Tufts 20 pixels wide at a spacing of 18 overlap by 2, turning the straight lower edge of
        // the grass into a scalloped one.
        for (float x = 0; x < w; x += 18)
            c.FillEllipse(x + 9, h * 0.34f, 10, 5, Rgba.FromHex(0x4EA030));
        c.FillRect(0, 0, w, 3, Ink);
    }

    public static void WarehouseBuilding(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 3f;
        Box(c, w * 0.08f, h * 0.35f, w * 0.84f, h * 0.63f, 4, Rgba.FromHex(0xE8D8B8), line);
        Vector2[] roof = [V(w * 0.02f, h * 0.4f), V(w * 0.5f, h * 0.06f), V(w * 0.98f, h * 0.4f)];
        Shape(c, roof, Red, line);
        Box(c, w * 0.32f, h * 0.55f, w * 0.36f, h * 0.43f, 3, Wood, line);
        c.DrawLine(w * 0.33f, h * 0.56f, w * 0.67f, h * 0.97f, 3, Wood.Darken(0.4f));
        c.DrawLine(w * 0.67f, h * 0.56f, w * 0.33f, h * 0.97f, 3, Wood.Darken(0.4f));
        Box(c, w * 0.3f, h * 0.36f, w * 0.4f, h * 0.12f, 4, Wood.Lighten(0.2f), line);
        // The coin's size comes from the height but its left edge from the width, so it is centred
        // on the sign when the width is 1.1 times the height.
        Coin(c, w * 0.45f, h * 0.365f, h * 0.11f, 2, Gold);
    }

    /// <summary>The elevator's headframe tower with its wheel.</summary>
    public static void Headframe(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 3f;
        var steel = Rgba.FromHex(0x8A96A4);
        Rod(c, w * 0.2f, h, w * 0.38f, h * 0.18f, 10, steel, line);
        Rod(c, w * 0.8f, h, w * 0.62f, h * 0.18f, 10, steel, line);
        for (int i = 1; i < 5; i++)
        {
            float y = h * (0.18f + i * 0.18f);
            // Finds how far down the legs this crossbar lies, to end it on both of them. For i =
            // 1, y is 0.36h, t about 0.22 and xl about 0.34w. The constants repeat the end points
            // of the two legs above, so change them together.
            float t = (y - h * 0.18f) / (h * 0.82f);
            float xl = w * (0.38f - 0.18f * t), xr = w * (0.62f + 0.18f * t);
            Rod(c, xl, y, xr, y, 5, steel, 2);
        }
        float wheel = w * 0.22f;
        c.StrokeCircle(w * 0.5f, h * 0.16f, wheel, 9, Ink);
        c.StrokeCircle(w * 0.5f, h * 0.16f, wheel - 2, 5, Rgba.FromHex(0x5A6674));
        for (int i = 0; i < 3; i++)
        {
            // Three full diameters 60 degrees apart look like six spokes; the hub painted
            // afterwards hides their crossing.
            float a = i * MathF.PI / 3f;
            c.DrawLine(w * 0.5f - MathF.Cos(a) * wheel, h * 0.16f - MathF.Sin(a) * wheel, w * 0.5f + MathF.Cos(a) * wheel, h * 0.16f + MathF.Sin(a) * wheel, 3, Rgba.FromHex(0x5A6674));
        }
        c.FillCircle(w * 0.5f, h * 0.16f, w * 0.08f, Red);
        c.StrokeCircle(w * 0.5f, h * 0.16f, w * 0.08f, 2, Ink);
    }

    public static void ElevatorShaft(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRect(0, 0, w, h, Fill.Horizontal(Rgba.FromHex(0x2A2020), Rgba.FromHex(0x3E3030)));
        Rod(c, w * 0.12f, 0, w * 0.12f, h, 6, Steel, 2);
        Rod(c, w * 0.88f, 0, w * 0.88f, h, 6, Steel, 2);
        // Rungs fall at 1/8, 3/8, 5/8 and 7/8 of the height. The half step at either end keeps the
        // spacing even when shafts are stacked.
        for (float y = h / 8f; y < h; y += h / 4f)
            c.DrawLine(w * 0.12f, y, w * 0.88f, y, 3, Wood.Darken(0.3f));
    }

    /// <summary>
    /// A higher band means a bigger heap: bands 1, 2 and 3 give 9, 13 and 17 chunks. The band also
    /// feeds Hash, so the heaps differ in scatter and not just in size.
    /// </summary>
    public static void OrePile(PixelCanvas c, MineTheme theme, int band)
    {
        float w = c.Width, h = c.Height;
        int count = 5 + band * 4;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1);
            float spread = 0.35f + band * 0.1f;
            float x = w * (0.5f + (t - 0.5f) * 2f * spread * (0.6f + Hash(i, band, 2) * 0.4f));
            // Zero at both ends of the row and 1 in the middle, which forms the mound. In the
            // middle of band 2, a Hash of 0.5 raises a chunk by 0.22 of the height, from 0.82h to
            // 0.6h.
            float lift = 1f - MathF.Abs(t - 0.5f) * 2f;
            float y = h * (0.82f - lift * (0.2f + band * 0.12f) * Hash(i, band, 3));
            float r = 9 + band * 2 + Hash(i, band, 4) * 6;
            Ball(c, x, y, r * 1.2f, r, theme.Ore.Lerp(theme.Rock, Hash(i, band, 5) * 0.35f), 2.5f);
        }
        if (band >= 3)
            Sparkle(c, w * 0.6f, h * 0.3f, 10);
    }

    /// <summary>A strip of ore chunks that repeats seamlessly from left to right (the scrolling conveyor).</summary>
    public static void MovingOre(PixelCanvas c, MineTheme theme)
    {
        float w = c.Width, h = c.Height;
        const int slots = 8;
        float step = w / slots;
        for (int i = 0; i < slots; i++)
        {
            float r = h * (0.22f + Hash(i, 0, 6) * 0.12f);
            // The shift uses the room left in the slot after the chunk's width of 2.4r and 2
            // pixels on either side, so no chunk crosses the seam. With w = 256, h = 40 and r =
            // 11.2, the slot is 32 wide and the shift at most 0.56. The slot must be wider than
            // 2.4r + 4.
            float x = i * step + step / 2f + (Hash(i, 1, 6) - 0.5f) * (step - r * 2.4f - 4);
            Ball(c, x, h * 0.58f, r * 1.2f, r, theme.Ore.Lerp(theme.Rock, Hash(i, 2, 6) * 0.3f), 2);
        }
    }

    public static void CargoChunks(PixelCanvas c, MineTheme theme, bool large)
    {
        float w = c.Width, h = c.Height;
        // Large cargo has four chunks instead of two, each cut from a smaller base radius so that
        // they fit together.
        float r = h * (large ? 0.24f : 0.3f);
        Ball(c, w * 0.3f, h * 0.68f, r * 1.1f, r, theme.Ore, 2);
        Ball(c, w * 0.7f, h * 0.7f, r, r * 0.9f, theme.Ore.Darken(0.1f), 2);
        if (large)
        {
            Ball(c, w * 0.5f, h * 0.42f, r * 1.2f, r * 1.05f, theme.Ore.Lighten(0.1f), 2);
            Ball(c, w * 0.86f, h * 0.5f, r * 0.7f, r * 0.65f, theme.Ore, 2);
        }
    }

    public static void CargoSack(PixelCanvas c, MineTheme theme)
    {
        float s = c.Width;
        Sack(c, 0, 0, s, 2.5f, Rgba.FromHex(0xC8A070));
        // The ore disc sits at (0.5, 0.62), the centre of the belly that Pictograms.Sack draws;
        // move both together.
        c.FillCircle(s * 0.5f, s * 0.62f, s * 0.14f, theme.Ore);
        c.StrokeCircle(s * 0.5f, s * 0.62f, s * 0.14f, 2, Ink);
    }

    /// <summary>
    /// Lays a gradient and then tints 8-pixel cells: values above 0.7 darken, below 0.15 lighten,
    /// and those between stay plain. The dark alpha runs from 68 to 80 for n up to 1, well within a
    /// byte.
    /// </summary>
    private static void Grain(PixelCanvas c, Rgba light, Rgba dark, int seed)
    {
        c.FillRect(0, 0, c.Width, c.Height, Fill.Vertical(light, dark));
        const int cell = 8;
        for (int y = 0; y < c.Height; y += cell)
            for (int x = 0; x < c.Width; x += cell)
            {
                float n = Hash(x / cell, y / cell, seed);
                if (n > 0.7f)
                    c.FillRect(x, y, cell, cell, dark.WithAlpha((byte)(40 + n * 40)));
                else if (n < 0.15f)
                    c.FillRect(x, y, cell, cell, light.Lighten(0.2f).WithAlpha(50));
            }
    }

    private static void Plank(PixelCanvas c, float x0, float y0, float x1, float y1, float width)
    {
        Rod(c, x0, y0, x1, y1, width, Rgba.FromHex(0xF0C83A), 3);
        var dir = Vector2.Normalize(new Vector2(x1 - x0, y1 - y0));
        float length = new Vector2(x1 - x0, y1 - y0).Length();
        // Dashes of 14 pixels start 20 from the end and repeat every 40; a plank of 100 gets two,
        // at 20 and 60. One of 40 or less gets none, so the undefined direction of a plank with
        // equal ends is not used.
        for (float t = 20; t < length - 20; t += 40)
        {
            var p = new Vector2(x0, y0) + dir * t;
            var q = p + dir * 14f;
            c.DrawLine(p.X, p.Y, q.X, q.Y, width * 0.8f, Ink.WithAlpha(220));
        }
    }

    /// <summary>
    /// The point (x, y) is the middle of the flat base ellipse, not a corner; the cloud reaches
    /// 1.6r to either side and 1.15r upwards.
    /// </summary>
    private static void Cloud(PixelCanvas c, float x, float y, float r)
    {
        var white = Rgba.White.WithAlpha(230);
        c.FillEllipse(x, y, r * 1.6f, r * 0.6f, white);
        c.FillCircle(x - r * 0.5f, y - r * 0.25f, r * 0.6f, white);
        c.FillCircle(x + r * 0.35f, y - r * 0.4f, r * 0.75f, white);
    }

    private static void HillLine(PixelCanvas c, float w, float h, float top, Rgba colour, int seed)
    {
        const int n = 24;
        // Holds 25 ridge points and two bottom corners that close the area for filling.
        var points = new Vector2[n + 3];
        for (int i = 0; i <= n; i++)
        {
            float x = w * i / n;
            // The sine is shifted into 0 to 1, so the ridge stays at or below top. With h = 200
            // and top = 50 the wave spans 50 to 117.5, plus up to 8 pixels of roughness for a Hash
            // of 1. The seed moves the wave, so two ranges do not run parallel.
            float y = top + (MathF.Sin(i * 0.7f + seed) * 0.5f + 0.5f) * (h - top) * 0.45f + Hash(i, seed, 8) * 8;
            points[i] = V(x, y);
        }
        points[n + 1] = V(w, h);
        points[n + 2] = V(0, h);
        c.FillPolygon(points, Fill.Vertical(colour.Lighten(0.15f), colour.Darken(0.2f)));
        // Leaves out the two corner points, so ink follows the ridge but not the sides or the
        // bottom.
        c.DrawPolyline(points.AsSpan(0, n + 1), 3, Ink);
    }
}
