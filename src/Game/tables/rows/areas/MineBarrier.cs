namespace Table;

/// <summary>A barrier below the tunnel at <see cref="MineTunnelTier"/> of its tunnel group.</summary>
public class MineBarrier
{
    public int MineBarrierId;
    public int MineTunnelGroupId;
    /// <summary>Tier of the last tunnel above the barrier.</summary>
    public int MineTunnelTier;
    /// <summary>Unlock cost as a multiple of the base cost of the tunnel at <see cref="MineTunnelTier"/>.</summary>
    public int CostBarrierMultipleGap;
    /// <summary>Seconds of the unlock timer.</summary>
    public int Cooltime;
}
