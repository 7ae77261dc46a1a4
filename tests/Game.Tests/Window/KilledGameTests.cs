/*
 * Starts the game on a virtual display, feeds it random input, kills it and then reads what the
 * data folder holds, pass after pass on one folder. Each pass waits for the log to say the mine is
 * built before it plays, and checks the save only after the process has ended. The creation date,
 * the two counts and the list of saves carry what earlier passes saw into the next one, so the
 * passes depend on their order.
 */
using System.Diagnostics;
using TorvaneMine.Game.Tests.Whole;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>
/// The real game killed (SIGKILL, no chance to save) at random moments of random play, again and again
/// on one data folder: every start takes up the last save, never a new game and never an older save.
/// </summary>
[Collection("Window")]
public sealed class KilledGameTests : IDisposable
{
    private const int SIGKILL = 9;
    private const int Runs = 20;
    private const string Built = "is built";

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-killed-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact(OwnDisplay = true)]
    public void Killed_twenty_times_in_random_play_each_start_takes_up_the_last_save()
    {
        var dataDir = Path.Combine(folder, "data");
        var run = new SavedRun(dataDir);
        // The stand-in services answer at once, so each start is quick.
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, TorvaneMine.Platform.Sdk.PlatformSettings.FileName), """{ "adInitializeSeconds": 0, "adLoadSeconds": 0.2, "adSeconds": 1 }""");
        using var display = new XvfbServer();
        using var input = new XInput(display.Display);
        // The seed fixes the order of the draws, but the number used in each pass depends on the
        // clock, so two test runs need not play alike.
        var random = new Random(25);
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["PATH"] = NoBrowserPath() };
        var saves = new List<string>();
        string? createDate = null;
        var (tunnels, steps) = (0, 0);

        for (int k = 1; k <= Runs; k++)
        {
            // Counted before the start, because lines of earlier runs still in the log would
            // otherwise end the wait at once.
            int builtBefore = SavedRun.Occurrences(run.Log(), Built);
            using (var game = GameProcess.Start([], ["--data-dir", dataDir], environment))
            {
                run.WaitForLog(Built, builtBefore + 1, TimeSpan.FromMinutes(1));
                input.FocusGame();
                var played = Stopwatch.StartNew();
                // From 0.3 up to just under 2.3 seconds; a draw of 0.5 gives 1.3.
                var length = TimeSpan.FromSeconds(0.3 + random.NextDouble() * 2);
                while (played.Elapsed < length)
                {
                    if (random.Next(6) == 0)
                    {
                        // The player looks at another window for a moment: the game pauses and saves.
                        input.FocusAway();
                        Thread.Sleep(random.Next(50, 300));
                        input.FocusGame();
                    }
                    else
                    {
                        input.Play(InputEvent.Draw(random, () => InputEvent.AnywhereOnCanvas(random)));
                    }
                }
                game.Signal(SIGKILL);
                var (exitCode, output) = game.WaitForExit(TimeSpan.FromMinutes(1));
                // A process ended by a signal reports 128 plus its number, here 137. Another code
                // means the game ended by itself before the kill.
                Assert.True(exitCode == 128 + SIGKILL, $"run {k} ended with {exitCode} before it was killed:\n{output}");
            }

            var log = run.Log();
            Assert.DoesNotContain(" ERROR ", log);
            Assert.DoesNotContain("Load: ", log);
            // Having no save is accepted only while no earlier pass has found one; after that it
            // would mean a lost save.
            if (run.CurrentText() is not { } text)
            {
                Assert.Null(createDate);
                continue;
            }
            var document = run.Document(text);
            // The first save found sets the date, and every later one has to carry the same.
            createDate ??= (string?)document["CreateDate"];
            Assert.True(createDate == (string?)document["CreateDate"], $"run {k} saved a new game, made {document["CreateDate"]}, over the one made {createDate}");
            var (nowTunnels, nowSteps) = (document["UserMineTunnelList"]!.AsArray().Count, document["UserTutorialGuideList"]!.AsArray().Count);
            // Neither count may fall below the last one seen, since a smaller one would mean that
            // an older state was written back. Equal counts pass, as a short run may open nothing.
            Assert.True(nowTunnels >= tunnels && nowSteps >= steps, $"run {k} saved over an older game: {nowTunnels} tunnels and {nowSteps} guide steps after {tunnels} and {steps}");
            (tunnels, steps) = (nowTunnels, nowSteps);
            // Only a text that differs from the last one is added, so the list counts changes of
            // the save and not passes.
            if (saves.LastOrDefault() != text)
            {
                saves.Add(text);
            }
        }

        // With 20 runs this asks for at least 5 different saves; with fewer, the checks above
        // would mostly have compared a save with itself.
        Assert.True(saves.Count >= Runs / 4, $"only {saves.Count} of {Runs} runs saved before they were killed, too few to tell");
    }

    // Random taps reach the options' links: the game's browser opener is one that opens nothing.
    private string NoBrowserPath()
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, "#!/bin/sh\nexit 0\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // The folder goes in front of the inherited PATH, so a search by name finds this script
        // before an installed opener.
        return bin + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
    }
}
