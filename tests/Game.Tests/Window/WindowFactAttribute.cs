namespace TorvaneMine.Game.Tests.Window;

/// <summary>A fact that needs a real window: skipped, with the reason, when there is neither Xvfb nor a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private readonly bool linuxOnly;
    private readonly bool ownDisplay;
    private readonly bool developmentBuild;

    public WindowFactAttribute()
    {
        if (GameProcess.WindowLauncher() == null)
        {
            Skip = "Needs a display or Xvfb to open the game window; neither was found";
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

    /// <summary>The fact starts its own virtual display and plays input into it (Xvfb and the XTEST client library).</summary>
    public bool OwnDisplay
    {
        get => ownDisplay;
        init
        {
            ownDisplay = value;
            if (value && !(OperatingSystem.IsLinux() && XvfbServer.Available && XInput.Available))
            {
                Skip ??= "Needs Linux, Xvfb and the XTEST library (libxtst6) to play input into its own display";
            }
        }
    }

    /// <summary>The fact moves the game's clock, which only the development build lets it do.</summary>
    public bool DevelopmentBuild
    {
        get => developmentBuild;
        init
        {
            developmentBuild = value;
            if (value && GameProcess.RunsPublishedBuild)
            {
                Skip ??= "Moves the game's clock, which the published build does not allow";
            }
        }
    }
}
