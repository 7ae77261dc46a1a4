using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Everything one run of the game keeps beyond a single scene: the settings store, the clocks, the
/// outside services, the log's sink, the device records, and the game's own part. The program makes
/// one before its start-up workers, so they and the host it then makes all share it; the static
/// pass-throughs (<see cref="Settings.Store"/>, <see cref="UtcClock.Source"/>, <see cref="PlatformSdk"/>, ...)
/// read the current one. Code that runs under none (a test, a tool) gets a fresh one for its own flow on
/// first use, so tests side by side never see each other's.
/// </summary>
public sealed class HostContext
{
    private static readonly AsyncLocal<HostContext?> current = new();

    private object? game;

    // Vibration requests, updated from any thread.
    internal int VibrationCount;
    internal int VibrationMilliseconds;

    // Answers of the stand-in services still on their way from a worker thread.
    private int answersInFlight;

    /// <summary>The calling flow's context: a host's own while it runs a frame.</summary>
    public static HostContext Current => current.Value ??= new HostContext();

    public ISettingsStore SettingsStore { get; set; } = new MemorySettingsStore();

    public IUtcClock Clock { get; set; } = SystemUtcClock.Instance;

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    public Action<LogLevel, string> LogSink { get; set; } = Log.WriteToStandardError;

    /// <summary>The outside services; scripted fakes that answer nothing until the game or a test sets them.</summary>
    public PlatformServices Services { get; } = new();

    public ScreenRotationState Rotation { get; } = new();

    /// <summary>The screen record of code running outside any host: the default size and the last request.</summary>
    public ScreenState Desktop { get; } = new();

    /// <summary>Set by the one real window; headless runs only record the rate.</summary>
    public Action<int>? FrameRateHandler { get; set; }

    /// <summary>Answers of the stand-in services not yet given; a test that steps the frames may wait for them.</summary>
    public int AnswersInFlight => Volatile.Read(ref answersInFlight);

    internal void AnswerSent() => Interlocked.Increment(ref answersInFlight);

    internal void AnswerGiven() => Interlocked.Decrement(ref answersInFlight);

    /// <summary>Makes <paramref name="context"/> the calling flow's own until the scope is disposed.</summary>
    public static IDisposable Enter(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var scope = new Scope(current.Value);
        current.Value = context;
        return scope;
    }

    /// <summary>The game's own part of the context, made on first use (the engine knows nothing of its kind).</summary>
    public T Game<T>() where T : class, new()
    {
        if (game == null)
        {
            Interlocked.CompareExchange(ref game, new T(), null);
        }
        return (T)game;
    }

    /// <summary>Makes <paramref name="context"/> current without a scope; gives the one before.</summary>
    internal static HostContext? Swap(HostContext? context)
    {
        var previous = current.Value;
        current.Value = context;
        return previous;
    }

    private sealed class Scope(HostContext? previous) : IDisposable
    {
        public void Dispose() => current.Value = previous;
    }
}
