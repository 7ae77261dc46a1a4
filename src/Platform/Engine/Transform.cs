using System.Numerics;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Placement of a scene object relative to its parent: position, scale and a rotation about z
/// in degrees. World values are derived through the parent chain and kept until this transform
/// or one above it moves (a dirty flag that spreads down the tree).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;
    private bool dirty = true;
    private Matrix4x4 toWorld;
    private Matrix4x4 toLocal;
    private float rotation;
    private Vector3 lossyScale;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Move(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Move(ref localScale, value);
    }

    /// <summary>Rotation about z in degrees; 0 is no rotation.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => Move(ref localRotation, value);
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.ToLocal);
    }

    public float Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    /// <summary>Maps this object's local space to the world (row vectors: local times matrix).</summary>
    internal ref readonly Matrix4x4 ToWorld
    {
        get
        {
            Refresh();
            return ref toWorld;
        }
    }

    /// <summary>Maps the world to this object's local space; a zero scale axis maps to 0.</summary>
    internal ref readonly Matrix4x4 ToLocal
    {
        get
        {
            Refresh();
            return ref toLocal;
        }
    }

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
        Invalidate();
        SceneObject.RefreshActiveState();
    }

    /// <summary>A point in this object's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, ToWorld);

    /// <summary>A world point in this object's local space; a zero scale axis maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, ToLocal);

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
        Invalidate();
    }

    private void Move<T>(ref T local, T value) where T : IEquatable<T>
    {
        if (!local.Equals(value))
        {
            local = value;
            Invalidate();
        }
    }

    private static float Inverse(float scale) => scale == 0 ? 0 : 1 / scale;

    // A dirty transform's children are all dirty too, so a clean one has clean parents and spreading stops early.
    private void Invalidate()
    {
        if (dirty)
        {
            return;
        }
        dirty = true;
        foreach (var child in children)
        {
            child.Invalidate();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        // Scale, then turn about z, then move; the inverse undoes them in the opposite order.
        var local = Matrix4x4.CreateScale(localScale);
        var unscale = Matrix4x4.CreateScale(Inverse(localScale.X), Inverse(localScale.Y), Inverse(localScale.Z));
        if (localRotation != 0)
        {
            var radians = localRotation * MathF.PI / 180f;
            local *= Matrix4x4.CreateRotationZ(radians);
            unscale = Matrix4x4.CreateRotationZ(-radians) * unscale;
        }
        local.Translation = localPosition;
        var unlocal = Matrix4x4.CreateTranslation(-localPosition) * unscale;
        if (Parent == null)
        {
            toWorld = local;
            toLocal = unlocal;
            rotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            toWorld = local * Parent.ToWorld;
            toLocal = Parent.ToLocal * unlocal;
            rotation = Parent.Rotation + localRotation;
            lossyScale = Parent.LossyScale * localScale;
        }
        dirty = false;
    }
}
