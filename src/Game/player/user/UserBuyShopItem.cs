namespace User;

/// <summary>Saved row: one shop purchase. Field order is the order of the saved form.</summary>
public class UserBuyShopItem
{
    public int UserBuyShopItemId;
    public int Count;
    public DateTime BuyTime;
}
