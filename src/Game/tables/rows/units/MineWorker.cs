namespace Table;

/// <summary>Stats of a miner row; speeds and counts come from the bonus tables instead.</summary>
public class MineWorker
{
    public int MineWorkerId;
    public float MovingSpeed = 1f;
    public float MiningDuration = 1f;
    public float LoadStorage = 1f;
}
