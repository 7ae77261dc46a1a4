using System.Numerics;
using Table;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Game.Tests.Whole;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>
/// The real game on a managed mine, the device clock set back a day for one run and forward forty days
/// for the next: nothing breaks, no amount goes below zero, and the idle income offered and collected
/// is thirty days' worth, the most there is.
/// </summary>
[Collection("Window")]
public sealed class ClockShiftRunTests : IDisposable
{
    private const int SIGTERM = 15;

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-clock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact(OwnDisplay = true, DevelopmentBuild = true)]
    public void A_day_back_then_forty_days_on_breaks_nothing_and_pays_thirty_days_of_idle_income()
    {
        var dataDir = Path.Combine(folder, "data");
        var perSecond = MakeManagedMine(dataDir);
        var collect = CollectButtonFortyDaysOn(dataDir);
        var run = new SavedRun(dataDir);
        using var display = new XvfbServer();
        using var input = new XInput(display.Display);

        var (exitCode, output) = Start(display, dataDir, TimeSpan.FromDays(-1), "--frames", "240").WaitForExit(TimeSpan.FromMinutes(1));
        Assert.True(exitCode == 0, $"the run a day back ended with {exitCode}:\n{output}");
        var (backHeld, backOffer) = Stored(dataDir, field => (Held(field), field.UserMineAreaList[0].IdleCachFlag));
        Assert.False(backOffer, "a day back, idle income was offered for a time that never passed");

        var shown = SavedRun.Occurrences(run.Log(), SavedRun.MineShown);
        using (var game = Start(display, dataDir, TimeSpan.FromDays(40)))
        {
            run.WaitForLog(SavedRun.MineShown, shown + 1, TimeSpan.FromMinutes(1));
            // The window takes the focus, and the idle income is offered just after.
            input.FocusGame();
            Thread.Sleep(TimeSpan.FromSeconds(2));
            input.Play(new InputEvent(InputEventKind.Click, collect.X, collect.Y, collect.X, collect.Y, 0));
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
            game.Signal(SIGTERM);
            (exitCode, output) = game.WaitForExit(TimeSpan.FromMinutes(1));
        }
        Assert.True(exitCode == 0, $"the run forty days on ended with {exitCode}:\n{output}");

        var (held, offer) = Stored(dataDir, field => (Held(field), field.UserMineAreaList[0].IdleCachFlag));
        Assert.False(offer, "the idle income offered forty days on was not collected");
        var thirtyDays = perSecond * TableManager.IdleIncomeMaxSeconds;
        // Beside the idle income, the mine earns a little in the seconds each run plays.
        Assert.InRange(held - backHeld, thirtyDays, thirtyDays + perSecond * 3600);
        Assert.DoesNotContain(" ERROR ", run.Log());
    }

    // A first tunnel and both centres managed, saved by a headless run of the game on today's clock, or the one given.
    internal static BigInteger MakeManagedMine(string dataDir, DateTime? clock = null)
    {
        Directory.CreateDirectory(dataDir);
        using var game = new GameDriver(dataDir, clock ?? DateTime.UtcNow);
        return game.OpenAndManageFirstTunnel();
    }

    // Where the offer's collect button is, measured on a copy of the data folder forty days on.
    private System.Numerics.Vector2 CollectButtonFortyDaysOn(string dataDir)
    {
        var copy = Path.Combine(folder, "copy");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(dataDir))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        using var game = new GameDriver(copy, DateTime.UtcNow.AddDays(40));
        var popup = game.WaitForPopup<IdleIncomeAdPopup>();
        return game.TouchPoint(popup.SceneObject.Path + "/Panel/CollectButton");
    }

    private static GameProcess Start(XvfbServer display, string dataDir, TimeSpan clock, params string[] args) =>
        GameProcess.Start([], ["--data-dir", dataDir, .. args], new Dictionary<string, string>
        {
            ["DISPLAY"] = display.Display,
            [Program.ClockOffsetVariable] = clock.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });

    private static BigInteger Held(UserField field) => field.UserResourceList.Single(r => r.ResourceId == 1).Amount;

    // The stored game read as the game reads it, its invariants checked.
    internal static T Stored<T>(string dataDir, Func<UserField, T> read)
    {
        using var context = new ContextScope();
        TableManager.Inst.Initialze();
        GameStorage.Open(dataDir, _ => null);
        try
        {
            var field = UserBinary.Load(DateTime.UtcNow);
            Assert.Empty(GameInvariants.Faults(field));
            return read(field);
        }
        finally
        {
            Settings.Store.Dispose();
        }
    }
}
