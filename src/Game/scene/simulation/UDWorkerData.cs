using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>
/// The elevator worker: its task key, the load it carries and its height. A trip goes down floor by
/// floor taking what fits, comes back up and unloads into the UD storage.
/// </summary>
public class UDWorkerData
{
    public Func<List<UDWorkerState>> GetUDWorkerTaskStateList = null!;
    public Func<bool> GetExistMiddleManager = null!;
    public Action OnFinishReadyState = null!;

    public UDWorkerTaskStateType CurrentStateType = UDWorkerTaskStateType.READY;
    /// <summary>The tunnel tier of the current task; 0 for the unload.</summary>
    public int CurrentStateValue;
    /// <summary>The load carried.</summary>
    public BigInteger Storage;
    /// <summary>The load as a share of the capacity, to three decimals.</summary>
    public float StorageRatio;
    public float ProcessSeconds;
    public Vector3 Position;
    public float CurrentStateDuration;
    /// <summary>Set by every load and unload; the figure redraws its cargo.</summary>
    public bool UpdateResourceAmountFlag = true;
    public float MovingAnimationSpeed = 1f;
    public float WorkingAnimationSpeed = 1f;

    /// <summary>
    /// Advances the worker through as many tasks as the time covers; reaching READY ends the step and
    /// drops the rest of the time.
    /// </summary>
    public void Simulation(float deltaSeconds)
    {
        var state = GetUDWorkerCurrentState();
        if ((!GetExistMiddleManager() && CurrentStateType == UDWorkerTaskStateType.READY) || state == null)
        {
            ResetTask();
            return;
        }
        float t = ProcessSeconds + WorkerMotion.Elapsed(deltaSeconds);
        float d = CurrentStateDuration;
        while (d <= t)
        {
            var nextType = state.NextStateType;
            var nextValue = state.NextStateValue;
            if (state.OnLeaveState?.Invoke(this, state.Placeholder) is { } turn)
            {
                nextType = turn.StateType;
                nextValue = turn.StateValue;
            }
            state = SwitchCurrentTask(nextType, nextValue);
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

    /// <summary>Ends a trip: with a manager the next one starts at the first floor at once; without, the worker waits.</summary>
    public void ResetTask()
    {
        var current = GetUDWorkerCurrentState();
        current?.OnLeaveState?.Invoke(this, current.Placeholder);
        if (GetExistMiddleManager())
        {
            if (SwitchCurrentTask(UDWorkerTaskStateType.DOWN, 1) != null)
            {
                OnFinishReadyState();
            }
        }
        else
        {
            CurrentStateType = UDWorkerTaskStateType.READY;
            CurrentStateValue = 0;
            CurrentStateDuration = 0f;
        }
        ProcessSeconds = 0f;
    }

    /// <summary>
    /// Enters a task and computes its duration. READY returns none; so does a task the list lacks
    /// (no tunnel open yet): the worker then stays READY instead of riding to a floor that is not there.
    /// </summary>
    public UDWorkerState? SwitchCurrentTask(UDWorkerTaskStateType type, int value)
    {
        CurrentStateType = type;
        CurrentStateValue = value;
        var state = type == UDWorkerTaskStateType.READY ? null : Find(type, value);
        if (state == null)
        {
            CurrentStateType = UDWorkerTaskStateType.READY;
            CurrentStateDuration = 0f;
            return null;
        }
        CurrentStateDuration = state.GetTaskDuration(this, state.Placeholder);
        return state;
    }

    public UDWorkerState? GetUDWorkerCurrentState() => Find(CurrentStateType, CurrentStateValue);

    /// <summary>The tap on the elevator: a waiting worker rides down to the first floor.</summary>
    public void StartSimulationOnce()
    {
        if (CurrentStateType == UDWorkerTaskStateType.READY)
        {
            SwitchCurrentTask(UDWorkerTaskStateType.DOWN, 1);
        }
    }

    private UDWorkerState? Find(UDWorkerTaskStateType type, int value)
    {
        foreach (var state in GetUDWorkerTaskStateList())
        {
            if (state.StateType == type && state.StateValue == value)
            {
                return state;
            }
        }
        return null;
    }
}
