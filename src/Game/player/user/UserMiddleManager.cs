namespace User;

/// <summary>Saved row: a hired manager and the times of its skill. Field order is the order of the saved form.</summary>
public class UserMiddleManager
{
    public int UserMiddleManagerId;
    public int MiddleManagerId;
    public int MineAreaId;
    public int BuyOrder;
    public DateTime BoostFinishTime;
    public DateTime BoostReadyTime;
}
