using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// A rules service over a memory store, a manual clock and a seeded random generator, with its
/// outside calls recorded, in the test's context.
/// </summary>
public sealed class RulesHarness : IDisposable
{
    public const int Seed = 20240501;

    private readonly SaveFixture save = new();

    public RulesHarness()
    {
        TableManager.Inst.Initialze();
        Rules.Events = Events;
        Rules.RandomFactory = () => new Random(Seed);
    }

    public static DateTime Start => SaveFixture.Start;

    public UserManager Rules => UserManager.Inst;

    public UserField Field => Rules.Document;

    public RecordingRulesEvents Events { get; } = new();

    public ManualUtcClock Clock => save.Clock;

    public MemorySettingsStore Store => save.Store;

    /// <summary>What the save chain warned of.</summary>
    public List<string> Log => save.Log;

    public TableManager Tables => TableManager.Inst;

    public void AdvanceSeconds(double seconds) => Clock.AdvanceSeconds(seconds);

    /// <summary>Sets the amount held of a resource.</summary>
    public void SetResource(int resourceId, System.Numerics.BigInteger amount) =>
        Field.UserResourceList.Single(row => row.ResourceId == resourceId).Amount = amount;

    public void Dispose() => save.Dispose();
}
