namespace TorvaneMine.Platform.Engine;

/// <summary>Process-wide application flags that the host reads every frame.</summary>
public static class Application
{
    /// <summary>When false, losing the window's focus also pauses the game.</summary>
    public static bool RunInBackground { get; set; } = true;

    /// <summary>Set by <see cref="Quit"/>; the host ends after the current frame, with the quit callbacks.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    public static void Reset()
    {
        RunInBackground = true;
        QuitRequested = false;
    }
}
