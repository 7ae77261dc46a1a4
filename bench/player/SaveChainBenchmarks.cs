using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Bench.Player;

/// <summary>
/// Save and load of a late-game document through the settings store, and the refusal of stored
/// texts of a few kilobytes built to cost far more (a million-digit amount, a document of mostly spaces).
/// Targets: each under 5 ms after warm-up; a refusal allocates under 16 MB; the stored text under 64 KiB (printed at setup).
/// </summary>
[MemoryDiagnoser]
public class SaveChainBenchmarks
{
    /// <summary>Opens the store under test at a database path.</summary>
    public static Func<string, ISettingsStore> OpenStore { get; set; } = path => SqliteSettingsStore.Open(path);

    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "torvane-bench-" + Guid.NewGuid().ToString("N"));
    private ISettingsStore? previousStore;
    private UserField field = null!;
    private string longString = null!;
    private string oversized = null!;

    [GlobalSetup]
    public void Setup()
    {
        TableManager.Inst.Initialze();
        Directory.CreateDirectory(folder);
        previousStore = Settings.Store;
        Settings.Store = OpenStore(Path.Combine(folder, "settings.db"));
        UserBinary.SetKey(RandomNumberGenerator.GetBytes(16));
        field = LateGameDocument.Build(now);
        UserBinary.Save(field, now);
        var length = Settings.Store.GetString(UserBinary.SaveKey).Length;
        Console.WriteLine($"// Stored text: {length} characters ({(length <= 64 * 1024 ? "within" : "OVER")} the 64 KiB target)");
        longString = Stored("{\"UserResourceList\":[{\"ResourceId\":1,\"Amount\":\"" + new string('1', 1_000_000) + "\"}]}");
        oversized = Stored("{\"ADBoostActiveCount\":7" + new string(' ', UserBinary.MaxDocumentBytes) + "}");
        Console.WriteLine($"// Costly texts: {longString.Length} and {oversized.Length} characters");
    }

    [Benchmark]
    public void Save() => UserBinary.Save(field, now);

    [Benchmark]
    public UserField Load() => UserBinary.Load(now);

    [Benchmark]
    public bool RefuseLongString() => Refuses(longString);

    [Benchmark]
    public bool RefuseOversizedDocument() => Refuses(oversized);

    // A stored text of any JSON, compressed as tightly as gzip goes.
    private static string Stored(string json)
    {
        using var gzip = new MemoryStream();
        using (var writer = new GZipStream(gzip, CompressionLevel.SmallestSize))
        {
            writer.Write(Encoding.UTF8.GetBytes(json));
        }
        return Convert.ToBase64String(UserBinary.EncryptBytesToBytes_Aes(gzip.ToArray())!);
    }

    private static bool Refuses(string text)
    {
        try
        {
            UserBinary.BytesToUserField(Convert.FromBase64String(text));
            return false;
        }
        catch (InvalidDataException)
        {
            return true;
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Settings.Store.Dispose();
        Settings.Store = previousStore!;
        Directory.Delete(folder, recursive: true);
    }
}
