namespace User;

/// <summary>Saved row: a mine-area group and the worker stat rows it uses. Field order is the order of the saved form.</summary>
public class UserMineAreaGroup
{
    public int UserMineAreaGroupId;
    public int MineAreaGroupId;
    public int UserMineWorkerId;
    public int UndergroundDeliveryWorkerId;
    public int UserGroundDeliveryWorkerId;
}
