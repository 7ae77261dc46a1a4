using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>Where a task of a worker's task list moves the worker from and to.</summary>
public abstract class WorkerTaskState
{
    public Vector3 BeginPos;
    public Vector3 EndPos;
}

/// <summary>
/// What the miners, the elevator worker and the ground workers share: the time spent in the current
/// task, their place, their animation speeds, and the step rule. A step crosses as many tasks as its
/// time covers but ends at the first return to READY, dropping the rest of the time, so a step of any
/// length finishes at most one trip.
/// </summary>
public abstract class SimulatedWorker<TState> where TState : WorkerTaskState
{
    public Func<bool> GetExistMiddleManager = null!;
    public Action OnFinishReadyState = null!;

    public float ProcessSeconds;
    public Vector3 Position;
    public float CurrentStateDuration;
    public float MovingAnimationSpeed = 1f;
    public float WorkingAnimationSpeed = 1f;

    /// <summary>Waiting at the start of a trip.</summary>
    protected abstract bool IsReady { get; }

    public void Simulation(float deltaSeconds)
    {
        var state = FindCurrentState();
        if ((!GetExistMiddleManager() && IsReady) || state == null)
        {
            ResetTask();
            return;
        }
        float t = ProcessSeconds + WorkerMotion.Elapsed(deltaSeconds);
        float d = CurrentStateDuration;
        while (d <= t)
        {
            state = LeaveState(state, d);
            if (state == null)
            {
                ResetTask();
                return;
            }
            t -= d;
            d = CurrentStateDuration;
        }
        ProcessSeconds = t;
        Position = WorkerMotion.Interpolate(state.BeginPos, state.EndPos, t, d);
        CurrentStateDuration = d;
    }

    /// <summary>Ends a trip: a managed worker sets off again, any other one waits.</summary>
    public abstract void ResetTask();

    protected abstract TState? FindCurrentState();

    /// <summary>Runs the task's leave action and enters the next task; none when that is READY.</summary>
    protected abstract TState? LeaveState(TState state, float duration);
}
