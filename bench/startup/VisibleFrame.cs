/*
 * Turns recorded canvas draws into tab-separated lines, in their recorded order, since later draws
 * cover earlier ones. Write drops the draws that cannot touch the window, going by the bounds from
 * Reach, and adds a clip line wherever the clip changes between kept draws; Describe gives each
 * draw its letter and fields. The letters, the field order and the number format must match what
 * Compile in bench/PlainLoop reads, so a change here needs one there.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Bench.Startup;

/// <summary>
/// Writes the draws of one recorded frame that show in the window, in window pixels, one a line, for
/// bench/PlainLoop to draw with raylib alone: the floor of the frame's cost, with no scene behind it.
/// A shaded text is written as one text, as a plain program would draw it.
/// </summary>
internal static class VisibleFrame
{
    public static int Write(IReadOnlyList<DrawCall> calls, CanvasViewport viewport, string path)
    {
        var window = viewport.WindowArea;
        var lines = new List<string>();
        CanvasRect? clip = null;
        foreach (var call in calls)
        {
            var area = call.Clip is { } c ? window.Intersect(c) : window;
            if (call.Kind == nameof(IRenderer.Clear) || !area.Overlaps(Reach(call)))
            {
                continue;
            }
            // Only kept draws get this far, so a clip whose draws are all out of sight writes no
            // line. The clip starts as null, so unclipped draws at the start need no k.
            if (call.Clip != clip)
            {
                clip = call.Clip;
                lines.Add(clip is { } on ? Line("K", Pixels(viewport, on)) : "k");
            }
            lines.Add(Describe(call, viewport));
        }
        File.WriteAllLines(path, lines, new UTF8Encoding(false));
        // Clip lines are left out of the count: K, S, T, k, R gives 3.
        return lines.Count(l => l is not ("k" or ['K', ..]));
    }

    // The canvas area a draw can reach, as the window's renderer bounds it.
    private static CanvasRect Reach(DrawCall call) => call.Kind switch
    {
        nameof(IRenderer.Line) => Box(Vector2.Min(call.From, call.To) - new Vector2(call.Size), Vector2.Max(call.From, call.To) + new Vector2(call.Size)),
        nameof(IRenderer.FillCircle) or nameof(IRenderer.OutlineCircle) => CanvasRect.FromCenter(call.From.X, call.From.Y, 2 * call.Size + 2, 2 * call.Size + 2),
        nameof(IRenderer.Text) => new CanvasRect(call.From.X, call.From.Y - 2 * call.Size, call.Size * call.Text!.Length, 2 * call.Size),
        nameof(IRenderer.DrawTexture) when call.Rotation != 0 => CanvasRect.FromCenter(call.Rect.X + call.Rect.Width / 2, call.Rect.Y + call.Rect.Height / 2,
            call.Rect.Width + call.Rect.Height, call.Rect.Width + call.Rect.Height),
        _ => call.Rect,
    };

    /// <summary>
    /// The corners must come ordered or the size turns negative; Reach sorts a line's ends with Min
    /// and Max first.
    /// </summary>
    private static CanvasRect Box(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    private static string Describe(DrawCall call, CanvasViewport viewport)
    {
        var colour = $"{call.Color.R},{call.Color.G},{call.Color.B},{call.Color.A}";
        // Stroke widths, radii and text sizes are bare lengths, so they are scaled here;
        // rectangles and points go through ToPixels, and angles stay as they are.
        var scale = viewport.Scale;
        return call.Kind switch
        {
            nameof(IRenderer.FillRect) => Line("R", Pixels(viewport, call.Rect), colour),
            nameof(IRenderer.OutlineRect) => Line("O", Pixels(viewport, call.Rect), Number(call.Size * scale), colour),
            nameof(IRenderer.Line) => Line("L", Point(viewport, call.From), Point(viewport, call.To), Number(call.Size * scale), colour),
            nameof(IRenderer.FillCircle) => Line("C", Point(viewport, call.From), Number(call.Size * scale), colour),
            nameof(IRenderer.OutlineCircle) => Line("c", Point(viewport, call.From), Number(call.Size * scale), colour),
            nameof(IRenderer.Text) => Line("T", Point(viewport, call.From), Number(call.Size * scale), colour, call.Text!),
            nameof(IRenderer.DrawTexture) => Line("S", call.Text ?? "texture", Pixels(viewport, call.Rect), Number(call.Rotation), colour),
            _ => throw new InvalidOperationException($"No plain form of a {call.Kind} draw"),
        };
    }

    /// <summary>
    /// Pixels and Point return fields already joined by tabs, which fall into place here: R, a
    /// rectangle and a colour make six fields, with the colour at index 5.
    /// </summary>
    private static string Line(params string[] fields) => string.Join('\t', fields);

    private static string Pixels(CanvasViewport viewport, CanvasRect rect)
    {
        var (x, y, w, h) = viewport.ToPixels(rect);
        return $"{Number(x)}\t{Number(y)}\t{Number(w)}\t{Number(h)}";
    }

    private static string Point(CanvasViewport viewport, Vector2 canvas)
    {
        var p = viewport.ToPixels(canvas);
        return $"{Number(p.X)}\t{Number(p.Y)}";
    }

    /// <summary>
    /// At most two decimals, with a dot in any culture: 12.346 gives 12.35 and 3 gives 3.
    /// </summary>
    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
