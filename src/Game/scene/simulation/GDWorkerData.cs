using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>
/// One ground worker: walks from the warehouse to the UD storage, loads, walks back and delivers.
/// Stepped with the miners' rule: at most one delivery per step.
/// </summary>
public class GDWorkerData : SimulatedWorker<GDWorkerState>
{
    public Func<List<GDWorkerState>> GetGDWorkerTaskStateList = null!;

    public GDWorkerTaskStateType CurrentStateType = GDWorkerTaskStateType.READY;
    /// <summary>The load carried.</summary>
    public BigInteger Storage;
    /// <summary>Position in the worker list, from 0.</summary>
    public int Index;
    public float OffsetX;
    /// <summary>Seconds into its walk that a managed worker starts each trip; negative waits that long.</summary>
    public float OffsetFramebyIndex;
    /// <summary>Set by every load and delivery; the figure redraws its cargo.</summary>
    public bool UpdateResourceAmountFlag = true;

    protected override bool IsReady => CurrentStateType == GDWorkerTaskStateType.READY;

    public override void ResetTask()
    {
        GetGDWorkerCurrentState()?.OnLeaveState?.Invoke(this);
        if (GetExistMiddleManager())
        {
            SwitchCurrentTask(GDWorkerTaskStateType.GO_LEFT);
            if (Index == 0)
            {
                OnFinishReadyState();
            }
            ProcessSeconds = OffsetFramebyIndex;
        }
        else
        {
            CurrentStateType = GDWorkerTaskStateType.READY;
            CurrentStateDuration = 0f;
            ProcessSeconds = 0f;
        }
    }

    /// <summary>Enters a task and computes its duration; READY returns none with no duration.</summary>
    public GDWorkerState? SwitchCurrentTask(GDWorkerTaskStateType next)
    {
        CurrentStateType = next;
        var state = next == GDWorkerTaskStateType.READY ? null : GetGDWorkerCurrentState();
        CurrentStateDuration = state?.GetTaskDuration(this) ?? 0f;
        return state;
    }

    public GDWorkerState? GetGDWorkerCurrentState()
    {
        var list = GetGDWorkerTaskStateList();
        int i = (int)CurrentStateType;
        return i >= 0 && i < list.Count ? list[i] : null;
    }

    /// <summary>The tap on the ground center: a waiting worker sets off.</summary>
    public void StartSimulationOnce()
    {
        if (CurrentStateType == GDWorkerTaskStateType.READY)
        {
            SwitchCurrentTask(GDWorkerTaskStateType.GO_LEFT);
        }
    }

    protected override GDWorkerState? FindCurrentState() => GetGDWorkerCurrentState();

    protected override GDWorkerState? LeaveState(GDWorkerState state, float duration)
    {
        state.OnLeaveState?.Invoke(this);
        return SwitchCurrentTask(state.NextStateType);
    }
}
