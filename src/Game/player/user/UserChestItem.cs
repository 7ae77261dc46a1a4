namespace User;

/// <summary>Saved row: chest items in the inventory. Field order is the order of the saved form.</summary>
public class UserChestItem
{
    public int UserChestItemId;
    public int ChestItemId;
    public int Count;
}
