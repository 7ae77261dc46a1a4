/*
 * Splits a count of seconds into days, hours, minutes and seconds by division and remainder,
 * gathering the parts in the builder that StringBuilderInstance holds and returning them as one
 * string.
 */
using Vorel.Utility;

namespace TorvaneMine.UI;

/// <summary>The run-together remaining-time text ("1d4h", "2h", "5m30s"): each non-zero unit in turn, empty under a second.</summary>
public static class CompactTimeText
{
    private const long SecondsPerMinute = 60;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerDay = 86400;

    public static string Format(long seconds)
    {
        var text = StringBuilderInstance.TimeString.Clear();
        if (seconds <= 0)
        {
            return string.Empty;
        }
        Append(text, seconds / SecondsPerDay, "{0}d");
        // For 100800 seconds, the remainder 14400 gives "4h" after "1d"; the zero minutes and
        // seconds then add nothing.
        Append(text, seconds % SecondsPerDay / SecondsPerHour, "{0}h");
        Append(text, seconds % SecondsPerHour / SecondsPerMinute, "{0}m");
        Append(text, seconds % SecondsPerMinute, "{0}s");
        return text.ToString();
    }

    private static void Append(System.Text.StringBuilder text, long value, string format)
    {
        if (value > 0)
        {
            text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, format, value);
        }
    }
}
