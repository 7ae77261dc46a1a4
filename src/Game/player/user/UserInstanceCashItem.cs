namespace User;

/// <summary>Saved row: instant-cash items in the inventory. Field order is the order of the saved form.</summary>
public class UserInstanceCashItem
{
    public int UserInstanceCashItemId;
    public int InstanceCashItemId;
    public int Count;
}
