namespace TorvaneMine.Platform.Device;

/// <summary>The process's UTC clock; everything that needs "now" reads it here.</summary>
public static class UtcClock
{
    public static IUtcClock Source { get; set; } = SystemUtcClock.Instance;

    public static DateTime Now => Source.UtcNow;
}
