/*
 * Paints the world map's backdrop, markers and a few screen icons, and offers them through the All
 * table, which pairs each sprite name with its pixel size and painter. The painters are private,
 * so a new one needs a row there to be reached. Scattered details take their positions from Hash,
 * fed with indexes and constants instead of a random source. PlanetSpriteName only builds a name
 * from a theme key: with five themes, areas 1 and 6 would both give the first theme, and area 0
 * the second.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>
/// The world map's space, its stars, route dots and comet, the marker of the player's planet, and the
/// pictures of the option and developer screens that the shared atlas lacks.
/// </summary>
internal static class WorldMapSprites
{
    private static readonly Rgba SpaceTop = Rgba.FromHex(0x141A3C);
    private static readonly Rgba SpaceBottom = Rgba.FromHex(0x2A1446);

    /// <summary>Every sprite of this file, by name: its size and painter.</summary>
    internal static readonly (string Name, int Width, int Height, Action<PixelCanvas> Paint)[] All =
    [
        ("WorldMap_Space", 260, 350, Space),
        ("WorldMap_Star", 32, 32, Star),
        ("WorldMap_Dot", 20, 20, Dot),
        ("WorldMap_Comet", 160, 64, Comet),
        ("WorldMap_Asteroid", 56, 48, Asteroid),
        ("WorldMap_Pin", 64, 84, Pin),
        ("WorldMap_Banner", 120, 96, Banner),
        ("ui_link_arrow", 56, 56, LinkArrow),
        ("ui_icon_cloud", 64, 64, Cloud),
    ];

    /// <summary>The planet picture of a mine area; areas past the painted themes repeat them.</summary>
    public static string PlanetSpriteName(int mineAreaId) => "Planet_" + MineTheme.All[Math.Abs(mineAreaId - 1) % MineTheme.All.Count].Key;

    // Deep space with two soft nebulae; it is stretched over the whole map, so it holds no hard edge.
    private static void Space(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRect(0, 0, w, h, Fill.Vertical(SpaceTop, SpaceBottom));
        // The nebulae lie over the gradient and under the stars, which are painted last so that
        // the haze does not dim them.
        Nebula(c, w * 0.25f, h * 0.3f, w * 0.42f, Rgba.FromHex(0x5A3AA8));
        Nebula(c, w * 0.78f, h * 0.72f, w * 0.38f, Rgba.FromHex(0x2A6AA8));
        Nebula(c, w * 0.6f, h * 0.12f, w * 0.22f, Rgba.FromHex(0xA83A7A));
        // Each property of a star uses its own second argument to Hash, so position, size and
        // brightness do not move together. For hashes from 0 to 1 the radius runs from 0.5 to 1.1
        // and the alpha from 60 to 200, which fits the byte cast.
        for (int i = 0; i < 140; i++)
        {
            float x = Hash(i, 1, 11) * w, y = Hash(i, 2, 11) * h;
            c.FillCircle(x, y, 0.5f + Hash(i, 3, 11) * 0.6f, Rgba.White.WithAlpha((byte)(60 + Hash(i, 4, 11) * 140)));
        }
    }

    private static void Nebula(PixelCanvas c, float cx, float cy, float r, Rgba colour)
    {
        // Ten ellipses of alpha 14 overlap towards the middle, giving about 5% opacity at the rim
        // and, with ordinary blending, about 43% at the centre. More steps would brighten the
        // cloud as well as smooth it.
        for (int i = 10; i >= 1; i--)
            c.FillEllipse(cx, cy, r * i / 10f, r * 0.7f * i / 10f, colour.WithAlpha(14));
    }

    private static void Star(PixelCanvas c)
    {
        float s = c.Width;
        c.FillCircle(s / 2f, s / 2f, s * 0.3f, Rgba.FromHex(0xFFF4C0).WithAlpha(50));
        Sparkle(c, s / 2f, s / 2f, s * 0.48f);
        c.FillCircle(s / 2f, s / 2f, s * 0.1f, Rgba.White);
    }

    private static void Dot(PixelCanvas c)
    {
        float s = c.Width;
        c.FillCircle(s / 2f, s / 2f, s * 0.48f, Rgba.FromHex(0xFFE8A0).WithAlpha(60));
        c.FillCircle(s / 2f, s / 2f, s * 0.3f, Rgba.FromHex(0xFFF4D0));
    }

    private static void Comet(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 2.5f;
        Vector2[] tail = [V(w * 0.08f, h * 0.2f), V(w * 0.76f, h * 0.36f), V(w * 0.76f, h * 0.7f), V(w * 0.02f, h * 0.5f)];
        // The tail fades from nothing at its far end to alpha 200 at the head. The head is painted
        // afterwards and covers the tail's blunt right edge; it takes both radii from the height,
        // so it stays round on this wide canvas.
        c.FillPolygon(tail, Fill.Horizontal(Rgba.FromHex(0x7AD8FF).WithAlpha(0), Rgba.FromHex(0xC8F0FF).WithAlpha(200)));
        Ball(c, w * 0.8f, h * 0.52f, h * 0.26f, h * 0.26f, Rgba.FromHex(0xE8F8FF), line);
    }

    private static void Asteroid(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = Line(c);
        var rock = Rgba.FromHex(0x8A7A6E);
        var outline = RegularPoints(w / 2f, h / 2f, w * 0.42f, h * 0.4f, 7, 0.4f);
        // Each corner moves by at most 0.06 of the canvas in either direction for hashes from 0 to
        // 1. With radii of 0.42 and 0.4 the corners stay within 0.48 of the centre, so the rock is
        // not cut off.
        for (int i = 0; i < outline.Length; i++)
            outline[i] += new Vector2((Hash(i, 1, 5) - 0.5f) * w * 0.12f, (Hash(i, 2, 5) - 0.5f) * h * 0.12f);
        Shape(c, outline, rock, line);
        c.FillCircle(w * 0.38f, h * 0.42f, w * 0.09f, rock.Darken(0.3f));
        c.FillCircle(w * 0.62f, h * 0.6f, w * 0.06f, rock.Darken(0.3f));
    }

    // The marker over the player's planet: a red pin with a white eye.
    private static void Pin(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = Line(c);
        // The outline starts at the tip, at 0.96 of the height, which on the 84 pixel canvas is
        // about 81. Whatever aligns the pin with a spot has to allow for that gap below the tip.
        Vector2[] body = [V(w * 0.5f, h * 0.96f), V(w * 0.16f, h * 0.48f), V(w * 0.14f, h * 0.3f), V(w * 0.3f, h * 0.08f), V(w * 0.5f, h * 0.03f), V(w * 0.7f, h * 0.08f), V(w * 0.86f, h * 0.3f), V(w * 0.84f, h * 0.48f)];
        Shape(c, body, Red, line);
        Ball(c, w * 0.5f, h * 0.33f, w * 0.17f, w * 0.17f, Rgba.White, line * 0.8f);
        c.FillEllipse(w * 0.34f, h * 0.2f, w * 0.08f, h * 0.05f, Shine);
    }

    // A star burst behind a result banner; stretched, so drawn soft.
    private static void Banner(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        for (int i = 8; i >= 1; i--)
            c.FillEllipse(w / 2f, h / 2f, w / 2f * i / 8f, h / 2f * i / 8f, Rgba.FromHex(0xFFE070).WithAlpha(26));
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart. Cosine is scaled by the width and sine by the
            // height, so their ends follow the same oval as the glow instead of a circle.
            float a = i * MathF.Tau / 12f;
            c.DrawLine(w / 2f, h / 2f, w / 2f + MathF.Cos(a) * w * 0.48f, h / 2f + MathF.Sin(a) * h * 0.48f, 3f, Rgba.FromHex(0xFFF4C0).WithAlpha(60));
        }
    }

    private static void LinkArrow(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        Ball(c, s / 2f, s / 2f, s * 0.44f, s * 0.44f, Blue, line);
        Chevron(c, s * 0.18f, s * 0.18f, s * 0.64f, line, Rgba.White, 1);
    }

    private static void Cloud(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        var white = Rgba.FromHex(0xEAF6FF);
        // The three dark shapes are all painted before the three light ones, which are the same
        // shapes drawn in by the line width. The light parts cover the dark edges where the shapes
        // overlap, so a single outline runs round the whole cloud.
        c.FillCircle(s * 0.36f, s * 0.56f, s * 0.2f, Ink);
        c.FillCircle(s * 0.58f, s * 0.46f, s * 0.26f, Ink);
        c.FillRoundedRect(s * 0.12f, s * 0.54f, s * 0.78f, s * 0.28f, s * 0.14f, Ink);
        c.FillCircle(s * 0.36f, s * 0.56f, s * 0.2f - line, white);
        c.FillCircle(s * 0.58f, s * 0.46f, s * 0.26f - line, white);
        c.FillRoundedRect(s * 0.12f + line, s * 0.54f + line, s * 0.78f - line * 2, s * 0.28f - line * 2, s * 0.12f, white);
    }
}
