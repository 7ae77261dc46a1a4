/*
 * Works out what one mine tunnel carries, earns and costs at a given level, and how long its
 * miners walk. The overloads without a level read the player row on each call, so a new level
 * shows at once; while that row is null they use level 1, level 0 for the price, or fixed figures
 * for the walk. Income combines capacity, worker count and the trip's length. MineAreaData adds up
 * the income of managed tunnels and uses the sealed state and the price to time the next purchase.
 */
using System.Numerics;
using DefineStruct;
using Table;
using User;

namespace Compound;

/// <summary>
/// A mine tunnel's table row joined with its player row, and its figures at any level. Capacity,
/// cost and income are kept per level for the view's life: the rows and bases never change.
/// </summary>
public class MineTunnelData
{
    /// <summary>
    /// Also the last index of the three caches, so asking for capacity, cost or income above 800 or
    /// below 0 throws.
    /// </summary>
    public const int MaxLevel = 800;

    // The miners always mine for this long per trip.
    private const float MiningDuration = 4f;

    public MineTunnel MineTunnel;
    /// <summary>Null while the tunnel is sealed.</summary>
    public UserMineTunnel? UserMineTunnel;
    public MineTunnelWelfare MineWelfare;
    public List<MineTunnelCapBonus> MineTunnelCapBonusList;
    public List<MineWorkerCountBonus> MineWorkerCountBonusList;
    public List<MineWorkerSpeedBonus> MineWorkerSpeedBonusList;
    public List<BigUpdate> MineTunnelBigUpdateList;
    /// <summary>
    /// Both bases must be set before the first lookup, because a level already cached keeps the
    /// figure worked out from the old base.
    /// </summary>
    public BigInteger CapBase;
    public BigInteger CostBase;

    // A zero entry has not been computed yet.
    private readonly BigInteger[] capacityCashed = new BigInteger[MaxLevel + 1];
    private readonly BigInteger[] upgradeCostCashed = new BigInteger[MaxLevel + 1];
    /// <summary>
    /// Each entry rests on the capacity, worker count and speed of its level, so it holds only
    /// while those bonus lists stay the same.
    /// </summary>
    private readonly BigInteger[] incomeCahsed = new BigInteger[MaxLevel + 1];

    public MineTunnelData(MineTunnel mineTunnel, UserMineTunnel? userMineTunnel, MineTunnelWelfare mineWelfare,
        List<MineTunnelCapBonus> mineTunnelCapBonusList, List<MineWorkerCountBonus> mineWorkerCountBonusList,
        List<MineWorkerSpeedBonus> mineWorkerSpeedBonusList, List<BigUpdate> mineTunnelBigUpdateList,
        BigInteger capBase, BigInteger costBase)
    {
        MineTunnel = mineTunnel;
        UserMineTunnel = userMineTunnel;
        MineWelfare = mineWelfare;
        MineTunnelCapBonusList = mineTunnelCapBonusList;
        MineWorkerCountBonusList = mineWorkerCountBonusList;
        MineWorkerSpeedBonusList = mineWorkerSpeedBonusList;
        MineTunnelBigUpdateList = mineTunnelBigUpdateList;
        CapBase = capBase;
        CostBase = costBase;
    }

    public bool IsSealed() => UserMineTunnel is null;

    public BigInteger GetCapacity() => GetCapacity(UserMineTunnel?.Level ?? 1);

    public BigInteger GetCapacity(int level)
    {
        var v = capacityCashed[level];
        if (v.IsZero)
        {
            v = LevelBandGrowth.Capacity(CapBase, MineWelfare.CapWelfareList, MineTunnelCapBonusList,
                static row => row.Level, static row => row.AccumulationRatio, level);
            capacityCashed[level] = v;
        }
        return v;
    }

    /// <summary>The price of the next step; while sealed, the price of opening the tunnel.</summary>
    public BigInteger GetUpgradeCost() => GetUpgradeCost(UserMineTunnel?.Level ?? 0);

    /// <summary>The price of going from <paramref name="level"/> to the next; at 0 the opening price.</summary>
    public BigInteger GetUpgradeCost(int level)
    {
        var v = upgradeCostCashed[level];
        if (v.IsZero)
        {
            int tier = MineTunnel.MineTunnelTier;
            // The curve is read one level ahead but stored under the level being left: going on
            // from 10 takes its value at 11, and opening from 0 its value at 1. The band's value
            // depends on the tier, so this lambda has to capture it.
            v = LevelBandGrowth.Grow(CostBase, MineWelfare.CostWelfareList, level + 1,
                static band => band.Level, band => band.GetWelfareValue(tier));
            upgradeCostCashed[level] = v;
        }
        return v;
    }

    /// <summary>
    /// Passes the per-level overload, so the steps it asks for are taken from the cost cache and
    /// fill it.
    /// </summary>
    public BigInteger GetUpgradeAccumulateCost(int beginLevel, int targetLevel) =>
        LevelBandGrowth.AccumulateCost(GetUpgradeCost, beginLevel, targetLevel);

    public int GetWorkerCount() => GetWorkerCount(UserMineTunnel?.Level ?? 1);

    public int GetWorkerCount(int level) =>
        LevelBandGrowth.LargestUpTo(MineWorkerCountBonusList, level, static row => row.Level, static row => row.Count);

    public float GetMovementSpeed() => UserMineTunnel is null ? 2f : GetMovementSpeed(UserMineTunnel.Level);

    public float GetMovementSpeed(int level) =>
        LevelBandGrowth.LargestUpTo(MineWorkerSpeedBonusList, level, static row => row.Level, static row => row.Speed);

    public float GetDistance() => UserMineTunnel is null ? 4f : GetDistance(UserMineTunnel.Level);

    /// <summary>The walk to the rock face grows by 0.02 units a level.</summary>
    public float GetDistance(int level) => 4f + (float)(level - 1) * 16f * 0.00125f;

    /// <summary>
    /// The sealed figure agrees with the sealed distance and speed: 4 / 2 * 0.5 = 1 second.
    /// </summary>
    public float GetOneWayMovingDuration() => UserMineTunnel is null ? 1f : GetOneWayMovingDuration(UserMineTunnel.Level);

    /// <summary>
    /// Distance over speed counts as the whole walk out and back, as in GetCycleDuration, so half
    /// of it is one way.
    /// </summary>
    public float GetOneWayMovingDuration(int level) => GetDistance(level) / GetMovementSpeed(level) * 0.5f;

    public float GetMiningDuration() => MiningDuration;

    /// <summary>The walk out and back plus the mining.</summary>
    public float GetCycleDuration(int level) => GetDistance(level) / GetMovementSpeed(level) + MiningDuration;

    public BigInteger GetIncome() => GetIncome(UserMineTunnel?.Level ?? 1);

    /// <summary>Resource per second at a level.</summary>
    public BigInteger GetIncome(int level)
    {
        var v = incomeCahsed[level];
        if (v.IsZero)
        {
            float cycle = GetCycleDuration(level);
            // Each worker brings one capacity per cycle. Two workers at distance 4 and speed 2
            // have a cycle of 2 + 4 = 6 seconds, which gives a third of the capacity per second.
            v = GetCapacity(level).MultifyF((float)GetWorkerCount(level) / cycle);
            incomeCahsed[level] = v;
        }
        return v;
    }

    public float GetMiningPointRatio() => UserMineTunnel is null ? 0.2f : GetMiningPointRatio(UserMineTunnel.Level);

    /// <summary>
    /// Rises by 0.001 a level, from 0.2 at level 1 to 0.999 at level 800, so it stays below 1.
    /// </summary>
    public float GetMiningPointRatio(int level) => (float)(level - 1) * 0.00125f * 0.8f + 0.2f;

    public float GetMovementSpeedRatio(int level) => GetMovementSpeed(level) * 0.1f;

    public BigUpdate? GetBigUpdate() => GetBigUpdate(UserMineTunnel?.Level ?? 1);

    public BigUpdate? GetBigUpdate(int level) => LevelBandGrowth.Milestone(MineTunnelBigUpdateList, level);

    /// <summary>
    /// A sealed tunnel is shown as level 1, with its speed taken from the bonus list and not the
    /// fixed 2 of GetMovementSpeed().
    /// </summary>
    public LevelUpStatSnapshot GetSnapshot() => GetSnapshot(UserMineTunnel?.Level ?? 1);

    /// <summary>
    /// MovingDuration must stay one way, since GetSkillSnapshot doubles it for a corridor;
    /// WorkingSpeedRatio starts at 1 for the skill to multiply.
    /// </summary>
    public LevelUpStatSnapshot GetSnapshot(int level) => new()
    {
        Level = level,
        Capacity = GetCapacity(level),
        Income = GetIncome(level),
        MovementSpeed = GetMovementSpeed(level),
        WorkerCount = GetWorkerCount(level),
        WorkingDuration = MiningDuration,
        MovingDuration = GetOneWayMovingDuration(level),
        MiningPointRatio = GetMiningPointRatio(level),
        TunnelCount = 0,
        WorkingSpeedRatio = 1f,
    };
}
