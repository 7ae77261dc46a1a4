namespace TorvaneMine.Platform.Engine;

/// <summary>Process-wide application flags that the host reads every frame.</summary>
public static class Application
{
    /// <summary>When false, losing the window's focus also pauses the game.</summary>
    public static bool RunInBackground { get; set; } = true;

    /// <summary>Set by <see cref="Quit"/>; the host ends after the current frame, with the quit callbacks.</summary>
    public static bool QuitRequested { get; private set; }

    private static int targetFrameRate = DefaultFrameRate;

    public const int DefaultFrameRate = 60;

    /// <summary>Frames per second the window aims for; each change goes to the window's handler.</summary>
    public static int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            FrameRateHandler?.Invoke(value);
        }
    }

    /// <summary>Frames to wait for the display's refresh; raylib fixes this when the window opens, so it is only recorded.</summary>
    public static int VSyncCount { get; set; }

    /// <summary>Set by a real window; headless runs only record the rate.</summary>
    public static Action<int>? FrameRateHandler { get; set; }

    public static void Quit() => QuitRequested = true;

    public static void Reset()
    {
        RunInBackground = true;
        QuitRequested = false;
        targetFrameRate = DefaultFrameRate;
        VSyncCount = 0;
    }
}
