/*
 * Names the three states of a skill from 1, so an unset value of 0 is none of them.
 */
namespace Table;

public enum SkillStatus
{
    Ready = 1,
    Active = 2,
    Cool = 3,
}
