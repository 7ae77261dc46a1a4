using TorvaneMine.Platform.Device;

namespace TorvaneMine.Player;

/// <summary>
/// The game's clock: UTC from the process clock minus a whole-second offset that the platform
/// keeps against UTC, so moving the device clock does not move game time.
/// </summary>
public static class GameClock
{
    /// <summary>
    /// Seconds the game clock lags UTC. Kept as a double: a float would drop whole seconds
    /// once the offset passes 2^24.
    /// </summary>
    public static double OffsetSeconds { get => GameContext.Current.ClockOffsetSeconds; set => GameContext.Current.ClockOffsetSeconds = value; }

    /// <summary>Current game time, kind UTC, with the platform's sub-second precision.</summary>
    public static DateTime Now => UtcClock.Now.AddSeconds(-OffsetSeconds);

    /// <summary>Game time cut to whole seconds, with no kind; drives the once-per-second tick.</summary>
    public static DateTime NowSecond
    {
        get
        {
            var now = Now;
            return new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Unspecified);
        }
    }
}
