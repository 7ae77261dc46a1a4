using System.Numerics;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.MineScene;

/// <summary>The developer hooks of non-release builds: the developer popup and the scene's own three buttons.</summary>
public sealed class DeveloperHooks(ScenePopups popups, SceneClock clock, MineAreaSceneView view, ResultRefresh refresh,
    BarrierHandlers barriers, SceneEffects effects, Action reloadScene)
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
            applyGameAssetResultProcessHyperPlus = () => refresh.ApplyGameAssetResultProcess(rules.OnClickDebugAddHyperResource()),
            applyGameAssetResultProcessPlus = () => refresh.ApplyGameAssetResultProcess(rules.OnClickDebugAddResource()),
            applyGameAssetResultProcessMinus = () => refresh.ApplyGameAssetResultProcess(rules.OnClickDebugMinusResource()),
            applyGameAssetResultProcessReset = () => refresh.ApplyGameAssetResultProcess(rules.OnClickDebugResetResource()),
            OnClickBarrierSlotUnlock = barriers.ClearTimers,
            OnClickClearBoostTime = rules.DebugClearBoostTime,
            OnClickClearHideBoostTime = rules.OnClickDebugClearHideBoostTime,
            OnClickDailyRewardNext = rules.OnClickDebugDailyRewardNext,
            ReloadScene = reloadScene,
        });
        if (popup == null)
        {
            return;
        }
        var (onOpen, onClose) = popups.HoldWhileOpen(ScenePopupKind.Debug, popup);
        popup.SetCallback(onOpen, onClose);
        debugButtons?.SetActive(true);
        view.DebugView.ApplySimulationSpeed(clock.DebugSimulationSpeed);
        popups.Show(popup);
    }

    /// <summary>Cycles the simulation speed through 1, 2, 4, 10, 20 and 100.</summary>
    public void OnClickDebugSimulationSpeed() => view.DebugView.ApplySimulationSpeed(clock.CycleSimulationSpeed());

    /// <summary>The area currency made 1,001 times as large, or 10 when there is none.</summary>
    public void OnClickDebugAddResource()
    {
        var held = Holdings.Resource;
        var add = held <= 0 ? -held + DebugResourceFloor : held * DebugResourceFactor;
        refresh.ApplyGameAssetResultProcess(UserManager.Inst.ApplyGameAsset(new GameAsset
        {
            AssetType = AssetType.ADD_RESOURCE,
            Key = Holdings.CurrentArea.MineArea.ResourceId,
            Value = add,
        }));
    }

    public void OnClickDebugTunnelOpenEffectTest(Vector3 position) => effects.PlayOpenEffect(position);
}
