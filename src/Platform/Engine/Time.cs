namespace TorvaneMine.Platform.Engine;

/// <summary>The frame time of the current host (<see cref="SceneHost.Current"/>); all zero when no host runs.</summary>
public static class Time
{
    private static readonly FrameTime stopped = new();

    /// <summary>Seconds of the current frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => Current.DeltaTime;

    public static float UnscaledDeltaTime => Current.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the host started.</summary>
    public static double TimeSinceStart => Current.TimeSinceStart;

    public static double UnscaledTimeSinceStart => Current.UnscaledTimeSinceStart;

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public static int FrameCount => Current.FrameCount;

    public static float TimeScale
    {
        get => Current.TimeScale;
        set => SceneHost.Require().FrameTime.TimeScale = value;
    }

    private static FrameTime Current => SceneHost.Current?.FrameTime ?? stopped;
}
