using TorvaneMine.MineScene;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>The real game against a file-size limit and against frames that stop.</summary>
public sealed class HostileRunTests : IDisposable
{
    private const int SIGTERM = 15;
    private const int SIGSTOP = 19;
    private const int SIGCONT = 18;

    // Seconds away before idle income is offered.
    private const int OfferSeconds = 16;

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-hostile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact(LinuxOnly = true)]
    public void A_log_that_reaches_the_file_size_limit_is_given_up_with_one_line_and_play_and_saving_go_on()
    {
        const int LimitKiB = 2048;
        var dataDir = Path.Combine(folder, "data");
        var run = new SavedRun(dataDir);
        Directory.CreateDirectory(Path.GetDirectoryName(run.LogPath)!);
        // A few lines short of the limit, and far from the log's own cap.
        File.WriteAllText(run.LogPath, new string('x', LimitKiB * 1024 - 300) + "\n");

        // The runtime's double-mapped code memory does not start under a small file-size limit.
        using var game = GameProcess.Start(["/bin/sh", "-c", $"ulimit -f {LimitKiB} && exec \"$@\"", "sh", .. GameProcess.WindowLauncher()!],
            ["--data-dir", dataDir, "--frames", "240"], new Dictionary<string, string> { ["DOTNET_EnableWriteXorExecute"] = "0" });
        var (exitCode, output) = game.WaitForExit(TimeSpan.FromMinutes(2));

        Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        Assert.Single(game.ErrorOutput.Split('\n'), line => line.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains("Settings saved after", game.ErrorOutput);
        Assert.NotNull(run.CurrentText());
        Assert.InRange(new FileInfo(run.LogPath).Length, LimitKiB * 1024 - 300, LimitKiB * 1024);
    }

    [WindowFact(LinuxOnly = true)]
    public void Frames_stopped_past_the_longest_step_of_play_are_time_away_and_idle_income_is_offered_for_it()
    {
        var dataDir = Path.Combine(folder, "data");
        // Saved as if a minute from now, so the start itself offers nothing however long it takes.
        ClockShiftRunTests.MakeManagedMine(dataDir, DateTime.UtcNow.AddMinutes(1));
        var run = new SavedRun(dataDir);

        using (var game = GameProcess.Start(GameProcess.WindowLauncher()!, ["--data-dir", dataDir]))
        {
            run.WaitForLog(" is built", 1, TimeSpan.FromMinutes(1));
            Thread.Sleep(TimeSpan.FromSeconds(2));
            game.Signal(SIGSTOP);
            Thread.Sleep(TimeSpan.FromSeconds(MineAreaScene.FrozenGapSeconds + OfferSeconds + 2));
            game.Signal(SIGCONT);
            run.WaitForLog("taken as a pause and a return", 1, TimeSpan.FromSeconds(30));
            Thread.Sleep(TimeSpan.FromSeconds(1));
            game.Signal(SIGTERM);
            var (exitCode, output) = game.WaitForExit(TimeSpan.FromMinutes(1));
            Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        }

        Assert.True(ClockShiftRunTests.Stored(dataDir, field => field.UserMineAreaList[0].IdleCachFlag), "no idle income was offered for the stop");
        Assert.DoesNotContain(" ERROR ", run.Log());
    }
}
