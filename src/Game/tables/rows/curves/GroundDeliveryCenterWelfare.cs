namespace Table;

/// <summary>The capacity and upgrade-cost curves of a GD center.</summary>
public class GroundDeliveryCenterWelfare
{
    public int GroundDeliveryCenterWelfareId;
    public List<Welfare> CapWelfareList = [];
    public List<Welfare> CostWelfareList = [];
}
