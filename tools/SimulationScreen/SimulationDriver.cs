using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Tools.SimulationScreen;

/// <summary>Steps the simulation by the frame time and runs the figure pass after everything has updated, as the scene does.</summary>
internal sealed class SimulationDriver : Component
{
    private SimulationHarness? sim;
    private MineWorkerPool? pool;

    /// <summary>Starts driving, after running the mine for <paramref name="warmSeconds"/> so the workers are mid-trip.</summary>
    public void Drive(SimulationHarness sim, MineWorkerPool pool, float warmSeconds)
    {
        this.sim = sim;
        this.pool = pool;
        for (float t = 0f; t < warmSeconds; t += 1f / 60f)
        {
            sim.Step(1f / 60f);
        }
    }

    protected override void Update() => sim?.Step(Time.DeltaTime);

    protected override void LateUpdate()
    {
        if (sim != null && pool != null)
        {
            sim.SyncFigures(pool);
        }
    }
}
