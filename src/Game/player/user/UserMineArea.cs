using System.Numerics;

namespace User;

/// <summary>Saved row: an owned mine area. Field order is the order of the saved form.</summary>
public class UserMineArea
{
    public int UserMineAreaId;
    public int MineAreaId;
    public int PrestigeCount;
    public int CorridorAmountManagersBought;
    public int ElevatorAmountManagersBought;
    public int GroundAmountManagersBought;
    public bool IdleCachFlag;
    public bool FirstOpenFlag;
    public int SettlementSeconds;
    public BigInteger SettlementStorage;
    public DateTime ADBoostFinish;
    public DateTime SaveDate;
}
