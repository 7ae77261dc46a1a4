namespace TorvaneMine.Game.Tests.Window;

/// <summary>A fact that needs a real window: skipped, with the reason, when there is neither xvfb-run nor a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private readonly bool linuxOnly;

    public WindowFactAttribute()
    {
        if (GameProcess.WindowLauncher() == null)
        {
            Skip = "Needs a display or xvfb-run to open the game window; neither was found";
        }
    }

    /// <summary>The fact also needs Linux (it signals the game found through /proc).</summary>
    public bool LinuxOnly
    {
        get => linuxOnly;
        init
        {
            linuxOnly = value;
            if (value && !OperatingSystem.IsLinux())
            {
                Skip ??= "Runs on Linux only";
            }
        }
    }
}
