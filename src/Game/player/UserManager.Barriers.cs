using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// The timed opening of the current area's barriers.
public partial class UserManager
{
    private static readonly TimeSpan BarrierAdCooldown = TimeSpan.FromHours(1);
    private static readonly TimeSpan BarrierAdReduction = TimeSpan.FromMinutes(30);

    /// <summary>The price of a barrier in the current area's currency; 0 for a barrier below the tunnel column.</summary>
    public BigInteger GetMineBarrierUnlockCost(MineBarrier mineBarrier)
    {
        var row = GetCurrentMineAreaData().MineArea;
        return BarrierCost(row, TableManager.Inst.GetMineTunnelListByMineTunnelGroupId(row.MineTunnelGroupId), mineBarrier);
    }

    /// <summary>Pays a barrier's price and starts its timer; none for a barrier not in the area or already started.</summary>
    public SetUnlockTimeMineBarrierResult? SetUnlockTimeMineBarrier(MineBarrier mineBarrier)
    {
        var area = GetCurrentMineAreaData();
        var record = area.UserMineArea!;
        // Starting twice would charge twice and leave two records for one barrier.
        if (!IsAreaBarrier(area, mineBarrier) || FindBarrier(record, mineBarrier.MineBarrierId) != null)
        {
            return null;
        }
        var result = new SetUnlockTimeMineBarrierResult();
        result.Merge(ApplyGameAsset(Resource(area.MineArea.ResourceId, -GetMineBarrierUnlockCost(mineBarrier))));

        var field = Field;
        var key = GenericPrimaryKey(field.UserMineBarrierList, row => row.UserMineBarrierId);
        var barrier = new UserMineBarrier { UserMineBarrierId = key, UserMineAreaId = record.UserMineAreaId, MineBarrierId = mineBarrier.MineBarrierId };
        result.Result1 = barrier;
        field.UserMineBarrierList.Add(barrier);

        var now = Now;
        var timer = new UserMineBarrierTimer
        {
            UserMineBarrierId = key,
            UnlockTime = now.AddSeconds(mineBarrier.Cooltime),
            AdCoolTime1 = now,
            AdCoolTime2 = now,
        };
        result.Result2 = timer;
        field.UserMineBarrierTimerList.Add(timer);
        Events?.LogEvnetMineBarrierOpenBegin(field.LastMineAreaId, record.PrestigeCount, mineBarrier.MineBarrierId);
        return result;
    }

    /// <summary>
    /// After a watched ad, moves the barrier's timer 30 minutes earlier. Two ads count per hour:
    /// the first takes slot 1, the second both; with both cooling nothing changes.
    /// </summary>
    public ShowADReduceUnlockTimeMineBarrierResult ShowADReduceUnlockTimeMineBarrier(MineBarrierData minebarrierdata)
    {
        var result = new ShowADReduceUnlockTimeMineBarrierResult();
        var barrier = FindBarrier(GetCurrentMineAreaData().UserMineArea!, minebarrierdata.MineBarrier.MineBarrierId);
        if (barrier == null)
        {
            return result;
        }
        var timer = FindTimer(barrier);
        result.Result = timer;
        if (timer == null)
        {
            return result;
        }
        var now = Now;
        if (timer.AdCoolTime1 < now)
        {
            timer.AdCoolTime1 = now + BarrierAdCooldown;
        }
        else if (timer.AdCoolTime2 < now)
        {
            timer.AdCoolTime2 = now + BarrierAdCooldown;
            timer.AdCoolTime1 = timer.AdCoolTime2;
        }
        else
        {
            return result;
        }
        timer.UnlockTime -= BarrierAdReduction;
        timer.ADCount++;
        return result;
    }

    /// <summary>Opens a barrier whose time has run out; one not yet due stays as it is. None for a barrier not in the area.</summary>
    public UnlockMineBarrierResult? UnlockMineBarrier(MineBarrier mineBarrier)
    {
        var area = GetCurrentMineAreaData();
        if (!IsAreaBarrier(area, mineBarrier))
        {
            return null;
        }
        var result = FindBarrierState(area, mineBarrier);
        if (result.Result2 != null && result.Result2.UnlockTime <= Now)
        {
            FinishBarrier(result);
        }
        Events?.LogEvnetMineBarrierOpenEnd(Field.LastMineAreaId, area.UserMineArea!.PrestigeCount, mineBarrier.MineBarrierId);
        return result;
    }

    /// <summary>
    /// Opens a started barrier at once for Doder Ozod; none when the player cannot pay or the
    /// barrier is not in the area. A negative price is charged as 0.
    /// </summary>
    public UnlockMineBarrierResult? UnlockMineBarrierByCredit(MineBarrier mineBarrier, BarrierCreditCost barrierCreditCost)
    {
        var price = Math.Max(barrierCreditCost.Cost, 0);
        var area = GetCurrentMineAreaData();
        if (!IsAreaBarrier(area, mineBarrier) || price > GetResource(CreditResourceId))
        {
            return null;
        }
        var result = FindBarrierState(area, mineBarrier);
        if (result.Result2 != null)
        {
            result.Merge(ApplyGameAsset(Resource(CreditResourceId, -price)));
            result.ApplyGameAssetResult.OnApplyConditionType(ConditionType.CREDIT_AMOUNT);
            FinishBarrier(result);
        }
        Events?.LogEvnetMineBarrierOpenEnd(Field.LastMineAreaId, area.UserMineArea!.PrestigeCount, mineBarrier.MineBarrierId);
        return result;
    }

    private static bool IsAreaBarrier(MineAreaData area, MineBarrier mineBarrier) =>
        area.MineBarrierDataList.Exists(view => view.MineBarrier.MineBarrierId == mineBarrier.MineBarrierId);

    private UserMineBarrier? FindBarrier(UserMineArea area, int mineBarrierId) =>
        Field.UserMineBarrierList.Find(row => row.MineBarrierId == mineBarrierId && row.UserMineAreaId == area.UserMineAreaId);

    private UserMineBarrierTimer? FindTimer(UserMineBarrier barrier) =>
        Field.UserMineBarrierTimerList.Find(row => row.UserMineBarrierId == barrier.UserMineBarrierId);

    private UnlockMineBarrierResult FindBarrierState(MineAreaData area, MineBarrier mineBarrier)
    {
        var barrier = FindBarrier(area.UserMineArea!, mineBarrier.MineBarrierId);
        return new UnlockMineBarrierResult { Result1 = barrier, Result2 = barrier == null ? null : FindTimer(barrier) };
    }

    private void FinishBarrier(UnlockMineBarrierResult result)
    {
        Field.UserMineBarrierTimerList.Remove(result.Result2!);
        result.Result1!.Unlocked = true;
        result.Result2 = null;
    }
}
