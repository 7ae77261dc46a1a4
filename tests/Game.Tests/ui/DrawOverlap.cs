using System.Globalization;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Game.Tests.ui;

/// <summary>One thing a player reads or taps, as drawn: its kind, a name for messages and its box on the canvas.</summary>
public readonly record struct DrawnBox(string Kind, string Name, CanvasRect Box)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Kind} \"{Name}\" at ({Box.Left:0}..{Box.Right:0}, {Box.Bottom:0}..{Box.Top:0})");
}

/// <summary>
/// Finds the labels, badges, pills, bars and buttons of a recorded frame that cover one another.
/// A label's outline copies and a sliced sprite's nine pieces count as one box each; a box clipped away is
/// not seen. A label that lies wholly on a shape is that shape's own text, and a shape wholly on another
/// is part of it (a bar's fill, a button's icon), so only boxes that cross count.
/// </summary>
public static class DrawOverlap
{
    public const string Label = "label";
    public const string Badge = "badge";
    public const string Pill = "pill";
    public const string Bar = "bar";
    public const string Button = "button";

    /// <summary>How far two boxes may run into each other (outlines, rounding) before they count as covering.</summary>
    public const float Slack = 3f;

    private const float InkMargin = 0.12f;

    /// <summary>A sprite that hides what was drawn before it: the HUD's bars over the mine, and any that fills the whole area (a popup's backdrop).</summary>
    public const string Cover = "cover";

    /// <summary>The kind of the game's sprites that players read or tap; null for pictures, figures and backdrops.</summary>
    public static string? GameShape(string sprite) => sprite switch
    {
        "Tunnel_TierPlate" or "ui_notice" or "ui_timer" => Badge,
        "HUD_Pill" or "ui_panel_dark" => Pill,
        "ui_progress_bg" or "ui_progress_fill" => Bar,
        "ui_skill_button" or "ui_arrow_up" or "ui_arrow_down" or "ui_button_close" or "cm_LevelArrow" or "cm_LevelArrow_BottleNeck" => Button,
        "HUD_Bar" => Cover,
        _ when sprite.StartsWith("ui_button_", StringComparison.Ordinal) => Button,
        _ => null,
    };

    /// <summary>
    /// The visible boxes of a frame's calls within <paramref name="area"/>, in drawing order. What a cover hides is
    /// cut away; so is what a later copy of a bar hides (the tags and gauges of carriers walking together, front over back).
    /// </summary>
    public static List<DrawnBox> Boxes(IReadOnlyList<DrawCall> calls, IRenderer measure, CanvasRect area, Func<string, string?>? shape = null)
    {
        var drawn = Drawn(calls, measure, area, shape ?? GameShape);
        // A button's faces drawn over each other are one button.
        drawn = [.. drawn.Where((box, i) => box.Kind == Label || !drawn.Take(i).Any(b => b.Kind == box.Kind && Same(b.Box, box.Box)))];
        var seen = new List<DrawnBox>();
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Kind == Cover)
            {
                continue;
            }
            var owner = drawn.Take(i).LastOrDefault(b => b.Kind is not (Label or Cover) && Within(drawn[i].Box, b.Box));
            CanvasRect? box = drawn[i].Box;
            for (int j = i + 1; j < drawn.Count && box is { } left; j++)
            {
                var later = drawn[j];
                bool copy = later.Kind == Bar && (later.Name == drawn[i].Name && SameSize(later.Box, drawn[i].Box) ||
                    later.Name == owner.Name && SameSize(later.Box, owner.Box));
                if (later.Kind == Cover || copy)
                {
                    box = Cut(left, later.Box);
                }
            }
            if (box is { } visible)
            {
                seen.Add(drawn[i] with { Box = visible });
            }
        }
        return seen;
    }

    /// <summary>Every pair of boxes that cross.</summary>
    public static List<(DrawnBox A, DrawnBox B)> Crossings(IReadOnlyList<DrawnBox> boxes)
    {
        var found = new List<(DrawnBox, DrawnBox)>();
        for (int i = 0; i < boxes.Count; i++)
        {
            for (int j = i + 1; j < boxes.Count; j++)
            {
                if (Cross(boxes[i], boxes[j]))
                {
                    found.Add((boxes[i], boxes[j]));
                }
            }
        }
        return found;
    }

    /// <summary>The crossings of a frame as lines for a failure message; empty when nothing covers anything.</summary>
    public static List<string> Describe(IReadOnlyList<DrawCall> calls, IRenderer measure, CanvasRect area, Func<string, string?>? shape = null) =>
        [.. Crossings(Boxes(calls, measure, area, shape)).Select(pair => $"{pair.A} overlaps {pair.B}")];

    // The calls' boxes, outline copies and sliced pieces joined, clipped to what is shown.
    private static List<DrawnBox> Drawn(IReadOnlyList<DrawCall> calls, IRenderer measure, CanvasRect area, Func<string, string?> shape)
    {
        var boxes = new List<DrawnBox>();
        DrawnBox? open = null;
        foreach (var call in calls)
        {
            if (Piece(call, measure, shape) is not { } next || call.Color.A == 0 || Seen(next.Box, call.Clip, area) is not { } box)
            {
                continue;
            }
            next = next with { Box = box };
            if (open is { } last && last.Kind == next.Kind && last.Name == next.Name && Touches(last.Box, next.Box))
            {
                open = last with { Box = Union(last.Box, next.Box) };
                continue;
            }
            if (open is { } done)
            {
                boxes.Add(done);
            }
            open = next;
        }
        if (open is { } end)
        {
            boxes.Add(end);
        }
        return boxes;
    }

    // What is left of a box beside or beyond one drawn over it: the larger side when it spans the box across, none when it holds it.
    private static CanvasRect? Cut(CanvasRect box, CanvasRect over)
    {
        if (over.Intersect(box) is { Width: 0 } or { Height: 0 })
        {
            return box;
        }
        if (Within(box, over))
        {
            return null;
        }
        CanvasRect? Left(CanvasRect rest) => rest.Width > Slack && rest.Height > Slack ? rest : null;
        bool across = over.Left <= box.Left + Slack && over.Right >= box.Right - Slack;
        bool down = over.Bottom <= box.Bottom + Slack && over.Top >= box.Top - Slack;
        if (across)
        {
            float below = over.Bottom - box.Bottom, above = box.Top - over.Top;
            return Left(below >= above ? box with { Height = below } : new CanvasRect(box.X, over.Top, box.Width, above));
        }
        if (down)
        {
            float before = over.Left - box.Left, after = box.Right - over.Right;
            return Left(before >= after ? box with { Width = before } : new CanvasRect(over.Right, box.Y, after, box.Height));
        }
        return box;
    }

    private static bool Same(CanvasRect a, CanvasRect b) => Within(a, b) && Within(b, a);

    private static bool SameSize(CanvasRect a, CanvasRect b) => Math.Abs(a.Width - b.Width) <= Slack && Math.Abs(a.Height - b.Height) <= Slack;

    private static bool Cross(DrawnBox a, DrawnBox b)
    {
        var inner = a.Box.Intersect(b.Box);
        if (inner.Width <= Slack || inner.Height <= Slack)
        {
            return false;
        }
        bool aShape = a.Kind != Label, bShape = b.Kind != Label;
        // The coloured pieces of a line drawn over its whole outline are that one label.
        if (!aShape && !bShape && (a.Name.Contains(b.Name, StringComparison.Ordinal) && Within(b.Box, a.Box) || b.Name.Contains(a.Name, StringComparison.Ordinal) && Within(a.Box, b.Box)))
        {
            return false;
        }
        if ((bShape && Within(a.Box, b.Box)) || (aShape && Within(b.Box, a.Box)))
        {
            return false;
        }
        return true;
    }

    private static DrawnBox? Piece(DrawCall call, IRenderer measure, Func<string, string?> shape)
    {
        switch (call.Kind)
        {
            case nameof(IRenderer.Text) when !string.IsNullOrWhiteSpace(call.Text):
                // The ink of a line fills the middle of its height; the lines of one label may share their margins.
                var width = measure.MeasureText(call.Text, call.Size).X;
                return new DrawnBox(Label, call.Text, new CanvasRect(call.From.X, call.From.Y - call.Size * (1f - InkMargin), width, call.Size * (1f - 2f * InkMargin)));
            case nameof(IRenderer.DrawTexture) when call.Text != null && shape(call.Text) is { } kind:
                return new DrawnBox(kind, call.Text, call.Rect);
            case nameof(IRenderer.DrawTexture) when call.Rect.Width >= CanvasViewport.CanvasWidth && call.Rect.Height >= CanvasViewport.CanvasHeight:
                return new DrawnBox(Cover, call.Text ?? "backdrop", call.Rect);
            default:
                return null;
        }
    }

    private static CanvasRect? Seen(CanvasRect box, CanvasRect? clip, CanvasRect area)
    {
        var seen = box.Intersect(area);
        if (clip is { } c)
        {
            seen = seen.Intersect(c);
        }
        return seen.Width > 0 && seen.Height > 0 ? seen : null;
    }

    // Outline copies of a label lie a few units apart; the pieces of a sliced sprite share their edges.
    private static bool Touches(CanvasRect a, CanvasRect b) =>
        a.Left <= b.Right + Slack && b.Left <= a.Right + Slack && a.Bottom <= b.Top + Slack && b.Bottom <= a.Top + Slack;

    private static bool Within(CanvasRect inner, CanvasRect outer) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack && inner.Bottom >= outer.Bottom - Slack && inner.Top <= outer.Top + Slack;

    private static CanvasRect Union(CanvasRect a, CanvasRect b)
    {
        var left = Math.Min(a.Left, b.Left);
        var bottom = Math.Min(a.Bottom, b.Bottom);
        return new CanvasRect(left, bottom, Math.Max(a.Right, b.Right) - left, Math.Max(a.Top, b.Top) - bottom);
    }
}
