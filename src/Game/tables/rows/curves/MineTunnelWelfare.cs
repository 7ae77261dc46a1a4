namespace Table;

/// <summary>The capacity and upgrade-cost curves of a mine tunnel.</summary>
public class MineTunnelWelfare
{
    public int MineTunnelWelfareId;
    public List<Welfare> CapWelfareList = [];
    public List<MineCostWelfare> CostWelfareList = [];
}
