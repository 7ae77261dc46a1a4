/*
 * Runs the elevator's worker through trips in simulated seconds and checks its states, their
 * lengths and where the storage ends up. The rules must be initialised before the simulation
 * harness is built on them, and the two are released in reverse. A test usually fills shafts
 * through OpenWithStorages, starts a trip by StartSimulationOnce or by putting the elevator under
 * a manager, then feeds seconds to Elevator.Simulation. The expected path is DOWN and LOAD floor
 * by floor, UP floor by floor, SAVE at the top, then READY.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class UDCenterSimulationTests : IDisposable
{
    /// <summary>
    /// Seconds the worker needs for one floor, down or up.
    /// </summary>
    private const float Floor = 1f;
    /// <summary>
    /// Seconds to load or unload a full capacity. A part takes its share: 30 of 100 loads in 0.3 *
    /// 10 = 3 s.
    /// </summary>
    private const float Working = 10f;

    private readonly RulesHarness rules = new();
    private readonly SimulationHarness sim;

    public UDCenterSimulationTests()
    {
        rules.Rules.Init();
        sim = new SimulationHarness(rules.Rules);
    }

    public void Dispose()
    {
        // The harness was built on the rules, so it goes first.
        sim.Dispose();
        rules.Dispose();
    }

    /// <summary>
    /// Read afresh from the harness at each use, so an assertion after a step sees the state of
    /// that moment.
    /// </summary>
    private UDWorkerData Worker => sim.ElevatorWorker;

    /// <summary>
    /// With capacity 100, the floors give 30, 50 and then only the 20 that still fit of 40, so 20
    /// stay on floor 3. The loads last 3, 5 and 2 s, and the full unload 10 s.
    /// </summary>
    [Fact]
    public void A_trip_takes_what_fits_at_each_floor_turns_when_full_and_unloads_at_the_top()
    {
        OpenWithStorages(30, 50, 40);
        var seen = new List<(UDWorkerTaskStateType, int, float)>();

        sim.Elevator.StartSimulationOnce();
        // The trip lasts 3 + 10 + 3 + 10 = 26 s, about 104 steps of 0.25 s, so 200 steps is only a
        // stop for a trip that never ends. The state is sampled before each step, and as the
        // shortest state lasts 1 s, no state can fall between two samples.
        for (int i = 0; i < 200 && (i == 0 || Worker.CurrentStateType != UDWorkerTaskStateType.READY); i++)
        {
            if (seen.Count == 0 || seen[^1].Item1 != Worker.CurrentStateType || seen[^1].Item2 != Worker.CurrentStateValue)
            {
                seen.Add((Worker.CurrentStateType, Worker.CurrentStateValue, Worker.CurrentStateDuration));
            }
            sim.Elevator.Simulation(0.25f);
        }

        // The first sample is taken before any time passes, so the start itself must already put
        // the worker in DOWN towards floor 1. Durations are rounded because they come from float
        // products.
        Assert.Equal(
        [
            (UDWorkerTaskStateType.DOWN, 1, Floor), (UDWorkerTaskStateType.LOAD, 1, 0.3f * Working),
            (UDWorkerTaskStateType.DOWN, 2, Floor), (UDWorkerTaskStateType.LOAD, 2, 0.5f * Working),
            (UDWorkerTaskStateType.DOWN, 3, Floor), (UDWorkerTaskStateType.LOAD, 3, 0.2f * Working),
            (UDWorkerTaskStateType.UP, 3, Floor), (UDWorkerTaskStateType.UP, 2, Floor), (UDWorkerTaskStateType.UP, 1, Floor),
            (UDWorkerTaskStateType.SAVE, 0, 1f * Working),
        ], seen.Select(s => (s.Item1, s.Item2, MathF.Round(s.Item3, 4))));
        Assert.Equal(UDWorkerTaskStateType.READY, Worker.CurrentStateType);
        Assert.Equal([0, 0, 20], sim.Tunnels.Take(3).Select(rig => rig.Storage));
        Assert.Equal([0, 0, 20], sim.Tunnels.Take(3).Select(rig => rig.Tunnel.UserMineTunnel!.SaveStorage));
        Assert.Equal((100, 100), (sim.ElevatorRow.Storage, sim.ElevatorRow.SaveStorage));
        Assert.Equal((BigInteger.Zero, 0f), (Worker.Storage, Worker.StorageRatio));
        Assert.All(sim.Tunnels.Take(3), rig => Assert.Equal((1, 1, 1), (rig.LoadStarts, rig.LoadFinishes, rig.SlotStorageRedraws)));
        Assert.Equal(1, sim.UDStorageRedraws);
        Assert.Equal(0, sim.ElevatorOrderGestures);
    }

    /// <summary>
    /// Storage drops when the load finishes, while SaveStorage keeps the old amount until SAVE is
    /// over. Cargo under way therefore still counts as the shaft's in the saved value.
    /// </summary>
    [Fact]
    public void Until_the_unload_a_tunnels_saved_storage_still_counts_what_the_worker_carries_from_it()
    {
        OpenWithStorages(30, 50, 40);
        sim.Elevator.StartSimulationOnce();

        // 1 s down, 3 s of loading and a sliver more: the load has just finished and nothing has
        // been unloaded.
        sim.Elevator.Simulation(Floor + 0.3f * Working + 0.01f);

        Assert.Equal((0, 30), (sim.Tunnel(1).Storage, sim.Tunnel(1).Tunnel.UserMineTunnel!.SaveStorage));
        Assert.Equal((30, 0.3f), (Worker.Storage, Worker.StorageRatio));
        Assert.Equal([ConditionType.CORRIDOR_RESOURCE_AMOUNT], Assert.Single(sim.Reports).ConditionTypeList);
    }

    /// <summary>
    /// 60 + 40 fills the worker on floor 2 with nothing left behind there, and it still goes down.
    /// On floor 3 it loads 0 of 25 in no time, and only then turns, so UP begins at floor 3.
    /// </summary>
    [Fact]
    public void A_load_that_fills_the_worker_exactly_goes_on_to_the_next_floor_before_turning()
    {
        OpenWithStorages(60, 40, 25);
        sim.Elevator.StartSimulationOnce();

        for (int i = 0; i < 200 && Worker.CurrentStateType != UDWorkerTaskStateType.UP; i++)
        {
            sim.Elevator.Simulation(0.1f);
        }

        Assert.Equal([1, 1, 1], sim.Tunnels.Take(3).Select(rig => rig.LoadFinishes));
        Assert.Equal(3, Worker.CurrentStateValue);
        Assert.Equal([0, 0, 25], sim.Tunnels.Take(3).Select(rig => rig.Storage));
        Assert.Equal(100, Worker.Storage);
    }

    /// <summary>
    /// The button's state is read after a Simulation call. A second start during the trip must
    /// neither restart DOWN nor reset the 0.5 s already spent in it.
    /// </summary>
    [Fact]
    public void The_start_button_shows_only_while_the_worker_waits_and_a_tap_under_way_does_nothing()
    {
        OpenWithStorages(10);
        sim.Elevator.Simulation(0.1f);
        Assert.True(sim.UDStartEnabled);

        sim.Elevator.StartSimulationOnce();
        sim.Elevator.Simulation(0.5f);
        Assert.False(sim.UDStartEnabled);
        sim.Elevator.StartSimulationOnce();
        Assert.Equal((UDWorkerTaskStateType.DOWN, 0.5f), (Worker.CurrentStateType, Worker.ProcessSeconds));

        // One call may span several states: this trip needs only 1 + 1 + 1 + 1 = 4 s. The time
        // left over starts no new trip, because there is no manager.
        sim.Elevator.Simulation(100f);
        Assert.True(sim.UDStartEnabled);
        sim.Elevator.Simulation(100f);
        Assert.Equal(UDWorkerTaskStateType.READY, Worker.CurrentStateType);
        Assert.Equal(10, sim.ElevatorRow.Storage);
    }

    [Fact]
    public void The_unload_marker_shows_while_the_worker_unloads()
    {
        OpenWithStorages(50);
        sim.Elevator.StartSimulationOnce();

        // Down 1 s, load 5 s, up 1 s, then 0.01 s into an unload that lasts 0.5 * 10 = 5 s. The
        // next step of 5 s carries it past the end.
        sim.Elevator.Simulation(Floor * 2f + 0.5f * Working + 0.01f);
        Assert.Equal(UDWorkerTaskStateType.SAVE, Worker.CurrentStateType);
        Assert.True(sim.UDSaving);

        sim.Elevator.Simulation(0.5f * Working);
        Assert.False(sim.UDSaving);
        Assert.Equal(ConditionType.ELEVATOR_RESOURCE_AMOUNT, sim.Reports[^1].ConditionTypeList.Single());
    }

    /// <summary>
    /// No StartSimulationOnce here: under a manager the first step starts the trip and counts one
    /// order gesture.
    /// </summary>
    [Fact]
    public void Under_a_manager_every_trip_restarts_at_the_first_floor_with_the_order_gesture()
    {
        OpenWithStorages(10, 10);
        sim.SetElevatorManaged(true);

        sim.Elevator.Simulation(0.01f);
        Assert.Equal((UDWorkerTaskStateType.DOWN, 1, 1), (Worker.CurrentStateType, Worker.CurrentStateValue, sim.ElevatorOrderGestures));
        // 50 s leave room for the first trip of 8 s and for several empty ones after it. Nothing
        // refills the shafts, so the 20 must be found in the elevator's storage and the worker
        // together, wherever the last step stopped.
        for (int i = 0; i < 100; i++)
        {
            sim.Elevator.Simulation(0.5f);
        }

        Assert.True(sim.ElevatorOrderGestures > 2);
        Assert.Equal(20, sim.ElevatorRow.Storage + Worker.Storage);
    }

    /// <summary>
    /// With no floor to go to, neither a tap nor a manager may start a trip, so no gesture is
    /// counted either. The shared state list then holds the SAVE entry alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_open_tunnel_the_elevator_stays_ready(bool managed)
    {
        sim.SetElevatorSnapshot(SimulationHarness.Snapshot(capacity: 100, moving: Floor, working: Working));
        sim.SetElevatorManaged(managed);

        sim.Elevator.StartSimulationOnce();
        sim.Elevator.Simulation(0.5f);
        sim.Elevator.Simulation(5f);

        Assert.Equal(UDWorkerTaskStateType.READY, Worker.CurrentStateType);
        Assert.Equal(0f, Worker.CurrentStateDuration);
        Assert.True(sim.UDStartEnabled);
        Assert.Equal(0, sim.ElevatorOrderGestures);
        Assert.Equal(UDWorkerTaskStateType.SAVE, Assert.Single(sim.Elevator.GetSharedUDWorkerStateList()).StateType);
    }

    [Fact]
    public void A_tunnel_opened_during_a_trip_is_visited_when_the_worker_gets_there()
    {
        OpenWithStorages(10);
        sim.Elevator.StartSimulationOnce();
        // Stops 0.05 s into the 1 s load on floor 1, so the second shaft opens while the worker is
        // already on its way. The floors are therefore not fixed at the start of a trip.
        sim.Elevator.Simulation(Floor + 0.05f);

        sim.OpenTunnels(2);
        sim.Tunnel(2).Tunnel.UserMineTunnel!.Storage = 5;
        sim.SetElevatorSnapshot(SimulationHarness.Snapshot(capacity: 100, moving: Floor, working: Working));
        sim.Elevator.Simulation(100f);

        Assert.Equal((0, 0), (sim.Tunnel(1).Storage, sim.Tunnel(2).Storage));
        Assert.Equal(15, sim.ElevatorRow.Storage);
    }

    /// <summary>
    /// A share of a capacity of 0 counts as 0 instead of being divided out, so the load takes no
    /// time and the worker turns at floor 1 with the shaft's 30 untouched.
    /// </summary>
    [Fact]
    public void Against_a_capacity_of_0_every_ratio_is_0_and_the_worker_turns_back_empty()
    {
        OpenWithStorages(30);
        sim.SetElevatorSnapshot(SimulationHarness.Snapshot(capacity: 0, moving: Floor, working: Working));

        sim.Elevator.StartSimulationOnce();
        sim.Elevator.Simulation(Floor + 0.01f);
        Assert.Equal((UDWorkerTaskStateType.UP, 1), (Worker.CurrentStateType, Worker.CurrentStateValue));
        sim.Elevator.Simulation(100f);

        Assert.Equal((30, 0, 0), (sim.Tunnel(1).Storage, Worker.Storage, sim.ElevatorRow.Storage));
        Assert.Equal(0f, Worker.StorageRatio);
    }

    [Fact]
    public void A_worker_carrying_more_than_a_capacity_that_shrank_loads_for_no_time_and_puts_the_surplus_back()
    {
        OpenWithStorages(150, 30);
        sim.SetElevatorSnapshot(SimulationHarness.Snapshot(capacity: 200, moving: Floor, working: Working));
        sim.Elevator.StartSimulationOnce();
        // 150 of 200 loads in 7.5 s, so 1 + 7.5 + 0.5 s leaves the worker halfway down to floor 2.
        sim.Elevator.Simulation(Floor + 0.75f * Working + 0.5f * Floor);
        Assert.Equal((UDWorkerTaskStateType.DOWN, 2, 150), (Worker.CurrentStateType, Worker.CurrentStateValue, Worker.Storage));

        sim.SetElevatorSnapshot(SimulationHarness.Snapshot(capacity: 100, moving: Floor, working: Working));
        // The remaining 0.5 s of the descent, a load of no length, then 0.1 s of UP. The worker
        // keeps the new capacity of 100 and leaves its surplus of 50 on floor 2, not where it was
        // loaded: 30 + 50 = 80.
        sim.Elevator.Simulation(0.6f * Floor);

        Assert.Equal((UDWorkerTaskStateType.UP, 2), (Worker.CurrentStateType, Worker.CurrentStateValue));
        Assert.Equal(0.1f * Floor, Worker.ProcessSeconds, 4);
        Assert.Equal((100, 80), (Worker.Storage, sim.Tunnel(2).Storage));
    }

    /// <summary>
    /// A floor is 220 units high. Half a floor gives -110; at 1.5 s the worker is midway between
    /// floors 1 and 2, at -330, since an empty shaft costs no loading time.
    /// </summary>
    [Fact]
    public void The_cab_rides_one_floor_pitch_per_floor()
    {
        OpenWithStorages(0, 0);
        sim.Elevator.StartSimulationOnce();

        sim.Elevator.Simulation(Floor * 0.5f);
        Assert.Equal(-110f, Worker.Position.Y, 3);
        sim.Elevator.Simulation(Floor * 1f);
        Assert.Equal(-330f, Worker.Position.Y, 3);
    }

    /// <summary>
    /// Opens one shaft per amount, from tier 1 down. Storage and SaveStorage start equal, as they
    /// do when no cargo is under way. The capacity of 100 makes an amount read as a percentage of a
    /// full load.
    /// </summary>
    private void OpenWithStorages(params int[] storages)
    {
        sim.OpenTunnels(storages.Length);
        for (int i = 0; i < storages.Length; i++)
        {
            var row = sim.Tunnels[i].Tunnel.UserMineTunnel!;
            row.Storage = storages[i];
            row.SaveStorage = storages[i];
        }
        sim.SetElevatorSnapshot(SimulationHarness.Snapshot(capacity: 100, moving: Floor, working: Working));
    }
}
