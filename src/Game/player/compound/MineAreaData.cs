using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Table;
using User;

namespace Compound;

/// <summary>
/// A mine area's table row with its player row and the views of its units, group and managers;
/// computes what belongs to the area as a whole: idle income, boost factors, the boosted idle
/// time, settlements and the wait until the next purchase. An area not owned has no player row
/// and no parts; only its ad factor and its accumulated idle income may be asked.
/// </summary>
public class MineAreaData
{
    public enum OpenDelayType
    {
        None = 0,
        MineTunnel = 1,
        Barrier = 2,
    }

    public enum BoostType
    {
        NONE = 0,
        AD = 1,
        ITEM = 2,
    }

    /// <summary>What becomes affordable next and in how many seconds of idle income.</summary>
    public record OpenDelay(OpenDelayType OpenDelayType, int Seconds);

    /// <summary>One boost's coverage of the idle period, in seconds after the save date.</summary>
    public class BoostCalcHolder
    {
        public BoostType Type;
        public int BoostValue;
        public long IdleSeconds;
        public int AccumlateADBoostValue = 1;
        public int AccumlateItemBoostValue;
        public int AccumlateBoostValue;
        public long DeltaSeconds;
    }

    // The ad boost doubles income.
    private const int ADBoostValue = 2;

    public MineArea MineArea;
    public UserMineArea? UserMineArea;
    public List<MineTunnelData> MineTunnelDataList;
    public List<MineBarrierData> MineBarrierDataList;
    public UndergroundDeliveryCenterData? UndergroundDeliveryCenterData;
    public GroundDeliveryCenterData? GroundDeliveryCenterData;
    public MineAreaGroupData? MineAreaGroupData;
    public List<MiddleManagerData> MiddleManagerDataList;

    /// <summary>The view of an area the player does not own.</summary>
    public MineAreaData(MineArea mineArea)
    {
        MineArea = mineArea;
        MineTunnelDataList = [];
        MineBarrierDataList = [];
        MiddleManagerDataList = [];
    }

    /// <summary>The view of an owned area, sharing the player's rows.</summary>
    public MineAreaData(MineArea mineArea, UserMineArea userMineArea, List<MineTunnelData> mineTunnelDataList,
        List<MineBarrierData> mineBarrierDataList, UndergroundDeliveryCenterData undergroundDeliveryCenterData,
        GroundDeliveryCenterData groundDeliveryCenterData, MineAreaGroupData mineAreaGroupData, List<MiddleManagerData> middleManagerDataList)
    {
        MineArea = mineArea;
        UserMineArea = userMineArea;
        MineTunnelDataList = mineTunnelDataList;
        MineBarrierDataList = mineBarrierDataList;
        UndergroundDeliveryCenterData = undergroundDeliveryCenterData;
        GroundDeliveryCenterData = groundDeliveryCenterData;
        MineAreaGroupData = mineAreaGroupData;
        MiddleManagerDataList = middleManagerDataList;
    }

    /// <summary>
    /// Per second while the area is not on screen: a tenth of the slowest link of the chain, counting
    /// only managed units. Without a manager on every link the area earns nothing.
    /// </summary>
    public BigInteger GetIdleIncome()
    {
        RequireOwned();
        int openTunnels = 0;
        var tunnels = BigInteger.Zero;
        foreach (var tunnel in MineTunnelDataList)
        {
            var row = tunnel.UserMineTunnel;
            if (row is null)
            {
                continue;
            }
            openTunnels++;
            if (row.UserMiddleManagerId != 0)
            {
                tunnels += tunnel.GetIncome(row.Level);
            }
        }
        var elevatorRow = UndergroundDeliveryCenterData.UserUndergroundDeliveryCenter;
        var elevator = elevatorRow.UserMiddleManagerId != 0
            ? UndergroundDeliveryCenterData.GetIncome(elevatorRow.Level, openTunnels)
            : BigInteger.Zero;
        var groundRow = GroundDeliveryCenterData.UserGroundDeliveryCenter;
        var ground = groundRow.UserMiddleManagerId != 0 ? GroundDeliveryCenterData.GetIncome(groundRow.Level) : BigInteger.Zero;
        return BigInteger.Min(tunnels, BigInteger.Min(elevator, ground)) / 10;
    }

    public int GetADBoostFactor(DateTime now) => UserMineArea is not null && now < UserMineArea.ADBoostFinish ? ADBoostValue : 1;

    public int GetBoostItemEffectFactor(DateTime now)
    {
        RequireOwned();
        return MineAreaGroupData.GetBoostItemEffectFactor(now);
    }

    /// <summary>
    /// The idle seconds since the save date, at most <paramref name="idleIncomeMaxSeconds"/>, each
    /// counted with the product of the ad factor and the item sum of the boosts running in it.
    /// </summary>
    public long GetBoostedIdleTimeToSeconds(int idleIncomeMaxSeconds, DateTime now)
    {
        RequireOwned();
        var saveDate = UserMineArea.SaveDate;
        long idle = Math.Min(ElapsedSeconds(saveDate, now), idleIncomeMaxSeconds);

        var holders = new List<BoostCalcHolder>();
        int groupId = MineAreaGroupData.MineAreaGroup.MineAreaGroupId;
        foreach (var effect in MineAreaGroupData.BoostItemEffectDataList)
        {
            var row = effect.UserBoostItemEffect;
            if (row is null || row.BoostFinish <= saveDate || (row.MineAreaGroupId != 0 && row.MineAreaGroupId != groupId))
            {
                continue;
            }
            holders.Add(new BoostCalcHolder
            {
                Type = BoostType.ITEM,
                BoostValue = row.BoostValue,
                IdleSeconds = Math.Min(idle, ElapsedSeconds(saveDate, row.BoostFinish)),
            });
        }
        if (UserMineArea.ADBoostFinish > saveDate)
        {
            holders.Add(new BoostCalcHolder
            {
                Type = BoostType.AD,
                BoostValue = ADBoostValue,
                IdleSeconds = Math.Min(idle, ElapsedSeconds(saveDate, UserMineArea.ADBoostFinish)),
            });
        }
        if (holders.Count == 0)
        {
            return idle;
        }

        holders.Sort((a, b) => a.IdleSeconds.CompareTo(b.IdleSeconds));
        holders.Add(new BoostCalcHolder
        {
            Type = BoostType.NONE,
            BoostValue = 1,
            IdleSeconds = idle,
            AccumlateADBoostValue = 1,
            AccumlateItemBoostValue = 0,
            AccumlateBoostValue = 1,
        });

        // From the last piece back: each piece runs every boost that ends after it.
        for (int i = holders.Count - 2; i >= 0; i--)
        {
            var holder = holders[i];
            var later = holders[i + 1];
            if (holder.Type == BoostType.ITEM)
            {
                holder.AccumlateADBoostValue = later.AccumlateADBoostValue;
                holder.AccumlateItemBoostValue = later.AccumlateItemBoostValue + holder.BoostValue;
                holder.AccumlateBoostValue = holder.AccumlateADBoostValue * holder.AccumlateItemBoostValue;
            }
            else
            {
                holder.AccumlateADBoostValue = later.AccumlateADBoostValue * holder.BoostValue;
                holder.AccumlateItemBoostValue = later.AccumlateItemBoostValue;
                holder.AccumlateBoostValue = holder.AccumlateADBoostValue * Math.Max(1, holder.AccumlateItemBoostValue);
            }
        }

        long boosted = 0;
        long previous = 0;
        foreach (var holder in holders)
        {
            holder.DeltaSeconds = holder.IdleSeconds - previous;
            previous = holder.IdleSeconds;
            boosted += holder.DeltaSeconds * holder.AccumlateBoostValue;
        }
        return boosted;
    }

    /// <summary>
    /// Banks the idle income since the save date for an area that is not on screen. At most
    /// <paramref name="idleIncomeMaxSeconds"/> are banked across settlements until it is collected.
    /// </summary>
    public void CalcInterimSettlement(int idleIncomeMaxSeconds, DateTime now)
    {
        RequireOwned();
        int remaining = Math.Max(idleIncomeMaxSeconds - UserMineArea.SettlementSeconds, 0);
        if (remaining > 0)
        {
            UserMineArea.SettlementStorage += GetIdleIncome() * GetBoostedIdleTimeToSeconds(remaining, now);
        }
        long settled = UserMineArea.SettlementSeconds + ElapsedSeconds(UserMineArea.SaveDate, now);
        UserMineArea.SettlementSeconds = (int)Math.Min(settled, TableManager.IdleIncomeMaxSeconds);
        UserMineArea.SaveDate = now;
    }

    /// <summary>Empties the bank once the idle income was credited; idle time counts from now.</summary>
    public void OnApplyIdleIncome(DateTime now)
    {
        RequireOwned();
        UserMineArea.SettlementStorage = 0;
        UserMineArea.SettlementSeconds = 0;
        UserMineArea.IdleCachFlag = false;
        UserMineArea.SaveDate = now;
    }

    /// <summary>The banked idle income plus what has come in since the save date.</summary>
    public BigInteger GetCumulativeResourceAmount(int idleIncomeMaxSeconds, DateTime now)
    {
        if (UserMineArea is null)
        {
            return BigInteger.Zero;
        }
        var income = GetIdleIncome();
        if (income.IsZero)
        {
            return BigInteger.Zero;
        }
        int remaining = Math.Max(idleIncomeMaxSeconds - UserMineArea.SettlementSeconds, 0);
        return UserMineArea.SettlementStorage + income * GetBoostedIdleTimeToSeconds(remaining, now);
    }

    public MineTunnelData? GetNextMineTunnelData() => MineTunnelDataList.Find(tunnel => tunnel.IsSealed());

    /// <summary>When the first running boost ends; false when none runs.</summary>
    public bool TryGetShortestBoostTime(DateTime now, out DateTime shortestTime)
    {
        RequireOwned();
        DateTime? earliestItem = null;
        foreach (var effect in MineAreaGroupData.BoostItemEffectDataList)
        {
            var row = effect.UserBoostItemEffect;
            if (row is not null && row.BoostFinish >= now && (earliestItem is null || row.BoostFinish < earliestItem))
            {
                earliestItem = row.BoostFinish;
            }
        }
        var adFinish = UserMineArea.ADBoostFinish;
        bool adRunning = adFinish > now;
        if (earliestItem is null)
        {
            shortestTime = adRunning ? adFinish : now;
            return adRunning;
        }
        shortestTime = adRunning && adFinish < earliestItem.Value ? adFinish : earliestItem.Value;
        return true;
    }

    /// <summary>
    /// How long idle income takes to pay for the next barrier in the way or the next tunnel; used to
    /// time the notice that a purchase has become affordable.
    /// </summary>
    public OpenDelay GetOpenDelay(BigInteger currentResource)
    {
        var income = GetIdleIncome();
        var none = new OpenDelay(OpenDelayType.None, 0);
        if (income.IsZero)
        {
            return none;
        }
        int deepestOpen = 0;
        foreach (var tunnel in MineTunnelDataList)
        {
            if (!tunnel.IsSealed())
            {
                deepestOpen = Math.Max(deepestOpen, tunnel.MineTunnel.MineTunnelTier);
            }
        }
        int nextTier = deepestOpen + 1;
        var next = MineTunnelDataList.Find(tunnel => tunnel.MineTunnel.MineTunnelTier == nextTier);
        if (next is null)
        {
            return none;
        }

        foreach (var barrier in MineBarrierDataList)
        {
            if (barrier.IsUnlocked() || barrier.MineBarrier.MineTunnelTier >= nextTier)
            {
                continue;
            }
            var barrierDiff = barrier.BarrierCost - currentResource;
            if (barrierDiff <= 0)
            {
                break;
            }
            return new OpenDelay(OpenDelayType.Barrier, CalcDelaySeconds(barrierDiff, income));
        }

        var diff = next.GetUpgradeCost() - currentResource;
        return diff <= 0 ? none : new OpenDelay(OpenDelayType.MineTunnel, CalcDelaySeconds(diff, income));
    }

    /// <summary>
    /// Whole seconds until <paramref name="diff"/> is earned, rounded up past the last whole second;
    /// 0 when nothing is missing, when less than a second's income is, or when the wait does not fit.
    /// </summary>
    public static int CalcDelaySeconds(BigInteger diff, BigInteger idleIncome)
    {
        if (diff <= 0 || idleIncome <= 0)
        {
            return 0;
        }
        var q = diff / idleIncome;
        if (q.IsZero || q >= int.MaxValue)
        {
            return 0;
        }
        return (int)q + 1;
    }

    // A clock set back before the save date counts as no time at all.
    private static long ElapsedSeconds(DateTime from, DateTime to) => Math.Max(0L, (long)(to - from).TotalSeconds);

    [MemberNotNull(nameof(UserMineArea), nameof(UndergroundDeliveryCenterData), nameof(GroundDeliveryCenterData), nameof(MineAreaGroupData))]
    private void RequireOwned()
    {
        if (UserMineArea is null || UndergroundDeliveryCenterData is null || GroundDeliveryCenterData is null || MineAreaGroupData is null)
        {
            throw new InvalidOperationException($"Mine area {MineArea.MineAreaId} is not owned, so it has no units or idle time.");
        }
    }
}
