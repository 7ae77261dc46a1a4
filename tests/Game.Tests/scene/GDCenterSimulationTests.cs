/*
 * Drives the ground carriers through chosen spans of time and checks what they load, when they
 * change state, and what is credited, shown and reported. Each test gives the SimulationHarness a
 * snapshot (capacity, walking time, working time, workers) and in most cases an amount in the UD
 * storage. Unmanaged carriers are sent off with StartSimulationOnce, then moved on by passing
 * seconds to Ground.Simulation. The harness collects credits, floating texts, reports and guide
 * triggers over the whole test, so a test about a single step clears or filters them first.
 */
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class GDCenterSimulationTests : IDisposable
{
    /// <summary>
    /// Seconds for one way between the ready point and the UD storage.
    /// </summary>
    private const float Walk = 1f;
    /// <summary>
    /// Seconds to load a full capacity; a smaller load takes its share, so 50 of 100 takes 5 s.
    /// </summary>
    private const float Working = 10f;

    private readonly RulesHarness rules = new();
    private readonly SimulationHarness sim;

    public GDCenterSimulationTests()
    {
        // Init comes first because the harness is built on these rules.
        rules.Rules.Init();
        sim = new SimulationHarness(rules.Rules);
    }

    public void Dispose()
    {
        // The harness goes before the rules it was built on.
        sim.Dispose();
        rules.Dispose();
    }

    [Fact]
    public void Loads_from_the_UD_storage_take_at_most_the_capacity_and_each_load_time_is_reckoned_on_arrival()
    {
        sim.SetGroundSnapshot(SimulationHarness.Snapshot(capacity: 100, moving: Walk, working: Working));
        sim.ElevatorRow.Storage = 250;
        var carrier = sim.Carriers[0];
        var loads = new List<(BigInteger Load, float LoadTime, BigInteger Left)>();

        for (int trip = 0; trip < 3; trip++)
        {
            sim.Ground.StartSimulationOnce();
            // The extra 0.01 s carries the carrier past its arrival, so the state is already LOAD
            // and its duration has been worked out from what the storage holds now.
            sim.Ground.Simulation(Walk + 0.01f);
            Assert.Equal(GDWorkerTaskStateType.LOAD, carrier.CurrentStateType);
            Assert.True(sim.UDLoadingToGround);
            float loadTime = carrier.CurrentStateDuration;
            sim.Ground.Simulation(loadTime);
            // Read right after loading: the carrier holds its load and the storage is already
            // reduced, before anything is credited.
            loads.Add((carrier.Storage, loadTime, sim.ElevatorRow.Storage));
            sim.Ground.Simulation(100f);
            Assert.Equal(GDWorkerTaskStateType.READY, carrier.CurrentStateType);
        }

        // 250 is taken as 100, 100 and 50. The last load is half the capacity, so its time is half
        // of Working.
        Assert.Equal([(100, Working, 150), (100, Working, 50), (50, 0.5f * Working, 0)], loads);
        Assert.Equal(250, sim.Credited);
        Assert.Equal(0, sim.ElevatorRow.SaveStorage);
        Assert.Equal(["100", "100", "50"], sim.FloatingTexts.Select(t => t.Text));
    }

    [Fact]
    public void Two_deliveries_in_one_step_are_one_credit_and_two_floating_texts()
    {
        sim.SetGroundSnapshot(SimulationHarness.Snapshot(capacity: 40, moving: Walk, working: Working, workers: 2));
        sim.ElevatorRow.Storage = 70;
        sim.Ground.StartSimulationOnce();
        // The 40 load needs 1 + 10 + 1 = 12 s to reach the warehouse, so at 12.01 s both carriers,
        // with 40 and 30, are there and neither has finished delivering.
        sim.Ground.Simulation(Walk + Working + Walk + 0.01f);
        // Drops the reports made while loading, so that the Single below counts the delivery step
        // alone.
        sim.Reports.Clear();

        sim.Ground.Simulation(Working);

        Assert.All(sim.Carriers, carrier => Assert.Equal(GDWorkerTaskStateType.READY, carrier.CurrentStateType));
        Assert.Equal(70, sim.Credited);
        // The two deliveries share one report, while the floating texts and guide triggers come
        // once per carrier.
        Assert.Equal([ConditionType.RESOURCE_AMOUNT], Assert.Single(sim.Reports).ConditionTypeList);
        Assert.Equal([("40", Rgba.White), ("30", Rgba.White)], sim.FloatingTexts);
        Assert.Equal([MineAreaGuideCompleteTrigger.SaveResourceGDWorker, MineAreaGuideCompleteTrigger.SaveResourceGDWorker], sim.GuideTriggers);
    }

    [Fact]
    public void An_empty_load_takes_no_time_delivers_nothing_and_still_tells_the_guide()
    {
        sim.SetGroundSnapshot(SimulationHarness.Snapshot(capacity: 40, moving: Walk, working: Working));
        sim.Ground.StartSimulationOnce();

        // Exactly the walking time is enough to reach GO_RIGHT: with nothing in the storage the
        // load lasts zero seconds and the same step passes straight through it.
        sim.Ground.Simulation(Walk);
        Assert.Equal((GDWorkerTaskStateType.GO_RIGHT, BigInteger.Zero), (sim.Carriers[0].CurrentStateType, sim.Carriers[0].Storage));
        // The walk back also ends in READY at once, as an empty delivery takes no time either.
        sim.Ground.Simulation(Walk);

        Assert.Equal(GDWorkerTaskStateType.READY, sim.Carriers[0].CurrentStateType);
        Assert.Equal(BigInteger.Zero, sim.Credited);
        Assert.Empty(sim.FloatingTexts);
        Assert.Single(sim.GuideTriggers);
        Assert.DoesNotContain(sim.Reports, r => r.ConditionTypeList.Contains(ConditionType.RESOURCE_AMOUNT));
    }

    [Fact]
    public void Under_an_ad_boost_a_delivery_is_credited_with_the_rules_factor_and_shown_boosted_in_yellow()
    {
        sim.Area.UserMineArea!.ADBoostFinish = UserManager.Now.AddHours(1);
        // The finish time alone changes nothing in the boost processor; this tick makes it take up
        // the boost before the delivery.
        sim.Boost.UpdateTick(UserManager.NowSecond, true);
        Assert.Equal(2, sim.Boost.GetBoostValue());
        sim.SetGroundSnapshot(SimulationHarness.Snapshot(capacity: 100, moving: Walk, working: Working));
        sim.ElevatorRow.Storage = 100;
        sim.Ground.StartSimulationOnce();

        sim.Ground.Simulation(100f);
        sim.Ground.Simulation(100f);

        int factor = rules.Rules.GetCurrentBoostTotalFactor(sim.Area.MineArea.MineAreaId, UserManager.Now);
        // The credit is compared with the rules' own factor for this area, the text with a fixed
        // 200, which is 100 times the boost value of 2 checked above.
        Assert.Equal(100 * factor, sim.Credited);
        Assert.Equal([("200", new Rgba(255, 235, 4))], sim.FloatingTexts);
    }

    [Fact]
    public void A_change_of_the_ad_boost_is_reported_at_the_next_load_from_the_UD_storage()
    {
        sim.SetGroundSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: Walk, working: Working));
        sim.ElevatorRow.Storage = 100;
        sim.Ground.StartSimulationOnce();
        sim.Ground.Simulation(Walk);
        sim.Ground.Simulation(Working);
        // Long enough to finish the first trip, so the boost changes between two loads and not
        // during one.
        sim.Ground.Simulation(100f);

        sim.Area.UserMineArea!.ADBoostFinish = UserManager.Now.AddHours(1);
        sim.Boost.UpdateTick(UserManager.NowSecond, true);
        sim.Ground.StartSimulationOnce();
        sim.Ground.Simulation(Walk);
        sim.Ground.Simulation(Working);
        // Comes before the second trip is over and must add no load: three load reports are
        // expected in all.
        sim.Ground.StartSimulationOnce();
        sim.Ground.Simulation(100f);
        sim.Ground.StartSimulationOnce();
        sim.Ground.Simulation(Walk);
        sim.Ground.Simulation(Working);

        var loads = sim.Reports.Where(r => r.ConditionTypeList.SequenceEqual([ConditionType.ELEVATOR_RESOURCE_AMOUNT])).ToList();
        // The first load precedes the boost, the second is the first after the change and carries
        // the flag, and the third finds the boost unchanged.
        Assert.Equal([false, true, false], loads.Select(r => r.ChangeIdleCash));
    }

    [Fact]
    public void Managed_carriers_start_at_their_offsets_and_the_first_one_gives_the_order()
    {
        sim.SetGroundManaged(true);
        sim.SetGroundSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: Walk, working: Working, workers: 3));

        // No StartSimulationOnce here: managed carriers set off by themselves on the first step,
        // however small.
        sim.Ground.Simulation(0.001f);

        Assert.All(sim.Carriers, c => Assert.Equal(GDWorkerTaskStateType.GO_LEFT, c.CurrentStateType));
        // These are the bare starting offsets. The step's 0.001 s would survive rounding to five
        // decimals, yet the middle carrier reads 0.
        Assert.Equal([0.01666f, 0f, -0.01666f], sim.Carriers.Select(c => MathF.Round(c.ProcessSeconds, 5)));
        Assert.Equal(1, sim.GroundOrderGestures);
        Assert.False(sim.GroundTransform.SimulationOnceButton!.ActiveSelf);
    }

    [Fact]
    public void Carriers_walk_left_to_the_UD_storage_and_back_right_to_the_warehouse()
    {
        sim.SetGroundSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 2f, working: Working));
        float ready = sim.GroundTransform.GDWorkerReadyTr.Position.X, load = sim.GroundTransform.GDWorkerLoadTr.Position.X;
        sim.Ground.StartSimulationOnce();

        sim.Ground.Simulation(1f);
        Assert.Equal((ready + load) / 2f, sim.Carriers[0].Position.X, 3);
        // Of the 1.5 s, 1 s ends the walk to the storage, the empty load takes none, and 0.5 s of
        // the 2 s way back leaves the carrier a quarter of the way to the ready point.
        sim.Ground.Simulation(1.5f);
        Assert.Equal(load + (ready - load) * 0.25f, sim.Carriers[0].Position.X, 3);
        Assert.True(load < ready);
    }
}
