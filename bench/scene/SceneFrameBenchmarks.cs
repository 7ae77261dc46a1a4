using BenchmarkDotNet.Attributes;
using TorvaneMine.Game.Tests.MineScene;

namespace TorvaneMine.Bench.MineScene;

/// <summary>
/// One frame of the whole game on the headless host, past the loading cover, in a late mine: all 30 tunnels
/// open, managed and busy, the elevator and the warehouse managed, the view at the top. A frame runs the
/// input, the scene's frame loop (the simulation of every tunnel, the elevator and the carriers), the
/// culling and the figure pass, and the drawing of the HUD and the mine; the tick frame adds the
/// once-a-second tick of every slot, frame, barrier, boost and HUD text. Target: under 1 ms a frame.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private GameDriver game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new GameDriver();
        LateMine.Make(game);
        game.Seconds(60);
    }

    /// <summary>A frame between two ticks: 1/60 s of simulation and everything drawn.</summary>
    [Benchmark]
    public void Frame() => game.Frames(1);

    /// <summary>A frame in which the whole second changes: the tick as well.</summary>
    [Benchmark]
    public void TickFrame()
    {
        game.Clock.AdvanceSeconds(1 - game.Host.Window.FrameSeconds);
        game.Frames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
