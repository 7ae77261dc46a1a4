namespace Table;

/// <summary>The skill points that a product of the second shop holds.</summary>
public class ShopSkillPoint
{
    public int ShopId;
    public int SkillPointId;
    public int SkillPointCount;
    public string Desc = string.Empty;
}
