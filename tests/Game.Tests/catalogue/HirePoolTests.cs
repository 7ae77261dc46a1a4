/*
 * Checks the tables that TableManager builds: hire pools, hire prices, figure paths and lookups by
 * id. xUnit creates the class anew for each test case, so the constructor rebuilds the shared
 * TableManager.Inst before each one. A pool is asked for by unit kind and hire number: numbers in
 * the script give a pair of rows, others the general pool. The last test rebuilds once more to
 * show that rows are replaced, not added.
 */
using System.Numerics;
using Table;

namespace TorvaneMine.Game.Tests.Catalogue;

public class HirePoolTests
{
    private readonly TableManager tables = TableManager.Inst;

    public HirePoolTests()
    {
        tables.Initialze();
    }

    /// <summary>
    /// The sizes follow from the roster: 604 corridor managers in each of two blocks, less 60
    /// scripted in each, leave 1208 - 120 = 1088; 396 per block leave 792 - 40 = 752.
    /// </summary>
    [Theory]
    [InlineData(MineAreaUnitType.Corridor, 60, 1088)]
    [InlineData(MineAreaUnitType.Elevator, 20, 752)]
    [InlineData(MineAreaUnitType.Ground, 20, 752)]
    public void Each_pool_holds_its_script_and_a_general_pool(MineAreaUnitType area, int scriptedHires, int generalSize)
    {
        var general = tables.GetManagerPool(area, 0);

        Assert.Equal(generalSize, general.Count);
        Assert.All(general, row => Assert.Equal((area, 0), (row.Area, row.BuyOrder)));
        Assert.Equal(general.Select(row => row.MiddleManagerId).Order(), general.Select(row => row.MiddleManagerId));
        // Runs past both ends of the script. For the corridor, 1 and 60 give scripted pairs, while
        // -3, 0 and 61 fall back to the general pool, as the very same list object.
        for (int n = -3; n <= 100; n++)
        {
            var pool = tables.GetManagerPool(area, n);
            if (n >= 1 && n <= scriptedHires)
            {
                // The row with the lower id comes first and its twin's id is 100000 higher:
                // corridor hire 1 gives 171 and 100171.
                int k = pool[0].MiddleManagerId;
                Assert.Equal([k, 100000 + k], pool.Select(row => row.MiddleManagerId));
                Assert.All(pool, row => Assert.Equal((area, n), (row.Area, row.BuyOrder)));
            }
            else
            {
                Assert.Same(general, pool);
            }
        }
    }

    /// <summary>
    /// The array index is the number of hires passed in, so prices[0] is the starting price.
    /// Corridor steps are x2, x2, x4, x4, then about x4.5; the last value is one below 291600 x 4.5
    /// = 1312200, and the comparison is exact to the unit. The other two kinds step x5 three times,
    /// then x8.
    /// </summary>
    [Theory]
    [InlineData(MineAreaUnitType.Corridor, new[] { 50, 100, 200, 800, 3200, 14400, 64800, 291600, 1312199 })]
    [InlineData(MineAreaUnitType.Elevator, new[] { 100, 500, 2500, 12500, 100000, 800000, 6400000, 51200000 })]
    [InlineData(MineAreaUnitType.Ground, new[] { 100, 500, 2500, 12500, 100000, 800000, 6400000, 51200000 })]
    public void Hire_prices_grow_along_the_curve(MineAreaUnitType area, int[] prices)
    {
        for (int hires = 0; hires < prices.Length; hires++)
        {
            Assert.Equal(new BigInteger(prices[hires]), tables.GetMiddleManagerCost(area, hires));
        }
    }

    [Theory]
    [InlineData(MineAreaUnitType.Corridor, 50)]
    [InlineData(MineAreaUnitType.Elevator, 100)]
    [InlineData(MineAreaUnitType.Ground, 100)]
    public void A_negative_hire_count_costs_the_base(MineAreaUnitType area, int price)
    {
        Assert.Equal(new BigInteger(price), tables.GetMiddleManagerCost(area, -1));
    }

    [Fact]
    public void Late_prices_keep_growing_past_the_last_band()
    {
        var atLastBand = tables.GetMiddleManagerCost(MineAreaUnitType.Elevator, 60);
        var beyond = tables.GetMiddleManagerCost(MineAreaUnitType.Elevator, 61);

        Assert.Equal(atLastBand * 5, beyond);
        Assert.True(tables.GetMiddleManagerCost(MineAreaUnitType.Corridor, 100) > tables.GetMiddleManagerCost(MineAreaUnitType.Corridor, 99));
    }

    [Theory]
    [InlineData((MineAreaUnitType)3)]
    [InlineData((MineAreaUnitType)(-1))]
    public void An_unknown_unit_kind_is_refused(MineAreaUnitType area)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => tables.GetManagerPool(area, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => tables.GetMiddleManagerCost(area, 1));
    }

    [Theory]
    [InlineData(SkillId.GroundMoveSpeed, "MovingSpeed")]
    [InlineData(SkillId.GroundUpgradeCost, "UpgradeCashDown")]
    [InlineData(SkillId.GroundCapacitySpeed, "LoadingSpeed")]
    [InlineData(SkillId.GroundCapacity, "LoadExpansion")]
    [InlineData(SkillId.CorridorMineSpeed, "MiningSpeed")]
    [InlineData(SkillId.CorridorMoveSpeed, "MovingSpeed")]
    [InlineData(SkillId.CorridorUpgradeCost, "UpgradeCashDown")]
    [InlineData(SkillId.ElevatorMoveSpeed, "MovingSpeed")]
    [InlineData(SkillId.ElevatorCapacity, "LoadExpansion")]
    [InlineData(SkillId.ElevatorCapacitySpeed, "LoadingSpeed")]
    [InlineData(SkillId.ElevatorUpgradeCost, "UpgradeCashDown")]
    public void Every_skill_and_rarity_has_its_figure(SkillId skill, string figure)
    {
        // Rarity 1, 2 and 3 pick the endings Junior, Senior and Executive; 0 and 4 lie just
        // outside and give no row. With ?. a missing row fails the comparison instead of throwing.
        Assert.Equal($"Prefab/MineScene/Manager-{figure}-Junior", tables.GetPrefabPath(skill, 1)?.Path);
        Assert.Equal($"Prefab/MineScene/Manager-{figure}-Senior", tables.GetPrefabPath(skill, 2)?.Path);
        Assert.Equal($"Prefab/MineScene/Manager-{figure}-Executive", tables.GetPrefabPath(skill, 3)?.Path);
        Assert.Null(tables.GetPrefabPath(skill, 0));
        Assert.Null(tables.GetPrefabPath(skill, 4));
    }

    [Fact]
    public void Skills_without_a_figure_find_none()
    {
        // The value 9 is the contrast: it does have a figure, while 2 and None have none.
        Assert.Equal("Prefab/MineScene/Manager-MovingSpeed-Senior", tables.GetPrefabPath((SkillId)9, 2)?.Path);
        Assert.Null(tables.GetPrefabPath((SkillId)2, 1));
        Assert.Null(tables.GetPrefabPath(SkillId.None, 1));
    }

    /// <summary>
    /// The cases sit on both edges of the two id ranges, 1 to 1396 and 100001 to 101396, so the gap
    /// between them is tested too.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(1396, true)]
    [InlineData(100001, true)]
    [InlineData(101396, true)]
    [InlineData(0, false)]
    [InlineData(1397, false)]
    [InlineData(100000, false)]
    [InlineData(101397, false)]
    public void Lookup_by_id_finds_only_roster_ids(int id, bool exists)
    {
        var row = tables.GetMiddleManager(id);

        Assert.Equal(exists, row is not null);
        if (row is not null)
        {
            Assert.Equal(id, row.MiddleManagerId);
        }
    }

    [Fact]
    public void Unit_kind_test_needs_id_and_kind_to_match()
    {
        Assert.True(tables.IdentifyMiddleManagerArea(171, MineAreaUnitType.Corridor));
        Assert.False(tables.IdentifyMiddleManagerArea(171, MineAreaUnitType.Elevator));
        Assert.True(tables.IdentifyMiddleManagerArea(100531, MineAreaUnitType.Elevator));
        // Id 1397 is in neither block, so an unknown id answers false instead of throwing.
        Assert.False(tables.IdentifyMiddleManagerArea(1397, MineAreaUnitType.Corridor));
    }

    [Fact]
    public void A_rebuild_replaces_the_rows_without_doubling_them()
    {
        var before = tables.GetManagerPool(MineAreaUnitType.Corridor, 0);
        var scriptedBefore = tables.GetManagerPool(MineAreaUnitType.Elevator, 20);

        tables.Initialze();

        var after = tables.GetManagerPool(MineAreaUnitType.Corridor, 0);
        Assert.Equal(before.Count, after.Count);
        // New row objects show that the old list was not refilled in place, which would make the
        // count check compare a list with itself.
        Assert.NotSame(before[0], after[0]);
        Assert.Equal(before.Select(row => row.MiddleManagerId), after.Select(row => row.MiddleManagerId));
        Assert.Equal(2, tables.GetManagerPool(MineAreaUnitType.Elevator, 20).Count);
        Assert.Equal(scriptedBefore.Select(row => row.MiddleManagerId), tables.GetManagerPool(MineAreaUnitType.Elevator, 20).Select(row => row.MiddleManagerId));
        // The id lookup and the pools must hand out the same row object after a rebuild.
        Assert.Same(after[0], tables.GetMiddleManager(after[0].MiddleManagerId));
        Assert.Equal(new BigInteger(50), tables.GetMiddleManagerCost(MineAreaUnitType.Corridor, 0));
    }
}
