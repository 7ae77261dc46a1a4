namespace TorvaneMine.MineScene;

/// <summary>One task of the ground workers' shared task list.</summary>
public class GDWorkerState : WorkerTaskState
{
    public GDWorkerTaskStateType StateType;
    public GDWorkerTaskStateType NextStateType;
    /// <summary>Runs when a worker leaves the task; none for the walks.</summary>
    public Action<GDWorkerData>? OnLeaveState;
    /// <summary>The task's duration in seconds, computed when a worker enters it.</summary>
    public Func<GDWorkerData, float> GetTaskDuration = static _ => 0f;
}
