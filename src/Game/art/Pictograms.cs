/*
 * Draws small reusable symbols from polygons, discs and bars, and supplies the basic colours that
 * the mine and manager painters import as well. Most methods scale fractions of the side s and add
 * the corner (x, y), so one picture works at different sizes; Gem, Sparkle and Plus take a centre
 * and radii instead. The line argument sets the outline weight separately from the size. Within a
 * method the order of calls is the stacking order: parts that must be partly hidden come first.
 * The methods keep no state and leave their marks on the canvas alone.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;

namespace TorvaneMine.Art;

/// <summary>
/// Small pictures that many icons share (pickaxe, boot, crate, cart, arrows, clock...), each drawn
/// inside the square of side <c>s</c> whose top-left corner is (x, y).
/// </summary>
internal static class Pictograms
{
    /// <summary>
    /// These colours also paint scenery in MineSprites and outfits in ManagerSprites, so a change
    /// here reaches beyond the icons.
    /// </summary>
    public static readonly Rgba Wood = Rgba.FromHex(0xB5773A);
    public static readonly Rgba Steel = Rgba.FromHex(0xB8C4CE);
    /// <summary>
    /// Has the same value as the ore of MineTheme.Gold but is written separately; changing one
    /// leaves the other as it is.
    /// </summary>
    public static readonly Rgba Gold = Rgba.FromHex(0xF6C026);
    public static readonly Rgba Green = Rgba.FromHex(0x5DCB3A);
    public static readonly Rgba Red = Rgba.FromHex(0xE8473A);
    public static readonly Rgba Blue = Rgba.FromHex(0x3A9BE8);
    public static readonly Rgba Skin = Rgba.FromHex(0xF2C29B);

    /// <summary>
    /// The handle goes first so that the steel head covers its upper end.
    /// </summary>
    public static void Pickaxe(PixelCanvas c, float x, float y, float s, float line)
    {
        Rod(c, x + s * 0.22f, y + s * 0.9f, x + s * 0.72f, y + s * 0.28f, s * 0.1f, Wood, line);
        Vector2[] head =
        [
            V(x + s * 0.3f, y + s * 0.12f), V(x + s * 0.62f, y + s * 0.08f), V(x + s * 0.9f, y + s * 0.22f),
            V(x + s * 0.96f, y + s * 0.52f), V(x + s * 0.82f, y + s * 0.34f), V(x + s * 0.6f, y + s * 0.24f),
        ];
        Shape(c, head, Steel, line);
    }

    public static void Boot(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Vector2[] boot =
        [
            V(x + s * 0.3f, y + s * 0.15f), V(x + s * 0.6f, y + s * 0.15f), V(x + s * 0.6f, y + s * 0.55f),
            V(x + s * 0.88f, y + s * 0.66f), V(x + s * 0.92f, y + s * 0.86f), V(x + s * 0.28f, y + s * 0.86f),
        ];
        Shape(c, boot, colour, line);
        // The translucent strip darkens the lowest part of the boot as a sole; its span of 0.28 to
        // 0.92 follows the boot's widest points.
        c.FillRect(x + s * 0.28f, y + s * 0.78f, s * 0.64f, s * 0.08f, Ink.WithAlpha(120));
    }

    public static void SpeedLines(PixelCanvas c, float x, float y, float s, Rgba colour)
    {
        // Keeps the strokes at least 2 pixels thick; the minimum applies below a side of about 29.
        // The three lines use just the left 22% of the square, leaving the rest for another
        // symbol.
        float w = MathF.Max(2f, s * 0.07f);
        c.DrawLine(x + s * 0.02f, y + s * 0.3f, x + s * 0.22f, y + s * 0.3f, w, colour);
        c.DrawLine(x + s * 0.0f, y + s * 0.5f, x + s * 0.2f, y + s * 0.5f, w, colour);
        c.DrawLine(x + s * 0.04f, y + s * 0.7f, x + s * 0.22f, y + s * 0.7f, w, colour);
    }

    public static void Crate(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Box(c, x + s * 0.12f, y + s * 0.22f, s * 0.76f, s * 0.64f, s * 0.06f, colour, line);
        // The brace and the board are darkened from the crate's own colour, so they suit whatever
        // colour is passed.
        c.DrawLine(x + s * 0.18f, y + s * 0.3f, x + s * 0.82f, y + s * 0.78f, line * 1.2f, colour.Darken(0.45f));
        c.DrawLine(x + s * 0.12f, y + s * 0.52f, x + s * 0.88f, y + s * 0.52f, line, colour.Darken(0.45f));
    }

    /// <summary>
    /// The load is painted before the body, whose rim at 0.5 hides the lower part of the lumps; the
    /// wheels come last, over the body's bottom edge.
    /// </summary>
    public static void Cart(PixelCanvas c, float x, float y, float s, float line, Rgba colour, Rgba load)
    {
        Ball(c, x + s * 0.3f, y + s * 0.48f, s * 0.16f, s * 0.14f, load, line);
        Ball(c, x + s * 0.55f, y + s * 0.42f, s * 0.18f, s * 0.16f, load, line);
        Ball(c, x + s * 0.74f, y + s * 0.5f, s * 0.13f, s * 0.12f, load, line);
        Vector2[] body = [V(x + s * 0.08f, y + s * 0.5f), V(x + s * 0.92f, y + s * 0.5f), V(x + s * 0.8f, y + s * 0.78f), V(x + s * 0.2f, y + s * 0.78f)];
        Shape(c, body, colour, line);
        Ball(c, x + s * 0.3f, y + s * 0.84f, s * 0.09f, s * 0.09f, Rgba.FromHex(0x555B66), line);
        Ball(c, x + s * 0.7f, y + s * 0.84f, s * 0.09f, s * 0.09f, Rgba.FromHex(0x555B66), line);
    }

    /// <summary>
    /// Head and shaft form a single seven-point outline, listed from the tip round, so no line
    /// separates them.
    /// </summary>
    public static void ArrowUp(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Vector2[] arrow =
        [
            V(x + s * 0.5f, y + s * 0.06f), V(x + s * 0.92f, y + s * 0.5f), V(x + s * 0.66f, y + s * 0.5f),
            V(x + s * 0.66f, y + s * 0.94f), V(x + s * 0.34f, y + s * 0.94f), V(x + s * 0.34f, y + s * 0.5f), V(x + s * 0.08f, y + s * 0.5f),
        ];
        Shape(c, arrow, colour, line);
    }

    /// <summary>
    /// Holds the points of ArrowUp turned by half a circle, in the same order: (0.92, 0.5) there is
    /// (0.08, 0.5) here. Reshape both together.
    /// </summary>
    public static void ArrowDown(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Vector2[] arrow =
        [
            V(x + s * 0.5f, y + s * 0.94f), V(x + s * 0.08f, y + s * 0.5f), V(x + s * 0.34f, y + s * 0.5f),
            V(x + s * 0.34f, y + s * 0.06f), V(x + s * 0.66f, y + s * 0.06f), V(x + s * 0.66f, y + s * 0.5f), V(x + s * 0.92f, y + s * 0.5f),
        ];
        Shape(c, arrow, colour, line);
    }

    /// <summary>A chevron arrow pointing left (−1) or right (+1).</summary>
    public static void Chevron(PixelCanvas c, float x, float y, float s, float line, Rgba colour, int direction)
    {
        // Zero and negative directions both point left; the tip and back values for the two sides
        // mirror each other around 0.5.
        float tip = direction > 0 ? 0.82f : 0.18f;
        float back = direction > 0 ? 0.28f : 0.72f;
        float notch = direction > 0 ? 0.5f : 0.5f;
        Vector2[] arrow =
        [
            V(x + s * back, y + s * 0.1f), V(x + s * tip, y + s * 0.5f), V(x + s * back, y + s * 0.9f),
            V(x + s * (back + (notch - back) * 0.2f), y + s * 0.5f),
        ];
        Shape(c, arrow, colour, line);
    }

    /// <summary>
    /// The inner corners at (0.46, 0.56) and (0.54, 0.4) make the kink; moving them changes the
    /// thickness of the bolt's waist.
    /// </summary>
    public static void Bolt(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Vector2[] bolt =
        [
            V(x + s * 0.58f, y + s * 0.02f), V(x + s * 0.18f, y + s * 0.56f), V(x + s * 0.46f, y + s * 0.56f),
            V(x + s * 0.36f, y + s * 0.98f), V(x + s * 0.82f, y + s * 0.4f), V(x + s * 0.54f, y + s * 0.4f),
        ];
        Shape(c, bolt, colour, line);
    }

    public static void Clock(PixelCanvas c, float x, float y, float s, float line, Rgba rim)
    {
        // The centre lies slightly below the middle so that the button on top fits: the rim begins
        // at 0.14 of s and the button sits at 0.06.
        float cx = x + s * 0.5f, cy = y + s * 0.54f, r = s * 0.4f;
        c.FillCircle(cx, cy, r, Body(rim));
        // The rim is what remains of the full disc once this paler one covers 0.74 of its radius.
        c.FillCircle(cx, cy, r * 0.74f, Rgba.FromHex(0xFFF8E8));
        c.StrokeCircle(cx, cy, r, line, Ink);
        c.StrokeCircle(cx, cy, r * 0.74f, line * 0.7f, Ink);
        c.DrawLine(cx, cy, cx, cy - r * 0.55f, line * 1.1f, Ink);
        c.DrawLine(cx, cy, cx + r * 0.4f, cy + r * 0.1f, line * 1.1f, Ink);
        Rod(c, cx - r * 0.2f, y + s * 0.06f, cx + r * 0.2f, y + s * 0.06f, s * 0.06f, rim, line * 0.8f);
    }

    /// <summary>
    /// The sand goes between the glass filling and its outline, so the ink covers the edges of the
    /// sand; the wooden caps come last and hide the ends of the glass.
    /// </summary>
    public static void Hourglass(PixelCanvas c, float x, float y, float s, float line, Rgba sand)
    {
        Vector2[] glass = [V(x + s * 0.25f, y + s * 0.14f), V(x + s * 0.75f, y + s * 0.14f), V(x + s * 0.54f, y + s * 0.5f), V(x + s * 0.75f, y + s * 0.86f), V(x + s * 0.25f, y + s * 0.86f), V(x + s * 0.46f, y + s * 0.5f)];
        c.FillPolygon(glass, Rgba.FromHex(0xDDF3FF));
        Vector2[] top = [V(x + s * 0.33f, y + s * 0.28f), V(x + s * 0.67f, y + s * 0.28f), V(x + s * 0.5f, y + s * 0.47f)];
        Vector2[] pile = [V(x + s * 0.5f, y + s * 0.64f), V(x + s * 0.72f, y + s * 0.84f), V(x + s * 0.28f, y + s * 0.84f)];
        c.FillPolygon(top, sand);
        c.FillPolygon(pile, sand);
        c.StrokePolygon(glass, line, Ink);
        Box(c, x + s * 0.18f, y + s * 0.06f, s * 0.64f, s * 0.1f, s * 0.03f, Wood, line);
        Box(c, x + s * 0.18f, y + s * 0.84f, s * 0.64f, s * 0.1f, s * 0.03f, Wood, line);
    }

    public static void Coin(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        float cx = x + s * 0.5f, cy = y + s * 0.5f, r = s * 0.44f;
        // A darker disc moved down by 0.04 of s shows below the coin as its thickness; the lowest
        // point is then 0.5 + 0.04 + 0.44 = 0.98, still inside the square.
        c.FillCircle(cx, cy + s * 0.04f, r, colour.Darken(0.45f));
        c.FillCircle(cx, cy, r, Body(colour));
        c.StrokeCircle(cx, cy, r * 0.72f, line * 0.8f, colour.Darken(0.35f));
        c.FillEllipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.25f, r * 0.14f, Shine);
        c.StrokeCircle(cx, cy, r, line, Ink);
    }

    /// <summary>
    /// A head and shoulders whose shirt colour is free, while skin and helmet are fixed. The helmet
    /// follows the head because it has to cover the crown.
    /// </summary>
    public static void Person(PixelCanvas c, float x, float y, float s, float line, Rgba shirt)
    {
        Vector2[] body = [V(x + s * 0.14f, y + s * 0.95f), V(x + s * 0.2f, y + s * 0.68f), V(x + s * 0.5f, y + s * 0.58f), V(x + s * 0.8f, y + s * 0.68f), V(x + s * 0.86f, y + s * 0.95f)];
        Shape(c, body, shirt, line);
        Ball(c, x + s * 0.5f, y + s * 0.36f, s * 0.22f, s * 0.23f, Skin, line);
        Vector2[] helmet = [V(x + s * 0.26f, y + s * 0.3f), V(x + s * 0.32f, y + s * 0.14f), V(x + s * 0.5f, y + s * 0.08f), V(x + s * 0.68f, y + s * 0.14f), V(x + s * 0.74f, y + s * 0.3f)];
        Shape(c, helmet, Gold, line);
    }

    /// <summary>
    /// The neck overlaps the belly, and the cord at 0.32 hides the neck's lower edge at 0.34.
    /// MineSprites.CargoSack places its ore mark by the belly's centre at 0.62.
    /// </summary>
    public static void Sack(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Ball(c, x + s * 0.5f, y + s * 0.62f, s * 0.38f, s * 0.32f, colour, line);
        Vector2[] neck = [V(x + s * 0.36f, y + s * 0.14f), V(x + s * 0.64f, y + s * 0.14f), V(x + s * 0.56f, y + s * 0.34f), V(x + s * 0.44f, y + s * 0.34f)];
        Shape(c, neck, colour, line);
        Rod(c, x + s * 0.38f, y + s * 0.32f, x + s * 0.62f, y + s * 0.32f, s * 0.05f, Wood, line * 0.7f);
    }

    /// <summary>
    /// The roof is painted over the walls and reaches down to 0.42, past their top at 0.38, so no
    /// gap shows. MineSprites.WarehouseBuilding has its own geometry and does not follow changes
    /// here.
    /// </summary>
    public static void Warehouse(PixelCanvas c, float x, float y, float s, float line, Rgba wall)
    {
        Vector2[] roof = [V(x + s * 0.06f, y + s * 0.42f), V(x + s * 0.5f, y + s * 0.1f), V(x + s * 0.94f, y + s * 0.42f)];
        Box(c, x + s * 0.14f, y + s * 0.38f, s * 0.72f, s * 0.52f, s * 0.03f, wall, line);
        Shape(c, roof, Red, line);
        Box(c, x + s * 0.36f, y + s * 0.56f, s * 0.28f, s * 0.34f, s * 0.02f, Wood, line);
    }

    public static void Gem(PixelCanvas c, float cx, float cy, float rx, float ry, float line, Rgba colour)
    {
        Vector2[] outline = [V(cx - rx, cy - ry * 0.3f), V(cx - rx * 0.55f, cy - ry), V(cx + rx * 0.55f, cy - ry), V(cx + rx, cy - ry * 0.3f), V(cx, cy + ry)];
        c.FillPolygon(outline, Body(colour));
        Vector2[] table = [V(cx - rx * 0.55f, cy - ry), V(cx + rx * 0.55f, cy - ry), V(cx + rx * 0.3f, cy - ry * 0.3f), V(cx - rx * 0.3f, cy - ry * 0.3f)];
        c.FillPolygon(table, colour.Lighten(0.5f));
        Vector2[] side = [V(cx + rx * 0.3f, cy - ry * 0.3f), V(cx + rx, cy - ry * 0.3f), V(cx, cy + ry)];
        c.FillPolygon(side, colour.Darken(0.3f));
        c.DrawLine(cx - rx, cy - ry * 0.3f, cx + rx, cy - ry * 0.3f, line * 0.6f, colour.Darken(0.5f));
        c.DrawLine(cx - rx * 0.3f, cy - ry * 0.3f, cx, cy + ry, line * 0.6f, colour.Darken(0.5f));
        c.StrokePolygon(outline, line, Ink);
    }

    /// <summary>
    /// Eight points alternate between the full radius and a dent 0.22r from the centre on both
    /// axes, 2.2 pixels for r = 10. It has no ink outline, so it reads as light and not as an
    /// object.
    /// </summary>
    public static void Sparkle(PixelCanvas c, float cx, float cy, float r)
    {
        Vector2[] star = [V(cx, cy - r), V(cx + r * 0.22f, cy - r * 0.22f), V(cx + r, cy), V(cx + r * 0.22f, cy + r * 0.22f), V(cx, cy + r), V(cx - r * 0.22f, cy + r * 0.22f), V(cx - r, cy), V(cx - r * 0.22f, cy - r * 0.22f)];
        c.FillPolygon(star, Rgba.White.WithAlpha(230));
    }

    /// <summary>
    /// Flame and fins come before the hull, which covers their roots: the hull ends at 0.76 while
    /// the flame starts at 0.74. The window goes on last.
    /// </summary>
    public static void Rocket(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Vector2[] flame = [V(x + s * 0.38f, y + s * 0.74f), V(x + s * 0.62f, y + s * 0.74f), V(x + s * 0.5f, y + s * 1.0f)];
        Shape(c, flame, Rgba.FromHex(0xFF9A2E), line * 0.8f);
        Vector2[] finL = [V(x + s * 0.36f, y + s * 0.52f), V(x + s * 0.2f, y + s * 0.8f), V(x + s * 0.38f, y + s * 0.74f)];
        Vector2[] finR = [V(x + s * 0.64f, y + s * 0.52f), V(x + s * 0.8f, y + s * 0.8f), V(x + s * 0.62f, y + s * 0.74f)];
        Shape(c, finL, Red, line);
        Shape(c, finR, Red, line);
        Vector2[] body = [V(x + s * 0.5f, y + s * 0.02f), V(x + s * 0.66f, y + s * 0.26f), V(x + s * 0.64f, y + s * 0.76f), V(x + s * 0.36f, y + s * 0.76f), V(x + s * 0.34f, y + s * 0.26f)];
        Shape(c, body, colour, line);
        Ball(c, x + s * 0.5f, y + s * 0.36f, s * 0.08f, s * 0.08f, Blue, line * 0.8f);
    }

    /// <summary>
    /// The arms reach r from the centre and are half as thick as r: for r = 10 they are 20 long and
    /// 5 thick, with the upright painted over the level one.
    /// </summary>
    public static void Plus(PixelCanvas c, float cx, float cy, float r, float line, Rgba colour)
    {
        Rod(c, cx - r, cy, cx + r, cy, r * 0.5f, colour, line);
        Rod(c, cx, cy - r, cx, cy + r, r * 0.5f, colour, line);
    }

    public static void Bell(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        // The clapper is painted first so that the bell's rim at 0.8 hides its top and just the
        // lower part hangs out.
        Ball(c, x + s * 0.5f, y + s * 0.86f, s * 0.09f, s * 0.08f, colour.Darken(0.2f), line);
        Vector2[] bell = [V(x + s * 0.5f, y + s * 0.12f), V(x + s * 0.7f, y + s * 0.24f), V(x + s * 0.74f, y + s * 0.56f), V(x + s * 0.9f, y + s * 0.8f), V(x + s * 0.1f, y + s * 0.8f), V(x + s * 0.26f, y + s * 0.56f), V(x + s * 0.3f, y + s * 0.24f)];
        Shape(c, bell, colour, line);
        Ball(c, x + s * 0.5f, y + s * 0.1f, s * 0.06f, s * 0.06f, colour, line * 0.8f);
    }

    public static void Note(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        // Both stems go first; the slanted beam covers their tops and the heads cover their feet.
        // Each head is centred 0.12 to the left of its stem, so move them as pairs.
        Rod(c, x + s * 0.42f, y + s * 0.74f, x + s * 0.42f, y + s * 0.16f, s * 0.07f, colour, line);
        Rod(c, x + s * 0.78f, y + s * 0.64f, x + s * 0.78f, y + s * 0.08f, s * 0.07f, colour, line);
        Vector2[] beam = [V(x + s * 0.38f, y + s * 0.12f), V(x + s * 0.82f, y + s * 0.04f), V(x + s * 0.82f, y + s * 0.2f), V(x + s * 0.38f, y + s * 0.28f)];
        Shape(c, beam, colour, line);
        Ball(c, x + s * 0.3f, y + s * 0.76f, s * 0.15f, s * 0.11f, colour, line);
        Ball(c, x + s * 0.66f, y + s * 0.66f, s * 0.15f, s * 0.11f, colour, line);
    }

    public static void Speaker(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Vector2[] cone = [V(x + s * 0.1f, y + s * 0.36f), V(x + s * 0.3f, y + s * 0.36f), V(x + s * 0.56f, y + s * 0.14f), V(x + s * 0.56f, y + s * 0.86f), V(x + s * 0.3f, y + s * 0.64f), V(x + s * 0.1f, y + s * 0.64f)];
        Shape(c, cone, colour, line);
        for (int i = 0; i < 2; i++)
        {
            // The two sound waves have radii of 0.16 and 0.30 of s around a point just right of
            // the cone.
            float r = s * (0.16f + i * 0.14f);
            var arc = new Vector2[9];
            for (int k = 0; k < arc.Length; k++)
            {
                // Nine points run from −0.9 to 0.9 radians in steps of 0.225; k = 4 gives angle 0,
                // so the arc bulges straight to the right.
                float a = -0.9f + k * 1.8f / (arc.Length - 1);
                arc[k] = V(x + s * 0.6f + MathF.Cos(a) * r, y + s * 0.5f + MathF.Sin(a) * r);
            }
            // A wide ink stroke under a narrower coloured one leaves a border of (2.4 − 1.1) / 2 =
            // 0.65 line widths on either side.
            c.DrawPolyline(arc, line * 2.4f, Ink);
            c.DrawPolyline(arc, line * 1.1f, colour);
        }
    }

    public static void Document(PixelCanvas c, float x, float y, float s, float line)
    {
        Vector2[] page = [V(x + s * 0.2f, y + s * 0.06f), V(x + s * 0.64f, y + s * 0.06f), V(x + s * 0.82f, y + s * 0.24f), V(x + s * 0.82f, y + s * 0.94f), V(x + s * 0.2f, y + s * 0.94f)];
        c.FillPolygon(page, Fill.Vertical(Rgba.White, Rgba.FromHex(0xDCE4EC)));
        Vector2[] fold = [V(x + s * 0.64f, y + s * 0.06f), V(x + s * 0.82f, y + s * 0.24f), V(x + s * 0.64f, y + s * 0.24f)];
        c.FillPolygon(fold, Rgba.FromHex(0xB8C4CE));
        // Text lines stand at 0.38, 0.52, 0.66 and 0.8 of the height; the last stops at 0.56, like
        // the end of a paragraph.
        for (int i = 0; i < 4; i++)
            c.DrawLine(x + s * 0.32f, y + s * (0.38f + i * 0.14f), x + s * (i == 3 ? 0.56f : 0.7f), y + s * (0.38f + i * 0.14f), line, Rgba.FromHex(0x7A8A9A));
        c.StrokePolygon(page, line, Ink);
    }

    public static void Gear(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        float cx = x + s * 0.5f, cy = y + s * 0.5f;
        var teeth = new Vector2[32];
        for (int i = 0; i < teeth.Length; i++)
        {
            float a = i * MathF.Tau / teeth.Length;
            // Halving i gives pairs of points the same radius: 0 and 1 lie outside, 2 and 3
            // inside. Four points thus make one tooth, and 32 points make 8; another array length
            // should stay a multiple of 4.
            float r = s * ((i / 2) % 2 == 0 ? 0.46f : 0.34f);
            teeth[i] = V(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        Shape(c, teeth, colour, line);
        // The hub is an opaque disc and not a hole, so the background does not show through.
        c.FillCircle(cx, cy, s * 0.14f, Rgba.FromHex(0x4A5260));
        c.StrokeCircle(cx, cy, s * 0.14f, line, Ink);
    }

    public static void Globe(PixelCanvas c, float x, float y, float s, float line)
    {
        float cx = x + s * 0.5f, cy = y + s * 0.5f, r = s * 0.42f;
        c.FillCircle(cx, cy, r, Body(Blue));
        // The corners of both land shapes lie within about 0.85r of the centre, so they stay on
        // the disc without clipping; keep new points inside r.
        Vector2[] land = [V(cx - r * 0.6f, cy - r * 0.5f), V(cx - r * 0.1f, cy - r * 0.7f), V(cx + r * 0.1f, cy - r * 0.2f), V(cx - r * 0.3f, cy + r * 0.2f), V(cx - r * 0.7f, cy)];
        Vector2[] land2 = [V(cx + r * 0.2f, cy + r * 0.2f), V(cx + r * 0.8f, cy), V(cx + r * 0.6f, cy + r * 0.6f), V(cx + r * 0.1f, cy + r * 0.7f)];
        c.FillPolygon(land, Green);
        c.FillPolygon(land2, Green);
        c.FillEllipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.3f, r * 0.16f, Shine);
        c.StrokeCircle(cx, cy, r, line, Ink);
    }

    public static void Gift(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Box(c, x + s * 0.14f, y + s * 0.42f, s * 0.72f, s * 0.5f, s * 0.04f, colour, line);
        Box(c, x + s * 0.08f, y + s * 0.3f, s * 0.84f, s * 0.16f, s * 0.04f, colour.Lighten(0.1f), line);
        // One ribbon runs from the lid's top at 0.3 down to the box's bottom at 0.92, so it
        // follows both; the bow then covers its upper end.
        c.FillRect(x + s * 0.44f, y + s * 0.3f, s * 0.12f, s * 0.62f, Gold);
        Ball(c, x + s * 0.36f, y + s * 0.22f, s * 0.13f, s * 0.09f, Gold, line);
        Ball(c, x + s * 0.64f, y + s * 0.22f, s * 0.13f, s * 0.09f, Gold, line);
    }

    /// <summary>
    /// The shackle is a whole ring whose lower half disappears behind the body painted over it from
    /// 0.44 down. The keyhole's disc and slot overlap between 0.66 and 0.71, so they read as one
    /// shape.
    /// </summary>
    public static void Lock(PixelCanvas c, float x, float y, float s, float line)
    {
        c.StrokeEllipse(x + s * 0.5f, y + s * 0.4f, s * 0.24f, s * 0.28f, s * 0.12f + line * 2f, Ink);
        c.StrokeEllipse(x + s * 0.5f, y + s * 0.4f, s * 0.24f - line, s * 0.28f - line, s * 0.12f, Steel);
        Box(c, x + s * 0.16f, y + s * 0.44f, s * 0.68f, s * 0.5f, s * 0.08f, Gold, line);
        c.FillCircle(x + s * 0.5f, y + s * 0.64f, s * 0.07f, Ink);
        c.FillRect(x + s * 0.47f, y + s * 0.66f, s * 0.06f, s * 0.14f, Ink);
    }

    public static void Check(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Vector2[] tick = [V(x + s * 0.14f, y + s * 0.52f), V(x + s * 0.4f, y + s * 0.78f), V(x + s * 0.86f, y + s * 0.22f)];
        // The same tick is drawn twice, first wider in ink: with s = 100 and line = 3, a stroke of
        // 22 under one of 16 leaves a border of 3.
        c.DrawPolyline(tick, s * 0.16f + line * 2f, Ink);
        c.DrawPolyline(tick, s * 0.16f, colour);
    }

    /// <summary>
    /// Two bars run along the diagonals between 0.24 and 0.76; the second lies over the first where
    /// they meet.
    /// </summary>
    public static void Cross(PixelCanvas c, float x, float y, float s, float line, Rgba colour)
    {
        Rod(c, x + s * 0.24f, y + s * 0.24f, x + s * 0.76f, y + s * 0.76f, s * 0.14f, colour, line);
        Rod(c, x + s * 0.76f, y + s * 0.24f, x + s * 0.24f, y + s * 0.76f, s * 0.14f, colour, line);
    }
}
