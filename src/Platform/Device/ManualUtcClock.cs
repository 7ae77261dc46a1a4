namespace TorvaneMine.Platform.Device;

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualUtcClock(DateTime start) : IUtcClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => UtcNow += by;

    public void AdvanceSeconds(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
