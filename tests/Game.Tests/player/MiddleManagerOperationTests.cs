/*
 * Checks the life of a middle manager: hiring, using the skill, placing on a unit, replacing and
 * selling. The operations go through Rules and share the document's manager list, the hire
 * counters on the area record and the balance of resource 1. The counter sets both the price and
 * the pool of the next hire, so many tests write it through SetHires first. Arrange, Hires and
 * CountCondition hide the differences between corridor, elevator and ground, which lets one test
 * cover several kinds.
 */
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class MiddleManagerOperationTests : IDisposable
{
    /// <summary>
    /// Covers the hire prices used here, and as an exact integer it still shows each unit paid.
    /// </summary>
    private static readonly BigInteger Rich = BigInteger.Pow(10, 300);

    private readonly RulesHarness harness = new();

    public MiddleManagerOperationTests()
    {
        harness.Rules.Init();
        harness.SetResource(1, Rich);
    }

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    private UserMineArea AreaRecord => Rules.GetCurrentMineAreaData().UserMineArea!;

    /// <summary>
    /// The tab switch has its edge between 10 and 11 earlier hires: the eleventh hire leaves the
    /// tabs off, the twelfth turns them on.
    /// </summary>
    [Theory]
    [InlineData(MineAreaUnitType.Corridor, 0, false)]
    [InlineData(MineAreaUnitType.Corridor, 1, false)]
    [InlineData(MineAreaUnitType.Elevator, 3, false)]
    [InlineData(MineAreaUnitType.Ground, 10, false)]
    [InlineData(MineAreaUnitType.Corridor, 11, true)]
    [InlineData(MineAreaUnitType.Elevator, 40, true)]
    public void A_hire_pays_price_n_draws_from_pool_n_plus_1_and_switches_to_tabs_after_ten_earlier_hires(
        MineAreaUnitType kind, int earlier, bool tabs)
    {
        SetHires(kind, earlier);
        // Prices are indexed by the hires made before, pools by the number of the new hire. The
        // first hire pays price 0 and draws from pool 1.
        var price = harness.Tables.GetMiddleManagerCost(kind, earlier);
        var pool = harness.Tables.GetManagerPool(kind, earlier + 1);
        // Repeats the draw with the harness seed. This holds only while the hire takes one
        // Next(pool.Count) as its first random number, so another draw before it would break the
        // prediction.
        var expected = pool[new Random(RulesHarness.Seed).Next(pool.Count)];
        // The clock moves away from the start, so the times stamped on the record must come from
        // the moment of the hire.
        harness.AdvanceSeconds(30);

        var result = Rules.GachaMiddleManager(kind);

        var hired = result.Result!;
        Assert.Same(expected, hired.MiddleManager);
        var record = Assert.Single(harness.Field.UserMiddleManagerList);
        Assert.Same(record, hired.UserMiddleManager);
        // BuyOrder keeps the count before this hire, which is the index of the price paid. The
        // sale relies on it for the refund.
        Assert.Equal((1, expected.MiddleManagerId, 1, earlier), (record.UserMiddleManagerId, record.MiddleManagerId, record.MineAreaId, record.BuyOrder));
        // Both times equal now, so the skill is neither running nor cooling and can be used at
        // once.
        Assert.Equal((UserManager.Now, UserManager.Now), (record.BoostFinishTime, record.BoostReadyTime));
        Assert.True(hired.GetSkillReady(UserManager.Now));
        Assert.Contains(hired, Rules.GetCurrentMineAreaData().MiddleManagerDataList);
        Assert.Equal(Rich - price, Rules.GetResource(1));
        Assert.Equal(earlier + 1, Hires(kind));
        Assert.Equal(tabs, Rules.IsManageTab);
        Assert.Equal([ConditionType.RESOURCE_AMOUNT, CountCondition(kind)], result.ApplyGameAssetResult.ConditionTypeList);
    }

    [Fact]
    public void The_first_hires_follow_the_scripted_pools_and_no_unit_takes_them()
    {
        var first = Rules.GachaMiddleManager(MineAreaUnitType.Corridor).Result!;
        var second = Rules.GachaMiddleManager(MineAreaUnitType.Corridor).Result!;

        Assert.Contains(first.MiddleManager, harness.Tables.GetManagerPool(MineAreaUnitType.Corridor, 1));
        Assert.Contains(second.MiddleManager, harness.Tables.GetManagerPool(MineAreaUnitType.Corridor, 2));
        // Record ids start at 1 while BuyOrder starts at 0.
        Assert.Equal((1, 2), (first.UserMiddleManager.UserMiddleManagerId, second.UserMiddleManager.UserMiddleManagerId));
        Assert.Equal((0, 1), (first.UserMiddleManager.BuyOrder, second.UserMiddleManager.BuyOrder));
        Assert.All(harness.Field.UserMineTunnelList, tunnel => Assert.Equal(0, tunnel.UserMiddleManagerId));
        Assert.Equal(0, harness.Field.UserGroundDeliveryCenterList.Single().UserMiddleManagerId);
    }

    [Fact]
    public void A_hire_whose_price_is_not_held_is_refused_and_changes_nothing()
    {
        SetHires(MineAreaUnitType.Elevator, 4);
        var price = harness.Tables.GetMiddleManagerCost(MineAreaUnitType.Elevator, 4);
        // One unit short is enough for a refusal. The counter has to stay at 4, or the next hire
        // would be dearer without anyone having been hired.
        harness.SetResource(1, price - 1);

        var result = Rules.GachaMiddleManager(MineAreaUnitType.Elevator);

        Assert.Null(result.Result);
        Assert.Empty(result.ApplyGameAssetResult.ConditionTypeList);
        Assert.Empty(harness.Field.UserMiddleManagerList);
        Assert.Empty(Rules.GetCurrentMineAreaData().MiddleManagerDataList);
        Assert.Equal(4, AreaRecord.ElevatorAmountManagersBought);
        Assert.Equal(price - 1, Rules.GetResource(1));
        Assert.Empty(harness.Events.Calls);
    }

    /// <summary>
    /// The second number in the event is the number of the hire. Numbers 1, 5, 10, 25 and 50 are
    /// logged, as are 100 and 200, while 2 and 60 are not.
    /// </summary>
    [Theory]
    [InlineData(MineAreaUnitType.Corridor, 1, "LogEventGachaMineTunnelManager(1, 1)")]
    [InlineData(MineAreaUnitType.Elevator, 5, "LogEventGachaUDCenterManager(1, 5)")]
    [InlineData(MineAreaUnitType.Ground, 10, "LogEventGachaGDCenterManager(1, 10)")]
    [InlineData(MineAreaUnitType.Corridor, 25, "LogEventGachaMineTunnelManager(1, 25)")]
    [InlineData(MineAreaUnitType.Corridor, 50, "LogEventGachaMineTunnelManager(1, 50)")]
    [InlineData(MineAreaUnitType.Ground, 100, "LogEventGachaGDCenterManager(1, 100)")]
    [InlineData(MineAreaUnitType.Elevator, 200, "LogEventGachaUDCenterManager(1, 200)")]
    [InlineData(MineAreaUnitType.Corridor, 2, null)]
    [InlineData(MineAreaUnitType.Corridor, 60, null)]
    public void Hire_events_go_out_at_the_listed_hire_numbers_and_every_hundredth(MineAreaUnitType kind, int hireNumber, string? expected)
    {
        // The hire itself raises the counter, so it is set one below the number wanted.
        SetHires(kind, hireNumber - 1);

        Rules.GachaMiddleManager(kind);

        Assert.Equal(expected == null ? [] : [expected], harness.Events.Calls);
    }

    [Fact]
    public void Hire_events_stay_silent_after_a_prestige()
    {
        // The same first hire is logged when the prestige count is zero, so the silence comes from
        // this value alone.
        AreaRecord.PrestigeCount = 1;

        Rules.GachaMiddleManager(MineAreaUnitType.Corridor);

        Assert.Empty(harness.Events.Calls);
    }

    [Fact]
    public void The_first_manager_of_every_kind_starts_idle_income_once()
    {
        Rules.GachaMiddleManager(MineAreaUnitType.Corridor);
        Rules.GachaMiddleManager(MineAreaUnitType.Elevator);
        Rules.GachaMiddleManager(MineAreaUnitType.Ground);
        Rules.GachaMiddleManager(MineAreaUnitType.Ground);

        Assert.Equal(1, harness.Events.Calls.Count(call => call == "LogEventIdleCashStart()"));
        // The first hire of each kind logs its own event at indexes 0 to 2, so the start event
        // comes right after the third. The second ground manager adds nothing.
        Assert.Equal("LogEventIdleCashStart()", harness.Events.Calls[3]);
    }

    [Fact]
    public void A_skill_runs_for_its_active_time_then_cools_down_and_the_first_use_is_logged_once()
    {
        var hired = Rules.GachaMiddleManager(MineAreaUnitType.Corridor).Result!;
        // The hire has already logged its own event, which would otherwise appear in the list
        // checked below.
        harness.Events.Calls.Clear();
        // Five minutes ahead of the harness clock, so the finish and ready times must be built
        // from the time passed in.
        var t = RulesHarness.Start.AddMinutes(5);
        var row = hired.MiddleManager;

        Rules.UseMiddleManagerSkill(hired.UserMiddleManager.UserMiddleManagerId, t);
        Rules.UseMiddleManagerSkill(hired.UserMiddleManager.UserMiddleManagerId, t);
        // An id that matches no record is passed over without an exception. The three calls leave
        // a count of 2 and a single event.
        Rules.UseMiddleManagerSkill(999, t);

        Assert.Equal(t.AddSeconds(row.ActiveTimeSec), hired.UserMiddleManager.BoostFinishTime);
        Assert.Equal(t.AddSeconds(row.ActiveTimeSec + row.CooldownSec), hired.UserMiddleManager.BoostReadyTime);
        // Looks one second before each limit: the skill is still active, and the cool-down has not
        // yet ended.
        Assert.True(hired.GetSkillActive(t.AddSeconds(row.ActiveTimeSec - 1)));
        Assert.False(hired.GetSkillReady(t.AddSeconds(row.ActiveTimeSec + row.CooldownSec - 1)));
        Assert.Equal(["LogEventFirstUseSkill()"], harness.Events.Calls);
        Assert.Equal(2, harness.Field.ManagerSkillActiveCount);
    }

    [Theory]
    [InlineData(MineAreaUnitType.Corridor)]
    [InlineData(MineAreaUnitType.Elevator)]
    [InlineData(MineAreaUnitType.Ground)]
    public void Replacing_a_manager_whose_skill_runs_ends_it_now_and_starts_its_full_cool_down(MineAreaUnitType kind)
    {
        // Only the corridor case uses the tunnel. The elevator and ground cases work on the
        // centers that Init created.
        var tunnel = OpenTunnel();
        var first = Rules.GachaMiddleManager(kind).Result!.UserMiddleManager;
        var second = Rules.GachaMiddleManager(kind).Result!.UserMiddleManager;
        Arrange(kind, tunnel, first.UserMiddleManagerId);
        Rules.UseMiddleManagerSkill(first.UserMiddleManagerId, UserManager.Now);
        // The first manager's skill must still be running after these 20 seconds, so the test
        // depends on active times longer than that in the drawn rows.
        harness.AdvanceSeconds(20);
        var cooldown = harness.Tables.GetMiddleManager(first.MiddleManagerId)!.CooldownSec;

        var (unitManager, prev, report) = Arrange(kind, tunnel, second.UserMiddleManagerId);

        Assert.Equal(second.UserMiddleManagerId, unitManager);
        Assert.Same(first, prev);
        Assert.Equal(UserManager.Now, first.BoostFinishTime);
        // The cool-down runs in full from the replacement. With the skill started at 0 and cut at
        // 20, the manager is ready at 20 + cooldown rather than at the end of the active time plus
        // cooldown.
        Assert.Equal(UserManager.Now.AddSeconds(cooldown), first.BoostReadyTime);
        Assert.True(report.ChangeIdleCash);
        // The swap affects idle income but none of the measured conditions, so only ChangeIdleCash
        // is reported.
        Assert.Empty(report.ConditionTypeList);
    }

    [Theory]
    [InlineData(MineAreaUnitType.Corridor)]
    [InlineData(MineAreaUnitType.Ground)]
    public void Replacing_a_cooling_manager_or_taking_it_off_leaves_its_cool_down(MineAreaUnitType kind)
    {
        var tunnel = OpenTunnel();
        var first = Rules.GachaMiddleManager(kind).Result!.UserMiddleManager;
        Arrange(kind, tunnel, first.UserMiddleManagerId);
        // The use lies an hour back, so the skill has run out by now and there is nothing to cut
        // short.
        Rules.UseMiddleManagerSkill(first.UserMiddleManagerId, UserManager.Now.AddHours(-1));
        var ready = first.BoostReadyTime;

        var (unitManager, prev, _) = Arrange(kind, tunnel, 0);

        Assert.Equal(0, unitManager);
        // No previous manager is reported here, although one was on the unit. The result names one
        // in the test above, where a running skill was ended.
        Assert.Null(prev);
        Assert.Equal(ready, first.BoostReadyTime);
    }

    /// <summary>
    /// The caller still gets a result object, with null records and no idle income change, so it
    /// must check Result before using it.
    /// </summary>
    [Fact]
    public void Placing_on_a_tunnel_the_current_area_does_not_hold_returns_an_empty_result()
    {
        var hired = Rules.GachaMiddleManager(MineAreaUnitType.Corridor).Result!.UserMiddleManager;

        var result = Rules.ArrangeCorridorMiddleManager(77, hired.UserMiddleManagerId)!;

        Assert.Null(result.Result);
        Assert.Null(result.PrevUserMiddleManager);
        Assert.False(result.ApplyGameAssetResult.ChangeIdleCash);
    }

    [Fact]
    public void Selling_refunds_half_the_hire_price_with_the_fraction_dropped_and_keeps_the_hire_counters()
    {
        // An odd price is needed to show the rounding: a price of 7 refunds 3, which is (7 - 1) /
        // 2.
        var (kind, order) = FirstOddPrice();
        var price = harness.Tables.GetMiddleManagerCost(kind, order);
        var hired = Rules.GachaMiddleManager(kind).Result!;
        // The refund is worked out from BuyOrder, so rewriting it stands for a later hire. The
        // kind must be the one FirstOddPrice found, as prices are looked up per kind.
        hired.UserMiddleManager.BuyOrder = order;
        // Read after the hire, so the price paid is already gone and the difference is the refund
        // alone.
        var before = Rules.GetResource(1);

        var report = Rules.RemoveMiddleManager(hired.UserMiddleManager.UserMiddleManagerId)!;

        Assert.Equal(before + (price - 1) / 2, Rules.GetResource(1));
        Assert.Equal([ConditionType.RESOURCE_AMOUNT], report.ConditionTypeList);
        Assert.Empty(harness.Field.UserMiddleManagerList);
        Assert.Empty(Rules.GetCurrentMineAreaData().MiddleManagerDataList);
        // The counter stays at 1 after the sale, so selling does not bring back the cheaper first
        // price.
        Assert.Equal(1, Hires(kind));
        // Selling the same id again finds no record and returns an empty report.
        Assert.Empty(Rules.RemoveMiddleManager(hired.UserMiddleManager.UserMiddleManagerId)!.ConditionTypeList);
    }

    [Fact]
    public void A_manager_view_comes_from_the_current_area_else_from_its_record()
    {
        var hired = Rules.GachaMiddleManager(MineAreaUnitType.Ground).Result!;
        // Placed in area 4, which is not the current one, so its view cannot come from the current
        // area's list and has to be made from the record.
        var elsewhere = harness.Hire(4, MineAreaUnitType.Corridor);

        // Id 0 stands for no manager and gives null, as does an id without a record.
        Assert.Null(Rules.GetMiddleManagerData(0));
        Assert.Null(Rules.GetMiddleManagerData(999));
        Assert.Same(hired, Rules.GetMiddleManagerData(hired.UserMiddleManager.UserMiddleManagerId));
        var view = Rules.GetMiddleManagerData(elsewhere.UserMiddleManagerId)!;
        Assert.Same(elsewhere, view.UserMiddleManager);
        Assert.Equal(elsewhere.MiddleManagerId, view.MiddleManager.MiddleManagerId);
    }

    /// <summary>
    /// Searches the first 200 prices of each kind for an odd one. If none exists it throws, so the
    /// refund test fails openly instead of passing without a fraction to drop.
    /// </summary>
    private (MineAreaUnitType Kind, int Order) FirstOddPrice()
    {
        foreach (var kind in new[] { MineAreaUnitType.Corridor, MineAreaUnitType.Elevator, MineAreaUnitType.Ground })
        {
            for (var order = 0; order < 200; order++)
            {
                if (!harness.Tables.GetMiddleManagerCost(kind, order).IsEven)
                {
                    return (kind, order);
                }
            }
        }
        throw new InvalidOperationException("No hire price in the tables is odd.");
    }

    /// <summary>
    /// Adds the tunnel directly to the document, without a price or an opening operation. The ids
    /// are fixed, so a second call in one test would create a duplicate.
    /// </summary>
    private UserMineTunnel OpenTunnel()
    {
        var tunnel = new UserMineTunnel { UserMineTunnelId = 1, UserMineAreaId = 1, MineTunnelId = 1, Level = 1 };
        harness.Field.UserMineTunnelList.Add(tunnel);
        return tunnel;
    }

    /// <summary>
    /// Reduces the three placing operations to one shape: the manager id now on the unit, the
    /// previous manager and the report. An id of 0 takes the manager off. It reads Result without a
    /// check, so it suits only units that exist, and the test with the unknown tunnel calls Rules
    /// itself.
    /// </summary>
    private (int UnitManager, UserMiddleManager? Prev, ApplyGameAssetResult Report) Arrange(MineAreaUnitType kind, UserMineTunnel tunnel, int id)
    {
        switch (kind)
        {
            case MineAreaUnitType.Corridor:
                var onTunnel = Rules.ArrangeCorridorMiddleManager(tunnel.UserMineTunnelId, id)!;
                return (onTunnel.Result!.UserMiddleManagerId, onTunnel.PrevUserMiddleManager, onTunnel.ApplyGameAssetResult);
            case MineAreaUnitType.Elevator:
                var onElevator = Rules.ArrangeUndergroundMiddleManager(id)!;
                return (onElevator.Result!.UserMiddleManagerId, onElevator.PrevUserMiddleManager, onElevator.ApplyGameAssetResult);
            default:
                var onGround = Rules.ArrangeGroundMiddleManager(id)!;
                return (onGround.Result!.UserMiddleManagerId, onGround.PrevUserMiddleManager, onGround.ApplyGameAssetResult);
        }
    }

    /// <summary>
    /// Any kind other than corridor or elevator falls to ground, in this helper as well as in
    /// Hires, SetHires and Arrange. A new unit kind would therefore be tested as ground unless all
    /// four are extended.
    /// </summary>
    private static ConditionType CountCondition(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => ConditionType.CORRIDOR_MIDDLEMANAGER_COUNT,
        MineAreaUnitType.Elevator => ConditionType.ELEVATOR_MIDDLEMANAGER_COUNT,
        _ => ConditionType.GROUND_MIDDLEMANAGER_COUNT,
    };

    private int Hires(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => AreaRecord.CorridorAmountManagersBought,
        MineAreaUnitType.Elevator => AreaRecord.ElevatorAmountManagersBought,
        _ => AreaRecord.GroundAmountManagersBought,
    };

    /// <summary>
    /// Writes only the counter and adds no manager records, so after a later hire the list holds
    /// that one manager. It must use the same fields as Hires.
    /// </summary>
    private void SetHires(MineAreaUnitType kind, int count)
    {
        switch (kind)
        {
            case MineAreaUnitType.Corridor:
                AreaRecord.CorridorAmountManagersBought = count;
                break;
            case MineAreaUnitType.Elevator:
                AreaRecord.ElevatorAmountManagersBought = count;
                break;
            default:
                AreaRecord.GroundAmountManagersBought = count;
                break;
        }
    }
}
