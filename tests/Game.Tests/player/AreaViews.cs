/*
 * Builds area views and the documents they need without going through the rules service. Document
 * and AddLateArea write owned rows into a UserField; Build then matches those rows with the rows
 * of TableManager.Inst, which must already hold the area asked for. Build is not read-only:
 * delivery centre and group rows that the document lacks are created and added to it, so a second
 * call finds the same rows.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// Joins the built tables with a document's rows into the view of an owned area, the way the
/// rules service does, so views can be tested and measured on the game's own content.
/// </summary>
public static class AreaViews
{
    /// <summary>
    /// The area must exist in the tables and be owned in the document. The null-forgiving operators
    /// check nothing at run time, so a missing record ends in a NullReferenceException at the
    /// prestige lookup.
    /// </summary>
    public static MineAreaData Build(UserField field, int mineAreaId)
    {
        var tables = TableManager.Inst;
        var area = tables.GetMineArea(mineAreaId)!;
        var record = field.UserMineAreaList.Find(row => row.MineAreaId == mineAreaId)!;
        var prestige = tables.GetPrestige(mineAreaId, record.PrestigeCount);
        // Applies the prestige factor to a capacity base and returns the base unchanged when there
        // is no prestige row. Only capacities go through it; cost bases stay as the tables give
        // them.
        BigInteger Prestiged(BigInteger capBase) => prestige is null ? capBase : capBase.MultifyF(prestige.Factor);

        var tunnelRows = tables.GetMineTunnelListByMineTunnelGroupId(area.MineTunnelGroupId);
        var tunnels = new List<MineTunnelData>();
        // Capacity and cost are running products over the tunnel rows, so the order of the rows
        // decides the result. Each row multiplies first and is used afterwards: a cost base of 10
        // with gaps 1, 100 and 30 gives 10, 1000 and 30000.
        var cap = Prestiged(area.MineTunnelCapBase);
        var cost = area.MineTunnelCostBase;
        foreach (var row in tunnelRows)
        {
            cap *= row.CapTierMultipleGap;
            cost *= row.CostTierMultipleGap;
            // The owned row is matched by tunnel and by area key, and stays null for a tunnel not
            // opened yet.
            tunnels.Add(new MineTunnelData(row,
                field.UserMineTunnelList.Find(t => t.MineTunnelId == row.MineTunnelId && t.UserMineAreaId == record.UserMineAreaId),
                tables.GetMineTunnelWelfare(row.MineTunnelWelfareId)!, tables.GetMineTunnelCapBonusList(), tables.GetMineWorkerCountBonusList(),
                tables.GetMineWorkerSpeedBonusList(), tables.GetMineTunnelBigUpdateList(), cap, cost));
        }

        // Needs the finished tunnel list, since a barrier costs the cost base of the tunnel at its
        // own tier times its gap factor, or zero where that tier has no tunnel. A timer is looked
        // up only through an owned barrier's key.
        var barriers = tables.GetMineBarrierListByMineTunnelGroupId(area.MineTunnelGroupId).Select(row =>
        {
            var owned = field.UserMineBarrierList.Find(b => b.MineBarrierId == row.MineBarrierId && b.UserMineAreaId == record.UserMineAreaId);
            var timer = owned is null ? null : field.UserMineBarrierTimerList.Find(t => t.UserMineBarrierId == owned.UserMineBarrierId);
            var tunnel = tunnels.Find(t => t.MineTunnel.MineTunnelTier == row.MineTunnelTier);
            return new MineBarrierData(row, owned, timer, tunnel is null ? BigInteger.Zero : tunnel.CostBase * row.CostBarrierMultipleGap);
        }).ToList();

        var udRow = field.UserUndergroundDeliveryCenterList.Find(row => row.UserMineAreaId == record.UserMineAreaId);
        // A missing centre starts at level 1 and is stored in the document, so upgrades made
        // through the view are kept there.
        if (udRow is null)
        {
            udRow = new UserUndergroundDeliveryCenter { UserMineAreaId = record.UserMineAreaId, Level = 1 };
            field.UserUndergroundDeliveryCenterList.Add(udRow);
        }
        var ud = new UndergroundDeliveryCenterData(udRow, tables.GetUndergroundDeliveryCenterWelfare(area.UndergroundDeliveryCenterWelfareId)!,
            tables.GetUndergroundDeliveryCapBonusList(), tables.GetUndergroundDeliveryWorkerSpeedBonusList(),
            tables.GetUndergroundDeliveryCenterBigUpdateList(), Prestiged(area.UndergroundDeliveryCenterCapBase), area.UndergroundDeliveryCenterCostBase);

        var gdRow = field.UserGroundDeliveryCenterList.Find(row => row.UserMineAreaId == record.UserMineAreaId);
        // Same rule as for the underground centre: the view and the document must share one row.
        if (gdRow is null)
        {
            gdRow = new UserGroundDeliveryCenter { UserMineAreaId = record.UserMineAreaId, Level = 1 };
            field.UserGroundDeliveryCenterList.Add(gdRow);
        }
        var gd = new GroundDeliveryCenterData(gdRow, tables.GetGroundDeliveryCenterWelfare(area.GroundDeliveryCenterWelfareId)!,
            tables.GetGroundDeliveryCapBonusList(), tables.GetGroundDeliveryWorkerCountBonusList(), tables.GetGroundDeliveryWorkerSpeedBonusList(),
            tables.GetGroundDeliveryCenterBigUpdateList(), Prestiged(area.GroundDeliveryCenterCapBase), area.GroundDeliveryCenterCostBase);

        var groupRecord = field.UserMineAreaGroupList.Find(row => row.MineAreaGroupId == area.MineAreaGroupId);
        if (groupRecord is null)
        {
            // The key is the row count plus one, which stays unique as long as rows are only
            // added.
            groupRecord = new UserMineAreaGroup
            {
                UserMineAreaGroupId = field.UserMineAreaGroupList.Count + 1,
                MineAreaGroupId = area.MineAreaGroupId,
                UserMineWorkerId = 1,
                UndergroundDeliveryWorkerId = 1,
                UserGroundDeliveryWorkerId = 1,
            };
            field.UserMineAreaGroupList.Add(groupRecord);
        }
        // Pairs each catalogue strength with the first effect row of that strength for this group
        // or for group 0, which matches any group. The finish time is not looked at, so a boost
        // that has run out is still attached.
        var effects = tables.GetBoostItemEffectList().Select(row => new BoostItemEffectData(row, field.UserBoostItemEffectList.Find(e =>
            e.BoostValue == row.BoostValue && (e.MineAreaGroupId == 0 || e.MineAreaGroupId == area.MineAreaGroupId)))).ToList();
        var group = new MineAreaGroupData(tables.GetMineAreaGroup(area.MineAreaGroupId)!, groupRecord, effects);

        var managers = field.UserMiddleManagerList.Where(row => row.MineAreaId == mineAreaId)
            .Select(row => new MiddleManagerData(tables.GetMiddleManager(row.MiddleManagerId)!, row)).ToList();

        return new MineAreaData(area, record, tunnels, barriers, ud, gd, group, managers);
    }

    /// <summary>A document owning area <paramref name="mineAreaId"/> with its first tunnels open at the given levels.</summary>
    public static UserField Document(int mineAreaId, DateTime saveDate, params int[] tunnelLevels)
    {
        // The area id doubles as the record key, which is how the tunnel rows below refer to their
        // area.
        var field = UserField.New();
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = mineAreaId, MineAreaId = mineAreaId, SaveDate = saveDate });
        for (int i = 0; i < tunnelLevels.Length; i++)
        {
            // Levels are assigned by position to tunnel ids 1, 2 and so on: levels 5 and 3 open
            // tunnel 1 at level 5 and tunnel 2 at level 3. The chosen area's tunnels must use
            // those ids for Build to find them.
            field.UserMineTunnelList.Add(new UserMineTunnel
            {
                UserMineTunnelId = i + 1,
                UserMineAreaId = mineAreaId,
                MineTunnelId = i + 1,
                Level = tunnelLevels[i],
            });
        }
        return field;
    }

    /// <summary>Adds an owned area with every tunnel open, all units managed and high levels.</summary>
    public static void AddLateArea(UserField field, int mineAreaId, DateTime saveDate)
    {
        // Existing rows are not checked for, so call this once per area; a second call would add
        // the same area again.
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = mineAreaId, MineAreaId = mineAreaId, SaveDate = saveDate });
        var tunnelRows = TableManager.Inst.GetMineTunnelListByMineTunnelGroupId(TableManager.Inst.GetMineArea(mineAreaId)!.MineTunnelGroupId);
        foreach (var row in tunnelRows)
        {
            // Read anew in each pass because the list grows. The key also serves as the manager
            // id, but no manager row is added, so the manager list that Build makes does not grow.
            int key = field.UserMineTunnelList.Count + 1;
            field.UserMineTunnelList.Add(new UserMineTunnel
            {
                UserMineTunnelId = key,
                UserMineAreaId = mineAreaId,
                MineTunnelId = row.MineTunnelId,
                Level = 400 + row.MineTunnelTier * 10,
                UserMiddleManagerId = key,
            });
        }
        // Adding both centres here keeps Build from creating its level 1 rows in their place.
        field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter { UserMineAreaId = mineAreaId, Level = 1200, UserMiddleManagerId = 1 });
        field.UserGroundDeliveryCenterList.Add(new UserGroundDeliveryCenter { UserMineAreaId = mineAreaId, Level = 1500, UserMiddleManagerId = 1 });
    }
}
