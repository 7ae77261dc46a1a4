namespace User;

/// <summary>Saved row: boost items in the inventory. Field order is the order of the saved form.</summary>
public class UserBoostItem
{
    public int UserBoostItemId;
    public int BoostItemId;
    public int Count;
}
