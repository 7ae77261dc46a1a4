namespace TorvaneMine.Platform.Engine;

/// <summary>The application flags of the current host (<see cref="SceneHost.Current"/>), which it reads every frame.</summary>
public static class Application
{
    private static readonly AppState stopped = new();

    public const int DefaultFrameRate = 60;

    /// <summary>When false, losing the window's focus also pauses the game.</summary>
    public static bool RunInBackground
    {
        get => Current.RunInBackground;
        set => SceneHost.Require().AppState.RunInBackground = value;
    }

    /// <summary>Set by <see cref="Quit"/>; the host ends after the current frame, with the quit callbacks.</summary>
    public static bool QuitRequested => Current.QuitRequested;

    /// <summary>Frames per second the window aims for; each change goes to the window's handler.</summary>
    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => SceneHost.Require().AppState.TargetFrameRate = value;
    }

    /// <summary>Frames to wait for the display's refresh; raylib fixes this when the window opens, so it is only recorded.</summary>
    public static int VSyncCount
    {
        get => Current.VSyncCount;
        set => SceneHost.Require().AppState.VSyncCount = value;
    }

    /// <summary>Set by the one real window of the process; headless runs only record the rate.</summary>
    public static Action<int>? FrameRateHandler { get => HostContext.Current.FrameRateHandler; set => HostContext.Current.FrameRateHandler = value; }

    public static void Quit() => SceneHost.Require().AppState.Quit();

    private static AppState Current => SceneHost.Current?.AppState ?? stopped;
}
