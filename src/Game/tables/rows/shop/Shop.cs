namespace Table;

/// <summary>A product of the second shop, sold within a date window; the game sells nothing through it.</summary>
public class Shop
{
    public int ProductId;
    public string ProductName = string.Empty;
    public int ShopType;
    public int ShopId;
    public int SaleType;
    public int Price;
    public string BuyText = string.Empty;
    public int ShowOrder;
    public int BonusShopType;
    public int BonusShopId;
    public string Market = string.Empty;
    public int MarketId;
    public int ShowSwitch;
    public int ResaleCount;
    public DateTime StartSaleDate;
    public DateTime EndSaleDate;
    public string Desc = string.Empty;
}
