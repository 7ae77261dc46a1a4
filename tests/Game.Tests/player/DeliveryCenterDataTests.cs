/*
 * Checks the figures of the elevator and the ground center against the loaded tables: speed,
 * capacity, income, prices and milestones. The constructor loads the tables and then builds one
 * area view from a level 1 document, and xUnit repeats this for each test case. The tests pass
 * levels or tunnel counts to that view as arguments, so one area serves levels from 0 to 2400.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;

namespace TorvaneMine.Game.Tests.Player;

public class DeliveryCenterDataTests
{
    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly MineAreaData area;

    public DeliveryCenterDataTests()
    {
        TableManager.Inst.Initialze();
        area = AreaViews.Build(AreaViews.Document(1, now, 1), 1);
    }

    /// <summary>
    /// Between levels 20, 35 and 50 the speed rises by 0.01 a level: 0.78, 0.93, 1.08. The
    /// comparison allows for float error by rounding to five decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(20, 0.78f)]
    [InlineData(35, 0.93f)]
    [InlineData(50, 1.08f)]
    [InlineData(2400, 6.48f)]
    public void Elevator_speed_runs_linearly_between_key_points(int level, float speed)
    {
        Assert.Equal(speed, area.UndergroundDeliveryCenterData!.GetMovementSpeed(level), 5);
    }

    [Fact]
    public void Opening_a_tunnel_lowers_the_elevator_income_at_once()
    {
        var elevator = area.UndergroundDeliveryCenterData!;
        var capacity = elevator.GetCapacity(1);

        // One load per round trip past n floors each way at two seconds a floor, plus eight seconds.
        Assert.Equal(capacity.MultifyF(1f / 12f), elevator.GetIncome(1));
        Assert.Equal(capacity.MultifyF(1f / 16f), elevator.GetIncome(2));
        Assert.True(elevator.GetIncome(2) < elevator.GetIncome(1));

        // The snapshot's parts explain the 16 seconds used above: two floors at 2 seconds plus 4
        // seconds of work make 8, and the trip counts that twice.
        var snapshot = elevator.GetSnapshot(2);
        Assert.Equal((2, 1, 2f, 4f, 0f), (snapshot.TunnelCount, snapshot.WorkerCount, snapshot.MovingDuration, snapshot.WorkingDuration, snapshot.MiningPointRatio));
        Assert.Equal(elevator.GetIncome(2), snapshot.Income);
    }

    [Fact]
    public void Ground_center_at_level_one_cycles_in_eighteen_seconds()
    {
        var ground = area.GroundDeliveryCenterData!;

        // Two walks of 5 seconds take 10 of the 18, which leaves 8 seconds for the rest of the
        // cycle.
        Assert.Equal(18f, ground.GetCycleDuration(1));
        Assert.Equal(new BigInteger(1000), ground.GetCapacity(1));
        Assert.Equal(new BigInteger(1000).MultifyF(1f / 18f), ground.GetIncome(1));
        Assert.Equal(5f, ground.GetOneWayMovingDuration());
    }

    [Fact]
    public void A_ground_snapshot_of_another_level_uses_that_level_throughout()
    {
        var snapshot = area.GroundDeliveryCenterData!.GetSnapshot(535);

        // Income has to match GetIncome(535), so a snapshot that mixed in figures of the
        // document's own level 1 would fail.
        Assert.Equal((535, 3f, 20f / 3f * 0.5f, 5, 1f), (snapshot.Level, snapshot.MovementSpeed, snapshot.MovingDuration, snapshot.WorkerCount, snapshot.MiningPointRatio));
        Assert.Equal(area.GroundDeliveryCenterData.GetIncome(535), snapshot.Income);
    }

    [Fact]
    public void Center_prices_follow_their_cost_bands_and_sum_up()
    {
        var elevator = area.UndergroundDeliveryCenterData!;
        var ground = area.GroundDeliveryCenterData!;

        Assert.Equal(new BigInteger(400), elevator.GetUpgradeCost(0));
        Assert.Equal(new BigInteger(400).MultifyFPow(1.2f, 1), elevator.GetUpgradeCost(1));
        // The upper level is exclusive: going from 1 to 3 pays the prices at levels 1 and 2.
        Assert.Equal(elevator.GetUpgradeCost(1) + elevator.GetUpgradeCost(2), elevator.GetUpgradeAccumulateCost(1, 3));
        Assert.Equal(ground.GetUpgradeCost(5), ground.GetUpgradeAccumulateCost(5, 6));
        Assert.True(elevator.GetUpgradeCost(2399) > elevator.GetUpgradeCost(2398));
    }

    [Fact]
    public void Capacity_takes_the_bonus_reached_at_the_level()
    {
        var ground = area.GroundDeliveryCenterData!;
        var bands = ground.GroundDeliveryCenterWelfare.CapWelfareList;

        // Level 50 is 49 steps above level 1: 19 in the first band and 30 in the second. The bonus
        // factor 2.007 is applied once, after the growth.
        var grown = new BigInteger(1000).MultifyFPow(bands[0].Value, 19).MultifyFPow(bands[1].Value, 30);
        Assert.Equal(grown.MultifyF(2.007f), ground.GetCapacity(50));
    }

    /// <summary>
    /// A level belongs to the last milestone at or below it, so 39 still maps to 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(39, 10)]
    [InlineData(2399, 2250)]
    public void Center_milestones_cover_their_bands(int level, int milestoneLevel)
    {
        Assert.Equal(milestoneLevel, area.UndergroundDeliveryCenterData!.GetBigUpdate(level)!.Level);
    }
}
