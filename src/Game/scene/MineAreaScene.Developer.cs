using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.MineScene;

// The developer hooks of non-release builds: the developer popup and the scene's own three buttons.
public partial class MineAreaScene
{
    public const int DebugResourceFloor = 10;
    public const int DebugResourceFactor = 1000;

    private SceneObject? debugButtons;

    /// <summary>The developer's buttons on the scene; shown from the first opening of the developer popup.</summary>
    public void BindDebugButtons(SceneObject buttons)
    {
        debugButtons = buttons;
        buttons.SetActive(false);
    }

    /// <summary>Reached through the hidden drag on the HUD's ad boost button; nothing in a release build.</summary>
    public void OnClickDebugPopup()
    {
        var rules = UserManager.Inst;
        var popup = DebugPopup.Create(new DebugPopupInitData
        {
            applyGameAssetResultProcessHyperPlus = () => ApplyGameAssetResultProcess(rules.OnClickDebugAddHyperResource()),
            applyGameAssetResultProcessPlus = () => ApplyGameAssetResultProcess(rules.OnClickDebugAddResource()),
            applyGameAssetResultProcessMinus = () => ApplyGameAssetResultProcess(rules.OnClickDebugMinusResource()),
            applyGameAssetResultProcessReset = () => ApplyGameAssetResultProcess(rules.OnClickDebugResetResource()),
            OnClickBarrierSlotUnlock = DebugClearBarrierTimers,
            OnClickClearBoostTime = rules.DebugClearBoostTime,
            OnClickClearHideBoostTime = rules.OnClickDebugClearHideBoostTime,
            OnClickDailyRewardNext = rules.OnClickDebugDailyRewardNext,
            ReloadScene = ReloadScene,
        });
        if (popup == null)
        {
            return;
        }
        popup.SetCallback(() => debugPopup = popup, () => debugPopup = null);
        debugButtons?.SetActive(true);
        view.DebugView.ApplySimulationSpeed(debugSimulationSpeed);
        popupTrack.Show(popup);
    }

    /// <summary>Cycles the simulation speed through 1, 2, 4, 10, 20 and 100.</summary>
    public void OnClickDebugSimulationSpeed()
    {
        int index = Array.IndexOf(debugSpeedList, debugSimulationSpeed);
        debugSimulationSpeed = debugSpeedList[(index + 1) % debugSpeedList.Length];
        view.DebugView.ApplySimulationSpeed(debugSimulationSpeed);
    }

    /// <summary>The area currency made 1,001 times as large, or 10 when there is none.</summary>
    public void OnClickDebugAddResource()
    {
        var held = ResourceHeld;
        var add = held <= 0 ? -held + DebugResourceFloor : held * DebugResourceFactor;
        ApplyGameAssetResultProcess(UserManager.Inst.ApplyGameAsset(new GameAsset
        {
            AssetType = AssetType.ADD_RESOURCE,
            Key = CurrentArea.MineArea.ResourceId,
            Value = add,
        }));
    }

    public void OnClickDebugTunnelOpenEffectTest() => PlayOpenEffect(Transform.Position);

    private void DebugClearBarrierTimers()
    {
        var now = UserManager.Now;
        foreach (var data in barrierSlotDataList)
        {
            if (data.MineBarrierData.UserMineBarrierTimer is { } timer)
            {
                timer.UnlockTime = now;
            }
        }
        UserManager.Inst.DebugClearBarrierTimer();
        barrierGrid.ForEach(slot => slot.InvalidateData());
    }

    private void ReloadScene()
    {
        LoadingObject.SetActive(true);
        initialized = false;
        UserManager.Inst.RequestSceneReload?.Invoke();
    }
}
