using System.Collections;
using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: Awake when its object first becomes active,
/// OnEnable each time it becomes live, Start before its first Update, then Update and LateUpdate
/// every frame, OnDisable when its object goes inactive or it is switched off, OnDestroy last.
/// Its routines stop whenever it stops being live.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;
    private Dictionary<string, Action<string?>>? namedActions;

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

    /// <summary>Left button went down (true) or up (false) on this object's collider.</summary>
    protected internal virtual void OnPress(bool pressed)
    {
    }

    protected internal virtual void OnClick()
    {
    }

    protected internal virtual void OnLongPress()
    {
    }

    /// <summary>The press on this object's collider moved far enough to become a drag.</summary>
    protected internal virtual void OnDragStart()
    {
    }

    /// <summary>The press whose drag this component took was released.</summary>
    protected internal virtual void OnDragEnd()
    {
    }

    /// <summary>Pointer moved while pressed; true when handled, otherwise the parent gets it.</summary>
    protected internal virtual bool OnDrag(Vector2 delta) => false;

    /// <summary>Wheel turned over this object; true when handled, otherwise the parent gets it.</summary>
    protected internal virtual bool OnScroll(float delta) => false;

    /// <summary>Escape: the topmost live component that returns true takes it.</summary>
    protected internal virtual bool OnBack() => false;

    protected internal virtual void OnDraw(IRenderer renderer)
    {
    }

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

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
            Log.Error($"{GetType().Name}.{what} on '{owner?.Path}' failed", e);
        }
    }
}
