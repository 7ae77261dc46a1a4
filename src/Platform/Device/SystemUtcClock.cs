/*
 * Reads the system's UTC time afresh on each access, keeping no state.
 */
namespace TorvaneMine.Platform.Device;

public sealed class SystemUtcClock : IUtcClock
{
    public static readonly SystemUtcClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;
}
