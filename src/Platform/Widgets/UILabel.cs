using System.Numerics;
using System.Text;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>
/// A text widget. The text may carry colour markup ("[RRGGBB]...[-]"); unmarked text takes <see cref="UIWidget.Color"/>.
/// A gradient shades every glyph from its top colour to its bottom colour, both multiplied with the text
/// colour. The effect draws copies of the text beneath it in the effect colour.
/// </summary>
public class UILabel : UIWidget
{
    // Per effect style: which way each copy lies, as multiples of the effect distance, and how far it sinks further.
    private static readonly EffectCopy[][] EffectPatterns =
    [
        [],
        [new(1, -1)],
        [new(1, -1), new(-1, 1), new(1, 1), new(-1, -1)],
        [new(1, -1), new(-1, 1), new(1, 1), new(-1, -1), new(-1, 0), new(1, 0), new(0, 1), new(0, -1)],
        [
            new(1, -1, 1), new(1, -1, 2), new(-1, 1), new(1, 1), new(-1, -1, 1),
            new(-1, -1, 2), new(-1, 0), new(1, 0), new(0, 1), new(0, -1, 2),
        ],
    ];

    private string text = string.Empty;
    private float fontSize = 28;
    private IReadOnlyList<LabelLine>? laidOut;
    private LayoutKey laidOutFor;
    private float[]? advances;
    private float advancesSize;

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
        var pattern = EffectPattern(style);
        var offsets = new Vector2[pattern.Length];
        for (var i = 0; i < pattern.Length; i++)
        {
            offsets[i] = pattern[i].At(distance);
        }
        return offsets;
    }

    /// <summary>Sizes the label to its text: both sides when resizing freely, the height when wrapping.</summary>
    public void UpdateSize(IRenderer measure) => ApplySize(Layout(measure));

    /// <summary>The lines as drawn: each a list of coloured pieces and the line's width. Kept until the text, size or wrap changes.</summary>
    public IReadOnlyList<LabelLine> Layout(IRenderer measure)
    {
        var key = new LayoutKey(text, FontSize, Overflow, Overflow == LabelOverflow.ResizeHeight ? Width : 0, measure, measure.Viewport.Scale);
        if (laidOut == null || key != laidOutFor)
        {
            laidOut = LayOut(measure);
            laidOutFor = key;
            advances = null;
        }
        return laidOut;
    }

    protected override void DrawContent(IRenderer renderer, float alpha)
    {
        if (text.Length == 0)
        {
            return;
        }
        var lines = Layout(renderer);
        ApplySize(lines);
        var (center, size, _) = DrawPlacement();
        var scale = Transform.LossyScale;
        var fontSize = FontSize * Math.Abs(scale.Y);
        var lineHeight = (FontSize + SpacingY) * Math.Abs(scale.Y);
        var top = center.Y + size.Y / 2;
        var left = center.X - size.X / 2;
        var pattern = EffectPattern(EffectStyle);
        var distance = EffectDistance * Math.Abs(scale.Y);
        var effect = Faded(EffectColor, alpha * EffectColor.A / 255f);
        var widths = PieceWidths(lines, renderer, fontSize);

        var piece = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var lineWidth = line.Width * Math.Abs(scale.X);
            var x = Alignment switch
            {
                LabelAlignment.Left => left,
                LabelAlignment.Right => left + size.X - lineWidth,
                _ => left + (size.X - lineWidth) / 2,
            };
            var origin = new Vector2(x, top - i * lineHeight);
            foreach (var copy in pattern)
            {
                renderer.Text(line.Text, origin + copy.At(distance), fontSize, effect);
            }
            var at = origin;
            for (var p = 0; p < line.Pieces.Count; p++)
            {
                var run = line.Pieces[p];
                var colour = Faded(run.Colour ?? Color, alpha);
                if (ApplyGradient)
                {
                    renderer.Text(run.Text, at, fontSize, Multiply(colour, GradientTop), Multiply(colour, GradientBottom));
                }
                else
                {
                    renderer.Text(run.Text, at, fontSize, colour);
                }
                at.X += widths[piece++];
            }
        }
    }

    private static EffectCopy[] EffectPattern(LabelEffect style) =>
        (uint)style < (uint)EffectPatterns.Length ? EffectPatterns[(int)style] : [];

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

    private List<LabelLine> LayOut(IRenderer measure)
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

    private void ApplySize(IReadOnlyList<LabelLine> lines)
    {
        var lineHeight = FontSize + SpacingY;
        if (Overflow == LabelOverflow.ResizeFreely)
        {
            var widest = 0f;
            for (var i = 0; i < lines.Count; i++)
            {
                widest = Math.Max(widest, lines[i].Width);
            }
            Width = (int)MathF.Ceiling(widest);
        }
        Height = (int)MathF.Ceiling(Math.Max(1, lines.Count) * lineHeight - SpacingY);
    }

    // The drawn width of every piece, in line order, measured again only when the layout or the drawn size changes.
    private float[] PieceWidths(IReadOnlyList<LabelLine> lines, IRenderer measure, float size)
    {
        if (advances != null && advancesSize == size)
        {
            return advances;
        }
        var widths = new List<float>();
        foreach (var line in lines)
        {
            foreach (var piece in line.Pieces)
            {
                widths.Add(measure.MeasureText(piece.Text, size).X);
            }
        }
        advances = [.. widths];
        advancesSize = size;
        return advances;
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

    private readonly record struct LayoutKey(string Text, float FontSize, LabelOverflow Overflow, int WrapWidth, IRenderer Measure, float Scale);

    /// <summary>One effect copy: its direction in units of the effect distance, and how much further down it sinks.</summary>
    private readonly record struct EffectCopy(sbyte X, sbyte Y, sbyte Sink = 0)
    {
        public Vector2 At(Vector2 distance) => new(X * distance.X, Y * (distance.Y + Sink));
    }
}
