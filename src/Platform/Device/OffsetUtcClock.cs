namespace TorvaneMine.Platform.Device;

/// <summary>Another clock moved by a fixed span, as a device whose clock was set wrong.</summary>
public sealed class OffsetUtcClock(IUtcClock inner, TimeSpan offset) : IUtcClock
{
    public DateTime UtcNow => inner.UtcNow + offset;
}
