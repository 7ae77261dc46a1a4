namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Frame time of the running host. The host advances it once per frame; tests step frames
/// with a headless window and never wait for real time.
/// </summary>
public static class Time
{
    private static float timeScale = 1f;

    /// <summary>Seconds of the current frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public static double TimeSinceStart { get; private set; }

    public static double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative");
    }

    public static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeSinceStart = 0;
        UnscaledTimeSinceStart = 0;
        FrameCount = 0;
        timeScale = 1f;
    }

    internal static void BeginFrame(double unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledSeconds;
        DeltaTime = (float)(unscaledSeconds * timeScale);
        UnscaledTimeSinceStart += unscaledSeconds;
        TimeSinceStart += unscaledSeconds * timeScale;
    }
}
