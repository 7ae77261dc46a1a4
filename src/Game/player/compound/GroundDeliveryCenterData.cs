/*
 * Computes what the ground center earns per second from its level: capacity and worker count set
 * the load per trip, and walking speed sets how long a trip takes. The base class caches capacity
 * and cost and calls back into the overrides here for level, bands and milestones. Results are
 * cached by level and not cleared, so a level-up simply reads another entry, while the bases and
 * tables must stay unchanged once used. Levels index arrays and must lie between 0 and MaxLevel.
 */
using System.Numerics;
using DefineStruct;
using Table;
using User;

namespace Compound;

/// <summary>
/// The ground center of a mine area: its player row joined with its curves. Capacity, cost and
/// income are kept per level for the view's life.
/// </summary>
public class GroundDeliveryCenterData : DeliveryCenterData
{
    // A ground worker walks this far on a round trip.
    private const float RoundTripDistance = 20f;

    public UserGroundDeliveryCenter UserGroundDeliveryCenter;
    public GroundDeliveryCenterWelfare GroundDeliveryCenterWelfare;
    public List<GroundDeliveryCenterCapBonus> GroundDeliveryCapBonusList;
    public List<GroundDeliveryWorkerCountBonus> GroundDeliveryWorkerCountBonusList;
    public List<GroundDeliveryWorkerSpeedBonus> GroundDeliveryWorkerSpeedBonusList;
    public List<BigUpdate> GroundDeliveryCenterBigUpdateList;

    // A zero entry has not been computed yet.
    private readonly BigInteger[] incomeCahsed = new BigInteger[MaxLevel + 1];

    public GroundDeliveryCenterData(UserGroundDeliveryCenter userGroundDeliveryCenter, GroundDeliveryCenterWelfare groundDeliveryCenterWelfare,
        List<GroundDeliveryCenterCapBonus> groundDeliveryCapBonusList, List<GroundDeliveryWorkerCountBonus> groundDeliveryWorkerCountBonusList,
        List<GroundDeliveryWorkerSpeedBonus> groundDeliveryWorkerSpeedBonusList, List<BigUpdate> groundDeliveryCenterBigUpdateList,
        BigInteger capBase, BigInteger costBase)
        : base(capBase, costBase)
    {
        UserGroundDeliveryCenter = userGroundDeliveryCenter;
        GroundDeliveryCenterWelfare = groundDeliveryCenterWelfare;
        GroundDeliveryCapBonusList = groundDeliveryCapBonusList;
        GroundDeliveryWorkerCountBonusList = groundDeliveryWorkerCountBonusList;
        GroundDeliveryWorkerSpeedBonusList = groundDeliveryWorkerSpeedBonusList;
        GroundDeliveryCenterBigUpdateList = groundDeliveryCenterBigUpdateList;
    }

    /// <summary>
    /// Read from the player row on each call, so the overloads without a level follow an upgrade at
    /// once.
    /// </summary>
    protected override int Level => UserGroundDeliveryCenter.Level;

    protected override List<Welfare> CostBands => GroundDeliveryCenterWelfare.CostWelfareList;

    protected override List<BigUpdate> Milestones => GroundDeliveryCenterBigUpdateList;

    /// <summary>
    /// Runs when the base class finds no cached capacity. Above level 0 a bonus row must start at
    /// or below the level, since the bonus factor is otherwise 0.
    /// </summary>
    protected override BigInteger ComputeCapacity(int level) =>
        LevelBandGrowth.Capacity(CapBase, GroundDeliveryCenterWelfare.CapWelfareList, GroundDeliveryCapBonusList,
            static row => row.Level, static row => row.AccumulationRatio, level);

    public int GetWorkerCount() => GetWorkerCount(Level);

    /// <summary>
    /// Takes the largest count reached, not the latest row: with 3 workers from level 10 and 2 from
    /// level 20, level 25 still gives 3.
    /// </summary>
    public int GetWorkerCount(int level) =>
        LevelBandGrowth.LargestUpTo(GroundDeliveryWorkerCountBonusList, level, static row => row.Level, static row => row.Count);

    public override float GetMovementSpeed(int level) =>
        LevelBandGrowth.LargestUpTo(GroundDeliveryWorkerSpeedBonusList, level, static row => row.Level, static row => row.Speed);

    public float GetOneWayMovingDuration() => GetOneWayMovingDuration(Level);

    /// <summary>
    /// At a speed of 2 the round trip takes 10 s, so one way is 5 s. With no speed row reached the
    /// speed is 0 and the float division gives infinity instead of throwing.
    /// </summary>
    private float GetOneWayMovingDuration(int level) => RoundTripDistance / GetMovementSpeed(level) * 0.5f;

    /// <summary>The walk there and back plus loading and unloading.</summary>
    public float GetCycleDuration(int level) => RoundTripDistance / GetMovementSpeed(level) + LoadingDuration * 2f;

    public BigInteger GetIncome() => GetIncome(Level);

    /// <summary>Resource per second at a level.</summary>
    public BigInteger GetIncome(int level)
    {
        var v = incomeCahsed[level];
        if (v.IsZero)
        {
            // Capacity times trips per second over all workers: 900 capacity, 2 workers and an 18
            // s cycle (10 s walking, 8 s loading and unloading) give about 100 per second.
            v = GetCapacity(level).MultifyF((float)GetWorkerCount(level) / GetCycleDuration(level));
            incomeCahsed[level] = v;
        }
        return v;
    }

    public LevelUpStatSnapshot GetSnapshot() => GetSnapshot(Level);

    /// <summary>
    /// WorkingDuration is a single loading phase and MovingDuration a one-way walk, so a full cycle
    /// is twice their sum. The tunnel count of 0 and the ratios of 1 are neutral values for stats
    /// this center does not compute.
    /// </summary>
    public LevelUpStatSnapshot GetSnapshot(int level) => new()
    {
        Level = level,
        Capacity = GetCapacity(level),
        Income = GetIncome(level),
        MovementSpeed = GetMovementSpeed(level),
        WorkerCount = GetWorkerCount(level),
        WorkingDuration = LoadingDuration,
        MiningPointRatio = 1f,
        MovingDuration = GetOneWayMovingDuration(level),
        TunnelCount = 0,
        WorkingSpeedRatio = 1f,
    };
}
