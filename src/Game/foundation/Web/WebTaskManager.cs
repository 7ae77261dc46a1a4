using System.Collections;

namespace Vorel.Foundation.Web;

/// <summary>
/// Steps the web stack's routines once per frame on the main thread. One manager is registered at a time;
/// without one no request can run.
/// </summary>
public sealed class WebTaskManager
{
    private static WebTaskManager? _singleton;

    private readonly List<IEnumerator> routines = [];

    public bool IsDestroyed { get; private set; }

    internal static WebTaskManager? Registered => _singleton is { IsDestroyed: false } live ? live : null;

    public void Awake()
    {
        if (Registered == null)
        {
            _singleton = this;
        }
    }

    /// <summary>Starts the routine on the registered manager; false when there is none and the routine was dropped.</summary>
    public static bool StartTask(IEnumerator task)
    {
        var manager = Registered;
        if (manager == null)
        {
            return false;
        }
        manager.routines.Add(task);
        manager.Step(task);
        return true;
    }

    public static void ClearTasks() => Registered?.routines.Clear();

    /// <summary>Advances every routine by one step; a routine that finishes leaves the list.</summary>
    public void Update()
    {
        foreach (var routine in routines.ToArray())
        {
            Step(routine);
        }
    }

    public void OnDisable() => routines.Clear();

    public void OnDestroy()
    {
        IsDestroyed = true;
        routines.Clear();
        _singleton = null;
    }

    /// <summary>Forgets the registered manager, for tests.</summary>
    internal static void ResetRegistration() => _singleton = null;

    private void Step(IEnumerator routine)
    {
        if (!routines.Contains(routine))
        {
            return;
        }
        if (!routine.MoveNext())
        {
            routines.Remove(routine);
        }
    }
}
