using System.Numerics;
using DefineStruct;
using Table;
using User;

namespace Compound;

/// <summary>
/// The elevator of a mine area: its player row joined with its curves. Its income depends on the
/// number of open tunnels, so only capacity and cost are kept per level.
/// </summary>
public class UndergroundDeliveryCenterData : DeliveryCenterData
{
    public UserUndergroundDeliveryCenter UserUndergroundDeliveryCenter;
    public UndergroundDeliveryCenterWelfare UndergroundDeliveryCenterWelfare;
    public List<UndergroundDeliveryCapBonus> UndergroundDeliveryCapBonusList;
    public List<UndergroundDeliveryWorkerSpeedBonus> UndergroundDeliveryWorkerSpeedBonusList;
    public List<BigUpdate> UndergroundDeliveryCenterBigUpdateList;

    public UndergroundDeliveryCenterData(UserUndergroundDeliveryCenter userUndergroundDeliveryCenter,
        UndergroundDeliveryCenterWelfare undergroundDeliveryCenterWelfare, List<UndergroundDeliveryCapBonus> undergroundDeliveryCapBonusList,
        List<UndergroundDeliveryWorkerSpeedBonus> undergroundDeliveryWorkerSpeedBonusList, List<BigUpdate> undergroundDeliveryCenterBigUpdateList,
        BigInteger capBase, BigInteger costBase)
        : base(capBase, costBase)
    {
        UserUndergroundDeliveryCenter = userUndergroundDeliveryCenter;
        UndergroundDeliveryCenterWelfare = undergroundDeliveryCenterWelfare;
        UndergroundDeliveryCapBonusList = undergroundDeliveryCapBonusList;
        UndergroundDeliveryWorkerSpeedBonusList = undergroundDeliveryWorkerSpeedBonusList;
        UndergroundDeliveryCenterBigUpdateList = undergroundDeliveryCenterBigUpdateList;
    }

    protected override int Level => UserUndergroundDeliveryCenter.Level;

    protected override List<Welfare> CostBands => UndergroundDeliveryCenterWelfare.CostWelfareList;

    protected override List<BigUpdate> Milestones => UndergroundDeliveryCenterBigUpdateList;

    protected override BigInteger ComputeCapacity(int level) =>
        LevelBandGrowth.Capacity(CapBase, UndergroundDeliveryCenterWelfare.CapWelfareList, UndergroundDeliveryCapBonusList,
            static row => row.Level, static row => row.AccumulationRatio, level);

    /// <summary>
    /// Floors per second, running linearly between key points. At a key level the band ending
    /// there is found first; it ends on the same speed the next band starts from.
    /// </summary>
    public override float GetMovementSpeed(int level)
    {
        var band = UndergroundDeliveryWorkerSpeedBonusList.Find(row => row.Level <= level && level <= row.NextLevel);
        if (band is null)
        {
            return 0f;
        }
        float t = Math.Clamp((float)(level - band.Level) / (float)(band.NextLevel - band.Level), 0f, 1f);
        return band.Speed + (band.NextSpeed - band.Speed) * t;
    }

    public float GetMoveingFloorDuration() => GetMoveingFloorDuration(Level);

    public float GetMoveingFloorDuration(int level) => 1f / GetMovementSpeed(level);

    /// <summary>Down past every open tunnel and back up, plus loading and unloading.</summary>
    public float GetCycleDuration(int level, int openTunnelCount) =>
        (float)openTunnelCount * 2f / GetMovementSpeed(level) + LoadingDuration * 2f;

    public BigInteger GetIncome(int openTunnelCount) => GetIncome(Level, openTunnelCount);

    /// <summary>One load per round trip; one more open tunnel lengthens the trip by two floors.</summary>
    public BigInteger GetIncome(int level, int openTunnelCount) =>
        GetCapacity(level).MultifyF(1f / GetCycleDuration(level, openTunnelCount));

    public LevelUpStatSnapshot GetSnapshot(int openTunnelCount) => GetSnapshot(Level, openTunnelCount);

    public LevelUpStatSnapshot GetSnapshot(int level, int openTunnelCount) => new()
    {
        Level = level,
        Income = GetIncome(level, openTunnelCount),
        MovementSpeed = GetMovementSpeed(level),
        WorkerCount = 1,
        Capacity = GetCapacity(level),
        WorkingDuration = LoadingDuration,
        MovingDuration = GetMoveingFloorDuration(level),
        MiningPointRatio = 0f,
        TunnelCount = openTunnelCount,
        WorkingSpeedRatio = 1f,
    };
}
