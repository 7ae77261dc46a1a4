namespace User;

/// <summary>Saved row: a miner stat row the player owns. Field order is the order of the saved form.</summary>
public class UserMineWorker
{
    public int MineWorkerId;
    public int Count;
}
