using System.Collections;
using TorvaneMine;
using TorvaneMine.Platform.Engine;

namespace Vorel.Foundation.Web;

/// <summary>
/// Runs the web stack's routines on the main thread. One manager is registered at a time;
/// without one no request can run.
/// </summary>
public sealed class WebTaskManager : Component
{
    private static ref WebTaskManager? _singleton => ref GameContext.Current.WebTasks;

    internal static WebTaskManager? Registered => _singleton is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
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
        if (manager == null || !manager.SceneObject.ActiveInHierarchy || !manager.Enabled)
        {
            return false;
        }
        manager.StartCoroutine(task);
        return true;
    }

    public static void ClearTasks() => Registered?.StopAllCoroutines();

    protected override void OnDisable() => StopAllCoroutines();

    protected override void OnDestroy() => _singleton = null;
}
