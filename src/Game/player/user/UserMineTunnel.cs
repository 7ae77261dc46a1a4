using System.Numerics;

namespace User;

/// <summary>Saved row: an opened mine tunnel. Field order is the order of the saved form.</summary>
public class UserMineTunnel
{
    public int UserMineTunnelId;
    public int UserMineAreaId;
    public int MineTunnelId;
    public int Level;
    public BigInteger Storage;
    public BigInteger SaveStorage;
    public int UserMiddleManagerId;
}
