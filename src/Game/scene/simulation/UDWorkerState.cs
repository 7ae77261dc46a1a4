namespace TorvaneMine.MineScene;

/// <summary>One task of the elevator's task list, keyed by its type and tunnel tier; its positions are local under the worker root and only the height varies.</summary>
public class UDWorkerState : WorkerTaskState
{
    public UDWorkerTaskStateType StateType;
    /// <summary>The tunnel tier; 0 for the unload.</summary>
    public int StateValue;
    public UDWorkerTaskStateType NextStateType;
    public int NextStateValue;
    /// <summary>The tunnel of the task; none for the unload.</summary>
    public UDWorkerStatePlaceholder? Placeholder;
    /// <summary>Runs when the worker leaves the task; a key it returns replaces the next task.</summary>
    public Func<UDWorkerData, UDWorkerStatePlaceholder?, UDWorkerTaskStateIdentifer?>? OnLeaveState;
    /// <summary>The task's duration in seconds, computed when the worker enters it.</summary>
    public Func<UDWorkerData, UDWorkerStatePlaceholder?, float> GetTaskDuration = static (_, _) => 0f;
}
