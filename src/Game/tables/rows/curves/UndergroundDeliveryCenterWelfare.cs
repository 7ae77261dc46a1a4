namespace Table;

/// <summary>The capacity and upgrade-cost curves of a UD center.</summary>
public class UndergroundDeliveryCenterWelfare
{
    public int UndergroundDeliveryCenterWelfareId;
    public List<Welfare> CapWelfareList = [];
    public List<Welfare> CostWelfareList = [];
}
