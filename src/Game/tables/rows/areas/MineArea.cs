using System.Numerics;

namespace Table;

/// <summary>One mine area (a planet) with the bases of its three unit kinds.</summary>
public class MineArea
{
    public int MineAreaId;
    public int ResourceId;
    public int MineAreaGroupId;
    public int MineTunnelGroupId;
    public BigInteger MineTunnelCapBase;
    public BigInteger MineTunnelCostBase;
    public int UndergroundDeliveryCenterWelfareId;
    public BigInteger UndergroundDeliveryCenterCapBase;
    public BigInteger UndergroundDeliveryCenterCostBase;
    public int GroundDeliveryCenterWelfareId;
    public BigInteger GroundDeliveryCenterCapBase;
    public BigInteger GroundDeliveryCenterCostBase;
    public string Name = "";
    /// <summary>The area that must be open before this one; 0 for none.</summary>
    public int RequireMineAreaId;
}
