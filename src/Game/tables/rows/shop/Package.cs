namespace Table;

/// <summary>A package sold within a date window; the game sells nothing through it.</summary>
public class Package
{
    public int PackageId;
    public string PackageName = string.Empty;
    public string PackageIcon = string.Empty;
    public string PackageImage = string.Empty;
    public int SaleType;
    public int Price;
    public string BuyText = string.Empty;
    public int ShowOrder;
    public int BonusId;
    public string Market = string.Empty;
    public int MarketId;
    public int ShowSwitch;
    public int ResaleCount;
    public DateTime StartSaleDate;
    public DateTime EndSaleDate;
    public int HyperCashValue;
    public string Desc = string.Empty;
}
