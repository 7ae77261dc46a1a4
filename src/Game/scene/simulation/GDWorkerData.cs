using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>
/// One ground worker: walks from the warehouse to the UD storage, loads, walks back and delivers.
/// Stepped with the miners' rule: at most one delivery per step.
/// </summary>
public class GDWorkerData
{
    public Func<List<GDWorkerState>> GetGDWorkerTaskStateList = null!;
    public Func<bool> GetExistMiddleManager = null!;
    public Action OnFinishReadyState = null!;

    public GDWorkerTaskStateType CurrentStateType = GDWorkerTaskStateType.READY;
    /// <summary>The load carried.</summary>
    public BigInteger Storage;
    public float ProcessSeconds;
    public Vector3 Position;
    public float CurrentStateDuration;
    /// <summary>Position in the worker list, from 0.</summary>
    public int Index;
    public float OffsetX;
    /// <summary>Seconds into its walk that a managed worker starts each trip; negative waits that long.</summary>
    public float OffsetFramebyIndex;
    /// <summary>Set by every load and delivery; the figure redraws its cargo.</summary>
    public bool UpdateResourceAmountFlag = true;
    public float MovingAnimationSpeed = 1f;
    public float WorkingAnimationSpeed = 1f;

    public void Simulation(float deltaSeconds)
    {
        var state = GetGDWorkerCurrentState();
        if ((!GetExistMiddleManager() && CurrentStateType == GDWorkerTaskStateType.READY) || state == null)
        {
            ResetTask();
            return;
        }
        float t = ProcessSeconds + WorkerMotion.Elapsed(deltaSeconds);
        float d = CurrentStateDuration;
        while (d <= t)
        {
            state.OnLeaveState?.Invoke(this);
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

    /// <summary>Ends a trip: a managed worker sets off again with its start offset; any other one waits.</summary>
    public void ResetTask()
    {
        var current = GetGDWorkerCurrentState();
        current?.OnLeaveState?.Invoke(this);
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
}
