/*
 * Paints two icons onto the caller's canvas and keeps no state. Positions down as well as across
 * are fractions of the width, so the layouts suit a square canvas. Later shapes cover earlier
 * ones, so call order matters.
 */
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>Boost item icons (a rocket on a badge coloured by strength, with the multiplier) and the premium gem.</summary>
internal static class BoostSprites
{
    public static void Boost(PixelCanvas c, int multiplier)
    {
        float s = c.Width, line = Line(c);
        // Arms are tried in order and each bound belongs to the next colour: 9 is green, 10 blue,
        // 50 purple, 500 orange.
        var colour = multiplier switch
        {
            < 10 => Rgba.FromHex(0x4CBF3A),
            < 50 => Rgba.FromHex(0x3A8CE8),
            < 500 => Rgba.FromHex(0xA04CE0),
            _ => Rgba.FromHex(0xF09A1A),
        };
        c.FillRoundedRect(s * 0.04f, s * 0.04f, s * 0.92f, s * 0.92f, s * 0.2f, Fill.Vertical(colour.Lighten(0.35f), colour.Darken(0.3f)));
        c.StrokeRoundedRect(s * 0.1f, s * 0.1f, s * 0.8f, s * 0.8f, s * 0.15f, line * 0.6f, colour.Lighten(0.55f).WithAlpha(160));
        c.StrokeRoundedRect(s * 0.04f, s * 0.04f, s * 0.92f, s * 0.92f, s * 0.2f, line, Ink);
        c.FillCircle(s * 0.5f, s * 0.36f, s * 0.27f, colour.Lighten(0.5f).WithAlpha(90));
        Rocket(c, s * 0.22f, s * 0.06f, s * 0.56f, line * 0.8f, Rgba.FromHex(0xF4F4F4));
        string text = multiplier + "x";
        float stroke = MathF.Max(2f, s * 0.05f);
        float height = s * 0.26f;
        float room = s * 0.8f, rim = line * 0.7f;
        // The gaps and the rim keep their width whatever the height, so the height alone is fitted to what they leave.
        float fixedWidth = StrokeFont.Measure(text, 0f, stroke) + stroke + 2f * rim;
        // Measuring at height 1 without stroke gives the width gained per unit of height, so the
        // division yields the tallest text that fits. A 240 canvas caps it at 62.4.
        height = MathF.Min(height, (room - fixedWidth) / StrokeFont.Measure(text, 1f, 0f));
        // Subtracting the height keeps the text's foot at 0.88 of the canvas when it shrinks.
        StrokeFont.DrawCentered(c, text, s / 2f, s * 0.88f - height, height, stroke, Rgba.FromHex(0xFFF27A), rim);
    }

    public static void Hypercash(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        var pink = Rgba.FromHex(0xE84CC8);
        // Side gems go first and slightly darker, so the middle one stands in front.
        Gem(c, s * 0.3f, s * 0.66f, s * 0.2f, s * 0.2f, line, pink.Darken(0.1f));
        Gem(c, s * 0.72f, s * 0.68f, s * 0.18f, s * 0.18f, line, pink.Darken(0.1f));
        Gem(c, s * 0.5f, s * 0.46f, s * 0.34f, s * 0.32f, line, pink);
        Sparkle(c, s * 0.78f, s * 0.2f, s * 0.12f);
        Sparkle(c, s * 0.36f, s * 0.32f, s * 0.07f);
    }
}
