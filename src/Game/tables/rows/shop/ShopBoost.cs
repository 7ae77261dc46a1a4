namespace Table;

/// <summary>The boost items that a product of the second shop holds.</summary>
public class ShopBoost
{
    public int ShopId;
    public int BoostId;
    public int BoostCount;
    public string Desc = string.Empty;
}
