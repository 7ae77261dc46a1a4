/*
 * Turns table rows and the player's records in Field into the area and group views that the other
 * methods read and change. A request tries a cache by id first; on a miss the table row and the
 * record are looked up, and for an owned area its tunnels, barriers, centers, group and managers
 * are put together. Building can write to Field: a missing center or group record is added, and an
 * area record too when the caller allows it. Views stay cached until both caches are cleared, so
 * code that adds or removes a record must also update the view.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// Building and caching of the entity views, and the queries over them.
public partial class UserManager
{
    private readonly Dictionary<int, MineAreaGroupData> mineAreaGroupDataDic = [];
    /// <summary>
    /// Keyed by area id, and filled for areas without a record too. OpenTunnel and
    /// GachaMiddleManager put a new record both in Field and in the cached view, which would
    /// otherwise miss it.
    /// </summary>
    private readonly Dictionary<int, MineAreaData> mineAreaDataDic = [];

    /// <summary>The view of the area the player is in; its record is made on first entry.</summary>
    public MineAreaData GetCurrentMineAreaData() => GetMineAreaData(Field.LastMineAreaId, true)
        ?? throw new InvalidOperationException($"The current mine area {Field.LastMineAreaId} is not in the tables.");

    /// <summary>The view of any area, never making a record; none for an id the tables lack.</summary>
    public MineAreaData? GetMineAreaData(int mineAreaId) => GetMineAreaData(mineAreaId, false);

    /// <summary>The owned areas of a group, in table order.</summary>
    public List<MineAreaData> GetMineAreaDataListByMineAreaGroupId(int mineAreaGroupId)
    {
        var list = new List<MineAreaData>();
        foreach (var row in TableManager.Inst.GetMineAreaListByMineAreaGroupId(mineAreaGroupId))
        {
            // An area is owned when Field has a record of it. Checking first keeps unowned areas
            // from being built and cached here.
            if (FindMineArea(row.MineAreaId) != null)
            {
                list.Add(GetMineAreaData(row.MineAreaId, false)!);
            }
        }
        return list;
    }

    /// <summary>Every owned area, in document order.</summary>
    public List<MineAreaData> GetOwnedMineAreaDataList()
    {
        var list = new List<MineAreaData>();
        foreach (var record in Field.UserMineAreaList)
        {
            // Building may add center and group records, but leaves the area list alone; adding to
            // that list here would break the foreach.
            var view = GetMineAreaData(record.MineAreaId, false);
            // A record whose area id the tables lack is skipped.
            if (view != null)
            {
                list.Add(view);
            }
        }
        return list;
    }

    /// <summary>
    /// Null only for an id the tables lack. For a known group the first request adds its record to
    /// Field, even when the caller only reads.
    /// </summary>
    public MineAreaGroupData? GetMineAreaGroupData(int mineAreaGroupId)
    {
        if (mineAreaGroupDataDic.TryGetValue(mineAreaGroupId, out var cached))
        {
            return cached;
        }
        var row = TableManager.Inst.GetMineAreaGroup(mineAreaGroupId);
        if (row == null)
        {
            return null;
        }
        var field = Field;
        var record = field.UserMineAreaGroupList.Find(group => group.MineAreaGroupId == mineAreaGroupId);
        if (record == null)
        {
            record = new UserMineAreaGroup
            {
                UserMineAreaGroupId = GenericPrimaryKey(field.UserMineAreaGroupList, group => group.UserMineAreaGroupId),
                MineAreaGroupId = mineAreaGroupId,
                UserMineWorkerId = 1,
                UndergroundDeliveryWorkerId = 1,
                UserGroundDeliveryWorkerId = 1,
            };
            field.UserMineAreaGroupList.Add(record);
        }
        var effects = new List<BoostItemEffectData>();
        // Each effect row is paired with the first running boost of the same BoostValue, or with
        // null. Group 0 on a running boost fits any group: for group 2, boosts of groups 0 and 2
        // match and one of group 3 does not.
        foreach (var effect in TableManager.Inst.GetBoostItemEffectList())
        {
            effects.Add(new BoostItemEffectData(effect, field.UserBoostItemEffectList.Find(running => running.BoostValue == effect.BoostValue
                && (running.MineAreaGroupId == 0 || running.MineAreaGroupId == mineAreaGroupId))));
        }
        var view = new MineAreaGroupData(row, record, effects);
        mineAreaGroupDataDic[mineAreaGroupId] = view;
        return view;
    }

    /// <summary>
    /// Records in Field are untouched; the next request builds fresh views from them. Area views
    /// are built around a group view, so both caches must go together, or the two would disagree.
    /// </summary>
    private void DropViews()
    {
        mineAreaDataDic.Clear();
        mineAreaGroupDataDic.Clear();
    }

    private UserMineArea? FindMineArea(int mineAreaId) => Field.UserMineAreaList.Find(row => row.MineAreaId == mineAreaId);

    /// <summary>
    /// A cached view is returned before canCreate is looked at, so the flag matters only on a miss.
    /// An id the tables lack gives null and caches nothing.
    /// </summary>
    private MineAreaData? GetMineAreaData(int mineAreaId, bool canCreate)
    {
        if (mineAreaDataDic.TryGetValue(mineAreaId, out var cached))
        {
            return cached;
        }
        var row = TableManager.Inst.GetMineArea(mineAreaId);
        if (row == null)
        {
            return null;
        }
        var field = Field;
        var record = FindMineArea(mineAreaId);
        // SaveDate starts at Now because CreateInitResult counts the time away from it; a default
        // date would count as the longest absence allowed.
        if (record == null && canCreate)
        {
            // Tunnel and center records point at an area by its id, so the area's key is its id.
            record = new UserMineArea { UserMineAreaId = mineAreaId, MineAreaId = mineAreaId, SaveDate = Now };
            field.UserMineAreaList.Add(record);
        }
        var view = record == null ? new MineAreaData(row) : BuildOwnedMineArea(row, record);
        mineAreaDataDic[mineAreaId] = view;
        return view;
    }

    private MineAreaData BuildOwnedMineArea(MineArea row, UserMineArea record)
    {
        var field = Field;
        var prestige = TableManager.Inst.GetPrestige(row.MineAreaId, record.PrestigeCount);
        var tunnelRows = TableManager.Inst.GetMineTunnelListByMineTunnelGroupId(row.MineTunnelGroupId);
        var managers = new List<MiddleManagerData>();
        foreach (var hire in field.UserMiddleManagerList)
        {
            // A hire whose roster row is gone stays in the document but cannot be shown.
            var manager = hire.MineAreaId == row.MineAreaId ? TableManager.Inst.GetMiddleManager(hire.MiddleManagerId) : null;
            if (manager != null)
            {
                managers.Add(new MiddleManagerData(manager, hire));
            }
        }
        var tunnels = BuildTunnels(row, record, prestige, tunnelRows);
        var barriers = BuildBarriers(row, record, tunnelRows);
        var underground = BuildUndergroundCenter(row, record, prestige);
        var ground = BuildGroundCenter(row, record, prestige);
        // Taken through the cache, so areas of one group share one group view. A throw here leaves
        // the area uncached, though center records added above stay in Field.
        var group = GetMineAreaGroupData(row.MineAreaGroupId)
            ?? throw new InvalidOperationException($"Mine area {row.MineAreaId} names no known group {row.MineAreaGroupId}.");
        return new MineAreaData(row, record, tunnels, barriers, underground, ground, group, managers);
    }

    /// <summary>
    /// Without a prestige row the cap base passes unchanged. Only caps go through here; cost bases
    /// do not grow with prestige.
    /// </summary>
    private static BigInteger ApplyPrestige(BigInteger capBase, Prestige? prestige) =>
        prestige == null ? capBase : capBase.MultifyF(prestige.Factor);

    private List<MineTunnelData> BuildTunnels(MineArea row, UserMineArea record, Prestige? prestige, List<MineTunnel> tunnelRows)
    {
        var tables = TableManager.Inst;
        var cap = ApplyPrestige(row.MineTunnelCapBase, prestige);
        var cost = row.MineTunnelCostBase;
        var list = new List<MineTunnelData>(tunnelRows.Count);
        // Cap and cost are running products, so the row order matters and each tunnel includes its
        // own gap. A cap base of 10 with gaps 1, 5 and 3 gives 10, 50 and 150.
        foreach (var tunnel in tunnelRows)
        {
            cap *= tunnel.CapTierMultipleGap;
            cost *= tunnel.CostTierMultipleGap;
            // Null means a sealed tunnel, which UpgradeMineTunnel treats as level 0.
            var owned = Field.UserMineTunnelList.Find(t => t.MineTunnelId == tunnel.MineTunnelId && t.UserMineAreaId == record.UserMineAreaId);
            list.Add(new MineTunnelData(tunnel, owned, Required(tables.GetMineTunnelWelfare(tunnel.MineTunnelWelfareId), "tunnel curve", tunnel.MineTunnelWelfareId),
                tables.GetMineTunnelCapBonusList(), tables.GetMineWorkerCountBonusList(), tables.GetMineWorkerSpeedBonusList(),
                tables.GetMineTunnelBigUpdateList(), cap, cost));
        }
        return list;
    }

    private List<MineBarrierData> BuildBarriers(MineArea row, UserMineArea record, List<MineTunnel> tunnelRows)
    {
        var field = Field;
        var list = new List<MineBarrierData>();
        foreach (var barrier in TableManager.Inst.GetMineBarrierListByMineTunnelGroupId(row.MineTunnelGroupId))
        {
            var owned = field.UserMineBarrierList.Find(b => b.MineBarrierId == barrier.MineBarrierId && b.UserMineAreaId == record.UserMineAreaId);
            // Timers point at the player's barrier record, not the table row, so a barrier without
            // a record has no timer.
            var timer = owned == null ? null : field.UserMineBarrierTimerList.Find(t => t.UserMineBarrierId == owned.UserMineBarrierId);
            list.Add(new MineBarrierData(barrier, owned, timer, BarrierCost(row, tunnelRows, barrier)));
        }
        return list;
    }

    // The cost base of the tunnel at the barrier's tier times the barrier's factor; 0 past the column.
    private static BigInteger BarrierCost(MineArea row, List<MineTunnel> tunnelRows, MineBarrier barrier)
    {
        var cost = row.MineTunnelCostBase;
        // Repeats the running cost of BuildTunnels, so both must walk the same rows in the same
        // order. Base 10, gaps 2 and 3, a barrier at the second tunnel's tier and factor 5 give 10
        // * 2 * 3 * 5 = 300.
        foreach (var tunnel in tunnelRows)
        {
            cost *= tunnel.CostTierMultipleGap;
            if (tunnel.MineTunnelTier == barrier.MineTunnelTier)
            {
                return cost * barrier.CostBarrierMultipleGap;
            }
        }
        return BigInteger.Zero;
    }

    private UndergroundDeliveryCenterData BuildUndergroundCenter(MineArea row, UserMineArea record, Prestige? prestige)
    {
        var tables = TableManager.Inst;
        var field = Field;
        var center = field.UserUndergroundDeliveryCenterList.Find(c => c.UserMineAreaId == record.UserMineAreaId);
        // An owned area has its centers from the start, at level 1, unlike tunnels, which stay
        // without a record until opened. The new record must be in Field as well as in the view,
        // since ArrangeUndergroundMiddleManager looks it up there.
        if (center == null)
        {
            center = new UserUndergroundDeliveryCenter { UserMineAreaId = record.UserMineAreaId, Level = 1 };
            field.UserUndergroundDeliveryCenterList.Add(center);
        }
        return new UndergroundDeliveryCenterData(center,
            Required(tables.GetUndergroundDeliveryCenterWelfare(row.UndergroundDeliveryCenterWelfareId), "UD center curve", row.UndergroundDeliveryCenterWelfareId),
            tables.GetUndergroundDeliveryCapBonusList(), tables.GetUndergroundDeliveryWorkerSpeedBonusList(),
            tables.GetUndergroundDeliveryCenterBigUpdateList(), ApplyPrestige(row.UndergroundDeliveryCenterCapBase, prestige),
            row.UndergroundDeliveryCenterCostBase);
    }

    private GroundDeliveryCenterData BuildGroundCenter(MineArea row, UserMineArea record, Prestige? prestige)
    {
        var tables = TableManager.Inst;
        var field = Field;
        var center = field.UserGroundDeliveryCenterList.Find(c => c.UserMineAreaId == record.UserMineAreaId);
        // The area key set here is what UpgradeGroundDeliveryCenter compares with the requested
        // one before it raises the level on this same record.
        if (center == null)
        {
            center = new UserGroundDeliveryCenter { UserMineAreaId = record.UserMineAreaId, Level = 1 };
            field.UserGroundDeliveryCenterList.Add(center);
        }
        return new GroundDeliveryCenterData(center,
            Required(tables.GetGroundDeliveryCenterWelfare(row.GroundDeliveryCenterWelfareId), "GD center curve", row.GroundDeliveryCenterWelfareId),
            tables.GetGroundDeliveryCapBonusList(), tables.GetGroundDeliveryWorkerCountBonusList(), tables.GetGroundDeliveryWorkerSpeedBonusList(),
            tables.GetGroundDeliveryCenterBigUpdateList(), ApplyPrestige(row.GroundDeliveryCenterCapBase, prestige),
            row.GroundDeliveryCenterCostBase);
    }

    // The tables are built in code; a row they lack is a content fault, not a player's state.
    private static T Required<T>(T? row, string what, int id) where T : class =>
        row ?? throw new InvalidOperationException($"The tables hold no {what} {id}.");
}
