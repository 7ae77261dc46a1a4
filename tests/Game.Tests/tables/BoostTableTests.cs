/*
 * Checks the boost catalogue, the shop items and the effect rows that TableManager builds. Each
 * test gets its tables through Built, which rebuilds the shared instance, so lists and rows
 * fetched earlier belong to a previous build. The tests then compare the three tables with one
 * another, check the texts against the row values, and look rows up by id.
 */
using Table;

namespace TorvaneMine.Game.Tests.Tables;

public class BoostTableTests
{
    private static TableManager Built()
    {
        TableManager.Inst.Initialze();
        return TableManager.Inst;
    }

    [Fact]
    public void CatalogueItemAndEffectTablesHoldTheirRows()
    {
        var tables = Built();
        Assert.Equal(27, tables.GetCommonBoostList().Count);
        Assert.Equal(27, tables.GetCommonItemList().Count);
        Assert.Equal([2, 4, 5, 10, 20, 50, 100, 500, 1000], tables.GetBoostItemEffectList().Select(row => row.BoostValue));
        Assert.Equal([2, 4, 5, 10, 20, 50, 100, 500, 1000], tables.GetBoostValueList());
    }

    /// <summary>
    /// Pairs rows by index, so a row out of order in either list fails on the id comparison. The
    /// names are derived from the boost row: grade R with multiplier 10 gives BoostR10X, and NONE
    /// is written as N.
    /// </summary>
    [Fact]
    public void CatalogueAndItemRowsAgreeIdByIdInTheSameOrder()
    {
        var tables = Built();
        var boosts = tables.GetCommonBoostList();
        var items = tables.GetCommonItemList();
        for (var n = 0; n < boosts.Count; n++)
        {
            var boost = boosts[n];
            var item = items[n];
            Assert.Equal(boost.BoostId, item.ItemId);
            Assert.Equal($"BoostIcon_{boost.BoostValue}x", item.ItemIcon);
            var letter = boost.BoostGrade == BoostItemGrade.NONE ? "N" : boost.BoostGrade.ToString();
            Assert.Equal($"Boost{letter}{boost.BoostValue}X", item.ItemName);
            Assert.Equal(1, boost.MineAreaGroupId);
            Assert.Equal(string.Empty, boost.BoostDesc);
            Assert.Equal((1, 1, string.Empty), (item.ItemType, item.HyperCashValue, item.ItemDesc));
            // Exactly one effect row must match both multiplier and icon, so a missing or doubled
            // effect fails.
            Assert.Single(tables.GetBoostItemEffectList(), effect => effect.BoostValue == boost.BoostValue
                && effect.BoostEffectIcon == item.ItemIcon);
        }
        Assert.Equal(boosts.Count, boosts.Select(boost => boost.BoostId).Distinct().Count());
    }

    [Fact]
    public void EachTextNamesItsMultiplierAndDurationInTheLargestWholeUnit()
    {
        foreach (var boost in Built().GetCommonBoostList())
        {
            var seconds = boost.BoostSecond;
            // Days are tried before hours, because a whole number of days is also a whole number
            // of hours. 1209600 seconds gives 14d; 43200 is no full day and gives 12h; 300 falls
            // through to 5m.
            var duration = seconds % 86400 == 0 ? $"{seconds / 86400}d"
                : seconds % 3600 == 0 ? $"{seconds / 3600}h"
                : $"{seconds / 60}m";
            Assert.Equal($"{boost.BoostValue}x income for {duration} in all planets", boost.BoostText);
        }
    }

    [Theory]
    [InlineData(10001, 1000, 300, BoostItemGrade.L, "1000x income for 5m in all planets")]
    [InlineData(10041, 4, 1209600, BoostItemGrade.L, "4x income for 14d in all planets")]
    [InlineData(10021, 2, 43200, BoostItemGrade.R, "2x income for 12h in all planets")]
    [InlineData(10044, 4, 600, BoostItemGrade.NONE, "4x income for 10m in all planets")]
    public void BoostLookupFindsTheCatalogueRow(int id, int value, int seconds, BoostItemGrade grade, string text)
    {
        var boost = Built().GetBoostItem(id);
        Assert.NotNull(boost);
        Assert.Equal((value, seconds, grade, text), (boost.BoostValue, boost.BoostSecond, boost.BoostGrade, boost.BoostText));
    }

    /// <summary>
    /// An unknown id gives null from both lookups, so callers have to check the result before using
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20001)]
    public void LookupsByUnknownIdFindNothing(int id)
    {
        var tables = Built();
        Assert.Null(tables.GetBoostItem(id));
        Assert.Null(tables.GetCommonItem(id));
    }

    /// <summary>
    /// Ids 10101 to 10103 share name and multiplier but last 12, 4 and 1 hours, so a name does not
    /// identify an item; only the id does.
    /// </summary>
    [Fact]
    public void ItemsMayShareANameAndDifferInDuration()
    {
        var tables = Built();
        Assert.Equal("BoostIcon_10x", tables.GetCommonItem(10105)!.ItemIcon);
        int[] ids = [10101, 10102, 10103];
        Assert.All(ids, id => Assert.Equal("BoostR10X", tables.GetCommonItem(id)!.ItemName));
        Assert.Equal([43200, 14400, 3600], ids.Select(id => tables.GetBoostItem(id)!.BoostSecond));
    }

    /// <summary>
    /// The boost and effect getters hand out the stored list itself, while GetBoostValueList makes
    /// a new one for each call. A rebuild swaps in a new list, and the count staying at 27 shows
    /// that rows are not appended to the old one.
    /// </summary>
    [Fact]
    public void WholeTablesAreTheRegistryListsUntilTheNextBuild()
    {
        var tables = Built();
        var boosts = tables.GetCommonBoostList();
        Assert.Same(boosts, tables.GetCommonBoostList());
        Assert.Same(tables.GetBoostItemEffectList(), tables.GetBoostItemEffectList());
        Assert.NotSame(tables.GetBoostValueList(), tables.GetBoostValueList());

        tables.Initialze();
        Assert.NotSame(boosts, tables.GetCommonBoostList());
        Assert.Equal(27, tables.GetCommonBoostList().Count);
    }
}
