namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Frame time of one host. The host advances it once per frame; tests step frames with a headless
/// window and never wait for real time. <see cref="Time"/> reads the current host's.
/// </summary>
public sealed class FrameTime
{
    private float timeScale = 1f;

    /// <summary>Seconds of the current frame, scaled by <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double TimeSinceStart { get; private set; }

    public double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative");
    }

    internal void BeginFrame(double unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledSeconds;
        DeltaTime = (float)(unscaledSeconds * timeScale);
        UnscaledTimeSinceStart += unscaledSeconds;
        TimeSinceStart += unscaledSeconds * timeScale;
    }
}
