/*
 * Pins the numbers in the bonus, milestone and growth-curve tables of the shared table registry.
 * xUnit creates a new instance of the class for each test and each theory case, so the constructor
 * rebuilds the registry before any query runs. The tests then read whole lists, level ranges or
 * single curves by id and compare them with literals. A change to the table data therefore has to
 * be matched here.
 */
using Table;

namespace TorvaneMine.Game.Tests.Tables;

public class CurveTableTests
{
    private readonly TableManager tables = TableManager.Inst;

    public CurveTableTests()
    {
        tables.Initialze();
    }

    [Fact]
    public void Capacity_bonuses_carry_their_running_product()
    {
        var tunnel = tables.GetMineTunnelCapBonusList();
        Assert.Equal([1f, 2, 4, 8, 16, 32, 64, 128, 256, 512, 1024], tunnel.Select(r => r.AccumulationRatio));

        var ud = tables.GetUndergroundDeliveryCapBonusList();
        Assert.Equal(24, ud.Count);
        // The third row's product is just 1.998 × 2.005, so the first row adds no factor of its
        // own. Neither this check nor the next has a tolerance, so a change in how the product is
        // rounded can fail them.
        Assert.Equal(1.998f * 2.005f, ud[2].AccumulationRatio);
        Assert.Equal(4.0059905f, ud[2].AccumulationRatio);
        Assert.Equal((2400, 2.999f), (ud[^1].Level, ud[^1].Ratio));
        // The range allows about 0.06% either side of 8.44 million, which leaves room for float
        // rounding over the long product.
        Assert.InRange(ud[^1].AccumulationRatio, 8.435e6f, 8.445e6f);

        var gd = tables.GetGroundDeliveryCapBonusList();
        Assert.Equal(23, gd.Count);
        Assert.Equal((1600, 3.4f), (gd[14].Level, gd[14].Ratio));
        Assert.InRange(gd[^1].AccumulationRatio, 1.685e6f, 1.695e6f);
    }

    [Fact]
    public void Milestones_chain_to_the_next_level()
    {
        var tunnel = tables.GetMineTunnelBigUpdateList();
        var ud = tables.GetUndergroundDeliveryCenterBigUpdateList();
        var gd = tables.GetGroundDeliveryCenterBigUpdateList();
        Assert.Equal((12, 27, 27), (tunnel.Count, ud.Count, gd.Count));
        Assert.All(tunnel, r => Assert.Equal(2, r.CreditReward));
        Assert.All(ud.Concat(gd), r => Assert.Equal(15, r.CreditReward));

        Assert.Equal((700, 800), (tunnel[^2].Level, tunnel[^2].NextLevel));
        // A NextLevel of 0 marks the last milestone; the other rows hold the level of the row
        // after them, as 700 does with 800.
        Assert.Equal((800, 0), (tunnel[^1].Level, tunnel[^1].NextLevel));
        Assert.Equal((2250, 2400, 0), (ud[^2].Level, ud[^2].NextLevel, ud[^1].NextLevel));
        Assert.Equal([1, 20, 50, 100, 200], gd.Take(5).Select(r => r.Level));
        Assert.Equal((2300, 2400), (gd[^2].Level, gd[^1].Level));

        var tenToTwentyFive = tunnel[1];
        // The ratio is the progress from the row's own level to the next: (16 - 10) / (25 - 10) =
        // 0.4, and 0 at level 10 itself.
        Assert.Equal(0.4f, tenToTwentyFive.GetBigUpdateRatio(16));
        Assert.Equal(0f, tenToTwentyFive.GetBigUpdateRatio(10));
    }

    [Fact]
    public void Elevator_speeds_chain_to_the_next_key_point()
    {
        var speeds = tables.GetUndergroundDeliveryWorkerSpeedBonusList();
        Assert.Equal(8, speeds.Count);
        Assert.Equal((1, 0.5f, 20, 0.78f), (speeds[0].Level, speeds[0].Speed, speeds[0].NextLevel, speeds[0].NextSpeed));
        Assert.Equal((2395, 2400, 6.48f), (speeds[6].Level, speeds[6].NextLevel, speeds[6].NextSpeed));
        // The last key point has nothing to chain to, so both its next level and its next speed
        // are 0.
        Assert.Equal((2400, 0, 0f), (speeds[7].Level, speeds[7].NextLevel, speeds[7].NextSpeed));
    }

    [Fact]
    public void Worker_count_and_speed_steps()
    {
        Assert.Equal([(1, 1), (10, 2), (50, 3), (100, 4), (200, 5), (400, 6)],
            tables.GetMineWorkerCountBonusList().Select(r => (r.Level, r.Count)));
        Assert.Equal([(1, 2), (84, 3), (266, 4), (562, 5)], tables.GetMineWorkerSpeedBonusList().Select(r => (r.Level, r.Speed)));
        Assert.Equal([(1, 1), (20, 2), (100, 3), (300, 4), (500, 5)],
            tables.GetGroundDeliveryWorkerCountBonusList().Select(r => (r.Level, r.Count)));
        Assert.Equal([(1, 2), (535, 3), (1535, 4)], tables.GetGroundDeliveryWorkerSpeedBonusList().Select(r => (r.Level, r.Speed)));
    }

    /// <summary>
    /// The range leaves out the previous level and takes in the current one: 1 to 10 gives only 10,
    /// although level 1 is a milestone too. Equal or reversed levels give an empty list, and going
    /// past the last milestone, as in 700 to 900, adds nothing after 800.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { 1 })]
    [InlineData(1, 10, new[] { 10 })]
    [InlineData(24, 60, new[] { 25, 50 })]
    [InlineData(10, 10, new int[0])]
    [InlineData(50, 20, new int[0])]
    [InlineData(700, 900, new[] { 800 })]
    public void Milestones_passed_between_two_levels(int prevLevel, int currentLevel, int[] expected)
    {
        Assert.Equal(expected, tables.GetMineTunnelBigUpdateList(prevLevel, currentLevel).Select(r => r.Level));
    }

    [Fact]
    public void Center_milestones_passed_between_two_levels()
    {
        Assert.Equal([40, 80], tables.GetUndergroundDeliveryCenterBigUpdateList(10, 149).Select(r => r.Level));
        Assert.Equal([20, 50, 100], tables.GetGroundDeliveryCenterBigUpdateList(1, 100).Select(r => r.Level));
    }

    /// <summary>
    /// On curves 2 and 3 the value falls by 0.002 per tier: from tier 2 to tier 5 it drops 0.006,
    /// from 1.14597 to 1.13997. The band of curve 1 stays at 1.1481 for tiers 1 and 27. The band
    /// argument is a zero-based index into CostWelfareList.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 1.14597f)]
    [InlineData(2, 1, 5, 1.13997f)]
    [InlineData(2, 1, 10, 1.12997f)]
    [InlineData(3, 1, 11, 1.12797f)]
    [InlineData(3, 1, 22, 1.10597f)]
    [InlineData(1, 1, 1, 1.1481f)]
    [InlineData(1, 1, 27, 1.1481f)]
    [InlineData(4, 3, 30, 1.199f)]
    public void Tunnel_cost_bands_shift_with_the_tier(int curve, int band, int tier, float expected)
    {
        var row = tables.GetMineTunnelWelfare(curve)!.CostWelfareList[band];
        Assert.Equal(expected, row.GetWelfareValue(tier), 0.000001f);
    }

    [Fact]
    public void Growth_curves_by_id()
    {
        var first = tables.GetMineTunnelWelfare(1)!;
        Assert.Equal([1, 20, 50, 100, 400], first.CapWelfareList.Select(b => b.Level));
        Assert.Equal(1.198998f, first.CostWelfareList[^1].Value);
        Assert.Equal([1.0801f, 1.07997f, 1.07998f, 1.07992f],
            Enumerable.Range(1, 4).Select(id => tables.GetMineTunnelWelfare(id)!.CapWelfareList[1].Value));
        Assert.Null(tables.GetMineTunnelWelfare(5));

        var ud = tables.GetUndergroundDeliveryCenterWelfare(1)!;
        var gd = tables.GetGroundDeliveryCenterWelfare(1)!;
        Assert.Equal(10, ud.CapWelfareList.Count);
        Assert.Equal(9, gd.CapWelfareList.Count);
        Assert.Equal([1.2f, 1.12929f, 1.1293f, 1.1393f, 1.098001f], ud.CostWelfareList.Select(b => b.Value));
        // Projecting to level and value pairs compares the two cost curves by content, whatever
        // equality the row type has.
        Assert.Equal(ud.CostWelfareList.Select(b => (b.Level, b.Value)), gd.CostWelfareList.Select(b => (b.Level, b.Value)));
        Assert.Null(tables.GetUndergroundDeliveryCenterWelfare(2));
        Assert.Null(tables.GetGroundDeliveryCenterWelfare(2));
    }
}
