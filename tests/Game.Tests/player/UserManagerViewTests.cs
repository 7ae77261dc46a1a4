/*
 * Checks the views UserManager builds by joining table rows with the records of the player
 * document: areas, their group, boosts and managers. The constructor runs Init, after which a test
 * edits harness.Field directly and asks for a view. Views are kept once built, so an edit shows up
 * only if it precedes the first request or is followed by Save and Init.
 */
using System.Numerics;
using Table;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class UserManagerViewTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public UserManagerViewTests() => harness.Rules.Init();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Bases_compound_down_the_column_and_prestige_scales_only_the_capacities()
    {
        // Area 2 at prestige 0 has the factor 3.
        harness.Field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 2, MineAreaId = 2, SaveDate = RulesHarness.Start });

        var area = harness.Rules.GetMineAreaData(2)!;

        // Each row builds on the one above: capacities grow by 50, 10 and 10, costs by 100, 30 and
        // 20. The factor 3 is already in the capacities, so the first would be 20 without it.
        Assert.Equal([60, 3000, 30000, 300000], area.MineTunnelDataList.Take(4).Select(t => (int)t.CapBase));
        Assert.Equal([10, 1000, 30000, 600000], area.MineTunnelDataList.Take(4).Select(t => (int)t.CostBase));
        Assert.Equal(30, area.MineTunnelDataList.Count);
        Assert.Equal((new BigInteger(1800), new BigInteger(400)), (area.UndergroundDeliveryCenterData!.CapBase, area.UndergroundDeliveryCenterData.CostBase));
        Assert.Equal((new BigInteger(3000), new BigInteger(400)), (area.GroundDeliveryCenterData!.CapBase, area.GroundDeliveryCenterData.CostBase));
        Assert.Equal(new BigInteger(240_000_000), area.MineBarrierDataList[0].BarrierCost);
        // The test added only an area record, yet the document ends up with two ground delivery
        // centres.
        Assert.Equal(2, harness.Field.UserGroundDeliveryCenterList.Count);
    }

    /// <summary>
    /// Area 3 has a table row but no owner record, so its view is bare; 77 has no view at all and
    /// gives null.
    /// </summary>
    [Fact]
    public void An_area_not_owned_has_a_bare_view_kept_until_the_next_init()
    {
        var bare = harness.Rules.GetMineAreaData(3)!;

        Assert.Null(bare.UserMineArea);
        Assert.Empty(bare.MineTunnelDataList);
        Assert.Null(bare.UndergroundDeliveryCenterData);
        Assert.DoesNotContain(harness.Field.UserUndergroundDeliveryCenterList, c => c.UserMineAreaId == 3);

        // Owning the area now does not change the view already built: the same object comes back.
        harness.Field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 3, MineAreaId = 3 });
        Assert.Same(bare, harness.Rules.GetMineAreaData(3));
        Assert.Null(harness.Rules.GetMineAreaData(77));

        // Save has to come before Init, so that the added area is in the stored text from which
        // the views are built afresh.
        harness.Rules.Save();
        harness.Rules.Init();
        Assert.NotNull(harness.Rules.GetMineAreaData(3)!.UserMineArea);
    }

    /// <summary>
    /// Area 4 is added before area 2 to tell the two orders apart: the owned list follows the
    /// document (1, 4, 2), the group list the area ids (1, 2, 4).
    /// </summary>
    [Fact]
    public void Queries_list_the_owned_areas()
    {
        harness.Field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 4, MineAreaId = 4 });
        harness.Field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 2, MineAreaId = 2 });

        Assert.Equal([1, 4, 2], harness.Rules.GetOwnedMineAreaDataList().Select(a => a.MineArea.MineAreaId));
        Assert.Equal([1, 2, 4], harness.Rules.GetMineAreaDataListByMineAreaGroupId(1).Select(a => a.MineArea.MineAreaId));
        Assert.Same(harness.Rules.GetCurrentMineAreaData(), harness.Rules.GetMineAreaData(1));
    }

    [Fact]
    public void The_group_view_joins_the_boosts_that_run_for_it_or_for_all_groups()
    {
        harness.Field.UserBoostItemEffectList.Add(new UserBoostItemEffect { MineAreaGroupId = 2, BoostValue = 4 });
        harness.Field.UserBoostItemEffectList.Add(new UserBoostItemEffect { MineAreaGroupId = 0, BoostValue = 5 });
        harness.Field.UserBoostItemEffectList.Add(new UserBoostItemEffect { MineAreaGroupId = 1, BoostValue = 10 });
        // With the group records gone, Init has to create the missing one, with 1 for its own id,
        // its group and its three workers.
        harness.Field.UserMineAreaGroupList.Clear();
        harness.Rules.Save();
        harness.Rules.Init();

        var group = harness.Rules.GetCurrentMineAreaData().MineAreaGroupData!;

        var record = Assert.Single(harness.Field.UserMineAreaGroupList);
        Assert.Same(record, group.UserMineAreaGroup);
        Assert.Equal((1, 1, 1, 1, 1), (record.UserMineAreaGroupId, record.MineAreaGroupId, record.UserMineWorkerId, record.UndergroundDeliveryWorkerId, record.UserGroundDeliveryWorkerId));
        // Group 0 stands for all groups, so the current group 1 gets the boosts 5 and 10 and not
        // the 4 of group 2. The view still has one entry for each table effect, with a null record
        // where nothing runs.
        var linked = group.BoostItemEffectDataList.Where(e => e.UserBoostItemEffect != null).Select(e => e.UserBoostItemEffect!.BoostValue);
        Assert.Equal([5, 10], linked);
        Assert.Equal(harness.Tables.GetBoostItemEffectList().Count, group.BoostItemEffectDataList.Count);
    }

    /// <summary>
    /// The ground manager is hired first, for area 2, and must not appear. The two of area 1 keep
    /// the order in which they were hired, and each view also carries its table row, from which the
    /// unit is read.
    /// </summary>
    [Fact]
    public void The_manager_views_hold_the_area_hires_in_document_order()
    {
        harness.Hire(2, MineAreaUnitType.Ground);
        var first = harness.Hire(1, MineAreaUnitType.Elevator);
        var second = harness.Hire(1, MineAreaUnitType.Corridor);
        harness.Rules.Save();
        harness.Rules.Init();

        var managers = harness.Rules.GetCurrentMineAreaData().MiddleManagerDataList;

        Assert.Equal([first.UserMiddleManagerId, second.UserMiddleManagerId], managers.Select(m => m.UserMiddleManager.UserMiddleManagerId));
        Assert.Equal([MineAreaUnitType.Elevator, MineAreaUnitType.Corridor], managers.Select(m => m.MiddleManager.Area));
    }
}
