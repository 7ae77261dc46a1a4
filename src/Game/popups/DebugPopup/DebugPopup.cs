using System.Text;
using Foundation;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Services;
using TorvaneMine.Tables;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// The makers' tool of non-release builds: what the device and the cloud sign-in report, buttons that change
/// the player's resources and timers through the scene, the cloud copy of the save both ways, and a sound test.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed partial class DebugPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/DebugPopup";
    public const float LoginRefreshSeconds = 1f;

    public const string SignInMessage = "Signing in to the cloud; try again once signed in.";
    public const string BusyMessage = "The cloud is busy; try again in a moment.";
    public const string SignInFailedMessage = "Cloud sign-in failed.";
    public const string SavedMessage = "Saved to the cloud.";
    public const string SaveFailedMessage = "The cloud save failed.";
    public const string LoadFailedMessage = "The cloud save could not be read.";
    public const string LoadUnusableMessage = "The cloud save cannot be used; the local save was kept.";

    /// <summary>Where the save was loaded from; nothing sets it on the desktop.</summary>
    public static ref string loadedPath => ref GameContext.Current.DebugLoadedPath;

    /// <summary>Whether the last sign-in from this popup succeeded.</summary>
    public static ref bool gpgsLogin => ref GameContext.Current.DebugGpgsLogin;

    public UILabel? text;

    private readonly StringBuilder sb = new();
    private DebugPopupInitData initData = null!;
    private Action? onOpen;
    private Action? onClose;

    public DebugPopup()
    {
        RegisterAction(nameof(RefreshInfo), RefreshInfo);
    }

    /// <summary>True in builds whose build configuration is not marked as a release; a missing one counts as a release.</summary>
    public static bool IsAvailable => GameBuildConfig.Inst is { Release: false };

    /// <summary>The popup, or none in a release build, which has no developer tools.</summary>
    public static DebugPopup? Create(DebugPopupInitData initData)
    {
        if (!IsAvailable)
        {
            return null;
        }
        var popup = CreatePopup<DebugPopup>();
        popup.Initialize(initData);
        return popup;
    }

    public void Initialize(DebugPopupInitData initData) => this.initData = initData;

    /// <summary>The scene learns through these when the popup opens and closes.</summary>
    public void SetCallback(Action? onOpen, Action? onClose)
    {
        this.onOpen = onOpen;
        this.onClose = onClose;
    }

    public void OnClickDebugAddHyperResource() => initData.applyGameAssetResultProcessHyperPlus();

    public void OnClickDebugAddResource() => initData.applyGameAssetResultProcessPlus();

    public void OnClickDebugMinusResource() => initData.applyGameAssetResultProcessMinus();

    public void OnClickDebugResetResource() => initData.applyGameAssetResultProcessReset();

    public void OnClickDebugBarrierOpen() => initData.OnClickBarrierSlotUnlock();

    public void OnClickDebugClearBoostTime() => initData.OnClickClearBoostTime();

    public void OnClickDebugClearHideBoostTime() => initData.OnClickClearHideBoostTime();

    public void OnClickDebugDailyRewardNext() => initData.OnClickDailyRewardNext();

    public void OnClickLogin() => GpgsSavedGame.Instance.Login(success =>
    {
        gpgsLogin = success;
        if (!success)
        {
            ToastPopup.Create(SignInFailedMessage);
        }
        if (!IsDestroyed)
        {
            Invoke(nameof(RefreshInfo), LoginRefreshSeconds);
        }
    });

    public void OnClickSave()
    {
        var cloud = GpgsSavedGame.Instance;
        if (!CanUseCloud(cloud))
        {
            return;
        }
        UserManager.Inst.Save();
        var bytes = CloudSaveTransfer.StoredDocumentBytes(UserManager.Now);
        cloud.SaveToCloud(bytes, written => ToastPopup.Create(written ? SavedMessage : SaveFailedMessage));
    }

    /// <summary>
    /// Replaces the current save by the cloud's, keeping the one it replaces as the backup, and starts the
    /// game again from it. A failed read or an unusable document changes nothing and says so.
    /// </summary>
    public void OnClickLoad()
    {
        var cloud = GpgsSavedGame.Instance;
        if (!CanUseCloud(cloud))
        {
            return;
        }
        cloud.LoadFromCloud(bytes =>
        {
            if (!CloudSaveTransfer.Restore(bytes, UserManager.Now))
            {
                ToastPopup.Create(LoadUnusableMessage);
                return;
            }
            // The rules take the restored document now, so no later save can write the old one over it.
            UserManager.Inst.Init();
            initData.ReloadScene();
        }, () => ToastPopup.Create(LoadFailedMessage));
    }

    public void OnClickDebugSoundTest()
    {
        SfxPlayer.Play(SfxType.Confirm);
        SfxPlayer.Play(SfxType.NotEnough);
    }

    /// <summary>Writes what the device and the cloud sign-in report into the info block.</summary>
    public void RefreshInfo()
    {
        var social = PlatformSdk.SavedGames;
        sb.Clear();
        sb.Append("In/Ex : ").Append(loadedPath).Append('\n');
        sb.Append("_dirPath : ").Append(AndroidUtil.internalFilesPath).Append('\n');
        sb.Append("externalFilesPath : ").Append(AndroidUtil.externalFilesPath).Append('\n');
        sb.Append("social id : ").Append(social.LocalUserId).Append('\n');
        sb.Append("social authenticated : ").Append(social.IsAuthenticated).Append('\n');
        sb.Append("gpgs Login : ").Append(gpgsLogin).Append('\n');
        sb.Append("adid : ").Append(adid).Append('\n');
        if (text != null)
        {
            text.Text = sb.ToString();
        }
    }

    protected override void OnOpen()
    {
        RefreshInfo();
        onOpen?.Invoke();
    }

    protected override void OnClose() => onClose?.Invoke();

    // Signed out the service only starts the sign-in, and while busy it refuses; both are told, not silent.
    private static bool CanUseCloud(GpgsSavedGame cloud)
    {
        if (!cloud.IsAuthenticated)
        {
            ToastPopup.Create(SignInMessage);
            cloud.Login();
            return false;
        }
        if (cloud.IsProcessing)
        {
            ToastPopup.Create(BusyMessage);
            return false;
        }
        return true;
    }
}
