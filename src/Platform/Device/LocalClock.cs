using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Device;

/// <summary>The device's local time: the UTC clock seen in the device's time zone of the current context (settable for tests).</summary>
public static class LocalClock
{
    public static TimeZoneInfo Zone { get => HostContext.Current.TimeZone; set => HostContext.Current.TimeZone = value; }

    /// <summary>Local wall-clock time now, of kind Unspecified unless the zone is the system's.</summary>
    public static DateTime Now => ToLocal(UtcClock.Now);

    public static DateTime ToLocal(DateTime utc)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone);
        return Zone == TimeZoneInfo.Local ? DateTime.SpecifyKind(local, DateTimeKind.Local) : DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
    }

    /// <summary>The UTC moment of a wall-clock time of the zone; a time skipped by a clock change moves past the gap.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        while (Zone.IsInvalidTime(wall))
        {
            wall = wall.AddMinutes(30);
        }
        return TimeZoneInfo.ConvertTimeToUtc(wall, Zone);
    }
}
