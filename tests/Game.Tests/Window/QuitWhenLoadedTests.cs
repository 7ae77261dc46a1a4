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
        Assert.True(log.IndexOf("Mine area 1 is built", StringComparison.Ordinal) is >= 0 and var built
            && built < log.IndexOf("Settings saved", StringComparison.Ordinal), log);
        Assert.Contains(StoredGame.Rows(dataDir), row => row.StartsWith(TorvaneMine.Player.UserBinary.SaveKey + "=", StringComparison.Ordinal));
    }
}
