/*
 * Runs a whole game against a store whose disk can be switched to full, and checks what the player
 * sees, what stays in the file and what a later save recovers. Each test makes a change in play,
 * sets the disk full, triggers a save and expects the same toast. It then frees the disk and lets
 * the game save again by autosave, quit or a repeated area switch. Wrapping the store must come
 * after the driver is built and before any play.
 */
using Foundation;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>A disk that fills up during play: the player is told, the game keeps trying, and nothing is lost once there is room.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private const string FullDiskNotice = "The game could not be saved:\nthe disk is full.";

    /// <summary>
    /// Field initializers run before the constructor body, so the game already exists when the
    /// constructor wraps the store.
    /// </summary>
    private readonly GameDriver game = new();
    private readonly FullDiskStore disk;

    public SaveFailureTests()
    {
        disk = new FullDiskStore(Settings.Store);
        Settings.Store = disk;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_failed_autosave_is_told_on_screen_and_the_next_minute_saves_what_it_missed()
    {
        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
        // Taken after the purchase and before the disk fills, this is the save that the failed
        // autosave must leave untouched in the file.
        var before = Stored();
        disk.Full = true;

        // One second past the interval, so an autosave falls due while the disk is full.
        game.Seconds(MineAreaScene.AutoSaveSeconds + 1);

        Assert.Equal(FullDiskNotice, ToastPopup.instance?.EnoughText?.Text);
        Assert.True(game.Rules.LastSaveFailed);
        Assert.Contains(game.Problems, line => line.StartsWith("Error: The game could not be saved", StringComparison.Ordinal));
        disk.Full = false;
        Assert.Equal(before, OnDisk());

        game.Seconds(MineAreaScene.AutoSaveSeconds + 1);

        Assert.False(game.Rules.LastSaveFailed);
        Assert.NotEqual(before, OnDisk());
        var tunnels = game.Rules.Document.UserMineTunnelList.Count;
        // Reloading shows that the purchased tunnel came back from storage, not from memory.
        game.Restart(TimeSpan.Zero);
        Assert.Equal(tunnels, game.Rules.Document.UserMineTunnelList.Count);
    }

    [Fact]
    public void A_failed_save_at_the_pause_is_tried_again_at_quit()
    {
        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
        var tunnels = game.Rules.Document.UserMineTunnelList.Count;
        disk.Full = true;
        game.Host.Host.AppState.RunInBackground = true;
        game.Host.Window.IsFocused = false;
        game.Frames(1);
        Assert.True(game.Rules.LastSaveFailed);
        Assert.Equal(FullDiskNotice, ToastPopup.instance?.EnoughText?.Text);

        disk.Full = false;
        game.Quit();

        Assert.False(UserManager.Inst.LastSaveFailed);
        game.Start();
        Assert.Equal(tunnels, game.Rules.Document.UserMineTunnelList.Count);
    }

    [Fact]
    public void An_area_switch_that_cannot_save_keeps_the_player_in_play_where_they_were()
    {
        // The cost is held and the area unlocked while the disk has room, leaving the save as the
        // obstacle to the switch.
        game.SetHeld(Table.TableManager.Inst.GetMineArea(2)!.ResourceId, Table.TableManager.Inst.GetPrestige(2, 0)!.Cost);
        game.Rules.UnlockUserMineArea(2);
        disk.Full = true;

        game.Scene.SwitchMineArea(2);
        game.Frames(5);

        Assert.Equal(FullDiskNotice, ToastPopup.instance?.EnoughText?.Text);
        Assert.Equal(1, game.Rules.GetLastMineAreaId());
        Assert.True(game.Scene.Loaded);

        disk.Full = false;
        game.Scene.SwitchMineArea(2);
        // Loaded was already true in the first area, so the wait also needs the area id to become
        // 2.
        game.WaitFor(() => game.Scene.Loaded && game.Rules.GetLastMineAreaId() == 2, "the second area");
    }

    /// <summary>
    /// Gives the value the preferences hold, which can be ahead of the file that OnDisk reads.
    /// </summary>
    private static string Stored() => new PlayerPrefsWrapString(UserBinary.SaveKey).Get("");

    // The current save as the file holds it, whatever is queued in memory.
    private string OnDisk() =>
        StoredGame.Sql(game.DataDir, $"SELECT text_value FROM settings WHERE key LIKE '%{UserBinary.SaveKey}';") as string ?? "";
}
