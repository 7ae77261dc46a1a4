using TorvaneMine.Platform.Engine;

namespace Foundation;

public static class ApplicationExtension
{
    /// <summary>Ends the game after the current frame, with the pause and quit callbacks, so it saves.</summary>
    public static void ExitGame() => Application.Quit();

    public static void SetRunInBackground(bool value) => Application.RunInBackground = value;
}
