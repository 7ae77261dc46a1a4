/*
 * Extension methods that reparent a transform, reset its local placement or destroy its children;
 * the shorter SetParentEx overloads fill in zero position and unit scale.
 */
using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace Foundation;

/// <summary>Places scene objects under a parent with a clean local placement.</summary>
public static class TransformExtensions
{
    public static void SetParentEx(this Transform tr, Transform? parnet) => tr.SetParentEx(parnet, Vector3.Zero);

    public static void SetParentEx(this Transform tr, Transform? parnet, Vector3 localPos) => tr.SetParentEx(parnet, localPos, Vector3.One);

    public static void SetParentEx(this Transform tr, Transform? parnet, Vector3 localPos, Vector3 localScale)
    {
        // Parent first, because the local values set below are relative to it and must have the
        // last word.
        tr.SetParent(parnet);
        tr.LocalPosition = localPos;
        tr.LocalScale = localScale;
        tr.LocalRotation = 0;
    }

    public static void SetIdentity(this Transform tr)
    {
        tr.LocalPosition = Vector3.Zero;
        tr.LocalScale = Vector3.One;
        tr.LocalRotation = 0;
    }

    public static void DestroyAllChildren(this Transform tr)
    {
        var count = tr.ChildCount;
        // Counts down so that a child leaving the list would not shift the indexes still to visit.
        for (var i = count - 1; i >= 0; i--)
        {
            tr.GetChild(i).SceneObject.Destroy();
        }
    }
}
