using Foundation;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.MineScene;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>The save every minute of play: counted in game-clock seconds, and never while the game is paused.</summary>
public sealed class AutosaveTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void In_the_background_no_minute_saves_and_back_in_play_the_minute_counts_by_the_clock_not_the_frames()
    {
        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
        game.Host.Host.AppState.RunInBackground = true;
        game.Host.Window.IsFocused = false;
        game.Frames(1);
        var pauseSave = Stored();

        game.Seconds(3 * MineAreaScene.AutoSaveSeconds);
        Assert.Equal(pauseSave, Stored());

        game.Host.Window.IsFocused = true;
        game.Frames(1);
        // Four clock seconds a frame (a longer gap would be time away): the minute is up after
        // fifteen frames, not after 3,600.
        for (int frame = 1; frame < MineAreaScene.AutoSaveSeconds / 4; frame++)
        {
            game.Clock.AdvanceSeconds(4);
            game.Frames(1);
            Assert.Equal(pauseSave, Stored());
        }
        game.Clock.AdvanceSeconds(4);
        game.Frames(1);

        Assert.NotEqual(pauseSave, Stored());
        Assert.Equal(UserManager.NowSecond, UserBinary.Load(UserManager.Now).SaveDate, TimeSpan.FromSeconds(1));
    }

    private static string Stored() => new PlayerPrefsWrapString(UserBinary.SaveKey).Get("");
}
