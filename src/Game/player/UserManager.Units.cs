using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// Level-ups of the current area's three unit kinds and the opening of tunnels.
public partial class UserManager
{
    /// <summary>
    /// Raises a tunnel of the current area by <paramref name="count"/> levels, or opens a sealed one
    /// (count 1 from level 0), paying in the area's currency; none for a tunnel not in the area or
    /// a step below 1 or past the maximum level.
    /// </summary>
    public UpgradeMineTunnelResult? UpgradeMineTunnel(MineTunnel mineTunnel, int count)
    {
        var area = GetCurrentMineAreaData();
        var view = area.MineTunnelDataList.Find(tunnel => tunnel.MineTunnel.MineTunnelId == mineTunnel.MineTunnelId);
        var record = view?.UserMineTunnel;
        var before = record?.Level ?? 0;
        if (view == null || !IsLevelStep(before, count, MineTunnelData.MaxLevel))
        {
            return null;
        }
        var result = new UpgradeMineTunnelResult();
        PayLevelStep(area, view.GetUpgradeAccumulateCost(before, before + count), record?.UserMiddleManagerId ?? 0,
            SkillId.CorridorUpgradeCost, result.ApplyGameAssetResult);
        if (record != null)
        {
            record.Level += count;
        }
        else
        {
            record = OpenTunnel(area, view, count);
        }
        OnTunnelLevelChanged(area, view.MineTunnel, before, record, result);
        return result;
    }

    /// <summary>Opens a sealed tunnel of the current area for Doder Ozod; none for an open tunnel or one not in the area.</summary>
    public UpgradeMineTunnelResult? PurchaseMineTunnelByCredit(MineTunnel mineTunnel, MineTunnelCreditCost creditCost)
    {
        var area = GetCurrentMineAreaData();
        var view = area.MineTunnelDataList.Find(tunnel => tunnel.MineTunnel.MineTunnelId == mineTunnel.MineTunnelId);
        // An open tunnel would get a second record and be paid for twice.
        if (view == null || view.UserMineTunnel != null)
        {
            return null;
        }
        var result = new UpgradeMineTunnelResult();
        result.Merge(ApplyGameAsset(Resource(CreditResourceId, -creditCost.Cost)));
        var record = OpenTunnel(area, view, 1);
        OnTunnelLevelChanged(area, view.MineTunnel, 0, record, result);
        return result;
    }

    /// <summary>
    /// Raises the current area's UD center; none when <paramref name="userMineAreaId"/> names another
    /// area's center, or for a step below 1 or past the maximum level.
    /// </summary>
    public UpgradeUndergroundDeliveryCenterResult? UpgradeUndergroundDeviveryCenter(int userMineAreaId, int count)
    {
        var area = GetCurrentMineAreaData();
        var view = area.UndergroundDeliveryCenterData!;
        var record = view.UserUndergroundDeliveryCenter;
        if (record.UserMineAreaId != userMineAreaId || !IsLevelStep(record.Level, count, DeliveryCenterData.MaxLevel))
        {
            return null;
        }
        var result = new UpgradeUndergroundDeliveryCenterResult { Result = record };
        result.CreditAmount = RaiseCenter(area, view, ref record.Level, count, record.UserMiddleManagerId, SkillId.ElevatorUpgradeCost,
            TableManager.Inst.GetUndergroundDeliveryCenterBigUpdateList,
            (events, level) => events.LogEventUDCenterBigUpdate(Field.LastMineAreaId, level), result.ApplyGameAssetResult);
        return result;
    }

    /// <summary>
    /// Raises the current area's GD center; none when <paramref name="userMineAreaId"/> names another
    /// area's center, or for a step below 1 or past the maximum level.
    /// </summary>
    public UpgradeGroundDeliveryCenterResult? UpgradeGroundDeliveryCenter(int userMineAreaId, int count)
    {
        var area = GetCurrentMineAreaData();
        var view = area.GroundDeliveryCenterData!;
        var record = view.UserGroundDeliveryCenter;
        if (record.UserMineAreaId != userMineAreaId || !IsLevelStep(record.Level, count, DeliveryCenterData.MaxLevel))
        {
            return null;
        }
        var result = new UpgradeGroundDeliveryCenterResult { Result = record };
        result.CreditAmount = RaiseCenter(area, view, ref record.Level, count, record.UserMiddleManagerId, SkillId.GroundUpgradeCost,
            TableManager.Inst.GetGroundDeliveryCenterBigUpdateList,
            (events, level) => events.LogEventGDCenterBigUpdate(Field.LastMineAreaId, level), result.ApplyGameAssetResult);
        return result;
    }

    // A stale or doubled request can ask for a step the level-up choices never offer; counted
    // without adding, so no count wraps past the maximum.
    private static bool IsLevelStep(int level, int count, int maxLevel) => count >= 1 && count <= maxLevel - level;

    // Pays for count levels of a center, raises it, then pays the milestones passed; returns the credit those paid.
    private int RaiseCenter(MineAreaData area, DeliveryCenterData view, ref int level, int count, int userMiddleManagerId, SkillId skill,
        Func<int, int, List<BigUpdate>> milestonesBetween, Action<IRulesEvents, int> log, ApplyGameAssetResult report)
    {
        PayLevelStep(area, view.GetUpgradeAccumulateCost(level, level + count), userMiddleManagerId, skill, report);
        var before = level;
        level += count;
        return PayCenterMilestones(area, milestonesBetween(before, level), report, log);
    }

    // Pays a level step in the area's currency; the unit's manager cheapens the whole step once, and only while that skill runs.
    private void PayLevelStep(MineAreaData area, BigInteger cost, int userMiddleManagerId, SkillId skill, ApplyGameAssetResult report)
    {
        var hire = userMiddleManagerId == 0 ? null : Field.UserMiddleManagerList.Find(row => row.UserMiddleManagerId == userMiddleManagerId);
        var manager = hire == null ? null : TableManager.Inst.GetMiddleManager(hire.MiddleManagerId);
        if (hire != null && manager != null && manager.SkillId == skill && Now < hire.BoostFinishTime)
        {
            cost = cost.MultifyF(manager.EffectValue);
        }
        report.Merge(ApplyGameAsset(Resource(area.MineArea.ResourceId, -cost)));
    }

    private UserMineTunnel OpenTunnel(MineAreaData area, MineTunnelData view, int level)
    {
        var list = Field.UserMineTunnelList;
        var record = new UserMineTunnel
        {
            UserMineTunnelId = GenericPrimaryKey(list, row => row.UserMineTunnelId),
            UserMineAreaId = area.UserMineArea!.UserMineAreaId,
            MineTunnelId = view.MineTunnel.MineTunnelId,
            Level = level,
        };
        list.Add(record);
        view.UserMineTunnel = record;
        return record;
    }

    private void OnTunnelLevelChanged(MineAreaData area, MineTunnel tunnel, int before, UserMineTunnel record, UpgradeMineTunnelResult result)
    {
        Events?.MineTunnelLevelUp(area.MineArea.MineAreaId, tunnel.MineTunnelTier, before, record.Level);
        var prestige = area.UserMineArea!.PrestigeCount;
        result.CreditAmount = PayMilestones(TableManager.Inst.GetMineTunnelBigUpdateList(before, record.Level), result.ApplyGameAssetResult,
            level => Events?.LogEventMineTunnelBigUpdate(Field.LastMineAreaId, prestige, tunnel.MineTunnelTier, level));
        result.Result = record;
        result.ApplyGameAssetResult.ChangeIdleCash = true;
        result.ApplyGameAssetResult.OnApplyConditionType(ConditionType.CORRIDOR_LEVEL);
    }

    // Pays each milestone passed in Doder Ozod and returns their sum.
    private int PayMilestones(List<BigUpdate> milestones, ApplyGameAssetResult report, Action<int> log)
    {
        var paid = 0;
        foreach (var milestone in milestones)
        {
            paid += milestone.CreditReward;
            report.Merge(ApplyGameAsset(Resource(CreditResourceId, milestone.CreditReward)));
            log(milestone.Level);
        }
        return paid;
    }

    // A center's milestones are logged only in the first area before any prestige.
    private int PayCenterMilestones(MineAreaData area, List<BigUpdate> passed, ApplyGameAssetResult report, Action<IRulesEvents, int> log)
    {
        var logged = area.MineArea.MineAreaId == 1 && area.UserMineArea!.PrestigeCount == 0;
        report.ChangeIdleCash = true;
        return PayMilestones(passed, report, level =>
        {
            if (logged && Events != null)
            {
                log(Events, level);
            }
        });
    }
}
