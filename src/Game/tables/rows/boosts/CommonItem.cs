namespace Table;

/// <summary>The item side of a boost item: its name and icon sprite.</summary>
public class CommonItem
{
    public int ItemId;
    public string ItemName = string.Empty;
    public string ItemIcon = string.Empty;
    public int ItemType;
    public string ItemUseText = string.Empty;
    public int HyperCashValue;
    public string ItemDesc = string.Empty;
}
