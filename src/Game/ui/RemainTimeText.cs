using System.Globalization;
using Vorel.Utility;

namespace TorvaneMine.UI;

/// <summary>
/// The three remaining-time texts of the screens, written into the shared time builder and copied out.
/// Whole seconds; main thread only.
/// </summary>
public static class RemainTimeText
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    /// <summary>Skill timers: "2m5s", "60m", "45s"; minutes are never carried into hours; "0s" at zero or below.</summary>
    public static string MinuteSecond(int seconds)
    {
        var text = StringBuilderInstance.TimeString.Clear();
        int m = seconds / SecondsPerMinute, s = seconds % SecondsPerMinute;
        if (m <= 0 && s <= 0)
        {
            return "0s";
        }
        if (m > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $"{m}m");
        }
        if (s > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $"{s}s");
        }
        return text.ToString();
    }

    /// <summary>Item durations: every unit above zero run together ("1h1m1s", "4h", "1d"); empty at zero or below.</summary>
    public static string Compact(long seconds)
    {
        var text = StringBuilderInstance.TimeString.Clear();
        if (seconds <= 0)
        {
            return string.Empty;
        }
        long d = seconds / SecondsPerDay, h = seconds % SecondsPerDay / SecondsPerHour;
        long m = seconds % SecondsPerHour / SecondsPerMinute, s = seconds % SecondsPerMinute;
        foreach (var (value, unit) in (ReadOnlySpan<(long, char)>)[(d, 'd'), (h, 'h'), (m, 'm'), (s, 's')])
        {
            if (value > 0)
            {
                text.Append(CultureInfo.InvariantCulture, $"{value}{unit}");
            }
        }
        return text.ToString();
    }

    /// <summary>Countdowns: the two largest units ("1d 1h", "1h 0m", "2m 5s", "59s"); empty at zero or below.</summary>
    public static string TwoUnit(int seconds)
    {
        var text = StringBuilderInstance.TimeString.Clear();
        if (seconds <= 0)
        {
            return string.Empty;
        }
        var invariant = CultureInfo.InvariantCulture;
        if (seconds >= SecondsPerDay)
        {
            text.Append(invariant, $"{seconds / SecondsPerDay}d {seconds % SecondsPerDay / SecondsPerHour}h");
        }
        else if (seconds >= SecondsPerHour)
        {
            text.Append(invariant, $"{seconds / SecondsPerHour}h {seconds % SecondsPerHour / SecondsPerMinute}m");
        }
        else if (seconds >= SecondsPerMinute)
        {
            text.Append(invariant, $"{seconds / SecondsPerMinute}m {seconds % SecondsPerMinute}s");
        }
        else
        {
            text.Append(invariant, $"{seconds}s");
        }
        return text.ToString();
    }

    /// <summary>Whole seconds from <paramref name="now"/> to <paramref name="until"/>, truncated towards zero.</summary>
    public static int SecondsUntil(DateTime until, DateTime now) => (int)Math.Clamp((until - now).TotalSeconds, int.MinValue, int.MaxValue);
}
