using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>One laid-out line of a label: its coloured pieces and its width in canvas units.</summary>
public sealed record LabelLine(IReadOnlyList<LabelPiece> Pieces, float Width);

/// <summary>A stretch of a line in one colour; none means the label's own colour.</summary>
public readonly record struct LabelPiece(string Text, Rgba? Colour);
