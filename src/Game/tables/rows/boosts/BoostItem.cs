namespace Table;

/// <summary>A boost item with its sale flag and Doder Ozod price.</summary>
public class BoostItem
{
    public int BoostItemId;
    public int BoostValue;
    public int BoostSeconds;
    public int MineAreaGroupId;
    public string Desc = string.Empty;
    public bool ForSale;
    public int Cost;
    public BoostItemGrade BoostItemGrade;
    public string Icon = string.Empty;
}
