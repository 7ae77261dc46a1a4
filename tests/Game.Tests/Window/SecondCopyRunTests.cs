namespace TorvaneMine.Game.Tests.Window;

/// <summary>Two copies of the game on one data folder: the second stops at once, and a copy that died frees the folder.</summary>
public sealed class SecondCopyRunTests : IDisposable
{
    private const int SIGKILL = 9;
    private const string Built = "is built";

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-second-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact(OwnDisplay = true)]
    public void A_second_copy_exits_1_naming_the_folder_and_writes_nothing_and_a_killed_copy_frees_it()
    {
        var dataDir = Path.Combine(folder, "data");
        var run = new SavedRun(dataDir);
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, TorvaneMine.Platform.Sdk.PlatformSettings.FileName), """{ "adInitializeSeconds": 0, "adLoadSeconds": 0, "adSeconds": 1 }""");
        using var display = new XvfbServer();
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Display };

        using (var first = GameProcess.Start([], ["--data-dir", dataDir], environment))
        {
            run.WaitForLog(Built, 1, TimeSpan.FromMinutes(1));
            var files = Snapshot(dataDir);

            using (var second = GameProcess.Start([], ["--data-dir", dataDir, "--frames", "5"], environment))
            {
                var (exitCode, output) = second.WaitForExit(TimeSpan.FromMinutes(1));
                Assert.True(exitCode == 1, $"the second copy ended with {exitCode}:\n{output}");
                Assert.Contains($"The data folder {dataDir} is in use by another copy of the game", output);
            }
            Assert.Equal(files, Snapshot(dataDir));
            Assert.Equal(1, SavedRun.Occurrences(run.Log(), "Starting; data folder"));

            first.Signal(SIGKILL);
            Assert.Equal(128 + SIGKILL, first.WaitForExit(TimeSpan.FromMinutes(1)).ExitCode);
        }

        using var after = GameProcess.Start([], ["--data-dir", dataDir, "--frames", "5"], environment);
        var (afterCode, afterOutput) = after.WaitForExit(TimeSpan.FromMinutes(1));
        Assert.True(afterCode == 0, $"the copy after the killed one ended with {afterCode}:\n{afterOutput}");
    }

    // Every file of the folder but the logs (which the running copy goes on writing) with its size and
    // last write; the shared-memory index of the store, which the running copy touches as it reads, is left out.
    private static List<string> Snapshot(string dataDir) =>
        [.. Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith("-shm", StringComparison.Ordinal) && !path.Contains($"{Path.DirectorySeparatorChar}logs{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => $"{path} {new FileInfo(path).Length} {File.GetLastWriteTimeUtc(path):O}")];
}
