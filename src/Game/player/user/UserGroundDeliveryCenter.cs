namespace User;

/// <summary>Saved row: the ground center of an owned area. Field order is the order of the saved form.</summary>
public class UserGroundDeliveryCenter
{
    public int UserMineAreaId;
    public int Level;
    public int UserMiddleManagerId;
}
