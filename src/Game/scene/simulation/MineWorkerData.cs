using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>
/// One miner of a tunnel: its task, the time spent in it and its place. Stepped by its tunnel's
/// processor whether the tunnel is on screen or not; a figure only mirrors it.
/// </summary>
public class MineWorkerData : SimulatedWorker<MineWorkerState>
{
    public Func<MineWorkerTaskStateType, MineWorkerState?> GetMineWorkerTaskState = null!;

    /// <summary>Position in the tunnel's miner list, from 0.</summary>
    public int Index;
    public float OffsetX;
    /// <summary>Seconds into its walk that a managed miner starts each trip; negative waits that long.</summary>
    public float OffsetFramebyIndex;

    public MineWorkerTaskStateType CurrentStateType = MineWorkerTaskStateType.READY;

    public bool IsVisiable;
    /// <summary>The mining gauge shows only for a lone miner.</summary>
    public bool IsGauge;
    public Transform WorkerRootTr = null!;

    protected override bool IsReady => CurrentStateType == MineWorkerTaskStateType.READY;

    public override void ResetTask()
    {
        GetMineWorkerCurrentState()?.OnLeaveState?.Invoke(0f);
        if (GetExistMiddleManager())
        {
            SwitchCurrentTask(MineWorkerTaskStateType.GO_RIGHT);
            if (Index == 0)
            {
                OnFinishReadyState();
            }
            ProcessSeconds = OffsetFramebyIndex;
        }
        else
        {
            // The last duration stays: a manager hired now first waits that long at the ready point.
            CurrentStateType = MineWorkerTaskStateType.READY;
            ProcessSeconds = 0f;
        }
    }

    /// <summary>Enters a task and reads its duration; READY returns none and keeps the last duration.</summary>
    public MineWorkerState? SwitchCurrentTask(MineWorkerTaskStateType nextStateType)
    {
        CurrentStateType = nextStateType;
        if (nextStateType == MineWorkerTaskStateType.READY)
        {
            return null;
        }
        var state = GetMineWorkerTaskState(nextStateType);
        CurrentStateDuration = state?.GetTaskDuration() ?? 0f;
        return state;
    }

    public MineWorkerState? GetMineWorkerCurrentState() => GetMineWorkerTaskState(CurrentStateType);

    /// <summary>The tap on the tunnel: a waiting miner sets off; one under way is left alone.</summary>
    public void StartSimulationOnce()
    {
        if (CurrentStateType == MineWorkerTaskStateType.READY)
        {
            SwitchCurrentTask(MineWorkerTaskStateType.GO_RIGHT);
        }
    }

    protected override MineWorkerState? FindCurrentState() => GetMineWorkerCurrentState();

    protected override MineWorkerState? LeaveState(MineWorkerState state, float duration)
    {
        state.OnLeaveState?.Invoke(duration);
        return SwitchCurrentTask(state.NextStateType);
    }
}
