using System.Globalization;
using System.Text;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.MineScene;

/// <summary>Pause, focus and quit with their saving, and the autosave's save.</summary>
public sealed class PauseAndSave(SceneClock clock, ArrivalSequence arrival)
{
    public const string SaveFailedFormat = "The game could not be saved:\n{0}.";

    private static readonly CompositeFormat SaveFailed = CompositeFormat.Parse(SaveFailedFormat);

    /// <summary>
    /// The one entry for app pause, focus change and quit; only a change of state is handled.
    /// A pause saves the area as left at <paramref name="pausedAt"/>, by default now.
    /// </summary>
    public void SetPause(bool pause, DateTime? pausedAt = null)
    {
        if (!clock.SetPause(pause, UserManager.Now, UserManager.NowSecond))
        {
            return;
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
            MineAreaScene.StartInitTask(arrival.ProcessInitResultSequence(rules.CreateInitResult(UserManager.Now)));
        }
    }

    // Quitting is a save point too when the save made at the pause before it failed.
    public void Quit()
    {
        if (clock.Paused && UserManager.Inst.LastSaveFailed)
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
    public void ReturnAfterFrozenGap(DateTime now)
    {
        var lastFrame = clock.LastUpdateTime;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "No frame for {0:0.0} s; taken as a pause and a return", (now - lastFrame).TotalSeconds));
        SetPause(true, lastFrame);
        SetPause(false);
    }

    /// <summary>
    /// A save that fails leaves the stored saves as they were; the player is told, and the game goes
    /// on and tries again at the next save point.
    /// </summary>
    public void SaveGame(DateTime? playedUntil = null)
    {
        clock.Saved(UserManager.NowSecond);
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

    public static void ReportSaveFailure(Exception e)
    {
        Log.Error("The game could not be saved", e);
        ToastPopup.Create(string.Format(CultureInfo.InvariantCulture, SaveFailed, e is SettingsStoreException store ? store.Reason : "an error (see the log)"));
    }
}
