using System.Numerics;

namespace User;

/// <summary>Saved row: the elevator of an owned area. Field order is the order of the saved form.</summary>
public class UserUndergroundDeliveryCenter
{
    public int UserMineAreaId;
    public int Level;
    public BigInteger Storage;
    public BigInteger SaveStorage;
    public int UserMiddleManagerId;
}
