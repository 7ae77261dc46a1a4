/*
 * Gives the share of a widget's size that lies left of and below its pivot. LocalRect subtracts
 * that share, so a 100 by 40 widget with Top, (0.5, 1), starts at (-50, -40).
 */
using System.Numerics;

namespace TorvaneMine.Platform.Widgets;

public static class WidgetPivotExtensions
{
    /// <summary>The pivot as fractions of a size from the lower-left corner.</summary>
    public static Vector2 Fraction(this WidgetPivot pivot) => pivot switch
    {
        WidgetPivot.TopLeft => new(0, 1),
        WidgetPivot.Top => new(0.5f, 1),
        WidgetPivot.TopRight => new(1, 1),
        WidgetPivot.Left => new(0, 0.5f),
        WidgetPivot.Center => new(0.5f, 0.5f),
        WidgetPivot.Right => new(1, 0.5f),
        WidgetPivot.BottomLeft => new(0, 0),
        WidgetPivot.Bottom => new(0.5f, 0),
        _ => new(1, 0),
    };
}
