using System.Numerics;
using System.Text.Json.Nodes;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>
/// The real game given input as a touchpad or <c>xdotool click</c> gives it: press and release (or key down
/// and up) at the same instant, so both reach the game between two of its frames.
/// </summary>
[Collection("Window")]
public sealed class QuickInputWindowTests : IDisposable
{
    private const int SIGTERM = 15;
    private const int SIGSTOP = 19;
    private const int SIGCONT = 18;
    private const string OpenButton = "Body/Sealed/PurchaseButton";
    private const string LevelButton = "Body/Active/LevelButton";
    private const string UpgradeButton = "Panel/MultiLevelUpFrame/LevelUpButton";

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-quick-").FullName;

    private string playedLog = "";

    private string DataDir => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact(OwnDisplay = true)]
    public void A_tap_on_a_fresh_games_OPEN_button_opens_the_first_shaft()
    {
        Vector2 open;
        using (var fresh = new GameDriver())
        {
            open = fresh.TouchPoint(GameDriver.Tunnel(1, OpenButton));
            Assert.Empty(fresh.Rules.Document.UserMineTunnelList);
        }

        var opened = Play((input, _) =>
        {
            input.Tap(open.X, open.Y);
            // The game gets a frame or more to take the tap before it is told to stop: a stop that comes
            // first closes the game before its next input is read.
            Thread.Sleep(1000);
        })["UserMineTunnelList"]!.AsArray().Count;

        Assert.True(opened == 1, $"the tap at ({open.X}, {open.Y}) opened nothing; the game logged:\n{playedLog}");
    }

    [WindowFact(OwnDisplay = true)]
    public void A_double_tap_on_Upgrade_levels_twice_and_a_tapped_Escape_closes_the_popup()
    {
        var (level, upgrade) = FirstShaftWithCash();

        var document = Play((input, game) =>
        {
            input.Tap(level.X, level.Y);
            Thread.Sleep(1500);
            // Held still meanwhile, the game gets both taps in its next frame, as a slow frame would.
            game.Signal(SIGSTOP);
            input.Tap(upgrade.X, upgrade.Y, times: 2);
            Thread.Sleep(200);
            game.Signal(SIGCONT);
            Thread.Sleep(500);
            input.Escape();
            Thread.Sleep(1500);
            // The popup is gone: this tap falls on the mine, not on Upgrade.
            input.Tap(upgrade.X, upgrade.Y);
            Thread.Sleep(500);
        });

        Assert.Equal(3, document["UserMineTunnelList"]![0]!["Level"]!.GetValue<int>());
    }

    [WindowFact(OwnDisplay = true)]
    public void Three_wheel_notches_within_one_frame_scroll_the_mine_as_far_as_three_frames_apart()
    {
        Directory.CreateDirectory(DataDir);
        using (var game = new GameDriver(DataDir, DateTime.UtcNow))
        {
            game.OpenTunnels(10, level: 5);
            game.CompleteTutorial(14, 16);
        }

        var still = WheelShot(together: false, notches: 0);
        var apart = WheelShot(together: false, notches: 3);
        var together = WheelShot(together: true, notches: 3);

        var scrolled = RowShift(still, apart);
        Assert.True(Math.Abs(scrolled) > 120, $"three notches moved the mine {scrolled} pixels");
        Assert.InRange(RowShift(apart, together), -6, 6);
    }

    // The last frame after the wheel is turned towards the player over the mine: notch by notch, or all while the
    // game is held still, so they reach it in one frame.
    private PngImage WheelShot(bool together, int notches)
    {
        var shot = Path.Combine(folder, $"wheel-{together}-{notches}.png");
        Play((input, game) =>
        {
            input.MoveTo(0, -100);
            if (together)
            {
                game.Signal(SIGSTOP);
            }
            for (var i = 0; i < notches; i++)
            {
                input.Wheel(up: false);
                Thread.Sleep(together ? 0 : 300);
            }
            if (together)
            {
                Thread.Sleep(200);
                game.Signal(SIGCONT);
            }
            Thread.Sleep(1500);
        }, "--screenshot", shot);
        return PngImage.Read(shot);
    }

    // How many pixels the mine between the top and bottom bars lies higher in b than in a, matched by the rows' mean brightness.
    private static int RowShift(PngImage a, PngImage b)
    {
        const int Top = 160, Bottom = 820, Reach = 300;
        var (rowsA, rowsB) = (RowMeans(a), RowMeans(b));
        var (best, bestDifference) = (0, double.MaxValue);
        for (var shift = -Reach; shift <= Reach; shift++)
        {
            double difference = 0;
            var rows = 0;
            for (var y = Top; y < Bottom; y++)
            {
                if (y - shift >= Top && y - shift < Bottom)
                {
                    difference += Math.Abs(rowsA[y] - rowsB[y - shift]);
                    rows++;
                }
            }
            if (rows > 200 && difference / rows < bestDifference)
            {
                (best, bestDifference) = (shift, difference / rows);
            }
        }
        return best;
    }

    private static double[] RowMeans(PngImage image)
    {
        var means = new double[image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            long sum = 0;
            for (var x = 100; x < 440; x++)
            {
                var at = (y * image.Width + x) * image.Channels;
                sum += image.Pixels[at] + image.Pixels[at + 1] + image.Pixels[at + 2];
            }
            means[y] = sum / (340.0 * 3);
        }
        return means;
    }

    // A saved game with the first shaft open at level 1 and cash for many levels; where its level button and the
    // level-up popup's Upgrade button are.
    private (Vector2 Level, Vector2 Upgrade) FirstShaftWithCash()
    {
        Directory.CreateDirectory(DataDir);
        using var game = new GameDriver(DataDir, DateTime.UtcNow);
        game.Tap(GameDriver.Tunnel(1, OpenButton));
        // The opening shakes the mine a moment, and its level badge pops up: both settle first.
        game.Seconds(1);
        game.SetHeld(1, 1_000_000);
        var level = game.TouchPoint(GameDriver.Tunnel(1, LevelButton));
        game.Tap(level.X, level.Y);
        var popup = game.WaitForPopup<TunnelLevelUpPopup>();
        game.Seconds(1);
        return (level, game.TouchPoint($"{popup.SceneObject.Path}/{UpgradeButton}"));
    }

    // Runs the real game on the data folder, plays into its window once it is built, then closes it and reads its save.
    private JsonObject Play(Action<XInput, GameProcess> play, params string[] gameArgs)
    {
        var run = new SavedRun(DataDir);
        using var display = new XvfbServer();
        using var input = new XInput(display.Display);
        using (var game = GameProcess.Start([], ["--data-dir", DataDir, .. gameArgs], new Dictionary<string, string> { ["DISPLAY"] = display.Display }))
        {
            run.WaitForLog(SavedRun.MineShown, SavedRun.Occurrences(run.Log(), SavedRun.MineShown) + 1, TimeSpan.FromMinutes(1));
            // The window takes the focus, and the opening popups and the view's first moves settle, first.
            input.FocusGame();
            Thread.Sleep(TimeSpan.FromSeconds(2));
            play(input, game);
            game.Signal(SIGTERM);
            var (exitCode, output) = game.WaitForExit(TimeSpan.FromMinutes(1));
            Assert.True(exitCode == 0, $"the game ended with {exitCode}:\n{output}");
        }
        playedLog = run.Log();
        Assert.DoesNotContain(" ERROR ", playedLog);
        return run.Document(run.CurrentText() ?? throw new InvalidOperationException("The game saved nothing"));
    }
}
