/*
 * Draws short texts as polylines scaled from glyphs stored in a unit box. DrawCentered uses
 * Measure to find the left edge, then runs Strokes once for the rim, if there is one, and once for
 * the fill. Measure and Strokes each hold the same spacing formula, so a change to one must be
 * made in the other or text drifts off centre.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Art;

/// <summary>
/// A handful of stroked characters (digits, x, +, -, %, ?, !) for the few sprites whose meaning is a number,
/// such as boost multipliers. Any longer text is the label widget's job.
/// </summary>
internal static class StrokeFont
{
    /// <summary>
    /// Glyph cell width as a fraction of its height.
    /// </summary>
    private const float Aspect = 0.62f;

    /// <summary>
    /// Each glyph is a list of polylines, with x from 0 at the left to 1 at the right and y from 0
    /// at the top to 1 at the bottom. A line of two equal points stands for a dot, as in '?' and
    /// '!'. Only lower-case 'x' is present.
    /// </summary>
    private static readonly Dictionary<char, Vector2[][]> Glyphs = new()
    {
        ['0'] = [Ellipse(0.5f, 0.5f, 0.42f, 0.5f)],
        ['1'] = [[V(0.25f, 0.22f), V(0.55f, 0f), V(0.55f, 1f)]],
        ['2'] = [[V(0.1f, 0.25f), V(0.25f, 0.05f), V(0.5f, 0f), V(0.75f, 0.05f), V(0.9f, 0.25f), V(0.82f, 0.47f), V(0.1f, 1f), V(0.92f, 1f)]],
        ['3'] = [[V(0.1f, 0.1f), V(0.35f, 0f), V(0.7f, 0.02f), V(0.88f, 0.2f), V(0.8f, 0.4f), V(0.45f, 0.48f), V(0.8f, 0.55f), V(0.92f, 0.75f), V(0.75f, 0.97f), V(0.4f, 1f), V(0.08f, 0.9f)]],
        ['4'] = [[V(0.72f, 1f), V(0.72f, 0f), V(0.05f, 0.7f), V(0.95f, 0.7f)]],
        ['5'] = [[V(0.85f, 0f), V(0.2f, 0f), V(0.15f, 0.45f), V(0.5f, 0.4f), V(0.85f, 0.55f), V(0.9f, 0.78f), V(0.7f, 0.97f), V(0.4f, 1f), V(0.08f, 0.9f)]],
        ['6'] = [[V(0.8f, 0.05f), V(0.5f, 0f), V(0.2f, 0.2f), V(0.1f, 0.6f), V(0.2f, 0.92f), V(0.5f, 1f), V(0.8f, 0.9f), V(0.9f, 0.68f), V(0.75f, 0.48f), V(0.5f, 0.42f), V(0.2f, 0.52f), V(0.1f, 0.65f)]],
        ['7'] = [[V(0.08f, 0f), V(0.92f, 0f), V(0.4f, 1f)]],
        ['8'] = [Ellipse(0.5f, 0.25f, 0.33f, 0.25f), Ellipse(0.5f, 0.73f, 0.4f, 0.27f)],
        ['9'] = [[V(0.2f, 0.95f), V(0.5f, 1f), V(0.8f, 0.8f), V(0.9f, 0.4f), V(0.8f, 0.08f), V(0.5f, 0f), V(0.2f, 0.1f), V(0.1f, 0.32f), V(0.25f, 0.52f), V(0.5f, 0.58f), V(0.8f, 0.48f), V(0.9f, 0.35f)]],
        ['x'] = [[V(0.12f, 0.38f), V(0.88f, 1f)], [V(0.88f, 0.38f), V(0.12f, 1f)]],
        ['+'] = [[V(0.05f, 0.5f), V(0.95f, 0.5f)], [V(0.5f, 0.12f), V(0.5f, 0.88f)]],
        ['-'] = [[V(0.12f, 0.55f), V(0.88f, 0.55f)]],
        ['%'] = [[V(0.88f, 0.04f), V(0.12f, 0.96f)], Ellipse(0.24f, 0.2f, 0.16f, 0.16f), Ellipse(0.76f, 0.8f, 0.16f, 0.16f)],
        ['?'] = [[V(0.12f, 0.25f), V(0.3f, 0.04f), V(0.55f, 0f), V(0.82f, 0.1f), V(0.88f, 0.3f), V(0.5f, 0.5f), V(0.5f, 0.7f)], [V(0.5f, 0.96f), V(0.5f, 0.96f)]],
        ['!'] = [[V(0.5f, 0f), V(0.5f, 0.66f)], [V(0.5f, 0.96f), V(0.5f, 0.96f)]],
    };

    /// <summary>The drawn width of <paramref name="text"/> at the given cap height and stroke.</summary>
    public static float Measure(string text, float height, float stroke) =>
        text.Length == 0 ? 0f : text.Length * height * Aspect + (text.Length - 1) * (height * 0.12f + stroke);

    /// <summary>Draws the text centred on <paramref name="cx"/>, its top at <paramref name="top"/>, with an ink rim.</summary>
    public static void DrawCentered(PixelCanvas c, string text, float cx, float top, float height, float stroke, Rgba colour, float rim)
    {
        // For two characters at height 100 and stroke 10, the width is 2 × 62 + 22 = 146, so the
        // text starts 73 left of cx. The rim is not counted in that width.
        float x = cx - Measure(text, height, stroke) / 2f;
        // The rim goes down for the whole text before any fill, so one character's rim cannot
        // cover its neighbour's fill. The pen widens by twice the rim because half of the growth
        // falls on each side.
        if (rim > 0f)
            Strokes(c, text, x, top, height, stroke, stroke + rim * 2f, Cartoon.Ink);
        Strokes(c, text, x, top, height, stroke, stroke, colour);
    }

    /// <summary>
    /// Here stroke only sets the spacing and width is the pen thickness; keeping them apart makes
    /// the rim and fill passes land on the same positions.
    /// </summary>
    private static void Strokes(PixelCanvas c, string text, float x, float top, float height, float stroke, float width, Rgba colour)
    {
        float glyphWidth = height * Aspect;
        foreach (char ch in text)
        {
            if (Glyphs.TryGetValue(ch, out var lines))
            {
                foreach (var line in lines)
                {
                    var points = new Vector2[line.Length];
                    for (int i = 0; i < line.Length; i++)
                        points[i] = new Vector2(x + line[i].X * glyphWidth, top + line[i].Y * height);
                    // A dot has no length to stroke, so it becomes a circle, slightly wider than
                    // the pen: 12.4 across for a width of 10.
                    if (points.Length == 2 && points[0] == points[1])
                        c.FillCircle(points[0].X, points[0].Y, width * 0.62f, colour);
                    else
                        c.DrawPolyline(points, width, colour);
                }
            }
            // Advances for characters without a glyph as well, leaving a blank cell that Measure
            // also counts.
            x += glyphWidth + height * 0.12f + stroke;
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Returns 25 points, 15 degrees apart; the last comes back round to the first, which closes
    /// the outline when drawn as an open polyline.
    /// </summary>
    private static Vector2[] Ellipse(float cx, float cy, float rx, float ry)
    {
        var points = new Vector2[25];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / (points.Length - 1);
            points[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return points;
    }
}
