using System.Numerics;

namespace User;

/// <summary>Saved row: a currency the player holds. Field order is the order of the saved form.</summary>
public class UserResource
{
    public int UserResourceId;
    public int ResourceId;
    public BigInteger Amount;
}
