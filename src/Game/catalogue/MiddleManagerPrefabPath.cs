namespace Table;

/// <summary>The figure template of the managers of one skill and rarity.</summary>
public class MiddleManagerPrefabPath
{
    public SkillId SkillId = SkillId.GroundMoveSpeed;
    public int Rarity;
    public string Path = string.Empty;
}
