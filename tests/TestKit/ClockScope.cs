using TorvaneMine.Platform.Device;

namespace TorvaneMine.Game.Tests;

/// <summary>Puts a manual clock in place of the current context's UTC clock for one test.</summary>
public sealed class ClockScope : IDisposable
{
    private readonly IUtcClock previous = UtcClock.Source;

    public ClockScope() => UtcClock.Source = Clock;

    public ManualUtcClock Clock { get; } = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => UtcClock.Source = previous;
}
