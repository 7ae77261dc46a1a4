namespace TorvaneMine.Platform.Widgets;

/// <summary>Whether a grid fills rows first (left to right) or columns first (top to bottom).</summary>
public enum GridArrangement
{
    Horizontal,
    Vertical,
}
