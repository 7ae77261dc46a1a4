using System.Numerics;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// A node of the scene: a name, a transform, an active flag and components. Created at the top
/// of the active scene; becomes a child through its transform.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];

    public SceneObject(string name = "SceneObject")
        : this(name, Scene.Active ?? throw new InvalidOperationException("No active scene to create a scene object in"))
    {
    }

    public SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
        scene.AddRoot(this);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public int Layer { get; set; }

    /// <summary>On a top-level object: it and its children survive a scene reload.</summary>
    public bool KeepAcrossReload { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Names from the top of the scene down to this object, separated by "/".</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }
        ActiveSelf = value;
        RefreshActiveState();
    }

    /// <summary>A new child of this object at a local position, in this object's scene.</summary>
    public SceneObject AddChild(string name, float x = 0, float y = 0)
    {
        var child = new SceneObject(name, Scene);
        child.Transform.SetParent(Transform);
        child.Transform.LocalPosition = new Vector3(x, y, 0);
        return child;
    }

    /// <summary>A new child at a local position that carries a new <typeparamref name="T"/>.</summary>
    public T AddChild<T>(string name, float x = 0, float y = 0) where T : Component, new() => AddChild(name, x, y).AddComponent<T>();

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed");
        }
        var component = new T();
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
        {
            component.Activate();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class =>
        components.Where(c => !c.IsDestroyed).OfType<T>().ToList();

    /// <summary>The first component of kind T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Calls the action registered under <paramref name="name"/> on each component; false when none has one.</summary>
    public bool SendMessage(string name, string? argument = null)
    {
        var handled = false;
        foreach (var c in components.ToArray())
        {
            handled |= c.CallByName(name, argument);
        }
        return handled;
    }

    /// <summary>Destroys this object and everything below it at once: disable, then destroy callbacks.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        DestroyTree();
        Transform.DetachFromParent();
    }

    public override string ToString() => Path;

    internal void RefreshActiveState()
    {
        var active = !IsDestroyed && ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = active;
        Scene.TreeChanged();
        foreach (var c in components.ToArray())
        {
            if (active)
            {
                c.Activate();
            }
            else
            {
                c.Deactivate();
            }
        }
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.RefreshActiveState();
        }
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        foreach (var c in components.ToArray())
        {
            c.DestroyNow();
        }
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.DestroyTree();
        }
        ActiveInHierarchy = false;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        found.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(found, includeInactive);
        }
    }
}
