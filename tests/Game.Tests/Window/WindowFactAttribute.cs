namespace TorvaneMine.Game.Tests.Window;

/// <summary>A fact that needs a real window: skipped, with the reason, when there is neither xvfb-run nor a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameProcess.WindowLauncher() == null)
        {
            Skip = "Needs a display or xvfb-run to open the game window; neither was found";
        }
    }
}
