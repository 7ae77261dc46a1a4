using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: Awake when its object first becomes active,
/// OnEnable each time it becomes live, Start before its first Update, then Update and LateUpdate
/// every frame, OnDisable when its object goes inactive or it is switched off, OnDestroy last.
/// Its routines stop whenever it stops being live. Drawing and input come through interfaces a
/// component opts into: <see cref="IDrawHandler"/>, and in the input kit the pointer, drag, scroll,
/// back and pointer-target interfaces.
/// </summary>
// The scene looks up which frame callbacks a subclass overrides (ComponentHooks).
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;
    private Dictionary<string, Action<string?>>? namedActions;
    private ComponentHooks? hooks;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }
            enabled = value;
            if (SceneObject.ActiveInHierarchy)
            {
                if (value)
                {
                    Activate();
                }
                else
                {
                    Deactivate();
                }
            }
        }
    }

    /// <summary>Enabled on an active object: receives updates, input and drawing.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a routine; its first step runs inside this call, and an error there reaches the caller.</summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsLive)
        {
            throw new InvalidOperationException($"Cannot start a routine on {GetType().Name} of '{SceneObject.Path}': it is not active");
        }
        return SceneObject.Scene.Routines.Start(this, routine);
    }

    public void StopCoroutine(Routine routine) => SceneObject.Scene.Routines.Stop(routine);

    public void StopAllCoroutines() => SceneObject.Scene.Routines.StopOwnedBy(this);

    /// <summary>Calls the action registered under <paramref name="name"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(string name, float seconds)
    {
        if (namedActions == null || !namedActions.ContainsKey(name))
        {
            throw new ArgumentException($"{GetType().Name} has no action named \"{name}\"", nameof(name));
        }
        SceneObject.Scene.DelayedCalls.Add(this, name, SceneObject.Scene.DelayedCalls.Now + seconds);
    }

    public void CancelInvoke(string name) => SceneObject.Scene.DelayedCalls.Cancel(this, name);

    public void CancelInvoke() => SceneObject.Scene.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string name) => SceneObject.Scene.DelayedCalls.IsPending(this, name);

    /// <summary>Runs the action registered under <paramref name="name"/>; false when there is none.</summary>
    public bool CallByName(string name, string? argument = null)
    {
        if (IsDestroyed || namedActions == null || !namedActions.TryGetValue(name, out var action))
        {
            return false;
        }
        action(argument);
        return true;
    }

    protected void RegisterAction(string name, Action action) => RegisterAction(name, _ => action());

    protected void RegisterAction(string name, Action<string?> action)
    {
        namedActions ??= new Dictionary<string, Action<string?>>(StringComparer.Ordinal);
        namedActions[name] = action;
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>The scene when attached, else none (a component is attached as soon as it is added).</summary>
    internal Scene? AttachedScene => owner?.Scene;

    /// <summary>What the scene's lists need to know of this kind of component, looked up once per kind.</summary>
    internal ComponentHooks Hooks => hooks ??= ComponentHooks.Of(GetType());

    internal void Attach(SceneObject sceneObject)
    {
        owner = sceneObject;
        Attached();
    }

    /// <summary>Sets a depth that orders drawing or hits; the scene works its order out again before its next use.</summary>
    private protected void SetOrderDepth(ref int depth, int value)
    {
        if (depth != value)
        {
            depth = value;
            AttachedScene?.OrderChanged();
        }
    }

    /// <summary>Runs once, as the component joins its object; the widget kit plugs its draw order into the scene here.</summary>
    private protected virtual void Attached()
    {
    }

    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (!IsAwake)
        {
            IsAwake = true;
            Guard(Awake, nameof(Awake));
        }
        if (enabled && !IsLive && !IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            IsLive = true;
            SceneObject.Scene.LiveChanged(this);
            Guard(OnEnable, nameof(OnEnable));
        }
    }

    internal void Deactivate()
    {
        if (!IsLive)
        {
            return;
        }
        IsLive = false;
        SceneObject.Scene.LiveChanged(this);
        SceneObject.Scene.Routines.StopOwnedBy(this);
        Guard(OnDisable, nameof(OnDisable));
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        Deactivate();
        IsDestroyed = true;
        SceneObject.Scene.Routines.StopOwnedBy(this);
        SceneObject.Scene.DelayedCalls.Cancel(this, null);
        if (IsAwake)
        {
            Guard(OnDestroy, nameof(OnDestroy));
        }
    }

    internal void RunStart()
    {
        IsStarted = true;
        Guard(Start, nameof(Start));
    }

    internal void Guard(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            LogFailure(what, e);
        }
    }

    /// <summary>Callbacks that fail are logged and the frame goes on.</summary>
    internal void LogFailure(string what, Exception e) => Log.Error($"{GetType().Name}.{what} on '{owner?.Path}' failed", e);
}
