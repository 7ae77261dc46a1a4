using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Widgets;

/// <summary>A stretch of label text in one colour; no colour means the label's own.</summary>
public readonly record struct MarkupRun(string Text, Rgba? Colour);
