using System.Collections;
using TorvaneMine;
using TorvaneMine.Platform.Engine;

namespace Foundation;

/// <summary>
/// The one component that runs timed routines for code that is not a component itself.
/// The first runner that wakes registers itself; the others stay idle.
/// </summary>
public class CoroutineTaskManager : Component
{
    public static ref CoroutineTaskManager? Singleton => ref GameContext.Current.Coroutines;

    /// <summary>Starts a routine on the registered runner; none when there is no runner or starting fails.</summary>
    public static Routine? AddTask(IEnumerator? routine)
    {
        var runner = Singleton;
        if (runner == null || runner.IsDestroyed || routine == null)
        {
            if (routine != null)
            {
                Log.Warning("No task runner is registered; a timed task was dropped");
            }
            return null;
        }
        try
        {
            return runner.StartCoroutine(routine);
        }
        catch (Exception e)
        {
            Log.Error("A timed task failed to start", e);
            return null;
        }
    }

    public static void RemoveTask(Routine task)
    {
        var runner = Singleton;
        if (runner != null && !runner.IsDestroyed)
        {
            runner.StopCoroutine(task);
        }
    }

    public static void ClearTasks()
    {
        var runner = Singleton;
        if (runner != null && !runner.IsDestroyed)
        {
            runner.StopAllCoroutines();
        }
    }

    /// <summary>Runs <paramref name="action"/> once after the wait <paramref name="yi"/>; the task cannot be cancelled alone.</summary>
    public static void RunDeferred(object? yi, Action action) => AddTask(CoDeferred(yi, action));

    public static IEnumerator CoDeferred(object? yi, Action action) => new DeferredRoutine(yi, action);

    protected override void Awake()
    {
        if (Singleton == null || Singleton.IsDestroyed)
        {
            Singleton = this;
        }
    }

    // Only the registered runner clears the slot: a second runner going away must not leave the
    // game without one.
    protected override void OnDestroy()
    {
        if (Singleton == this)
        {
            Singleton = null;
        }
    }

    private sealed class DeferredRoutine(object? yi, Action action) : IEnumerator
    {
        private int step;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (step)
            {
                case 0:
                    step = 1;
                    Current = yi;
                    return true;
                case 1:
                    step = -1;
                    action();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException("A deferred routine cannot restart");
    }
}
