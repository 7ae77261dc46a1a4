/*
 * Drives the simulation of one tunnel with hand-made time steps and checks what its miners, its
 * storage and its start button show afterwards. Each test usually puts a snapshot of capacity,
 * walking time and working time on the rig, starts a single trip or turns a manager on, and then
 * calls the processor's Simulation with seconds. A trip runs READY, GO_RIGHT, MINING, GO_LEFT and
 * lasts two walks plus one mining spell. The rules and the harness around them are fields, built
 * anew for each test by the constructor and released by Dispose.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class MineTunnelSimulationTests : IDisposable
{
    private readonly RulesHarness rules = new();
    private readonly SimulationHarness sim;

    public MineTunnelSimulationTests()
    {
        // The rules are initialised before the harness takes them, and the tunnel is opened last
        // because every test reads tunnel 1 through the harness.
        rules.Rules.Init();
        sim = new SimulationHarness(rules.Rules);
        sim.OpenTunnels(1);
    }

    public void Dispose()
    {
        // Reverse order of construction: the harness was built on the rules, so it goes first.
        sim.Dispose();
        rules.Dispose();
    }

    private TunnelRig Tunnel => sim.Tunnel(1);

    [Fact]
    public void A_tapped_trip_adds_the_capacity_once_at_its_end_and_the_start_button_returns_in_that_step()
    {
        // A trip here lasts 1 + 2 + 1 = 4 seconds, which is eight of the half-second steps below;
        // the two remaining steps show that nothing repeats without a new tap.
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 70, moving: 1f, working: 2f));
        // A step of no time moves nobody, yet after it the start button has to be visible for the
        // tap that follows.
        Tunnel.Processor.Simulation(0f);
        Assert.True(Tunnel.Transform.SimulationOnceButton!.ActiveSelf);

        Tunnel.Processor.StartSimulationOnce();
        var seen = new List<(MineWorkerTaskStateType, BigInteger, bool)>();
        for (int i = 0; i < 10; i++)
        {
            Tunnel.Processor.Simulation(0.5f);
            seen.Add((Tunnel.Miners[0].CurrentStateType, Tunnel.Storage, Tunnel.Transform.SimulationOnceButton.ActiveSelf));
        }

        // A task ends in the step that reaches its full duration: mining starts at 1.0 s (second
        // entry), the walk back at 3.0 s (sixth) and READY at 4.0 s (eighth). The 70 and the
        // visible button arrive in that same eighth entry, so the player can tap again as soon as
        // the load is in.
        Assert.Equal(
        [
            (MineWorkerTaskStateType.GO_RIGHT, 0, false), (MineWorkerTaskStateType.MINING, 0, false),
            (MineWorkerTaskStateType.MINING, 0, false), (MineWorkerTaskStateType.MINING, 0, false),
            (MineWorkerTaskStateType.MINING, 0, false), (MineWorkerTaskStateType.GO_LEFT, 0, false),
            (MineWorkerTaskStateType.GO_LEFT, 0, false), (MineWorkerTaskStateType.READY, 70, true),
            (MineWorkerTaskStateType.READY, 70, true), (MineWorkerTaskStateType.READY, 70, true),
        ], seen);
        // The saved storage has to match the rig's, with one redraw and one report for the whole
        // trip rather than one per step.
        Assert.Equal(70, Tunnel.Tunnel.UserMineTunnel!.SaveStorage);
        Assert.Equal(1, Tunnel.StorageRedraws);
        Assert.Equal([ConditionType.CORRIDOR_RESOURCE_AMOUNT], Assert.Single(sim.Reports).ConditionTypeList);
        Assert.Equal(0, Tunnel.OrderGestures);
    }

    [Fact]
    public void A_miner_walks_from_the_ready_point_to_the_mining_point_and_back()
    {
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 1, moving: 2f, working: 1f));
        Tunnel.Sync();
        float ready = Tunnel.Transform.WorkerReadyTr.Position.X;
        float mining = Tunnel.Transform.WorkerMiningTr.Position.X;
        Tunnel.Processor.StartSimulationOnce();

        // The steps add up along a trip of 2 + 1 + 2 seconds. At 1 s the miner is halfway out; at
        // 3 s mining has just ended and he is still at the mining point; at 4.5 s he is 1.5 / 2 =
        // 0.75 of the way back.
        Tunnel.Processor.Simulation(1f);
        Assert.Equal((ready + mining) / 2f, Tunnel.Miners[0].Position.X, 3);
        Tunnel.Processor.Simulation(2f);
        Assert.Equal(mining, Tunnel.Miners[0].Position.X, 3);
        Tunnel.Processor.Simulation(1.5f);
        Assert.Equal(mining + (ready - mining) * 0.75f, Tunnel.Miners[0].Position.X, 3);
        Assert.Equal(Tunnel.Root.Position.Y, Tunnel.Miners[0].Position.Y, 3);
    }

    /// <summary>
    /// A step may run through several tasks but ends at most one trip for a managed miner. In 100
    /// seconds a 4-second trip would fit 25 times, yet three miners with capacity 10 bring 3 × 10 =
    /// 30, and each has already set out again.
    /// </summary>
    [Fact]
    public void One_long_step_under_a_manager_ends_one_trip_per_miner()
    {
        Tunnel.SetManaged(true);
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 1f, working: 2f, workers: 3));
        // The managed miners set out in this empty step, so the long step below begins with trips
        // under way.
        Tunnel.Processor.Simulation(0f);

        Tunnel.Processor.Simulation(100f);

        Assert.Equal(30, Tunnel.Storage);
        Assert.All(Tunnel.Miners, miner => Assert.Equal(MineWorkerTaskStateType.GO_RIGHT, miner.CurrentStateType));
        // Two gestures are counted although three miners set out twice, so the manager's gesture
        // is not made once for each miner.
        Assert.Equal(2, Tunnel.OrderGestures);
        // Under a manager the start button stays hidden, since no tap is needed.
        Assert.False(Tunnel.Transform.SimulationOnceButton!.ActiveSelf);
    }

    /// <summary>
    /// Offsets are spaced 0.01666 seconds apart and centred on zero, so two miners get plus and
    /// minus half a spacing and three get one spacing, zero and minus one spacing. A negative
    /// offset makes a miner start slightly late.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0.00833f, -0.00833f })]
    [InlineData(3, new[] { 0.01666f, 0f, -0.01666f })]
    public void Managed_miners_start_every_trip_at_their_offsets(int miners, float[] offsets)
    {
        Tunnel.SetManaged(true);
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 1f, working: 2f, workers: miners));

        // The first step only sets the miners off: their process time equals the offset itself,
        // without the 0.01 seconds added.
        Tunnel.Processor.Simulation(0.01f);
        var first = Tunnel.Miners.Select(m => m.ProcessSeconds).ToArray();
        // Fifty seconds outlast the 4-second trip, so the miners are on a new one. Its process
        // time is the bare offset again, which means the surplus of the step is dropped and the
        // spacing does not drift.
        Tunnel.Processor.Simulation(50f);
        var second = Tunnel.Miners.Select(m => m.ProcessSeconds).ToArray();

        for (int i = 0; i < miners; i++)
        {
            Assert.Equal(offsets[i], first[i], 5);
            Assert.Equal(offsets[i], second[i], 5);
        }
    }

    [Fact]
    public void A_miner_back_from_a_tapped_trip_waits_its_last_walk_before_its_first_managed_trip_and_a_new_miner_starts_at_once()
    {
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 1.5f, working: 2f));
        Tunnel.Processor.StartSimulationOnce();
        // The tapped trip needs 1.5 + 2 + 1.5 = 5 seconds, so ten are enough to bring the miner
        // back to READY.
        Tunnel.Processor.Simulation(10f);
        Assert.Equal(MineWorkerTaskStateType.READY, Tunnel.Miners[0].CurrentStateType);

        Tunnel.SetManaged(true);
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 1.5f, working: 2f, workers: 2));
        // Miner 0 still waits out the 1.5 seconds of his last walk, while miner 1, who has none
        // behind him, leaves in the first step. The further 0.5 seconds complete the wait.
        Tunnel.Processor.Simulation(1f);
        Assert.Equal((MineWorkerTaskStateType.READY, MineWorkerTaskStateType.GO_RIGHT),
            (Tunnel.Miners[0].CurrentStateType, Tunnel.Miners[1].CurrentStateType));
        Tunnel.Processor.Simulation(0.5f);
        Assert.Equal(MineWorkerTaskStateType.GO_RIGHT, Tunnel.Miners[0].CurrentStateType);
    }

    [Fact]
    public void A_level_up_while_mining_keeps_the_running_duration_and_the_next_task_takes_the_new_one()
    {
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 1f, working: 2f));
        Tunnel.Processor.StartSimulationOnce();
        // One second of walking leaves the miner 0.5 seconds into a mining task of 2 seconds.
        Tunnel.Processor.Simulation(1.5f);
        Assert.Equal(MineWorkerTaskStateType.MINING, Tunnel.Miners[0].CurrentStateType);

        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 3f, working: 8f));
        // Mining now stands at 0.5 + 1.4 = 1.9 of the old 2 seconds. Had the new 8 seconds applied
        // at once, the next 0.2 seconds would not end the task; as it is they do, and the walk
        // back takes the new 3 seconds.
        Tunnel.Processor.Simulation(1.4f);
        Assert.Equal((MineWorkerTaskStateType.MINING, 2f), (Tunnel.Miners[0].CurrentStateType, Tunnel.Miners[0].CurrentStateDuration));
        Tunnel.Processor.Simulation(0.2f);
        Assert.Equal((MineWorkerTaskStateType.GO_LEFT, 3f), (Tunnel.Miners[0].CurrentStateType, Tunnel.Miners[0].CurrentStateDuration));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(6, false)]
    public void Only_a_lone_miner_may_show_the_mining_gauge(int miners, bool gauge)
    {
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 1f, working: 2f, workers: miners));

        Assert.All(Tunnel.Miners, miner => Assert.Equal(gauge, miner.IsGauge));
    }

    [Fact]
    public void Miners_beyond_the_six_placements_stand_on_the_last_one()
    {
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 1f, working: 2f, workers: 8));

        // From the sixth miner on the offset stays at 0.02, so a count beyond the table must not
        // read past its end. The extra miners still carry loads: 8 × 10 = 80.
        Assert.Equal([0f, 0.01f, -0.02f, -0.03f, -0.01f, 0.02f, 0.02f, 0.02f], Tunnel.Miners.Select(m => m.OffsetX));
        Tunnel.Processor.StartSimulationOnce();
        Tunnel.Processor.Simulation(10f);
        Assert.Equal(80, Tunnel.Storage);
    }

    [Fact]
    public void A_step_of_negative_time_advances_nothing()
    {
        Tunnel.SetSnapshot(SimulationHarness.Snapshot(capacity: 10, moving: 1f, working: 2f));
        Tunnel.Processor.StartSimulationOnce();
        Tunnel.Processor.Simulation(0.5f);

        Tunnel.Processor.Simulation(-30f);
        // NaN fails ordinary comparisons, so a guard that only asks whether the time is below zero
        // would let it through and spoil the process time for good.
        Tunnel.Processor.Simulation(float.NaN);

        Assert.Equal((MineWorkerTaskStateType.GO_RIGHT, 0.5f), (Tunnel.Miners[0].CurrentStateType, Tunnel.Miners[0].ProcessSeconds));
        // The 0.5 seconds from before plus these 3.5 make exactly the 4-second trip, which proves
        // that the rejected steps neither took time away nor added any.
        Tunnel.Processor.Simulation(3.5f);
        Assert.Equal(10, Tunnel.Storage);
    }

    [Fact]
    public void The_mining_point_and_the_progress_texture_follow_the_level()
    {
        var snapshot = SimulationHarness.Snapshot(capacity: 10, moving: 1f, working: 2f, level: 401);
        snapshot.MiningPointRatio = 0.6f;
        Tunnel.SetSnapshot(snapshot);
        Tunnel.Sync();

        // Both points lie on the line from the ready point to the furthest point: the nearest
        // mining point at 0.2 of it, the current one at the snapshot's ratio of 0.6.
        float r = Tunnel.Transform.WorkerReadyTr.Position.X, m = Tunnel.Transform.WorkerMaxTr.Position.X;
        Assert.Equal(r + (m - r) * 0.2f, Tunnel.Transform.WorkerMinTr.Position.X, 3);
        Assert.Equal(r + (m - r) * 0.6f, Tunnel.Transform.WorkerMiningTr.Position.X, 3);
        // The progress ratio travels in the alpha byte of the texture's colour, hence the rounding
        // to 255 steps.
        Assert.Equal((byte)MathF.Round(MineTunnelSimulationProcessor.CalcProgressTexRatio(401) * 255f), Tunnel.Transform.ProgressTexture!.Color.A);
        Assert.Equal(1f / 256f, MineTunnelSimulationProcessor.CalcProgressTexRatio(1));
        Assert.Equal(0.99485f, MineTunnelSimulationProcessor.CalcProgressTexRatio(800), 0.00001f);
    }

    [Fact]
    public void The_tunnels_real_figures_drive_the_trip_and_its_income_is_the_snapshots()
    {
        var view = Tunnel.Tunnel;
        Tunnel.Processor.StartSimulationOnce();

        // No snapshot is set here, so the durations come from the tunnel itself, and a single step
        // of two walks and one mining spell has to finish the trip exactly.
        Tunnel.Processor.Simulation(view.GetOneWayMovingDuration() * 2f + view.GetMiningDuration());

        Assert.Equal(view.GetCapacity(), Tunnel.Storage);
        Assert.Equal(view.GetIncome(), Tunnel.Processor.GetIncome());
        Assert.Equal((view.GetMiningDuration(), view.GetOneWayMovingDuration()),
            (Tunnel.Processor.GetMiningDuration(), Tunnel.Processor.GetOneWayMovingDuration()));
    }
}
