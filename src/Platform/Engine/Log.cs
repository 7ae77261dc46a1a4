using System.Globalization;
using System.Text;

namespace TorvaneMine.Platform.Engine;

/// <summary>The engine's log. Errors inside callbacks and routines land here instead of ending the game.</summary>
public static class Log
{
    /// <summary>How much of an outside value a line shows.</summary>
    public const int MaxOutsideLength = 64;

    private static readonly object gate = new();
    private static readonly AsyncLocal<Action<LogLevel, string>?> captured = new();

    /// <summary>Where the current context's lines go; the game adds its log file, tests capture lines.</summary>
    public static Action<LogLevel, string> Sink { get => HostContext.Current.LogSink; set => HostContext.Current.LogSink = value; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception error) => Write(LogLevel.Error, $"{message}: {error}");

    /// <summary>
    /// A value from outside the game (remote configuration, a file) as it may stand in a line:
    /// quoted, control characters escaped, and cut to <paramref name="max"/> characters, so no
    /// value can forge a line or flood the log.
    /// </summary>
    public static string Outside(string? value, int max = MaxOutsideLength)
    {
        if (value == null)
        {
            return "(none)";
        }
        var text = new StringBuilder(Math.Min(value.Length, max) + 2).Append('"');
        foreach (var c in value.AsSpan(0, Math.Min(value.Length, max)))
        {
            if (char.IsControl(c) || c is '\u2028' or '\u2029')
            {
                text.Append(c switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", _ => $"\\u{(int)c:x4}" });
            }
            else
            {
                if (c is '"' or '\\')
                {
                    text.Append('\\');
                }
                text.Append(c);
            }
        }
        text.Append('"');
        if (value.Length > max)
        {
            text.Append(CultureInfo.InvariantCulture, $"... ({value.Length} characters)");
        }
        return text.ToString();
    }

    public static string Format(LogLevel level, string message) =>
        $"{DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level.ToString().ToUpperInvariant()} {message}";

    public static void WriteToStandardError(LogLevel level, string message) => Console.Error.WriteLine(Format(level, message));

    /// <summary>
    /// Sends the lines written from the calling flow (and the work it starts) to <paramref name="sink"/>
    /// instead of <see cref="Sink"/> until disposed, so tests running side by side each see their own.
    /// </summary>
    public static IDisposable Capture(Action<LogLevel, string> sink)
    {
        var scope = new CaptureScope(captured.Value);
        captured.Value = sink;
        return scope;
    }

    private static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            (captured.Value ?? Sink)(level, message);
        }
    }

    private sealed class CaptureScope(Action<LogLevel, string>? previous) : IDisposable
    {
        public void Dispose() => captured.Value = previous;
    }
}
