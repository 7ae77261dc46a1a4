using System.Numerics;
using DefineStruct;
using Table;

namespace Compound;

/// <summary>
/// The level curves the tunnel, the elevator and the ground center share: growth through level
/// bands, the largest bonus reached at a level, milestones and summed prices.
/// </summary>
internal static class LevelBandGrowth
{
    /// <summary>
    /// Grows <paramref name="start"/> through every band that begins at or below
    /// <paramref name="upTo"/>: each band's factor applies once per level from its own level to the
    /// next band's, the last one's up to <paramref name="upTo"/>.
    /// </summary>
    public static BigInteger Grow<T>(BigInteger start, List<T> bands, int upTo, Func<T, int> levelOf, Func<T, float> factorOf)
    {
        // Bands in level order; equal levels keep table order, and such a band adds nothing.
        var taken = bands.Where(band => levelOf(band) <= upTo).OrderBy(levelOf).ToList();
        var v = start;
        for (int i = 0; i < taken.Count; i++)
        {
            int next = i + 1 < taken.Count ? levelOf(taken[i + 1]) : upTo;
            int gap = next - levelOf(taken[i]);
            if (gap > 0)
            {
                v = v.MultifyFPow(factorOf(taken[i]), gap);
            }
        }
        return v;
    }

    /// <summary>Capacity at a level: the base grown through the bands, then the bonus reached there.</summary>
    public static BigInteger Capacity<TBonus>(BigInteger capBase, List<Welfare> capBands, List<TBonus> bonusRows,
        Func<TBonus, int> bonusLevelOf, Func<TBonus, float> accumulationRatioOf, int level)
    {
        var v = Grow(capBase, capBands, level, static band => band.Level, static band => band.Value);
        if (level > 0)
        {
            v = v.MultifyF(LargestUpTo(bonusRows, level, bonusLevelOf, accumulationRatioOf));
        }
        return v;
    }

    /// <summary>Price of one step from a level of a center, whose cost bands have plain factors.</summary>
    public static BigInteger CenterUpgradeCost(BigInteger costBase, List<Welfare> costBands, int level) =>
        Grow(costBase, costBands, level + 1, static band => band.Level, static band => band.Value);

    /// <summary>The largest value among the rows that start at or below the level; 0 when none does.</summary>
    public static TValue LargestUpTo<T, TValue>(List<T> rows, int level, Func<T, int> levelOf, Func<T, TValue> valueOf)
        where TValue : INumber<TValue>
    {
        bool found = false;
        var largest = TValue.Zero;
        foreach (var row in rows)
        {
            if (levelOf(row) > level)
            {
                continue;
            }
            var value = valueOf(row);
            if (!found || value > largest)
            {
                largest = value;
                found = true;
            }
        }
        return largest;
    }

    /// <summary>The milestone band a level lies in, or null past the last one.</summary>
    public static BigUpdate? Milestone(List<BigUpdate> milestones, int level) =>
        milestones.Find(row => row.Level <= level && level < row.NextLevel);

    /// <summary>The price of every step from <paramref name="beginLevel"/> up to <paramref name="targetLevel"/>.</summary>
    public static BigInteger AccumulateCost(Func<int, BigInteger> upgradeCost, int beginLevel, int targetLevel)
    {
        var sum = BigInteger.Zero;
        for (int level = beginLevel; level < targetLevel; level++)
        {
            sum += upgradeCost(level);
        }
        return sum;
    }
}
