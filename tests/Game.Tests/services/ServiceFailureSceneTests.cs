/*
 * Runs the whole game through GameDriver and makes its outside services fail by settings written
 * to the data folder. Restart quits the game, writes the settings file and starts again, so each
 * test begins with its failure already in place. The cloud tests go on through RestartWithCloud,
 * which opens the developer popup and signs in, and TapAndSettle, which presses a button and waits
 * for the outcome. A failure count of 1 uses itself up on the first attempt, so the same button
 * can then prove that the service recovers.
 */
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

/// <summary>
/// The failure paths of the outside services, made to happen by platform.json in the running game: the cloud's
/// open, read and commit, analytics that cannot start, and an advertising id that comes late or never.
/// </summary>
public sealed class ServiceFailureSceneTests : IDisposable
{
    /// <summary>
    /// A fragment of JSON members without braces, which Restart joins to the test's own setting
    /// inside one object.
    /// </summary>
    private const string QuickServices = """ "adInitializeSeconds": 0, "adLoadSeconds": 0, "adSeconds": 1 """;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("cloudOpenFailures", DebugPopup.SaveFailedMessage)]
    [InlineData("cloudCommitFailures", DebugPopup.SaveFailedMessage)]
    public void A_failed_cloud_save_ends_the_operation_says_so_and_the_next_save_works(string failure, string toast)
    {
        var popup = RestartWithCloud(failure);
        var cloudFile = Path.Combine(game.DataDir, LocalSavedGames.FolderName, GpgsSavedGame.SnapshotName);

        TapAndSettle(popup, "Save to cloud");

        Assert.False(GpgsSavedGame.Instance.IsProcessing);
        Assert.Equal(toast, Toast);
        Assert.False(File.Exists(cloudFile));
        // The failure concerns the cloud alone: the local save must still load with the document's
        // area, and the backup must not be empty.
        Assert.Equal(UserBinary.Load(game.Clock.UtcNow).LastMineAreaId, game.Rules.Document.LastMineAreaId);
        Assert.NotEqual("", Settings.Store.GetString(UserBinary.SaveBackKey, ""));

        TapAndSettle(popup, "Save to cloud");

        Assert.Equal(DebugPopup.SavedMessage, Toast);
        // Compares whole files, so the second save must have written exactly the stored document
        // and not a partial copy.
        Assert.Equal(CloudSaveTransfer.StoredDocumentBytes(game.Clock.UtcNow), File.ReadAllBytes(cloudFile));
    }

    /// <summary>
    /// The cloud copy has area 1 and the local save area 2. The failed load must leave both local
    /// strings untouched; the second load brings area 1 back.
    /// </summary>
    [Theory]
    [InlineData("cloudOpenFailures")]
    [InlineData("cloudReadFailures")]
    public void A_failed_cloud_load_keeps_both_local_saves_says_so_and_the_next_load_works(string failure)
    {
        var popup = RestartWithCloud(failure, saveFirst: true);
        // What the cloud holds differs from the local saves, so a load that went through would show.
        game.Rules.Document.LastMineAreaId = 2;
        game.Rules.Save();
        var current = Settings.Store.GetString(UserBinary.SaveKey, "");
        var backup = Settings.Store.GetString(UserBinary.SaveBackKey, "");

        TapAndSettle(popup, "Load cloud");

        Assert.False(GpgsSavedGame.Instance.IsProcessing);
        Assert.Equal(DebugPopup.LoadFailedMessage, Toast);
        Assert.Equal(current, Settings.Store.GetString(UserBinary.SaveKey, ""));
        Assert.Equal(backup, Settings.Store.GetString(UserBinary.SaveBackKey, ""));
        Assert.True(popup.IsOpen);

        TapAndSettle(popup, "Load cloud");
        // A successful load rebuilds the scene and closes the popup, so both conditions are needed
        // before the document is read.
        game.WaitFor(() => game.Scene.Initialized && game.Popup<DebugPopup>() == null, "the scene to come back from the cloud's save");

        Assert.Equal(1, game.Rules.Document.LastMineAreaId);
        // The save that was current before the load has moved to the backup, so loading from the
        // cloud does not lose it.
        Assert.Equal(current, Settings.Store.GetString(UserBinary.SaveBackKey, ""));
    }

    [Fact]
    public void Analytics_that_cannot_start_stay_off_and_the_game_starts_without_them()
    {
        var events = Path.Combine(game.DataDir, "logs", "analytics.jsonl");
        game.Quit();
        // Deleted after quitting and before the restart, so events from the first run cannot be
        // taken for events of the run without analytics.
        File.Delete(events);
        Restart(""" "analyticsUnavailable": true """);
        game.Seconds(2);

        Assert.Equal(DependencyStatus.UnavailableOther, AnalyticsInstance.Instance.dependencyStatus);
        Assert.False(AnalyticsInstance.Instance.initialized);
        Assert.Contains(game.Problems, p => p.Contains("analytics dependencies", StringComparison.Ordinal));
        Assert.False(File.Exists(events));
    }

    /// <summary>
    /// 30 seconds stands for an id that comes after the game has stopped waiting, and -1 for one
    /// that never comes. In both cases the scene must be initialized and the device's own
    /// identifier used.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(-1)]
    public void An_advertising_id_that_comes_late_or_never_leaves_the_device_id_after_the_wait(double seconds)
    {
        Restart($""" "advertisingIdSeconds": {seconds} """);

        Assert.True(game.Scene.Initialized);
        Assert.Equal(PlatformSdk.Identity.DeviceUniqueIdentifier, DebugPopup.adid);
    }

    [Fact]
    public void An_advertising_id_that_comes_at_once_is_the_one_used()
    {
        Restart(""" "advertisingIdSeconds": 0 """);

        Assert.NotEqual(PlatformSdk.Identity.DeviceUniqueIdentifier, DebugPopup.adid);
        Assert.Equal(36, DebugPopup.adid.Length);
    }

    /// <summary>
    /// Null when no toast is showing, so comparing it with a message also proves that a toast
    /// exists.
    /// </summary>
    private static string? Toast => ToastPopup.instance?.EnoughText?.Text;

    /// <summary>
    /// The file is written while the game is stopped, because the settings have to be there when it
    /// starts. In the doubled-dollar string single braces are literal JSON and double braces insert
    /// values.
    /// </summary>
    private void Restart(string settings)
    {
        game.Quit();
        File.WriteAllText(Path.Combine(game.DataDir, PlatformSettings.FileName), $$"""{ {{QuickServices}}, {{settings}} }""");
        game.Start();
    }

    // The developer popup opened and signed in, with one failure of a kind waiting; saveFirst puts a good
    // copy in the cloud before the failure is armed.
    private DebugPopup RestartWithCloud(string failure, bool saveFirst = false)
    {
        var cloudFile = Path.Combine(game.DataDir, LocalSavedGames.FolderName, GpgsSavedGame.SnapshotName);
        if (saveFirst)
        {
            // Written straight to disk instead of through the popup, so preparing the good copy
            // cannot use up the one failure.
            Directory.CreateDirectory(Path.GetDirectoryName(cloudFile)!);
            File.WriteAllBytes(cloudFile, CloudSaveTransfer.StoredDocumentBytes(game.Clock.UtcNow));
        }
        Restart($$""" "{{failure}}": 1 """);
        game.Scene.OnClickDebugPopup();
        var popup = game.WaitForPopup<DebugPopup>();
        TapAndSettle(popup, "Sign in");
        Assert.True(GpgsSavedGame.Instance.IsAuthenticated);
        return popup;
    }

    /// <summary>
    /// The old toast is destroyed and a frame passes first, otherwise a message from the previous
    /// tap would end the wait at once.
    /// </summary>
    private void TapAndSettle(DebugPopup popup, string button)
    {
        ToastPopup.instance?.SceneObject.Destroy();
        game.Frames(1);
        game.Tap(popup.SceneObject.GetComponentsInChildren<UIButton>().Single(b => b.SceneObject.Name == button).SceneObject);
        // The answer may be a toast, a closed popup after a load, or, for signing in only, the
        // authenticated state. Processing must have ended in each case.
        game.WaitFor(() => !GpgsSavedGame.Instance.IsProcessing && (ToastPopup.instance != null || !popup.IsOpen || button == "Sign in" && GpgsSavedGame.Instance.IsAuthenticated),
            $"the cloud to answer '{button}'");
    }
}
