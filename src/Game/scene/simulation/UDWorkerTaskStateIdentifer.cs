namespace TorvaneMine.MineScene;

/// <summary>The key of an elevator task: its type and the tunnel tier it is at (0 for the unload).</summary>
public readonly record struct UDWorkerTaskStateIdentifer(UDWorkerTaskStateType StateType, int StateValue);
