namespace TorvaneMine.MineScene;

/// <summary>The elevator worker's task; the value is also the "State" its figure's animator is given.</summary>
public enum UDWorkerTaskStateType
{
    READY = 0,
    DOWN = 1,
    LOAD = 2,
    UP = 3,
    SAVE = 4,
}
