using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>
/// The elevator worker: its task key, the load it carries and its height. A trip goes down floor by
/// floor taking what fits, comes back up and unloads into the UD storage.
/// </summary>
public class UDWorkerData : SimulatedWorker<UDWorkerState>
{
    public Func<List<UDWorkerState>> GetUDWorkerTaskStateList = null!;

    public UDWorkerTaskStateType CurrentStateType = UDWorkerTaskStateType.READY;
    /// <summary>The tunnel tier of the current task; 0 for the unload.</summary>
    public int CurrentStateValue;
    /// <summary>The load carried.</summary>
    public BigInteger Storage;
    /// <summary>The load as a share of the capacity, to three decimals.</summary>
    public float StorageRatio;
    /// <summary>Set by every load and unload; the figure redraws its cargo.</summary>
    public bool UpdateResourceAmountFlag = true;

    protected override bool IsReady => CurrentStateType == UDWorkerTaskStateType.READY;

    /// <summary>Ends a trip: with a manager the next one starts at the first floor at once; without, the worker waits.</summary>
    public override void ResetTask()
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

    protected override UDWorkerState? FindCurrentState() => GetUDWorkerCurrentState();

    protected override UDWorkerState? LeaveState(UDWorkerState state, float duration)
    {
        var nextType = state.NextStateType;
        var nextValue = state.NextStateValue;
        if (state.OnLeaveState?.Invoke(this, state.Placeholder) is { } turn)
        {
            nextType = turn.StateType;
            nextValue = turn.StateValue;
        }
        return SwitchCurrentTask(nextType, nextValue);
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
