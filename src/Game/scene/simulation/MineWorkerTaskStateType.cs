namespace TorvaneMine.MineScene;

/// <summary>A miner's task; the value is also the "State" the miner figure's animator is given.</summary>
public enum MineWorkerTaskStateType
{
    READY = 0,
    GO_RIGHT = 1,
    MINING = 2,
    GO_LEFT = 3,
}
