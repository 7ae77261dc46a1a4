using System.Globalization;
using System.Text;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.MineScene;

// Pause, focus and quit with their saving; the area switch; the update prompt of an outdated app.
public partial class MineAreaScene
{
    public const string UpdateGuideMessage = "A new version is released.\nPlease update the app.";
    public const string StorePageFailedMessage = "The store page could not be opened.";
    public const string SaveFailedFormat = "The game could not be saved:\n{0}.";

    private static readonly CompositeFormat SaveFailed = CompositeFormat.Parse(SaveFailedFormat);

    /// <summary>The app's page in the store: its details page for the package id.</summary>
    public static readonly Uri StorePage = new("https://play.google.com/store/apps/details?id=" + Program.BundleIdentifier);

    private bool pauseState = true;

    /// <summary>
    /// The one entry for app pause, focus change and quit; only a change of state is handled.
    /// A pause saves the area as left at <paramref name="pausedAt"/>, by default now.
    /// </summary>
    public void SetPause(bool pause, DateTime? pausedAt = null)
    {
        if (pause == pauseState)
        {
            return;
        }
        pauseState = pause;
        if (!pause)
        {
            // Time away is not play: the minute to the next save starts again, and the simulation
            // takes no step for it (the away flow pays for it).
            lastSaveTime = UserManager.NowSecond;
            lastUpdateTime = UserManager.Now;
        }
        var rules = UserManager.Inst;
        if (!rules.IsInitialized())
        {
            return;
        }
        rules.OnSetPause(pause);
        if (pause)
        {
            SaveGame(pausedAt);
        }
        else if (!ADPopup.ActiveExternalAD)
        {
            StartInitTask(ProcessInitResultSequence(rules.CreateInitResult(UserManager.Now)));
        }
    }

    /// <summary>The action the world map is given: save, then rebuild the scene in the chosen area.</summary>
    public void SwitchMineArea(int mineAreaId)
    {
        LoadingObject.SetActive(true);
        initialized = false;
        try
        {
            UserManager.Inst.SwitchCurrnetMineAreaId(mineAreaId);
        }
        catch (Exception e)
        {
            // No save, no switch: play goes on in this area.
            LoadingObject.SetActive(false);
            initialized = true;
            ReportSaveFailure(e);
        }
    }

    public void OnInvalidVersion()
    {
        Log.Info("OnInvalidVersion");
        Invoke(nameof(OpenUpdateGuide), 0f);
    }

    /// <summary>The prompt stays up whatever is pressed: an outdated app goes no further than the store.</summary>
    public void OpenUpdateGuide()
    {
        Log.Info("OpenUpdateGuide");
        var popup = CommonPopup.Create(UpdateGuideMessage, "Update", () =>
        {
            if (!PlatformSdk.System.OpenUrl(StorePage))
            {
                ToastPopup.Create(StorePageFailedMessage);
            }
        });
        popup.Block = true;
        popup.CloseableByBackButton = false;
        popupTrack.Show(popup);
    }

    protected override void OnApplicationPause(bool paused) => SetPause(paused);

    protected override void OnApplicationFocus(bool focused) => SetPause(!focused);

    // Quitting is a save point too when the save made at the pause before it failed.
    protected override void OnApplicationQuit()
    {
        if (pauseState && UserManager.Inst.LastSaveFailed)
        {
            SaveGame();
        }
        else
        {
            SetPause(true);
        }
    }

    /// <summary>
    /// No frame ran for longer than any step of play: the game pauses as of the last frame and comes
    /// back now, so the away flow offers the idle income of the gap.
    /// </summary>
    private void ReturnAfterFrozenGap(DateTime now)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "No frame for {0:0.0} s; taken as a pause and a return", (now - lastUpdateTime).TotalSeconds));
        SetPause(true, lastUpdateTime);
        SetPause(false);
    }

    // A save that fails leaves the stored saves as they were; the player is told, and the game goes
    // on and tries again at the next save point.
    private void SaveGame(DateTime? playedUntil = null)
    {
        lastSaveTime = UserManager.NowSecond;
        var rules = UserManager.Inst;
        try
        {
            rules.SetSaveDateMineArea(rules.GetLastMineAreaId(), playedUntil);
            rules.Save();
        }
        catch (Exception e)
        {
            ReportSaveFailure(e);
        }
    }

    private static void ReportSaveFailure(Exception e)
    {
        Log.Error("The game could not be saved", e);
        ToastPopup.Create(string.Format(CultureInfo.InvariantCulture, SaveFailed, e is SettingsStoreException store ? store.Reason : "an error (see the log)"));
    }
}
