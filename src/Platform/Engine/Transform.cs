using System.Numerics;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Placement of a scene object relative to its parent: position, scale and a rotation about z
/// in degrees. World values are derived through the parent chain.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees; 0 is no rotation.</summary>
    public float LocalRotation { get; set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Rotation => (Parent?.Rotation ?? 0f) + LocalRotation;

    public Vector3 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    public void SetLocalX(float x) => LocalPosition = LocalPosition with { X = x };

    public void SetLocalY(float y) => LocalPosition = LocalPosition with { Y = y };

    public void SetX(float x) => Position = Position with { X = x };

    public void SetY(float y) => Position = Position with { Y = y };

    /// <summary>Moves this object under <paramref name="parent"/> (or to the top of the scene); local values stay as they are.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent)
        {
            return;
        }
        if (SceneObject.IsDestroyed)
        {
            throw new InvalidOperationException($"'{SceneObject.Name}' is destroyed");
        }
        for (var t = parent; t != null; t = t.Parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant");
            }
        }
        if (parent != null && parent.SceneObject.Scene != SceneObject.Scene)
        {
            throw new InvalidOperationException($"'{SceneObject.Name}' and '{parent.SceneObject.Name}' belong to different scenes");
        }
        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            SceneObject.Scene.TreeChanged();
        }
        else
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        SceneObject.RefreshActiveState();
    }

    /// <summary>A point in this object's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = local * LocalScale;
        if (LocalRotation != 0)
        {
            p = Vector3.Transform(p, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, LocalRotation * MathF.PI / 180f));
        }
        p += LocalPosition;
        return Parent?.TransformPoint(p) ?? p;
    }

    /// <summary>A world point in this object's local space; a zero scale axis maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = (Parent?.InverseTransformPoint(world) ?? world) - LocalPosition;
        if (LocalRotation != 0)
        {
            p = Vector3.Transform(p, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -LocalRotation * MathF.PI / 180f));
        }
        return new Vector3(Divide(p.X, LocalScale.X), Divide(p.Y, LocalScale.Y), Divide(p.Z, LocalScale.Z));
    }

    /// <summary>The child at a path of child names separated by "/", or none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            current = current.children.FirstOrDefault(c => c.SceneObject.Name == name);
            if (current == null)
            {
                return null;
            }
        }
        return current;
    }

    internal void DetachFromParent()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
            SceneObject.Scene.TreeChanged();
        }
        else
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
    }

    private static float Divide(float value, float scale) => scale == 0 ? 0 : value / scale;
}
