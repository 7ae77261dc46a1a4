/*
 * Checks the registry as a whole: its single instance and fixed limits, what a rebuild changes,
 * and which queries return the registry's own lists. Rows gathers the rows of many tables into one
 * list, which the rebuild test takes before and after a second build. The tests call Initialze
 * themselves where they need data, since the class has no constructor to do it.
 */
using System.Text.Json;
using TorvaneMine.Player;
using Table;

namespace TorvaneMine.Game.Tests.Tables;

public class TableManagerTests
{
    // Every row of the resource, tunnel, curve and mine-area tables, in table order.
    private static readonly JsonSerializerOptions rowOptions = new() { IncludeFields = true, Converters = { new BigIntegerJsonConverter() } };

    /// <summary>
    /// The order of the tables here is fixed, so the same position in two results stands for the
    /// same row. The result is a new list of references, which keeps hold of the old rows after a
    /// rebuild.
    /// </summary>
    private static List<object> Rows(TableManager tables)
    {
        var rows = new List<object>();
        // Ids are listed by hand because these rows are looked up one at a time. A missing row
        // would go in as null, and the rebuild test would then fail because null is the same as
        // null.
        rows.AddRange(new[] { 1, 2, 3, 1000 }.Select(id => (object)tables.GetResource(id)!));
        rows.AddRange(tables.GetMineTunnelListByMineTunnelGroupId(1));
        rows.AddRange(tables.GetMineBarrierListByMineTunnelGroupId(1));
        rows.AddRange(Enumerable.Range(1, 4).Select(id => (object)tables.GetMineTunnelWelfare(id)!));
        rows.Add(tables.GetUndergroundDeliveryCenterWelfare(1)!);
        rows.Add(tables.GetGroundDeliveryCenterWelfare(1)!);
        rows.AddRange(tables.GetMineTunnelCapBonusList());
        rows.AddRange(tables.GetMineWorkerCountBonusList());
        rows.AddRange(tables.GetMineWorkerSpeedBonusList());
        rows.AddRange(tables.GetMineTunnelBigUpdateList());
        rows.AddRange(tables.GetUndergroundDeliveryCapBonusList());
        rows.AddRange(tables.GetUndergroundDeliveryWorkerSpeedBonusList());
        rows.AddRange(tables.GetUndergroundDeliveryCenterBigUpdateList());
        rows.AddRange(tables.GetGroundDeliveryCapBonusList());
        rows.AddRange(tables.GetGroundDeliveryWorkerCountBonusList());
        rows.AddRange(tables.GetGroundDeliveryWorkerSpeedBonusList());
        rows.AddRange(tables.GetGroundDeliveryCenterBigUpdateList());
        rows.AddRange(tables.GetMineAreaList());
        rows.AddRange(tables.GetMineAreaGroupList());
        rows.AddRange(from area in Enumerable.Range(1, 5) from count in Enumerable.Range(0, 6) select (object)tables.GetPrestige(area, count)!);
        return rows;
    }

    [Fact]
    public void Inst_is_one_registry_with_fixed_limits()
    {
        Assert.Same(TableManager.Inst, TableManager.Inst);
        // This is 30 days of 86,400 seconds; the next two limits are 32 hours and 4 hours.
        Assert.Equal(2592000, TableManager.IdleIncomeMaxSeconds);
        Assert.Equal(115200, TableManager.MaxADBoostTimeToSeconds);
        Assert.Equal(14400, TableManager.FourHourToSeconds);
        Assert.Equal(280000, TableManager.MaxMineTunnelOpenSecondsByCredit);
    }

    [Fact]
    public void A_rebuild_gives_equal_content_in_new_rows()
    {
        var tables = TableManager.Inst;
        tables.Initialze();
        var first = Rows(tables);
        tables.Initialze();
        var second = Rows(tables);

        Assert.Equal(first.Count, second.Count);
        // Comparing JSON text compares content without relying on the rows' own equality. The
        // options include public fields, and the converter is needed because the serializer has no
        // built-in handling that keeps a BigInteger's value.
        Assert.Equal(JsonSerializer.Serialize(first, rowOptions), JsonSerializer.Serialize(second, rowOptions));
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
        // After two builds the counts are still those of one, so rows are not added twice.
        Assert.Equal(30, tables.GetMineTunnelListByMineTunnelGroupId(1).Count);
        Assert.Equal(5, tables.GetMineAreaList().Count);
        Assert.Single(tables.GetMineAreaGroupList());
    }

    [Fact]
    public void Whole_tables_are_the_registry_lists_and_filtered_ones_are_new()
    {
        var tables = TableManager.Inst;
        tables.Initialze();
        // Whole-table queries return the registry's own list, so a caller that changed it would
        // change it for other callers too.
        Assert.Same(tables.GetMineTunnelCapBonusList(), tables.GetMineTunnelCapBonusList());
        Assert.Same(tables.GetMineAreaList(), tables.GetMineAreaList());

        var none = tables.GetMineTunnelListByMineTunnelGroupId(2);
        Assert.Empty(none);
        // The added row has group 2 and would match the filter, so the empty result below proves
        // that it never reached the table.
        none.Add(new MineTunnel { MineTunnelGroupId = 2 });
        Assert.Empty(tables.GetMineTunnelListByMineTunnelGroupId(2));
        Assert.NotSame(tables.GetMineAreaListByMineAreaGroupId(1), tables.GetMineAreaListByMineAreaGroupId(1));
    }
}
