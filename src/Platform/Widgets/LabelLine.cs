using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>One laid-out line of a label: its coloured pieces, its width in canvas units and its whole text.</summary>
public sealed record LabelLine(IReadOnlyList<LabelPiece> Pieces, float Width)
{
    /// <summary>The pieces' texts joined, as the effect copies draw it.</summary>
    public string Text { get; init; } = string.Concat(Pieces.Select(p => p.Text));
}

/// <summary>A stretch of a line in one colour; none means the label's own colour.</summary>
public readonly record struct LabelPiece(string Text, Rgba? Colour);
