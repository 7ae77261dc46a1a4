/*
 * Checks the per-level figures of MineTunnelData: capacity, cycle, income, upgrade price, miners,
 * speed and milestones. Tests that use the area field read the real game tables, loaded by the
 * constructor before the area is built. Tests of the growth rules build a single tunnel from small
 * bands instead, so the expected numbers can be worked out by hand. The last test joins tunnels,
 * elevator and ground center to check idle income in a far advanced area.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Player;
using User;
using static TorvaneMine.Game.Tests.Player.UnitViewFixtures;

namespace TorvaneMine.Game.Tests.Player;

public class MineTunnelDataTests
{
    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly MineAreaData area;

    /// <summary>
    /// xUnit creates the class anew for each test, so a test may change its area freely. The tables
    /// have to be loaded before the build, which reads them.
    /// </summary>
    public MineTunnelDataTests()
    {
        TableManager.Inst.Initialze();
        area = AreaViews.Build(AreaViews.Document(1, now, 1), 1);
    }

    [Fact]
    public void First_tunnel_at_level_one_mines_through_the_fixed_point_scaling()
    {
        var tunnel = area.MineTunnelDataList[0];

        Assert.Equal(new BigInteger(20), tunnel.GetCapacity(1));
        // Four seconds of work plus one second of walking each way, as the snapshot below shows: 4
        // + 2 x 1 = 6.
        Assert.Equal(6f, tunnel.GetCycleDuration(1));
        // 20 x (1 / 6) in six decimals: 20 x 166666 / 1000000, cut to 3.
        Assert.Equal(new BigInteger(20).MultifyF(1f / 6f), tunnel.GetIncome(1));
        Assert.Equal(new BigInteger(3), tunnel.GetIncome(1));
        // Level 0 stands for a tunnel that is not open yet, so this is the price of opening it.
        Assert.Equal(new BigInteger(10), tunnel.GetUpgradeCost(0));

        var snapshot = tunnel.GetSnapshot();
        Assert.Equal((1, 1, 2f, 4f, 1f, 0.2f, 0, 1f),
            (snapshot.Level, snapshot.WorkerCount, snapshot.MovementSpeed, snapshot.WorkingDuration, snapshot.MovingDuration,
                snapshot.MiningPointRatio, snapshot.TunnelCount, snapshot.WorkingSpeedRatio));
        Assert.Equal((new BigInteger(20), new BigInteger(3)), (snapshot.Capacity, snapshot.Income));
    }

    [Fact]
    public void Bases_run_down_the_column_and_the_second_tunnel_starts_sealed()
    {
        var second = area.MineTunnelDataList[1];

        Assert.True(second.IsSealed());
        Assert.Equal((new BigInteger(1000), new BigInteger(1000)), (second.CapBase, second.CostBase));
        // Without an argument a sealed tunnel is priced from level 0, which makes it the opening
        // price.
        Assert.Equal(second.GetUpgradeCost(0), second.GetUpgradeCost());
        Assert.Equal(area.MineTunnelDataList[1], area.GetNextMineTunnelData());
    }

    /// <summary>
    /// A value holds from its band's level until the next band starts. Miners and speed have
    /// separate bands: level 10 adds a miner but no speed, and level 84 adds speed but no miner.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(9, 1, 2)]
    [InlineData(10, 2, 2)]
    [InlineData(83, 3, 2)]
    [InlineData(84, 3, 3)]
    [InlineData(562, 6, 5)]
    [InlineData(800, 6, 5)]
    public void Miners_and_their_speed_follow_the_largest_band_reached(int level, int workers, float speed)
    {
        var tunnel = area.MineTunnelDataList[0];
        Assert.Equal(workers, tunnel.GetWorkerCount(level));
        Assert.Equal(speed, tunnel.GetMovementSpeed(level));
    }

    /// <summary>
    /// The distance is 4 + 0.02 x (level - 1), so level 800 gives 4 + 15.98 = 19.98. Comparing to
    /// four decimals absorbs float rounding.
    /// </summary>
    [Theory]
    [InlineData(1, 4f)]
    [InlineData(2, 4.02f)]
    [InlineData(800, 19.98f)]
    public void The_walk_grows_by_two_hundredths_a_level(int level, float distance)
    {
        Assert.Equal(distance, area.MineTunnelDataList[0].GetDistance(level), 4);
    }

    [Fact]
    public void Bands_apply_per_level_in_level_order_and_a_repeated_level_adds_nothing()
    {
        // Out of table order on purpose; the band at 3 that repeats its level has no levels to grow over.
        List<Welfare> bands = [new() { Level = 3, Value = 3f }, new() { Level = 1, Value = 2f }, new() { Level = 3, Value = 5f }];
        var tunnel = Tunnel(10, 2, null, capBands: bands);

        Assert.Equal(new BigInteger(10), tunnel.GetCapacity(1));
        // Level 1 is the unscaled base; two steps at rate 2 then give 10 x 2 x 2.
        Assert.Equal(new BigInteger(40), tunnel.GetCapacity(3));
        // 10 x 2 x 2 up to level 3; of the two bands at 3 only the later one reaches on to level 4.
        Assert.Equal(new BigInteger(200), tunnel.GetCapacity(4));
    }

    [Fact]
    public void Cost_bands_shift_with_the_tier_and_sum_step_by_step()
    {
        List<MineCostWelfare> bands = [new() { Level = 1, Value = 2f, BeginTier = 1, TierValue = 1f }];
        var tunnel = Tunnel(10, 2, null, tier: 2, costBands: bands, costBase: 10);

        // Tier 2 grows by 2 + 1 x (2 - 1) = 3 per level; the price from L counts the bands up to L + 1.
        Assert.Equal(new BigInteger(10), tunnel.GetUpgradeCost(0));
        Assert.Equal(new BigInteger(30), tunnel.GetUpgradeCost(1));
        Assert.Equal(new BigInteger(90), tunnel.GetUpgradeCost(2));
        // The sum includes the start level and leaves out the end level, so equal levels cost
        // nothing and 0 to 3 is 10 + 30 + 90 = 130.
        Assert.Equal(BigInteger.Zero, tunnel.GetUpgradeAccumulateCost(2, 2));
        Assert.Equal(tunnel.GetUpgradeCost(2), tunnel.GetUpgradeAccumulateCost(2, 3));
        Assert.Equal(new BigInteger(130), tunnel.GetUpgradeAccumulateCost(0, 3));
    }

    [Fact]
    public void A_sealed_tunnel_stands_by_yet_its_level_one_snapshot_uses_the_tables()
    {
        var tunnel = Tunnel(10, 5, null);

        // Calls without a level describe the tunnel as it stands now. While it is sealed they give
        // fixed standby values, here a speed of 2 in place of the 5 it was built with.
        Assert.Equal((2f, 1f, 4f, 0.2f), (tunnel.GetMovementSpeed(), tunnel.GetOneWayMovingDuration(), tunnel.GetDistance(), tunnel.GetMiningPointRatio()));
        var snapshot = tunnel.GetSnapshot();
        // The snapshot shows level 1 for a sealed tunnel and uses the real speed: half of 4 / 5 is
        // 0.4 seconds one way.
        Assert.Equal((1, 5f, 4f / 5f * 0.5f), (snapshot.Level, snapshot.MovementSpeed, snapshot.MovingDuration));

        // Assigning the user row is enough to open the tunnel; the same object then answers with
        // its real speed.
        tunnel.UserMineTunnel = new UserMineTunnel { Level = 1 };
        Assert.False(tunnel.IsSealed());
        Assert.Equal(5f, tunnel.GetMovementSpeed());
    }

    /// <summary>
    /// A band starts at its own level and ends just before the next milestone, so 9 still belongs
    /// to 1 while 10 starts a new band.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 10)]
    [InlineData(799, 700)]
    public void A_level_lies_in_the_milestone_band_that_covers_it(int level, int milestoneLevel)
    {
        Assert.Equal(milestoneLevel, area.MineTunnelDataList[0].GetBigUpdate(level)!.Level);
    }

    [Fact]
    public void The_last_milestone_covers_no_level()
    {
        // At the top level there is no band left and the result is null, which callers have to
        // handle.
        Assert.Null(area.MineTunnelDataList[0].GetBigUpdate(800));
    }

    [Fact]
    public void A_late_area_earns_a_tenth_of_its_slowest_link_while_idle()
    {
        var field = UserField.New();
        AreaViews.AddLateArea(field, 2, now);
        var late = AreaViews.Build(field, 2);

        // The expected value is rebuilt from each link's own income instead of a fixed number.
        // Each tunnel must be open, since a missing user row would fail here, and the fixed
        // arguments for elevator and ground have to fit the area that AddLateArea creates.
        var tunnels = late.MineTunnelDataList.Aggregate(BigInteger.Zero, (sum, t) => sum + t.GetIncome(t.UserMineTunnel!.Level));
        var elevator = late.UndergroundDeliveryCenterData!.GetIncome(1200, 30);
        var ground = late.GroundDeliveryCenterData!.GetIncome(1500);
        Assert.Equal(BigInteger.Min(tunnels, BigInteger.Min(elevator, ground)) / 10, late.GetIdleIncome());
        // Rules out a match of zero with zero, which would let the comparison above pass without
        // proving anything.
        Assert.True(late.GetIdleIncome() > 0);
    }
}
