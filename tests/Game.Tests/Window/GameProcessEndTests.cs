/*
 * Starts the real game as a separate process and checks its exit code, log and files after a
 * signal, a missing display or an unwritable screenshot. Each test gets its own temporary folder,
 * since xUnit creates a new instance per test, and Dispose deletes it.
 */
namespace TorvaneMine.Game.Tests.Window;

/// <summary>How the game process ends when it is told to stop, cannot open its window, or cannot write its screenshot.</summary>
public sealed class GameProcessEndTests : IDisposable
{
    private const int SIGTERM = 15;

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-end-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Left for the game to create, so its absence shows that a run stopped before touching
    /// storage.
    /// </summary>
    private string DataDir => Path.Combine(folder, "data");

    private string GameLog => Path.Combine(DataDir, "logs", "game.log");

    [WindowFact(LinuxOnly = true)]
    public void A_SIGTERM_to_the_running_game_takes_the_close_path_saves_and_exits_0()
    {
        var screenshot = Path.Combine(folder, "last.png");
        using var game = GameProcess.Start(GameProcess.WindowLauncher()!, ["--data-dir", DataDir, "--screenshot", screenshot]);
        WaitForLog("Starting", TimeSpan.FromMinutes(1));
        // Let it draw frames for a while before it is told to stop.
        Thread.Sleep(TimeSpan.FromSeconds(2));

        game.Signal(SIGTERM);
        var (exitCode, output) = game.WaitForExit(TimeSpan.FromMinutes(1));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var log = File.ReadAllText(GameLog);
        Assert.Contains("SIGTERM received", log);
        // Compares first occurrences, so a save logged before the signal fails. A missing
        // "Settings saved" gives -1 and fails as well.
        Assert.True(log.IndexOf("SIGTERM received", StringComparison.Ordinal) < log.IndexOf("Settings saved", StringComparison.Ordinal), log);
        Assert.True(PngImage.Read(screenshot).DistinctColours() > 20, "the last frame before the signal was not drawn");
    }

    [LinuxFact]
    public void Without_a_display_the_game_exits_1_with_one_line_and_touches_nothing()
    {
        // Naming DISPLAY as unset also keeps GameProcess from starting a virtual display.
        using var game = GameProcess.Start([], ["--data-dir", DataDir, "--frames", "5"], "DISPLAY", "WAYLAND_DISPLAY");

        var (exitCode, output) = game.WaitForExit(TimeSpan.FromMinutes(1));

        Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
        var line = Assert.Single(game.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.False(Directory.Exists(DataDir));
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_reported_and_the_game_still_saves()
    {
        // A plain file stands where the screenshot's folder should be, so the write fails whatever
        // rights the user has.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");

        var (exitCode, output) = GameProcess.Run(TimeSpan.FromMinutes(1), "--data-dir", DataDir, "--frames", "5", "--screenshot", Path.Combine(blocker, "shot.png"));

        // The failed screenshot shows in the exit code, while the log must still record the save.
        Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
        var log = File.ReadAllText(GameLog);
        Assert.Contains($"Could not write the screenshot {Path.Combine(blocker, "shot.png")}", log);
        Assert.Contains("Settings saved", log);
    }

    /// <summary>
    /// Looks every 100 ms, testing for the file first because the game creates it only after
    /// starting. The text is sought before the deadline is checked, so there is at least one look.
    /// </summary>
    private void WaitForLog(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (!(File.Exists(GameLog) && File.ReadAllText(GameLog).Contains(text, StringComparison.Ordinal)))
        {
            if (DateTime.UtcNow > until)
            {
                throw new TimeoutException($"The game log never said \"{text}\"");
            }
            Thread.Sleep(100);
        }
    }
}
