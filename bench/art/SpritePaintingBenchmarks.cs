using BenchmarkDotNet.Attributes;
using TorvaneMine.Art;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Bench.Art;

/// <summary>Painting every sprite of the game's atlas, as a fresh atlas does on first use. Target: under 150 ms in all.</summary>
[MemoryDiagnoser]
public class SpritePaintingBenchmarks
{
    private readonly string[] names = [.. GameSprites.Catalog.Names];

    [Benchmark]
    public int PaintAll()
    {
        var atlas = new SpriteAtlas(GameSprites.Catalog);
        var pixels = 0;
        foreach (var name in names)
        {
            pixels += atlas.Get(name).Pixels.Length;
        }
        return pixels;
    }

    /// <summary>The slowest sprite before the painters worked by rows.</summary>
    [Benchmark]
    public int PaintHills() => new SpriteAtlas(GameSprites.Catalog).Get("Ground_Hills_Amethyst").Pixels.Length;
}
