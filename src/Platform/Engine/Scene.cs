using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// The single scene of a host: its top-level objects, routines and delayed calls. Objects made
/// without a scene go into <see cref="Active"/>, the scene of the current host.
/// The components that update, draw or take input are kept in lists in scene order, rebuilt only
/// after something was added, removed, moved, enabled or disabled; a frame walks no tree.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> live = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<LiveList> typed = [];
    private readonly Stack<Transform> pending = new();
    private int builtVersion = -1;
    private int passes;
    private bool unstarted;

    internal Scene(SceneHost host)
    {
        Host = host;
        Routines = new RoutineScheduler(host.FrameTime);
        DelayedCalls = new DelayedCallQueue(host.FrameTime);
        Order = new SceneOrder();
    }

    /// <summary>The scene of the current host (<see cref="SceneHost.Current"/>), or none.</summary>
    public static Scene? Active => SceneHost.Current?.Scene;

    public SceneHost Host { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Set by <see cref="Reload"/>; the host rebuilds the scene after the current frame.</summary>
    public bool ReloadRequested { get; private set; }

    /// <summary>Draw order and hit testing; the widget kit sets its own when its first widget joins the scene.</summary>
    public ISceneOrder Order { get; set; }

    /// <summary>Changes whenever the tree, an active flag or a component's live state changes.</summary>
    internal int Version { get; private set; }

    /// <summary>Changes with <see cref="Version"/> and whenever a depth that orders drawing or hits changes.</summary>
    internal int OrderVersion { get; private set; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCallQueue DelayedCalls { get; }

    public void Reload() => ReloadRequested = true;

    /// <summary>The object at a full path of names such as "UI Root/Camera/HUD", or none.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName)
            {
                continue;
            }
            var found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
            if (found != null)
            {
                return found.SceneObject;
            }
        }
        return null;
    }

    /// <summary>The first live component of kind T, in scene order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in AllObjects())
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var c in o.Components)
            {
                if (c.IsLive && c is T match)
                {
                    return match;
                }
            }
        }
        return null;
    }

    /// <summary>Every object, depth first in scene order, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            stack.Push(roots[i].Transform);
        }
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.SceneObject;
            for (var i = t.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(t.GetChild(i));
            }
        }
    }

    /// <summary>Live components in scene order: update order, later ones on top.</summary>
    internal List<Component> LiveComponents()
    {
        Refresh();
        return live;
    }

    /// <summary>The live components that are a T, in scene order; the list is the scene's own and changes with it.</summary>
    internal List<T> Live<T>() where T : class
    {
        foreach (var list in typed)
        {
            if (list is LiveList<T> known)
            {
                Refresh();
                return known.Items;
            }
        }
        // A new list starts from the live list as it stands, so it agrees with the others even under a pass.
        Refresh();
        var added = new LiveList<T>();
        foreach (var c in live)
        {
            added.TryAdd(c);
        }
        typed.Add(added);
        return added.Items;
    }

    /// <summary>Drawing or hits now sort differently (a depth changed); the order is worked out again before its next use.</summary>
    internal void OrderChanged() => OrderVersion++;

    internal void TreeChanged()
    {
        Version++;
        OrderVersion++;
    }

    internal void LiveChanged(Component component)
    {
        TreeChanged();
        unstarted |= component.IsLive && !component.IsStarted;
    }

    internal void AddRoot(SceneObject o)
    {
        roots.Add(o);
        TreeChanged();
    }

    internal void RemoveRoot(SceneObject o)
    {
        roots.Remove(o);
        TreeChanged();
    }

    internal void RunUpdates()
    {
        // Starts may make more components, which start in the same frame.
        while (unstarted)
        {
            unstarted = false;
            Refresh();
            passes++;
            try
            {
                for (var i = 0; i < live.Count; i++)
                {
                    var c = live[i];
                    if (c.IsLive && !c.IsStarted)
                    {
                        c.RunStart();
                    }
                }
            }
            finally
            {
                passes--;
            }
        }
        RunEach(updaters, late: false);
    }

    internal void RunLateUpdates() => RunEach(lateUpdaters, late: true);

    internal void Draw(IRenderer renderer)
    {
        Refresh();
        passes++;
        try
        {
            Order.Draw(this, renderer);
        }
        finally
        {
            passes--;
        }
    }

    internal void Broadcast(Action<Component> callback, string what)
    {
        Refresh();
        var snapshot = live.ToArray();
        foreach (var c in snapshot)
        {
            if (c.IsLive)
            {
                c.Guard(() => callback(c), what);
            }
        }
    }

    /// <summary>Destroys every top-level object not kept across reloads; their routines end with them.</summary>
    internal void Unload()
    {
        ReloadRequested = false;
        foreach (var root in roots.ToArray())
        {
            if (!root.KeepAcrossReload)
            {
                root.Destroy();
            }
        }
    }

    private void RunEach(List<Component> callers, bool late)
    {
        Refresh();
        passes++;
        try
        {
            for (var i = 0; i < callers.Count; i++)
            {
                var c = callers[i];
                if (!c.IsLive || !c.IsStarted)
                {
                    continue;
                }
                try
                {
                    if (late)
                    {
                        c.LateUpdate();
                    }
                    else
                    {
                        c.Update();
                    }
                }
                catch (Exception e)
                {
                    c.LogFailure(late ? nameof(Component.LateUpdate) : nameof(Component.Update), e);
                }
            }
        }
        finally
        {
            passes--;
        }
    }

    // Rebuilt lazily, and never under a pass that is walking the lists: that pass keeps the lists it began with.
    private void Refresh()
    {
        if (builtVersion == Version || passes > 0)
        {
            return;
        }
        builtVersion = Version;
        live.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        foreach (var list in typed)
        {
            list.Clear();
        }
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            pending.Push(roots[i].Transform);
        }
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            var o = t.SceneObject;
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            var components = o.Components;
            for (var k = 0; k < components.Count; k++)
            {
                var c = components[k];
                if (!c.IsLive)
                {
                    continue;
                }
                live.Add(c);
                var hooks = c.Hooks;
                if (hooks.Update)
                {
                    updaters.Add(c);
                }
                if (hooks.LateUpdate)
                {
                    lateUpdaters.Add(c);
                }
                foreach (var list in typed)
                {
                    list.TryAdd(c);
                }
            }
            for (var i = t.ChildCount - 1; i >= 0; i--)
            {
                pending.Push(t.GetChild(i));
            }
        }
    }

    private abstract class LiveList
    {
        public abstract void Clear();

        public abstract void TryAdd(Component component);
    }

    private sealed class LiveList<T> : LiveList where T : class
    {
        public List<T> Items { get; } = [];

        public override void Clear() => Items.Clear();

        public override void TryAdd(Component component)
        {
            if (component is T item)
            {
                Items.Add(item);
            }
        }
    }
}
