using System.Numerics;
using BenchmarkDotNet.Attributes;
using Table;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;

namespace TorvaneMine.Bench.MineScene;

/// <summary>
/// One simulation step of a late mine, as the scene runs it each frame: 30 managed tunnels of 6
/// miners, the elevator and 5 carriers, then the figure pass (miners lent to the tunnels on screen,
/// the cab and the carriers applied). Target: under 50 us a step, and no garbage in a step where no
/// load changes hands; what a step makes on average is the new big-number sums of the storages at
/// the ends of trips and the amount texts that changed.
/// </summary>
[MemoryDiagnoser]
public class SimulationStepBenchmarks
{
    private const float Frame = 1f / 60f;

    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private HeadlessHost host = null!;
    private SimulationHarness sim = null!;
    private MineWorkerPool pool = null!;

    /// <summary>Every tunnel on screen at once, or the six a screen shows.</summary>
    [Params(false, true)]
    public bool AllOnScreen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        TableManager.Inst.Initialze();
        var field = UserField.New();
        AreaViews.AddLateArea(field, 1, now);
        field.LastMineAreaId = 1;
        AreaViews.Build(field, 1);
        host = new HeadlessHost(registerTemplates: GameTemplates.Register);
        sim = new SimulationHarness(UserManager.Inst, host.Scene) { RecordReports = false };
        pool = new SceneObject("MineWorkerPool", host.Scene).AddComponent<MineWorkerPool>();
        var panel = new SceneObject("ScrollView", host.Scene).AddComponent<UIPanel>();
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = AllOnScreen ? new Vector4(0f, -3400f, 720f, 7000f) : new Vector4(0f, -660f, 720f, 1280f);
        foreach (var rig in sim.Tunnels)
        {
            rig.Transform.ScrollPanel = panel;
        }
        if (sim.OpenTunnelCount != 30 || sim.Tunnels.Any(rig => rig.Miners.Count != 6) || sim.Carriers.Count != 5)
        {
            throw new InvalidOperationException("The late area is not 30 tunnels of 6 miners with 5 carriers.");
        }
        for (int i = 0; i < 3600; i++)
        {
            Step();
        }
    }

    [Benchmark]
    public void Step()
    {
        sim.Step(Frame);
        sim.SyncFigures(pool);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        GameContext.Current.Users = null;
    }
}
