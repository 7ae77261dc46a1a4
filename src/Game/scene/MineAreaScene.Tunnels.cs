using System.Numerics;
using DefineStruct;
using Foundation;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.MineScene;

// The tunnel slots' handlers: opening a tunnel with either currency, levelling it up, its manager's skill.
public partial class MineAreaScene
{
    public const string NotEnoughCreditMessage = "Not enough Doder Ozod";
    public const string UnlockTunnelMessage = "Unlock this mine shaft";
    public const int VibrateMilliseconds = 20;
    public const float FocusAfterOpeningSeconds = 0.5f;

    /// <summary>Opens a sealed tunnel for the area currency: the one-level step must be affordable.</summary>
    public void OnClickTunnelSlotPurchaseTunnel(TunnelSlot slot, TunnelSlotData data)
    {
        var one = data.MultiLevelUpProcessor.LevelUpTypeDataList.Find(step => step.LevelUpType == MultiLevelUpType.ONE);
        if (one == null)
        {
            return;
        }
        if (!one.Upgradable)
        {
            NotEnoughResource();
            return;
        }
        if (IsShaking)
        {
            return;
        }
        SfxPlayer.Play(SfxType.Explosion);
        bool wasSealed = data.IsSealed;
        var result = UserManager.Inst.UpgradeMineTunnel(data.MineTunnelData.MineTunnel, 1);
        if (result != null)
        {
            OnOpenedTunnel(slot, data, wasSealed, result);
        }
    }

    /// <summary>
    /// Opens a sealed tunnel for Doder Ozod after a confirmation. The price is the one shown when the
    /// confirmation opened; at confirm the tunnel must still be sealed and the price still held.
    /// </summary>
    public void OnClickPurchaseTunnelByCredit(TunnelSlot slot, TunnelSlotData data)
    {
        var price = data.MineTunnelCreditCost;
        if (!data.IsPurchasableByCredit || price == null)
        {
            NotEnoughCredit();
            return;
        }
        if (IsShaking)
        {
            return;
        }
        popupTrack.Show(HypercashConfirmPopup.Create(UnlockTunnelMessage, price.Cost, () =>
        {
            if (!data.IsSealed || CreditHeld < price.Cost)
            {
                NotEnoughCredit();
                return;
            }
            SfxPlayer.Play(SfxType.Explosion);
            var result = UserManager.Inst.PurchaseMineTunnelByCredit(data.MineTunnelData.MineTunnel, price);
            if (result != null)
            {
                OnOpenedTunnel(slot, data, wasSealed: true, result);
            }
        }));
    }

    /// <summary>The upgrade action of the tunnel's level-up popup, with the chosen level count and the button's position.</summary>
    public void OnUpgradeTunnelSlot(TunnelSlotData data, int count, Vector3 effectSourcePos)
    {
        var result = UserManager.Inst.UpgradeMineTunnel(data.MineTunnelData.MineTunnel, count);
        if (result == null)
        {
            return;
        }
        RefreshTunnel(data);
        udCenterFrameData.SimulationProcessor.SyncSharedUDWorkerStateList();
        OnUpgraded(result.ApplyGameAssetResult, result.CreditAmount, effectSourcePos);
    }

    /// <summary>Runs the manager's skill of a tunnel; also called by the mine summary for a tunnel's slot.</summary>
    public void OnClickTunnelSlotUserSkill(TunnelSlot slot, TunnelSlotData data)
    {
        if (data.MiddleManagerData == null)
        {
            return;
        }
        var now = UserManager.Now;
        UserManager.Inst.UseMiddleManagerSkill(data.MiddleManagerData.UserMiddleManager.UserMiddleManagerId, now);
        data.UpdateCurrentSnapshot(now);
        data.MultiLevelUpProcessor.ClearCashe();
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        slot.UpdateTickOnActiveSlotState(now);
        slot.InvalidateData();
        OnUsedSkill();
    }

    // What follows every opening of a tunnel, with either currency.
    private void OnOpenedTunnel(TunnelSlot slot, TunnelSlotData data, bool wasSealed, UpgradeMineTunnelResult result)
    {
        if (wasSealed)
        {
            SetTunnelCount(tunnelCount + 1, false);
            int index = Math.Min(data.Tier, tunnelGrid.Count() - 1);
            if (!IsMineAreaGuideComplete(8))
            {
                index = Math.Max(index - 1, 0);
            }
            var target = tunnelGrid.GetSlotAt(index);
            CoroutineTaskManager.RunDeferred(new WaitForSeconds(FocusAfterOpeningSeconds), () =>
            {
                if (!target.IsDestroyed && target.CullingWidget != null)
                {
                    SetFocusInScreen(target.CullingWidget, FocusInScreenStrength);
                }
            });
        }
        RefreshTunnel(data);
        SetOpenedMineTunnelMaxTier(Math.Max(openedMineTunnelMaxTier, data.Tier));
        SetPurchasableMaxTier(CalcPurchasableMaxTier(openedMineTunnelMaxTier));
        udCenterFrameData.SimulationProcessor.SyncSharedUDWorkerStateList();
        ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
        PlayOpenEffect(slot.Transform.Position);
        Vibration.Vibrate(VibrateMilliseconds);
        Shake();
    }

    // New figures and level-up choices for the tunnel, and its two slots redrawn.
    private void RefreshTunnel(TunnelSlotData data)
    {
        data.UpdateCurrentSnapshot(UserManager.Now);
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        SlotOf(data)?.InvalidateData();
        BGSlotOf(data)?.InvalidateData();
    }

    // The tail of every level-up: the refresh, a short vibration, and the milestones' Doder Ozod.
    private void OnUpgraded(ApplyGameAssetResult report, int creditAmount, Vector3 effectSourcePos)
    {
        ApplyGameAssetResultProcess(report);
        Vibration.Vibrate(VibrateMilliseconds);
        if (creditAmount > 0)
        {
            SfxPlayer.Play(SfxType.GetHyperCash);
            SprayCredit(effectSourcePos, creditAmount);
        }
    }

    private void OnUsedSkill()
    {
        Vibration.Vibrate(VibrateMilliseconds);
        OnChangeIncome(false);
    }

    private static void NotEnoughResource()
    {
        SfxPlayer.Play(SfxType.NotEnough);
        ToastPopup.CreateNotEnoughResource();
    }

    private static void NotEnoughCredit()
    {
        SfxPlayer.Play(SfxType.NotEnough);
        ToastPopup.Create(NotEnoughCreditMessage);
    }
}
