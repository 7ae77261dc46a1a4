namespace TorvaneMine.Platform.Widgets;

/// <summary>Which point of a widget's rectangle sits at its object's position.</summary>
public enum WidgetPivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
