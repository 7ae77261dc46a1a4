namespace Table;

/// <summary>The Doder Ozod that a product of the second shop holds.</summary>
public class ShopHyperCash
{
    public int ShopId;
    public int HyperCashId;
    public int HyperCashCount;
    public string Desc = string.Empty;
}
