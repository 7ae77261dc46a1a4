using BenchmarkDotNet.Attributes;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Bench.Engine;

/// <summary>
/// One frame of the headless mine stand-in: a pointer move dispatched, updates, routines, late updates
/// and drawing through the recording renderer. Targets: under 150 us and 0 bytes a frame for 30 tunnels
/// (about 440 objects), and no more than about 4.5 times that for 120 tunnels.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost host = null!;
    private int frame;

    [Params(30, 120)]
    public int Tunnels { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = MineStandIn.Open(Tunnels);
        // The first frames paint the sprites and lay the labels out.
        host.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        frame++;
        host.Input.MoveTo(frame % 200 - 100, frame % 300 - 150);
        host.Host.Step();
    }
}
