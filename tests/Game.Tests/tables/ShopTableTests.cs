/*
 * Checks the shop list, the boost catalogue behind it, the daily rewards and the placeholder sale
 * tables. Nearly all the tests start from Built, which rebuilds the shared registry; the last one
 * makes a registry of its own to see how it behaves before a build. Several tests compare two
 * tables that repeat the same values, so an edit to one table has to be carried over to the other.
 */
using System.Globalization;
using DefineStruct;
using Table;

namespace TorvaneMine.Game.Tests.Tables;

public class ShopTableTests
{
    private static TableManager Built()
    {
        TableManager.Inst.Initialze();
        return TableManager.Inst;
    }

    [Fact]
    public void ShopListIsOrderedByShowOrderWithTheFreeRowFirst()
    {
        var list = Built().GetShopItemList();
        // The ids are not in numeric order (10024 comes before 10023), so the list follows
        // ShowOrder and not the item id.
        Assert.Equal([10020, 10024, 10023, 10022, 10044, 10043, 10104, 10204, 10503, 11002], list.Select(row => row.ItemId));
        Assert.Equal(Enumerable.Range(0, 10), list.Select(row => row.ShowOrder));
        Assert.Equal(0, list[0].ShowSwitch);
        Assert.Equal((0, 1), (list[0].Price, list[0].ResaleCount));
        Assert.All(list.Skip(1), row => Assert.Equal((1, 0), (row.ShowSwitch, row.ResaleCount)));
    }

    [Fact]
    public void ShopLookupMatchesTheSoldItemOnly()
    {
        var tables = Built();
        Assert.Equal(0, tables.GetShopItem(10020)!.ShowOrder);
        Assert.Null(tables.GetShopItem(10021));
    }

    [Fact]
    public void EveryShopRowSellsACatalogueBoostAtItsSalePrice()
    {
        var tables = Built();
        foreach (var row in tables.GetShopItemList())
        {
            var boost = tables.GetBoostItem(row.ItemId);
            Assert.NotNull(boost);
            // Assert.Single fails on a missing sale row as well as on a duplicate, and returns the
            // one match.
            var sale = Assert.Single(tables.GetBoostItemList(), item => item.BoostItemId == row.ItemId);
            Assert.Equal(sale.Cost, row.Price);
            // Item 10020 is the free first row: the shop lists it at price 0, while its sale row
            // is marked as not for sale.
            Assert.Equal(row.ItemId != 10020, sale.ForSale);
            Assert.Equal(row.ItemId, row.ProductId);
            Assert.Equal(1, row.SaleType);
            Assert.Equal(boost.BoostText, row.ProductDesc);
            Assert.Equal("Boost has been placed in your inventory", row.BuyText);
        }
    }

    [Fact]
    public void SaleRowsAgreeWithTheCatalogue()
    {
        var tables = Built();
        var sale = tables.GetBoostItemList();
        // Both lists must hold the same ids in the same order, so a boost added to one needs its
        // row at the same place in the other.
        Assert.Equal(tables.GetCommonBoostList().Select(boost => boost.BoostId), sale.Select(item => item.BoostItemId));
        foreach (var item in sale)
        {
            var boost = tables.GetBoostItem(item.BoostItemId)!;
            Assert.Equal((boost.BoostValue, boost.BoostSecond, boost.BoostGrade, boost.BoostText, boost.MineAreaGroupId),
                (item.BoostValue, item.BoostSeconds, item.BoostItemGrade, item.Desc, item.MineAreaGroupId));
            Assert.Equal(tables.GetCommonItem(item.BoostItemId)!.ItemIcon, item.Icon);
            Assert.True(item.ForSale || item.Cost == 0, $"item {item.BoostItemId} is not for sale but has a price");
        }
        // Sixteen items are for sale, but only nine of them have a shop row, since the tenth shop
        // row is the free one.
        Assert.Equal(16, sale.Count(item => item.ForSale));
        Assert.Equal((2700, 3000), (sale.Single(item => item.BoostItemId == 10042).Cost, sale.Single(item => item.BoostItemId == 10501).Cost));
    }

    [Fact]
    public void DailyEventsCycleThroughSevenDaysOfExistingRewards()
    {
        var tables = Built();
        var days = tables.GetLoopDailyEventList();
        Assert.Equal(Enumerable.Range(1, 7), days.Select(day => day.DailyEventId));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], days.Select(day => day.DayText));
        // Odd days give a boost item, with its id as the key; even days use key 1000, and the
        // value is then the amount, such as 500 on day 2.
        Assert.Equal([10105, 1000, 10204, 1000, 10503, 1000, 11002], days.Select(day => day.Reward.Key));
        Assert.Equal([3, 500, 3, 700, 3, 1000, 3], days.Select(day => (int)day.Reward.Value));
        Assert.Equal(7, days.Select(day => day.Reward).Distinct().Count());
        foreach (var day in days.Where(day => day.Reward.AssetType == AssetType.ADD_BOOST_ITEM))
        {
            Assert.Equal("    x3        Boost Item", day.DescText);
            Assert.Equal(tables.GetCommonItem(day.Reward.Key)!.ItemIcon, day.IconSpriteName);
        }
        Assert.Equal("  x1000      Doder Ozod", days[5].DescText);
        Assert.Equal("Item_Hypercash", days[5].IconSpriteName);
    }

    [Fact]
    public void DailyEventListIsFreshOnEveryCall()
    {
        var tables = Built();
        var first = tables.GetLoopDailyEventList();
        var second = tables.GetLoopDailyEventList();
        Assert.NotSame(first, second);
        // Assert.Equal compares the lists element by element, so it passes for two separate lists
        // with equal content.
        Assert.Equal(first, second);
        // Clearing the caller's copy must leave the registry's days in place, which the next call
        // confirms with seven rows.
        first.Clear();
        Assert.Equal(7, tables.GetLoopDailyEventList().Count);
    }

    /// <summary>
    /// Both ends of the window are excluded. Midnight on 1 January is too early and one second
    /// later is inside; 23:59:59 on 30 December is still inside and midnight on 31 December is not.
    /// DateTime values cannot be attribute arguments, so the cases come through MemberData.
    /// </summary>
    public static TheoryData<DateTime, bool> SaleWindowCases() => new()
    {
        { new DateTime(2020, 1, 1, 0, 0, 0), false },
        { new DateTime(2020, 1, 1, 0, 0, 1), true },
        { new DateTime(2020, 6, 15, 12, 0, 0), true },
        { new DateTime(2020, 12, 30, 23, 59, 59), true },
        { new DateTime(2020, 12, 31, 0, 0, 0), false },
        { new DateTime(2019, 6, 1), false },
        { new DateTime(2024, 6, 1), false },
    };

    [Theory]
    [MemberData(nameof(SaleWindowCases))]
    public void PlaceholderSalesShowOnlyStrictlyInsideTheirWindow(DateTime now, bool onSale)
    {
        var tables = Built();
        Assert.Equal(onSale ? 1 : 0, tables.GetShopList(now).Count);
        Assert.Equal(onSale ? 1 : 0, tables.GetPackageList(now).Count);
    }

    [Fact]
    public void SaleWindowDoesNotDependOnTheCulturesCalendar()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The default calendar of th-TH is the Buddhist one, in which a year read as 2020
            // would be 1477 in the Gregorian calendar. The culture is set before Built so that the
            // build as well as the queries runs under it.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            var tables = Built();
            Assert.Single(tables.GetShopList(new DateTime(2020, 6, 1)));
            Assert.Equal(2020, tables.GetPackageList(new DateTime(2020, 6, 1))[0].StartSaleDate.Year);
        }
        finally
        {
            // Restoring the culture in finally keeps a failed assertion from leaving the Thai
            // culture set for code that runs later.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void PlaceholderFilteredQueriesMatchOnlyTheirOneRow()
    {
        var tables = Built();
        Assert.Single(tables.GetShopBoostItem(1));
        Assert.Single(tables.GetShopInstanceCashItem(1));
        Assert.Single(tables.GetShopHyperCashItem(1));
        Assert.Single(tables.GetShopSkillPointItem(1));
        Assert.Single(tables.GetShopEliteManagerItem(1));
        Assert.Single(tables.GetShopChestItem(1));
        Assert.Single(tables.GetPackageItem(1));

        var none = tables.GetShopBoostItem(2);
        Assert.Empty(none);
        // A row added to an empty result must not reach the table, so the same query has to come
        // back empty again.
        none.Add(new ShopBoost());
        Assert.Empty(tables.GetShopBoostItem(2));
        Assert.Empty(tables.GetPackageItem(2));
    }

    [Fact]
    public void PlaceholderCataloguesHoldOneRowOfOnes()
    {
        var tables = Built();
        var chest = tables.GetChestItem(1);
        Assert.NotNull(chest);
        Assert.Equal(1.0f, chest.PerRarityUp);
        Assert.Equal((1, 1), (chest.LegendCount, chest.NormalKindCount));
        Assert.Null(tables.GetChestItem(0));
        // The lookup by id and the full list must hand out the same row object, not equal copies.
        Assert.Same(tables.GetInstanceCashItem(1), Assert.Single(tables.GetCommonInstanceCashList()));
        Assert.Same(tables.GetSkillPointItem(1), Assert.Single(tables.GetCommonSkillPoint()));
        Assert.Null(tables.GetInstanceCashItem(2));
        Assert.Null(tables.GetSkillPointItem(2));
    }

    [Fact]
    public void QueriesBeforeTheFirstBuildFailWithAClearError()
    {
        // Inst may already have been built by another test, so a separate instance is made by
        // reflection; nonPublic lets Activator use a constructor that is not public.
        var unbuilt = (TableManager)Activator.CreateInstance(typeof(TableManager), nonPublic: true)!;
        var error = Assert.Throws<InvalidOperationException>(() => unbuilt.GetShopItemList());
        // The message must contain the build method's name exactly as it is spelled in code, so
        // renaming the method affects this check.
        Assert.Contains("Initialze", error.Message);
    }
}
