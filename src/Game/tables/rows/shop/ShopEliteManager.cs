namespace Table;

/// <summary>The elite managers that a product of the second shop holds.</summary>
public class ShopEliteManager
{
    public int ShopId;
    public int EliteManagerId;
    public int EliteManagerCount;
    public string Desc = string.Empty;
}
