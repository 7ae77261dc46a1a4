/*
 * Boxes a set of points by folding them into their lowest and highest x and y.
 */
using System.Numerics;

namespace TorvaneMine.Platform.Widgets;

/// <summary>An axis-aligned box in some object's space, y up.</summary>
public readonly record struct Bounds2(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public static Bounds2 Around(IEnumerable<Vector2> points)
    {
        // Starts inverted so the first point sets both corners; no points leaves Min above Max.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Bounds2(min, max);
    }
}
