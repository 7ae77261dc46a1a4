/*
 * Paints square manager portraits onto a canvas handed in by the caller, working from back to
 * front so that later shapes cover the edges of earlier ones. Face asks RarityColour for the
 * backdrop and Skill for the helmet colour and emblem painter, while Empty paints a grey
 * silhouette for a place without a manager. RarityFrame goes onto the same canvas after a face and
 * repeats its 0.16 corner radius, so the two outlines meet. Nothing is kept between calls, and
 * sizes are fractions of the canvas width.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>
/// Manager portraits: the rarity sets the backdrop and the outfit, the skill family the helmet colour
/// and a small emblem, so two faces of a list can be told apart at a glance.
/// </summary>
internal static class ManagerSprites
{
    /// <summary>
    /// Matches the exact, case-sensitive word; "junior", null and unknown words share the green
    /// fallback. Face and RarityFrame both ask here, so backdrop and frame agree.
    /// </summary>
    public static Rgba RarityColour(string rarity) => rarity switch
    {
        "senior" => Rgba.FromHex(0x4A90E8),
        "executive" => Rgba.FromHex(0xB050E8),
        _ => Rgba.FromHex(0x6ABF48),
    };

    public static void Face(PixelCanvas c, string skillWord, string rarity)
    {
        // The height is not read, so the layout fits a square canvas; the body's lower corners at
        // y = s lie on the bottom edge.
        float s = c.Width, line = Line(c);
        var backdrop = RarityColour(rarity);
        c.FillRoundedRect(0, 0, s, s, s * 0.16f, Fill.Vertical(backdrop.Lighten(0.45f), backdrop.Darken(0.1f)));
        var (hat, emblem) = Skill(skillWord);

        // Tests the same words as RarityColour with the same kind of fallback, so a new rarity
        // needs a case in both switches.
        var suit = rarity switch
        {
            "executive" => Rgba.FromHex(0x2E2E3A),
            "senior" => Rgba.FromHex(0x3A5A8A),
            _ => Rgba.FromHex(0xE88A2A),
        };
        Vector2[] body = [V(s * 0.1f, s), V(s * 0.16f, s * 0.8f), V(s * 0.5f, s * 0.7f), V(s * 0.84f, s * 0.8f), V(s * 0.9f, s)];
        Shape(c, body, suit, line);
        Vector2[] collar = [V(s * 0.4f, s * 0.72f), V(s * 0.5f, s * 0.86f), V(s * 0.6f, s * 0.72f)];
        c.FillPolygon(collar, Rgba.White);
        // The test is for the word "junior" itself, so an unknown rarity gets the junior colours
        // but still wears a red tie.
        if (rarity != "junior")
        {
            Vector2[] tie = [V(s * 0.47f, s * 0.76f), V(s * 0.53f, s * 0.76f), V(s * 0.56f, s * 0.96f), V(s * 0.5f, s), V(s * 0.44f, s * 0.96f)];
            Shape(c, tie, rarity == "executive" ? Gold : Red, line * 0.6f);
        }

        Ball(c, s * 0.5f, s * 0.5f, s * 0.26f, s * 0.27f, Skin, line);
        c.FillCircle(s * 0.41f, s * 0.5f, s * 0.035f, Ink);
        c.FillCircle(s * 0.59f, s * 0.5f, s * 0.035f, Ink);
        var smile = new Vector2[7];
        for (int i = 0; i < smile.Length; i++)
        {
            // Runs from 0.5 to π − 0.5 radians in six equal steps. Because y grows downwards, the
            // middle point (i = 3, angle π/2) is the lowest, at 0.58 + 0.07 = 0.65 of s, and the
            // ends curl up to about 0.61.
            float a = 0.5f + i * (MathF.PI - 1f) / (smile.Length - 1);
            smile[i] = V(s * 0.5f + MathF.Cos(a) * s * 0.1f, s * 0.58f + MathF.Sin(a) * s * 0.07f);
        }
        c.DrawPolyline(smile, line * 0.8f, Ink);
        if (rarity == "executive")
        {
            c.DrawLine(s * 0.4f, s * 0.645f, s * 0.47f, s * 0.625f, line * 1.3f, Rgba.FromHex(0x5A3A2A));
            c.DrawLine(s * 0.6f, s * 0.645f, s * 0.53f, s * 0.625f, line * 1.3f, Rgba.FromHex(0x5A3A2A));
        }

        // Painted after the head so that it hides the crown; the brim then covers the helmet's
        // lower edge at 0.42.
        Vector2[] helmet = [V(s * 0.22f, s * 0.42f), V(s * 0.26f, s * 0.26f), V(s * 0.4f, s * 0.18f), V(s * 0.6f, s * 0.18f), V(s * 0.74f, s * 0.26f), V(s * 0.78f, s * 0.42f)];
        Shape(c, helmet, hat, line);
        Rod(c, s * 0.18f, s * 0.42f, s * 0.82f, s * 0.42f, s * 0.04f, hat.Darken(0.1f), line * 0.7f);
        c.FillCircle(s * 0.5f, s * 0.28f, s * 0.06f, Rgba.FromHex(0xFFF6B0));
        c.StrokeCircle(s * 0.5f, s * 0.28f, s * 0.06f, line * 0.6f, Ink);
        // A skill word without an emblem gives null and paints nothing here. The emblem's square
        // runs from 0.66 to 0.98 of s, inside the lower right corner.
        emblem?.Invoke(c, s * 0.66f, s * 0.66f, s * 0.32f, line * 0.7f);
        // The border comes last because the body and the emblem reach the edge zone it has to
        // cover.
        c.StrokeRoundedRect(0, 0, s, s, s * 0.16f, line, Ink);
    }

    /// <summary>
    /// Takes no rarity or skill; body and head share one flat grey without outlines, so they merge
    /// into a single silhouette behind the question mark.
    /// </summary>
    public static void Empty(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        var grey = Rgba.FromHex(0x9AA4AE);
        c.FillRoundedRect(0, 0, s, s, s * 0.16f, Fill.Vertical(Rgba.FromHex(0xD8DEE4), Rgba.FromHex(0xA8B2BC)));
        Vector2[] body = [V(s * 0.14f, s), V(s * 0.2f, s * 0.8f), V(s * 0.5f, s * 0.7f), V(s * 0.8f, s * 0.8f), V(s * 0.86f, s)];
        c.FillPolygon(body, grey.Darken(0.15f));
        c.FillCircle(s * 0.5f, s * 0.48f, s * 0.25f, grey.Darken(0.15f));
        StrokeFont.DrawCentered(c, "?", s * 0.5f, s * 0.32f, s * 0.3f, MathF.Max(2f, s * 0.07f), Rgba.White, line * 0.6f);
        c.StrokeRoundedRect(0, 0, s, s, s * 0.16f, line, Ink);
    }

    /// <summary>A ring frame in the rarity's colour, laid over a face.</summary>
    public static void RarityFrame(PixelCanvas c, string rarity)
    {
        float s = c.Width, line = Line(c);
        var colour = RarityColour(rarity);
        float ring = s * 0.08f;
        // The ink stroke is two line widths thicker than the coloured ring painted over it, so a
        // dark edge stays visible beside the colour.
        c.StrokeRoundedRect(0, 0, s, s, s * 0.16f, ring + line * 2f, Ink);
        c.StrokeRoundedRect(line, line, s - line * 2f, s - line * 2f, s * 0.15f, ring, Fill.Vertical(colour.Lighten(0.4f), colour.Darken(0.1f)));
        if (rarity == "executive")
            c.FillPolygon(StarPoints(s * 0.5f, s * 0.07f, s * 0.09f, s * 0.04f), Gold);
    }

    /// <summary>
    /// Words are compared with their letter case, so "movingspeed" matches in lower case alone. The
    /// lambdas fix each pictogram's colour, which gives them one common signature for Face to call.
    /// </summary>
    private static (Rgba Hat, Action<PixelCanvas, float, float, float, float>? Emblem) Skill(string word) => word switch
    {
        "movingspeed" => (Blue, (c, x, y, s, l) => Boot(c, x, y, s, l, Red)),
        "UpgradeCashDown" => (Green, (c, x, y, s, l) => Coin(c, x, y, s, l, Gold)),
        "LoadingSpeed" => (Rgba.FromHex(0xF09A2A), (c, x, y, s, l) => Hourglass(c, x, y, s, l, Gold)),
        "LoadExpansion" => (Rgba.FromHex(0x9A5AD8), (c, x, y, s, l) => Crate(c, x, y, s, l, Wood)),
        "MiningSpeed" => (Red, (c, x, y, s, l) => Pickaxe(c, x, y, s, l)),
        _ => (Gold, null),
    };
}
