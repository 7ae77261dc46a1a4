using System.Numerics;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// One recorded drawing operation with the clip in force; fields that an operation does not use stay default.
/// </summary>
public sealed record DrawCall(string Kind, Rgba Color, CanvasRect Rect = default, Vector2 From = default, Vector2 To = default, float Size = 0, string? Text = null, CanvasRect? Clip = null);
