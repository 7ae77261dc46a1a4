using Table;
using User;

namespace Compound;

/// <summary>A skill-point item of the catalogue and how many of it the player holds.</summary>
public class SkillPointItemData
{
    public CommonSkillPoint SkillPointItem;
    public UserSkillPointItem UserSkillPointItem;

    public SkillPointItemData(CommonSkillPoint skillPointItem, UserSkillPointItem userSkillPointItem)
    {
        SkillPointItem = skillPointItem;
        UserSkillPointItem = userSkillPointItem;
    }
}
