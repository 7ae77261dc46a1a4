/*
 * Tells apart the three uses of an ad; numbering starts at 1, so 0 matches none.
 */
namespace Table;

public enum AdType
{
    UnlockBarrier = 1,
    Boost = 2,
    IdleIncome = 3,
}
