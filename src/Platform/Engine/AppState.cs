namespace TorvaneMine.Platform.Engine;

/// <summary>One host's application flags: background running, the quit request and the frame rate aimed for.</summary>
public sealed class AppState
{
    private int targetFrameRate = Application.DefaultFrameRate;

    /// <summary>When false, losing the window's focus also pauses the game.</summary>
    public bool RunInBackground { get; set; } = true;

    /// <summary>Set by <see cref="Quit"/>; the host ends after the current frame, with the quit callbacks.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Frames per second the window aims for; each change goes to the window's handler.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            Application.FrameRateHandler?.Invoke(value);
        }
    }

    /// <summary>Frames to wait for the display's refresh; raylib fixes this when the window opens, so it is only recorded.</summary>
    public int VSyncCount { get; set; }

    public void Quit() => QuitRequested = true;
}
