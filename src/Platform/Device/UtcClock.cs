using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Device;

/// <summary>The UTC clock of the current context; everything that needs "now" reads it here.</summary>
public static class UtcClock
{
    public static IUtcClock Source { get => HostContext.Current.Clock; set => HostContext.Current.Clock = value; }

    public static DateTime Now => Source.UtcNow;
}
