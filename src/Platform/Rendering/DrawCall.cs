using System.Numerics;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// One recorded drawing operation with the clip in force; fields that an operation does not use stay default.
/// A texture call names its sprite in <see cref="Text"/>; a shaded text keeps its foot colour in <see cref="Bottom"/>.
/// </summary>
public readonly record struct DrawCall(string Kind, Rgba Color, CanvasRect Rect = default, Vector2 From = default, Vector2 To = default, float Size = 0, string? Text = null, CanvasRect? Clip = null, Rgba? Bottom = null, float Rotation = 0);
