using System.Numerics;
using Table;

namespace Compound;

/// <summary>
/// What the elevator and the ground center have in common: capacity and upgrade cost kept per
/// level for the view's life, summed prices and milestones.
/// </summary>
public abstract class DeliveryCenterData
{
    public const int MaxLevel = 2400;

    // Loading and unloading take this long each.
    protected const float LoadingDuration = 4f;

    public BigInteger CapBase;
    public BigInteger CostBase;

    // A zero entry has not been computed yet.
    private readonly BigInteger[] capacityCashed = new BigInteger[MaxLevel + 1];
    private readonly BigInteger[] upgradeCostCashed = new BigInteger[MaxLevel + 1];

    protected DeliveryCenterData(BigInteger capBase, BigInteger costBase)
    {
        CapBase = capBase;
        CostBase = costBase;
    }

    protected abstract int Level { get; }

    protected abstract List<Welfare> CostBands { get; }

    protected abstract List<BigUpdate> Milestones { get; }

    protected abstract BigInteger ComputeCapacity(int level);

    public BigInteger GetCapacity() => GetCapacity(Level);

    public BigInteger GetCapacity(int level)
    {
        var v = capacityCashed[level];
        if (v.IsZero)
        {
            v = ComputeCapacity(level);
            capacityCashed[level] = v;
        }
        return v;
    }

    /// <summary>The price of going from <paramref name="level"/> to the next.</summary>
    public BigInteger GetUpgradeCost(int level)
    {
        var v = upgradeCostCashed[level];
        if (v.IsZero)
        {
            v = LevelBandGrowth.CenterUpgradeCost(CostBase, CostBands, level);
            upgradeCostCashed[level] = v;
        }
        return v;
    }

    public BigInteger GetUpgradeAccumulateCost(int beginLevel, int targetLevel) =>
        LevelBandGrowth.AccumulateCost(GetUpgradeCost, beginLevel, targetLevel);

    public float GetMovementSpeed() => GetMovementSpeed(Level);

    public abstract float GetMovementSpeed(int level);

    public float GetLoadingDuration() => LoadingDuration;

    public BigUpdate? GetBigUpdate() => GetBigUpdate(Level);

    public BigUpdate? GetBigUpdate(int level) => LevelBandGrowth.Milestone(Milestones, level);
}
