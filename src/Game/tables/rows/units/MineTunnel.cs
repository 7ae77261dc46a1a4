namespace Table;

/// <summary>One mine tunnel of a tunnel group; rows stand in tier order because the bases compound.</summary>
public class MineTunnel
{
    public int MineTunnelId;
    public int MineTunnelGroupId;
    public int MineTunnelTier;
    /// <summary>The barrier directly above this tunnel; 0 when none.</summary>
    public int MineBarrierId;
    public int MineTunnelWelfareId;
    /// <summary>Factor from the base capacity of the tunnel above (tier 1: the area's base).</summary>
    public int CapTierMultipleGap;
    /// <summary>Factor from the base upgrade cost of the tunnel above (tier 1: the area's base).</summary>
    public int CostTierMultipleGap;
}
