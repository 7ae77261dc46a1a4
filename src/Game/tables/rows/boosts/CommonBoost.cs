namespace Table;

/// <summary>A boost item of the catalogue: its multiplier, how long one use lasts and its text.</summary>
public class CommonBoost
{
    public int BoostId;
    public BoostItemGrade BoostGrade;
    public int BoostValue;
    public int BoostSecond;
    public int MineAreaGroupId;
    public string BoostText = string.Empty;
    public string BoostDesc = string.Empty;
}
