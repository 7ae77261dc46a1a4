/*
 * Checks the mine areas, their group and the prestige costs in the shared table registry. The
 * constructor rebuilds the registry before each test, and the tests then look rows up by id, by
 * group or by area and count. Lookups of a single row give null for an unknown key, while the list
 * by group comes back empty.
 */
using System.Globalization;
using System.Numerics;
using Table;

namespace TorvaneMine.Game.Tests.Tables;

public class MineAreaTableTests
{
    private readonly TableManager tables = TableManager.Inst;

    public MineAreaTableTests()
    {
        tables.Initialze();
    }

    [Fact]
    public void Areas_share_their_bases_and_require_the_one_before()
    {
        var areas = tables.GetMineAreaListByMineAreaGroupId(1);
        Assert.Equal([1, 2, 3, 4, 5], areas.Select(a => a.MineAreaId));
        // Each area requires the id just below its own; the first holds 0, which matches no area,
        // as the null lookup further down shows.
        Assert.Equal([0, 1, 2, 3, 4], areas.Select(a => a.RequireMineAreaId));
        Assert.Equal("Blue Diamond Planet", areas[4].Name);
        Assert.All(areas, a =>
        {
            Assert.Equal((1, 1, 1), (a.ResourceId, a.MineAreaGroupId, a.MineTunnelGroupId));
            Assert.Equal((new BigInteger(20), new BigInteger(10)), (a.MineTunnelCapBase, a.MineTunnelCostBase));
            Assert.Equal((1, new BigInteger(600), new BigInteger(400)),
                (a.UndergroundDeliveryCenterWelfareId, a.UndergroundDeliveryCenterCapBase, a.UndergroundDeliveryCenterCostBase));
            Assert.Equal((1, new BigInteger(1000), new BigInteger(400)),
                (a.GroundDeliveryCenterWelfareId, a.GroundDeliveryCenterCapBase, a.GroundDeliveryCenterCostBase));
        });
        Assert.Empty(tables.GetMineAreaListByMineAreaGroupId(2));

        var garnet = tables.GetMineArea(3)!;
        Assert.Equal(("Garnet Planet", 2), (garnet.Name, garnet.RequireMineAreaId));
        Assert.Null(tables.GetMineArea(0));
        Assert.Null(tables.GetMineArea(6));
    }

    [Fact]
    public void The_one_group_is_the_gem_galaxy()
    {
        var group = tables.GetMineAreaGroup(1)!;
        Assert.Equal(("Gem Gallaxy", 1), (group.Name, group.ResourceId));
        Assert.Null(tables.GetMineAreaGroup(0));
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 1f)]
    [InlineData(1, 1, 233, 20, 4f)]
    [InlineData(2, 0, 768, 17, 3f)]
    [InlineData(3, 4, 321, 83, 76f)]
    [InlineData(3, 5, 800, 91, 80f)]
    [InlineData(4, 3, 954, 77, 57f)]
    [InlineData(5, 5, 150, 100, 140f)]
    public void Prestige_costs_are_exact_powers_of_ten(int area, int count, int mantissa, int exponent, float factor)
    {
        var row = tables.GetPrestige(area, count)!;
        // The expected cost is built in BigInteger, so it is exact: 233 and 20 give 233 followed
        // by 20 zeros.
        Assert.Equal(mantissa * BigInteger.Pow(10, exponent), row.Cost);
        Assert.Equal(factor, row.Factor);
        Assert.Equal(1, row.ResourceId);
    }

    [Fact]
    public void Prestige_has_six_counts_for_each_area()
    {
        // The top cost is 150 × 10^100, which has 3 + 100 = 103 digits.
        Assert.Equal(103, tables.GetPrestige(5, 5)!.Cost.ToString(CultureInfo.InvariantCulture).Length);
        Assert.Null(tables.GetPrestige(1, 6));
        Assert.Null(tables.GetPrestige(1, -1));
        Assert.Null(tables.GetPrestige(6, 0));
        var rows = from area in Enumerable.Range(1, 5) from count in Enumerable.Range(0, 6) select tables.GetPrestige(area, count);
        // Five areas times counts 0 to 5 make 30 rows. A missing row would be null and a shared
        // one would merge in Distinct, so either brings the total below 30.
        Assert.Equal(30, rows.Distinct().Count(row => row != null));
    }
}
