namespace Table;

/// <summary>The chests that a product of the second shop holds.</summary>
public class ShopChest
{
    public int ShopId;
    public int ChestId;
    public int ChestCount;
    public string Desc = string.Empty;
}
