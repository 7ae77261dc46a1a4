namespace Table;

/// <summary>A skill-point item; the game offers none, the table holds one placeholder row.</summary>
public class CommonSkillPoint
{
    public int SkillPointId;
    public int MineAreaGroupId;
    public string SkillPointText = string.Empty;
    public string SkillPointDesc = string.Empty;
}
