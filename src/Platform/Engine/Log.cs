using System.Globalization;

namespace TorvaneMine.Platform.Engine;

/// <summary>The engine's log. Errors inside callbacks and routines land here instead of ending the game.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly AsyncLocal<Action<LogLevel, string>?> captured = new();

    /// <summary>Where lines go; the game adds its log file, tests capture lines.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = WriteToStandardError;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception error) => Write(LogLevel.Error, $"{message}: {error}");

    public static string Format(LogLevel level, string message) =>
        $"{DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level.ToString().ToUpperInvariant()} {message}";

    public static void WriteToStandardError(LogLevel level, string message) => Console.Error.WriteLine(Format(level, message));

    public static void Reset() => Sink = WriteToStandardError;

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
