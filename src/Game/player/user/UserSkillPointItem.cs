namespace User;

/// <summary>Saved row: skill-point items in the inventory. Field order is the order of the saved form.</summary>
public class UserSkillPointItem
{
    public int UserSkillPointItemId;
    public int SkillPointItemId;
    public int Count;
}
