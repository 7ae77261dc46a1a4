using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Bench.Player;

/// <summary>
/// Save and load of a late-game document through the settings store.
/// Targets: each under 5 ms after warm-up; the stored text under 64 KiB (printed at setup).
/// </summary>
[MemoryDiagnoser]
public class SaveChainBenchmarks
{
    /// <summary>Opens the store under test at a database path.</summary>
    public static Func<string, ISettingsStore> OpenStore { get; set; } = SqliteSettingsStore.Open;

    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "torvane-bench-" + Guid.NewGuid().ToString("N"));
    private ISettingsStore? previousStore;
    private UserField field = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        previousStore = Settings.Store;
        Settings.Store = OpenStore(Path.Combine(folder, "settings.db"));
        UserBinary.SetKey(RandomNumberGenerator.GetBytes(16));
        field = LateGameDocument.Build(now);
        UserBinary.Save(field, now);
        var length = Settings.Store.GetString(UserBinary.SaveKey).Length;
        Console.WriteLine($"// Stored text: {length} characters ({(length <= 64 * 1024 ? "within" : "OVER")} the 64 KiB target)");
    }

    [Benchmark]
    public void Save() => UserBinary.Save(field, now);

    [Benchmark]
    public UserField Load() => UserBinary.Load(now);

    [GlobalCleanup]
    public void Cleanup()
    {
        Settings.Store.Dispose();
        Settings.Store = previousStore!;
        Directory.Delete(folder, recursive: true);
    }
}
