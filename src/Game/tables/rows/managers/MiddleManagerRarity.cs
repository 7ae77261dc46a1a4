/*
 * Ranks manager rarity from 1 upwards, so an unset value of 0 matches no member.
 */
namespace Table;

public enum MiddleManagerRarity
{
    Low = 1,
    Upper = 2,
    High = 3,
}
