namespace User;

/// <summary>Saved row: a running or finished item boost of one group and multiplier. Field order is the order of the saved form.</summary>
public class UserBoostItemEffect
{
    public int MineAreaGroupId;
    public int BoostValue;
    public DateTime BoostStart;
    public DateTime BoostFinish;
}
