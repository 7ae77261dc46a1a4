using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Platform.Sdk;
using Xunit.Abstractions;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>Tests that measure the whole process (its heap), so nothing else may run beside them.</summary>
[CollectionDefinition("Alone", DisableParallelization = true)]
public sealed class AloneCollection;

/// <summary>
/// An hour of play on the headless host, the simulation at speed 100, the game clock running three
/// times as fast as the frames and a random gesture every ten seconds: the managed heap after a full
/// collection holds steady between the second and the last ten minutes.
/// </summary>
[Collection("Alone")]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Minutes = 60;
    private const int SecondsBetweenGestures = 10;
    private const double AllowedGrowth = 0.10;

    [Fact]
    public void An_hour_at_speed_100_does_not_grow_the_heap()
    {
        using var game = new GameDriver();
        game.PlayToLateGame(seed: 7);
        PlatformSdk.System = new NoBrowser(PlatformSdk.System);
        while (game.Scene.DebugSimulationSpeed != 100)
        {
            game.Scene.OnClickDebugSimulationSpeed();
        }
        game.Host.Window.FrameSeconds = 1.0 / 3;
        var player = new RandomPlayer(game, seed: 7) { ClockRate = 3 };
        var heap = new List<long>();
        var start = game.Clock.UtcNow;

        while (heap.Count < Minutes / 10)
        {
            player.Play(player.Next());
            player.Seconds(SecondsBetweenGestures / player.ClockRate);
            if (game.Clock.UtcNow - start >= TimeSpan.FromMinutes(10 * (heap.Count + 1)))
            {
                heap.Add(HeapAfterFullCollection());
            }
        }

        var series = $"the heap every ten minutes: {string.Join(", ", heap.Select(h => $"{h / 1e6:0.0}"))} MB";
        output.WriteLine(series);
        Assert.True(heap[^1] <= heap[1] * (1 + AllowedGrowth), $"the heap grew by more than {AllowedGrowth:P0} from the second ten minutes to the last; {series}");
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
