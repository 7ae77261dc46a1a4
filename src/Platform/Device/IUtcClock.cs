namespace TorvaneMine.Platform.Device;

/// <summary>Source of the current UTC time; injectable so tests can move time without waiting.</summary>
public interface IUtcClock
{
    DateTime UtcNow { get; }
}
