using System.Numerics;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Game.Tests.Popups;

/// <summary>Taps on one object of a list, where several rows share their names.</summary>
public static class PopupTaps
{
    /// <summary>A real tap at the centre of the object's collider; fails when something else takes it there.</summary>
    public static void TapOn(this PopupHarness harness, SceneObject target)
    {
        var centre = CentreOf(target);
        var top = harness.Host.Scene.Order.HitTest(harness.Host.Scene, centre);
        if (top != target)
        {
            throw new InvalidOperationException($"'{target.Path}' is covered at ({centre.X}, {centre.Y}) by '{top?.Path ?? "nothing"}'");
        }
        harness.Tap(centre.X, centre.Y);
    }

    /// <summary>The canvas position of the centre of the object's collider.</summary>
    public static Vector2 CentreOf(SceneObject target)
    {
        var box = target.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{target.Path}' takes no touches");
        var centre = target.Transform.TransformPoint(new Vector3(box.Center, 0));
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>The named object below a row, shown or not.</summary>
    public static SceneObject Part(this Component row, string name) =>
        Below(row.SceneObject).FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"'{row.SceneObject.Path}' has no '{name}'");

    private static IEnumerable<SceneObject> Below(SceneObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            yield return child.SceneObject;
            foreach (var deeper in Below(child.SceneObject))
            {
                yield return deeper;
            }
        }
    }
}
