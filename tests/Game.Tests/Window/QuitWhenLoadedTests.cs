namespace TorvaneMine.Game.Tests.Window;

/// <summary>The start-up timing run: the game quits, with its save, once it has drawn the mine.</summary>
public sealed class QuitWhenLoadedTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-loaded-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void With_quit_when_loaded_the_game_ends_cleanly_on_its_first_frame_of_the_mine()
    {
        var dataDir = Path.Combine(folder, "data");

        var (exitCode, output) = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", dataDir, "--quit-when-loaded");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var log = File.ReadAllText(Path.Combine(dataDir, "logs", "game.log"));
        var built = log.IndexOf("Mine area 1 is built", StringComparison.Ordinal);
        var shown = log.IndexOf("First frame of the mine drawn ", StringComparison.Ordinal);
        Assert.True(built >= 0 && built < shown && shown < log.IndexOf("Settings saved", StringComparison.Ordinal), log);
        // The start-up benchmark reads the milliseconds since the process started from this line.
        Assert.Matches(@"First frame of the mine drawn \d+ ms after the process started \(frame \d+\)", log);
        Assert.Contains(StoredGame.Rows(dataDir), row => row.StartsWith(TorvaneMine.Player.UserBinary.SaveKey + "=", StringComparison.Ordinal));
    }
}
