using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Widgets;

/// <summary>Boxes around the widgets under an object, measured in another object's space.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// The box around every shown widget at or below <paramref name="content"/>, in the space of
    /// <paramref name="relativeTo"/>; a zero box at the content's position when there are none.
    /// </summary>
    public static Bounds2 CalculateRelative(Transform relativeTo, Transform content)
    {
        var points = new List<Vector2>();
        foreach (var widget in content.SceneObject.GetComponentsInChildren<UIWidget>())
        {
            foreach (var corner in widget.WorldCorners)
            {
                var local = relativeTo.InverseTransformPoint(corner);
                points.Add(new Vector2(local.X, local.Y));
            }
        }
        if (points.Count == 0)
        {
            var at = relativeTo.InverseTransformPoint(content.Position);
            return new Bounds2(new Vector2(at.X, at.Y), new Vector2(at.X, at.Y));
        }
        return Bounds2.Around(points);
    }

    /// <summary>The box around the shown widgets at or below an object, in its own space.</summary>
    public static Bounds2 CalculateRelative(Transform transform) => CalculateRelative(transform, transform);
}
