namespace TorvaneMine.MineScene;

/// <summary>A ground worker's task; the value is also the "State" its figure's animator is given.</summary>
public enum GDWorkerTaskStateType
{
    READY = 0,
    GO_LEFT = 1,
    LOAD = 2,
    GO_RIGHT = 3,
    SAVE = 4,
}
