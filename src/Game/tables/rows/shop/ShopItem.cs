namespace Table;

/// <summary>A shop product: one boost item sold for Doder Ozod.</summary>
public class ShopItem
{
    public int ProductId;
    public string ProductName = string.Empty;
    public int CategoryId;
    public int ItemId;
    public int SaleType;
    public int Price;
    public string ProductDesc = string.Empty;
    public string BuyText = string.Empty;
    public int ShowOrder;
    public int BonusId;
    public int GoogleId;
    public int AppleId;
    public int ShowSwitch;

    /// <summary>How many times the product may be bought; 0 means without limit.</summary>
    public int ResaleCount;
}
