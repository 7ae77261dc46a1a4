using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>A fresh store, a fixed clock, a known save key and built tables in the test's context; puts the store and clock back afterwards.</summary>
public sealed class SaveFixture : IDisposable
{
    public static readonly byte[] Key = Convert.FromHexString("00112233445566778899AABBCCDDEEFF");

    public static readonly DateTime Start = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ISettingsStore previousStore = Settings.Store;
    private readonly IUtcClock previousClock = UtcClock.Source;

    public SaveFixture()
    {
        // A save is checked against the tables when it loads.
        TableManager.Inst.Initialze();
        Settings.Store = Store;
        UtcClock.Source = Clock;
        UserBinary.SetKey(Key);
        UserBinary.LogWarning = Log.Add;
    }

    public MemorySettingsStore Store { get; } = new();

    public ManualUtcClock Clock { get; } = new(Start);

    public List<string> Log { get; } = [];

    public void Dispose()
    {
        Settings.Store = previousStore;
        UtcClock.Source = previousClock;
    }
}
