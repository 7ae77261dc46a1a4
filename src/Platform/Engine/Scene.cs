using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// The single scene of a host: its top-level objects, routines and delayed calls. Objects made
/// without a scene go into <see cref="Active"/>, the scene of the current host.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(SceneHost host)
    {
        Host = host;
        Routines = new RoutineScheduler(host.FrameTime);
        DelayedCalls = new DelayedCallQueue(host.FrameTime);
    }

    /// <summary>The scene of the current host (<see cref="SceneHost.Current"/>), or none.</summary>
    public static Scene? Active => SceneHost.Current?.Scene;

    public SceneHost Host { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Set by <see cref="Reload"/>; the host rebuilds the scene after the current frame.</summary>
    public bool ReloadRequested { get; private set; }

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
    public T? FindObjectOfType<T>() where T : class =>
        LiveComponents().OfType<T>().FirstOrDefault();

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

    /// <summary>Live components in scene order: drawing and update order, later ones on top.</summary>
    public List<Component> LiveComponents()
    {
        var live = new List<Component>();
        foreach (var o in AllObjects())
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var c in o.Components)
            {
                if (c.IsLive)
                {
                    live.Add(c);
                }
            }
        }
        return live;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void RunUpdates()
    {
        List<Component> pending;
        while ((pending = LiveComponents().Where(c => !c.IsStarted).ToList()).Count > 0)
        {
            foreach (var c in pending)
            {
                if (c.IsLive && !c.IsStarted)
                {
                    c.RunStart();
                }
            }
        }
        foreach (var c in LiveComponents())
        {
            if (c.IsLive && c.IsStarted)
            {
                c.Guard(c.Update, nameof(Component.Update));
            }
        }
    }

    internal void RunLateUpdates()
    {
        foreach (var c in LiveComponents())
        {
            if (c.IsLive && c.IsStarted)
            {
                c.Guard(c.LateUpdate, nameof(Component.LateUpdate));
            }
        }
    }

    internal void Draw(IRenderer renderer) => UIDrawOrder.Draw(this, renderer);

    internal void Broadcast(Action<Component> callback, string what)
    {
        foreach (var c in LiveComponents())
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
}
