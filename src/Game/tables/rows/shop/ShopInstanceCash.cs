namespace Table;

/// <summary>The instant-cash items that a product of the second shop holds.</summary>
public class ShopInstanceCash
{
    public int ShopId;
    public int InstanceCashId;
    public int InstanceCashCount;
    public string Desc = string.Empty;
}
