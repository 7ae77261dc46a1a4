namespace TorvaneMine.MineScene;

/// <summary>One task of a tunnel's shared task list: where it leads, where it moves and how long it takes.</summary>
public class MineWorkerState : WorkerTaskState
{
    public MineWorkerTaskStateType StateType;
    public MineWorkerTaskStateType NextStateType;
    /// <summary>Runs when a miner leaves the task, with the task's duration; none for most tasks.</summary>
    public Action<float>? OnLeaveState;
    /// <summary>The task's duration in seconds, read when a miner enters it.</summary>
    public Func<float> GetTaskDuration = static () => 0f;
}
