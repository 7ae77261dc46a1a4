namespace User;

/// <summary>Saved row: the unlock timer of a barrier and its ad cool-downs. Field order is the order of the saved form.</summary>
public class UserMineBarrierTimer
{
    public int UserMineBarrierId;
    public int ADCount;
    public DateTime UnlockTime;
    public DateTime AdCoolTime1;
    public DateTime AdCoolTime2;
}
