using System.Numerics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>
/// One miner of a tunnel: its task, the time spent in it and its place. Stepped by its tunnel's
/// processor whether the tunnel is on screen or not; a figure only mirrors it.
/// </summary>
public class MineWorkerData
{
    public Func<MineWorkerTaskStateType, MineWorkerState?> GetMineWorkerTaskState = null!;
    public Func<bool> GetExistMiddleManager = null!;
    public Action OnFinishReadyState = null!;

    /// <summary>Position in the tunnel's miner list, from 0.</summary>
    public int Index;
    public float OffsetX;
    /// <summary>Seconds into its walk that a managed miner starts each trip; negative waits that long.</summary>
    public float OffsetFramebyIndex;

    public MineWorkerTaskStateType CurrentStateType = MineWorkerTaskStateType.READY;
    public float CurrentStateDuration;
    public float ProcessSeconds;
    public Vector3 Position;

    public bool IsVisiable;
    /// <summary>The mining gauge shows only for a lone miner.</summary>
    public bool IsGauge;
    public Transform WorkerRootTr = null!;

    public float MovingAnimationSpeed = 1f;
    public float WorkingAnimationSpeed = 1f;

    /// <summary>
    /// Advances the miner. It may cross several tasks in one step but ends at most one trip: arriving
    /// back at the ready point ends the step, and the rest of the time is dropped.
    /// </summary>
    public void Simulation(float deltaSeconds)
    {
        var state = GetMineWorkerCurrentState();
        if ((!GetExistMiddleManager() && CurrentStateType == MineWorkerTaskStateType.READY) || state == null)
        {
            ResetTask();
            return;
        }
        float t = ProcessSeconds + WorkerMotion.Elapsed(deltaSeconds);
        float d = CurrentStateDuration;
        while (d <= t)
        {
            state.OnLeaveState?.Invoke(d);
            state = SwitchCurrentTask(state.NextStateType);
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

    /// <summary>Ends a trip: a managed miner sets off again at once, any other one waits at the ready point.</summary>
    public void ResetTask()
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
}
