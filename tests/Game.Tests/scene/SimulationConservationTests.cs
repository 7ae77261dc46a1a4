using System.Numerics;
using Table;
using TorvaneMine.Game.Tests.Player;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// Fixed step sequences over a managed mine on the game's own figures: whatever the steps, the
/// resource mined is all somewhere between the tunnels and the warehouse, no load taken is over the
/// capacity in force and no storage goes below zero, also when a capacity skill ends mid-trip.
/// </summary>
public sealed class SimulationConservationTests : IDisposable
{
    private readonly RulesHarness rules = new();

    public SimulationConservationTests() => rules.Rules.Init();

    public void Dispose() => rules.Dispose();

    // The capacity skills start at the given step (-1: never) and end mid-trip: the elevator's once its
    // worker carries more than its plain capacity, the ground's once a carrier does.
    public static TheoryData<string, float[], int> Sequences => new()
    {
        { "frames", Repeat(1800, 1f / 60f), -1 },
        { "tiny steps", Repeat(50000, 0.002f), -1 },
        { "very large steps", [500f, 0.5f, 10000f, 3f, 1e6f, 0.25f, 86400f], -1 },
        { "mixed", Cycle(400, 0.016f, 2.5f, 0.0001f, 40f, 0.3f), -1 },
        { "clock stepping back", Cycle(300, 0.1f, -5f, 0f, 0.7f, float.NaN, 3f), -1 },
        { "capacity skill ends mid-trip", Repeat(3600, 1f / 30f), 200 },
        { "capacity skill in large steps", Cycle(200, 7f, 0.05f, 19f, 3.3f), 10 },
        { "capacity skill from the first step", Repeat(2400, 0.05f), 0 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Resource_is_conserved_and_loads_keep_to_the_capacity_in_force(string name, float[] steps, int skillOn)
    {
        var area = rules.Rules.GetCurrentMineAreaData();
        area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.Level = 40;
        area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.Level = 120;
        using var sim = new SimulationHarness(rules.Rules) { TrackMined = true };
        sim.OpenTunnels(5, level: 60);
        sim.SetAllManaged(true);
        // Full storages keep the delivery workers loaded to capacity, so a shrinking capacity catches them carrying more.
        foreach (var rig in sim.Tunnels.Where(rig => rig.IsOpen))
        {
            rig.Tunnel.UserMineTunnel!.Storage = 9_000_000_000;
        }
        sim.ElevatorRow.Storage = 3_000_000_000_000;
        var start = Held(sim);
        var elevatorPlain = sim.ElevatorData.UDCenterSnapshot;
        var groundPlain = sim.GroundData.GDCenterSnapshot;
        var elevatorSkill = elevatorPlain.GetSkillSnapshot(Manager(MineAreaUnitType.Elevator, SkillId.ElevatorCapacity));
        var groundSkill = groundPlain.GetSkillSnapshot(Manager(MineAreaUnitType.Ground, SkillId.GroundCapacity));
        Assert.True(elevatorSkill.Capacity > elevatorPlain.Capacity && groundSkill.Capacity > groundPlain.Capacity);

        bool elevatorSkillEnded = false, groundSkillEnded = false;
        for (int i = 0; i < steps.Length; i++)
        {
            if (i == skillOn)
            {
                sim.SetElevatorSnapshot(elevatorSkill);
                sim.SetGroundSnapshot(groundSkill);
            }
            if (i > skillOn && skillOn >= 0 && sim.ElevatorData.UDCenterSnapshot == elevatorSkill && sim.ElevatorWorker.Storage > elevatorPlain.Capacity)
            {
                sim.SetElevatorSnapshot(elevatorPlain);
                elevatorSkillEnded = true;
            }
            if (i > skillOn && skillOn >= 0 && sim.GroundData.GDCenterSnapshot == groundSkill && sim.Carriers.Any(c => c.Storage > groundPlain.Capacity))
            {
                sim.SetGroundSnapshot(groundPlain);
                groundSkillEnded = true;
            }
            var elevatorBefore = sim.ElevatorWorker.Storage;
            var carriersBefore = sim.Carriers.Select(c => c.Storage).ToArray();

            sim.Step(steps[i]);

            string at = $"{name}, step {i}";
            var elevatorCapacity = sim.ElevatorData.UDCenterSnapshot.Capacity;
            var groundCapacity = sim.GroundData.GDCenterSnapshot.Capacity;
            Assert.True(sim.ElevatorWorker.Storage <= elevatorBefore || sim.ElevatorWorker.Storage <= elevatorCapacity, at);
            for (int c = 0; c < sim.Carriers.Count; c++)
            {
                var load = sim.Carriers[c].Storage;
                Assert.True(load <= carriersBefore[c] || load <= groundCapacity, at);
                Assert.True(load >= 0, at);
            }
            Assert.True(sim.Tunnels.All(rig => rig.Storage >= 0) && sim.ElevatorRow.Storage >= 0 && sim.ElevatorWorker.Storage >= 0, at);
            var held = Held(sim);
            Assert.True(held == start + sim.Mined, $"{at}: {held} held against {start} at first and {sim.Mined} mined");
        }
        Assert.True(sim.Mined > 0 && sim.Credited > 0, name);
        Assert.Equal(skillOn >= 0, elevatorSkillEnded && groundSkillEnded);
    }

    // Everything mined or stored at the start is in one of these places.
    private static BigInteger Held(SimulationHarness sim) =>
        sim.Tunnels.Aggregate(BigInteger.Zero, (sum, rig) => sum + rig.Storage)
        + sim.ElevatorWorker.Storage + sim.ElevatorRow.Storage
        + sim.Carriers.Aggregate(BigInteger.Zero, (sum, c) => sum + c.Storage)
        + sim.Credited;

    private MiddleManager Manager(MineAreaUnitType kind, SkillId skill) =>
        rules.Tables.GetManagerPool(kind, 0).First(m => m.SkillId == skill);

    private static float[] Repeat(int count, float seconds) => Enumerable.Repeat(seconds, count).ToArray();

    private static float[] Cycle(int count, params float[] pattern) => Enumerable.Range(0, count).Select(i => pattern[i % pattern.Length]).ToArray();
}
