using System.Numerics;
using System.Text;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// A text widget. The text may carry colour markup ("[RRGGBB]...[-]"); unmarked text takes <see cref="Color"/>.
/// A gradient shades every glyph from its top colour to its bottom colour, both multiplied with the text
/// colour. The effect draws copies of the text beneath it in the effect colour.
/// </summary>
public class UILabel : UIWidget
{
    private string text = string.Empty;
    private float fontSize = 28;

    /// <summary>The text with its markup, as set.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1, value);
    }

    public LabelOverflow Overflow { get; set; }

    public LabelAlignment Alignment { get; set; } = LabelAlignment.Center;

    /// <summary>Extra space between lines, in canvas units.</summary>
    public float SpacingY { get; set; }

    public bool ApplyGradient { get; set; }

    public Rgba GradientTop { get; set; } = Rgba.White;

    public Rgba GradientBottom { get; set; } = new(178, 178, 178);

    public LabelEffect EffectStyle { get; set; }

    public Rgba EffectColor { get; set; } = Rgba.Black;

    /// <summary>How far effect copies lie from the text, in canvas units (y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1, 1);

    /// <summary>The offsets of the effect copies, in drawing order (the first lies lowest).</summary>
    public static Vector2[] EffectOffsets(LabelEffect style, Vector2 distance)
    {
        var (x, y) = (distance.X, distance.Y);
        return style switch
        {
            LabelEffect.Shadow => [new(x, -y)],
            LabelEffect.Outline => [new(x, -y), new(-x, y), new(x, y), new(-x, -y)],
            LabelEffect.Outline8 => [new(x, -y), new(-x, y), new(x, y), new(-x, -y), new(-x, 0), new(x, 0), new(0, y), new(0, -y)],
            LabelEffect.ZuStyle =>
            [
                new(x, -(y + 1)), new(x, -(y + 2)), new(-x, y), new(x, y), new(-x, -(y + 1)),
                new(-x, -(y + 2)), new(-x, 0), new(x, 0), new(0, y), new(0, -(y + 2)),
            ],
            _ => [],
        };
    }

    /// <summary>Sizes the label to its text: both sides when resizing freely, the height when wrapping.</summary>
    public void UpdateSize(IRenderer measure)
    {
        var lines = Layout(measure);
        var lineHeight = FontSize + SpacingY;
        if (Overflow == LabelOverflow.ResizeFreely)
        {
            Width = (int)MathF.Ceiling(lines.Count == 0 ? 0 : lines.Max(l => l.Width));
        }
        Height = (int)MathF.Ceiling(Math.Max(1, lines.Count) * lineHeight - SpacingY);
    }

    /// <summary>The lines as drawn: each a list of coloured pieces and the line's width.</summary>
    public IReadOnlyList<LabelLine> Layout(IRenderer measure)
    {
        var chars = new StringBuilder();
        var colours = new List<Rgba?>();
        foreach (var run in LabelMarkup.Parse(text))
        {
            chars.Append(run.Text);
            Rgba? colour = run.Colour is { } c ? new Rgba(c.R, c.G, c.B, c.A) : null;
            colours.AddRange(Enumerable.Repeat(colour, run.Text.Length));
        }
        var plain = chars.ToString();
        var lines = new List<LabelLine>();
        var start = 0;
        foreach (var paragraph in plain.Split('\n'))
        {
            foreach (var (from, length) in Wrap(paragraph, measure))
            {
                lines.Add(MakeLine(plain, colours, start + from, length, measure));
            }
            start += paragraph.Length + 1;
        }
        return lines;
    }

    protected override void DrawContent(IRenderer renderer, float alpha)
    {
        if (text.Length == 0)
        {
            return;
        }
        UpdateSize(renderer);
        var lines = Layout(renderer);
        var (center, size, _) = DrawPlacement();
        var scale = Transform.LossyScale.Y;
        var fontSize = FontSize * Math.Abs(scale);
        var lineHeight = (FontSize + SpacingY) * Math.Abs(scale);
        var top = center.Y + size.Y / 2;
        var left = center.X - size.X / 2;
        var offsets = EffectOffsets(EffectStyle, EffectDistance * Math.Abs(scale));
        var effect = Faded(EffectColor, alpha * EffectColor.A / 255f);

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var lineWidth = line.Width * Math.Abs(Transform.LossyScale.X);
            var x = Alignment switch
            {
                LabelAlignment.Left => left,
                LabelAlignment.Right => left + size.X - lineWidth,
                _ => left + (size.X - lineWidth) / 2,
            };
            var origin = new Vector2(x, top - i * lineHeight);
            var whole = string.Concat(line.Pieces.Select(p => p.Text));
            foreach (var offset in offsets)
            {
                renderer.Text(whole, origin + offset, fontSize, effect);
            }
            var at = origin;
            foreach (var piece in line.Pieces)
            {
                var colour = Faded(piece.Colour ?? Color, alpha);
                if (ApplyGradient)
                {
                    renderer.Text(piece.Text, at, fontSize, Multiply(colour, GradientTop), Multiply(colour, GradientBottom));
                }
                else
                {
                    renderer.Text(piece.Text, at, fontSize, colour);
                }
                at.X += renderer.MeasureText(piece.Text, fontSize).X;
            }
        }
    }

    private static Rgba Multiply(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    // Greedy word wrap at the label's width; a word longer than the width is cut by characters.
    private IEnumerable<(int From, int Length)> Wrap(string paragraph, IRenderer measure)
    {
        if (Overflow != LabelOverflow.ResizeHeight || Width <= 0)
        {
            yield return (0, paragraph.Length);
            yield break;
        }
        var lineStart = 0;
        var lastBreak = -1;
        for (var i = 0; i <= paragraph.Length; i++)
        {
            if (i < paragraph.Length && paragraph[i] != ' ')
            {
                if (i > lineStart && measure.MeasureText(paragraph[lineStart..(i + 1)], FontSize).X > Width)
                {
                    var end = lastBreak > lineStart ? lastBreak : i;
                    yield return (lineStart, end - lineStart);
                    lineStart = end < paragraph.Length && paragraph[end] == ' ' ? end + 1 : end;
                    lastBreak = -1;
                }
                continue;
            }
            lastBreak = i;
        }
        yield return (lineStart, paragraph.Length - lineStart);
    }

    private LabelLine MakeLine(string plain, List<Rgba?> colours, int from, int length, IRenderer measure)
    {
        var pieces = new List<LabelPiece>();
        var i = from;
        while (i < from + length)
        {
            var j = i;
            while (j < from + length && colours[j] == colours[i])
            {
                j++;
            }
            pieces.Add(new LabelPiece(plain[i..j], colours[i]));
            i = j;
        }
        var line = plain.Substring(from, length);
        return new LabelLine(pieces, line.Length == 0 ? 0 : measure.MeasureText(line, FontSize).X);
    }
}
