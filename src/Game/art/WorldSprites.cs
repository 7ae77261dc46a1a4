/*
 * Paints the currency coins, and for a given MineTheme its mineral and its planet. The coins share
 * one base from Coin and differ in colour and in the symbol on top. Mineral picks a shape by the
 * theme's key, whereas Planet builds the same globe for each theme and asks HasRing whether to
 * wrap a ring round it. The ring needs two calls, one before the globe and one after, and both
 * must receive the same centre and radii to line up.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>Currency coins, the minerals of the mine areas and their planets on the world map.</summary>
internal static class WorldSprites
{
    public static void GemCash(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        Coin(c, 0, 0, s, line, Gold);
        Gem(c, s * 0.5f, s * 0.52f, s * 0.2f, s * 0.18f, line * 0.8f, Rgba.FromHex(0x3CD070));
    }

    public static void IceCash(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        Coin(c, 0, 0, s, line, Rgba.FromHex(0x8AD8FF));
        // Three lines through the centre, at 0, 60 and 120 degrees, make the six arms of the
        // snowflake.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f;
            float dx = MathF.Cos(a) * s * 0.2f, dy = MathF.Sin(a) * s * 0.2f;
            c.DrawLine(s * 0.5f - dx, s * 0.5f - dy, s * 0.5f + dx, s * 0.5f + dy, line * 1.2f, Rgba.White);
        }
        c.FillCircle(s * 0.5f, s * 0.5f, s * 0.05f, Rgba.White);
    }

    public static void FireCash(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        Coin(c, 0, 0, s, line, Rgba.FromHex(0xF0703A));
        Vector2[] flame = [V(s * 0.5f, s * 0.24f), V(s * 0.66f, s * 0.46f), V(s * 0.64f, s * 0.66f), V(s * 0.5f, s * 0.74f), V(s * 0.36f, s * 0.66f), V(s * 0.36f, s * 0.48f), V(s * 0.44f, s * 0.52f)];
        c.FillPolygon(flame, Fill.Vertical(Rgba.FromHex(0xFFF27A), Rgba.FromHex(0xFFB02A)));
        c.StrokePolygon(flame, line * 0.7f, Rgba.FromHex(0x8A2A10));
    }

    public static void Mineral(PixelCanvas c, MineTheme theme)
    {
        float s = c.Width, line = Line(c);
        // Keys are compared exactly, including case. A key without a shape of its own, such as
        // BlueDiamond, gets the cut gem of the default branch in its ore colour.
        switch (theme.Key)
        {
            case "Gold":
                Vector2[] nugget = [V(s * 0.14f, s * 0.62f), V(s * 0.26f, s * 0.34f), V(s * 0.5f, s * 0.22f), V(s * 0.78f, s * 0.3f), V(s * 0.9f, s * 0.58f), V(s * 0.72f, s * 0.82f), V(s * 0.36f, s * 0.84f)];
                Shape(c, nugget, theme.Ore, line);
                c.FillEllipse(s * 0.42f, s * 0.42f, s * 0.12f, s * 0.07f, Shine);
                c.FillCircle(s * 0.64f, s * 0.62f, s * 0.05f, theme.Ore.Darken(0.3f));
                break;
            case "Amethyst":
                Crystal(c, s * 0.3f, s * 0.88f, s * 0.13f, s * 0.5f, -0.35f, theme.Ore, line);
                Crystal(c, s * 0.7f, s * 0.88f, s * 0.13f, s * 0.46f, 0.35f, theme.Ore, line);
                // The upright crystal comes last so that it stands in front of the two leaning
                // ones.
                Crystal(c, s * 0.5f, s * 0.9f, s * 0.16f, s * 0.78f, 0f, theme.Ore.Lighten(0.1f), line);
                break;
            case "Garnet":
                // The turn of an eighth of pi is half the 45 degree step between corners. The
                // inner facet uses the same turn, which keeps its edges in line with the outer
                // ones.
                var round = RegularPoints(s * 0.5f, s * 0.52f, s * 0.38f, s * 0.36f, 8, MathF.PI / 8f);
                Shape(c, round, theme.Ore, line);
                var inner = RegularPoints(s * 0.5f, s * 0.52f, s * 0.2f, s * 0.19f, 8, MathF.PI / 8f);
                c.FillPolygon(inner, theme.Ore.Lighten(0.3f));
                c.StrokePolygon(inner, line * 0.6f, theme.Ore.Darken(0.4f));
                Sparkle(c, s * 0.36f, s * 0.36f, s * 0.1f);
                break;
            case "Jade":
                Ball(c, s * 0.5f, s * 0.55f, s * 0.38f, s * 0.3f, theme.Ore, line);
                c.StrokeEllipse(s * 0.5f, s * 0.55f, s * 0.2f, s * 0.15f, line, theme.Ore.Darken(0.3f));
                break;
            default:
                Gem(c, s * 0.5f, s * 0.52f, s * 0.42f, s * 0.38f, line, theme.Ore);
                Sparkle(c, s * 0.74f, s * 0.22f, s * 0.1f);
                break;
        }
    }

    public static void Planet(PixelCanvas c, MineTheme theme)
    {
        float s = c.Width, line = Line(c);
        float cx = s / 2f, cy = s / 2f, r = s * 0.36f;
        c.FillCircle(cx, cy, s * 0.48f, theme.Ore.WithAlpha(50));
        if (HasRing(theme))
            RingBack(c, cx, cy + r * 0.1f, s * 0.49f, s * 0.12f, line, theme.Ore.Lighten(0.4f));
        c.FillCircle(cx, cy, r, Fill.Vertical(theme.Land.Lighten(0.3f), theme.Land.Darken(0.35f)));
        for (int i = 0; i < 6; i++)
        {
            // Positions depend on the length of the key, so themes with equally long keys, such as
            // Gold and Jade, share one crater layout. Sizes use a fixed seed and match on all
            // planets.
            float px = cx + (Hash(i, 1, theme.Key.Length) - 0.5f) * r * 1.3f;
            float py = cy + (Hash(i, 2, theme.Key.Length) - 0.5f) * r * 1.3f;
            float pr = r * (0.1f + Hash(i, 3, 7) * 0.12f);
            // A crater is drawn only if the whole of it fits inside the outline, so a planet may
            // show fewer than six. With r at 36, an offset of 0.65 r on both axes is already 33
            // from the centre, and the smallest crater of 3.6 would cross the edge.
            if (Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) + pr < r - line)
            {
                c.FillCircle(px, py, pr, theme.Land.Darken(0.25f));
                // The lighter floor is shifted down and right but reaches only about 0.98 of the
                // crater's radius, so it stays inside and leaves a dark crescent at the upper
                // left.
                c.FillCircle(px + pr * 0.2f, py + pr * 0.2f, pr * 0.7f, theme.Land.Darken(0.1f));
            }
        }
        Gem(c, cx + r * 0.2f, cy - r * 0.1f, r * 0.22f, r * 0.22f, line * 0.7f, theme.Ore);
        c.FillEllipse(cx - r * 0.4f, cy - r * 0.5f, r * 0.3f, r * 0.16f, Shine);
        // The outline follows the craters, gem and shine so that nothing overlaps it except the
        // near half of the ring.
        c.StrokeCircle(cx, cy, r, line, Ink);
        if (HasRing(theme))
            RingFront(c, cx, cy + r * 0.1f, s * 0.49f, s * 0.12f, line, theme.Ore.Lighten(0.4f));
    }

    private static bool HasRing(MineTheme theme) => theme.Key is "Amethyst" or "BlueDiamond";

    // The ring is drawn whole behind the planet, then its near half again in front.
    private static void RingBack(PixelCanvas c, float cx, float cy, float rx, float ry, float line, Rgba colour)
    {
        c.StrokeEllipse(cx, cy, rx, ry, line * 2.6f, Ink);
        c.StrokeEllipse(cx, cy, rx - line, ry - line, line * 0.8f, colour);
    }

    private static void RingFront(PixelCanvas c, float cx, float cy, float rx, float ry, float line, Rgba colour)
    {
        // Seventeen points give sixteen segments over half a turn, from the right end to the left.
        // Sine is not negative there and y grows downwards, so this is the lower, nearer half,
        // with point 8 at the bottom.
        var arc = new Vector2[17];
        for (int i = 0; i < arc.Length; i++)
        {
            float a = i * MathF.PI / (arc.Length - 1);
            // The path is drawn in by half of the dark stroke's width of 2.6 lines, so the outer
            // edge of that stroke lands on rx and ry.
            arc[i] = V(cx + MathF.Cos(a) * (rx - line * 1.3f), cy + MathF.Sin(a) * (ry - line * 1.3f));
        }
        c.DrawPolyline(arc, line * 2.6f, Ink);
        c.DrawPolyline(arc, line * 0.9f, colour);
    }

    /// <summary>
    /// The lean is a sideways shift per unit of height, not an angle. The shoulders, at three
    /// quarters of the height, take 0.8 of the shift and the tip all of it. The left amethyst at
    /// width 100 has its base at 30 and height 50, so a lean of -0.35 puts the tip at 12.5 and
    /// moves the shoulders by -14.
    /// </summary>
    private static void Crystal(PixelCanvas c, float baseX, float baseY, float halfWidth, float height, float lean, Rgba colour, float line)
    {
        float tipX = baseX + lean * height;
        Vector2[] crystal = [V(baseX - halfWidth, baseY), V(baseX - halfWidth + lean * height * 0.8f, baseY - height * 0.75f), V(tipX, baseY - height), V(baseX + halfWidth + lean * height * 0.8f, baseY - height * 0.75f), V(baseX + halfWidth, baseY)];
        Shape(c, crystal, colour, line);
        c.DrawLine(tipX, baseY - height, baseX + lean * height * 0.2f, baseY, line * 0.6f, colour.Lighten(0.4f));
    }
}
