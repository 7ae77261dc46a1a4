/*
 * Runs the game once in a real window for 240 frames and judges it from outside, by its exit code,
 * its screenshot, its log and the files left in the data folder.
 */
namespace TorvaneMine.Game.Tests.Window;

public sealed class GameWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_game_opens_its_window_on_the_mine_draws_frames_and_ends_cleanly_with_the_save()
    {
        var dataDir = Path.Combine(folder, "data");
        var screenshot = Path.Combine(folder, "shots", "last.png");

        var (exitCode, output) = GameProcess.Run(TimeSpan.FromMinutes(3), "--frames", "240", "--screenshot", screenshot, "--data-dir", dataDir);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var image = PngImage.Read(screenshot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A window that drew nothing would still give a PNG of the right size, so the colour count
        // is what tells a drawn mine from a blank frame.
        Assert.True(image.DistinctColours() > 20, "the screenshot is (nearly) one flat colour");
        var log = File.ReadAllText(Path.Combine(dataDir, "logs", "game.log"));
        Assert.Contains("Mine area 1 is built", log);
        Assert.Contains("Settings saved", log);
        Assert.True(File.Exists(Path.Combine(dataDir, "settings.db")), "the settings store was not written");
        // The "=" ends the key, so a longer key that begins with the same text does not match.
        Assert.Contains(StoredGame.Rows(dataDir), row => row.StartsWith(TorvaneMine.Player.UserBinary.SaveKey + "=", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(dataDir, "save.key")), "the save key was not made");
    }
}
