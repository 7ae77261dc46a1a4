namespace User;

/// <summary>Saved row: a barrier that has a player row. Field order is the order of the saved form.</summary>
public class UserMineBarrier
{
    public int UserMineBarrierId;
    public int UserMineAreaId;
    public int MineBarrierId;
    public bool Unlocked;
}
