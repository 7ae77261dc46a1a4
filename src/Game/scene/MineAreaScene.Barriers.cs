/*
 * Handles taps on barrier slots: starting the unlock timer, shortening it after an ad, and opening
 * the barrier for free or for credit. Each path asks UserManager for the change, stores the
 * returned rows in the slot's data, invalidates the slot and passes the asset result on. The timed
 * and the paid unlock meet in UnlockBarrier, and taps for either are ignored while IsShaking is
 * set.
 */
using DefineStruct;
using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using User;

namespace TorvaneMine.MineScene;

// The barrier slots' handlers: start the timer, shorten it with an ad, open it when due or for Doder Ozod.
public partial class MineAreaScene
{
    public const string UnlockBarrierMessage = "Unlock this barrier";

    public void OnClickBarrierSlotSetUnlockTime(BarrierSlot slot, BarrierSlotData data)
    {
        if (!data.IsPurchasable)
        {
            NotEnoughResource();
            return;
        }
        SfxPlayer.Play(SfxType.Confirm);
        var result = UserManager.Inst.SetUnlockTimeMineBarrier(data.MineBarrier);
        if (result == null)
        {
            // Null means the timer was not started; the slot's data stays as it was.
            return;
        }
        StoreBarrierRows(data, result.Result1, result.Result2);
        slot.InvalidateData();
        ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
    }

    public void OnClickBarrierSlotShowAD(BarrierSlot slot, BarrierSlotData data)
    {
        // The tap is dropped without a message while an ad is loading or when the barrier's data
        // allows none at this moment.
        if (ADMobInstance.Instance.IsLoading() || !data.MineBarrierData.IsValidShowAd(UserManager.Now))
        {
            return;
        }
        int areaId = UserManager.Inst.GetLastMineAreaId();
        int barrierId = data.MineBarrier.MineBarrierId;
        int adCount = 1;
        if (data.MineBarrierData.UserMineBarrierTimer is { } timer)
        {
            // Counted before the ad is shown and captured by the callback, so the begin and end
            // events carry the same number: after two ads, 3.
            adCount = timer.ADCount + 1;
            AnalyticsInstance.Instance.LogEvnetMineBarrierOpenADBegin(areaId, barrierId, adCount);
        }
        popupTrack.Show(ADPopup.Create(AdType.UnlockBarrier, () =>
        {
            var result = UserManager.Inst.ShowADReduceUnlockTimeMineBarrier(data.MineBarrierData);
            data.MineBarrierData.UserMineBarrierTimer = result.Result;
            // Runs after the new timer is stored, since the state is worked out from the data; the
            // tick below then brings the slot up to date at once.
            data.UpdateBarrierSlotState();
            slot.InvalidateData();
            slot.UpdateTick(CreditHeld, UserManager.Now);
            ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
            AnalyticsInstance.Instance.LogEvnetMineBarrierOpenADEnd(areaId, barrierId, adCount);
        }));
    }

    /// <summary>Opens a barrier whose time has run out.</summary>
    public void OnClickBarrierSlotUnlock(BarrierSlot slot, BarrierSlotData data)
    {
        if (!IsShaking)
        {
            UnlockBarrier(slot, data, UserManager.Inst.UnlockMineBarrier(data.MineBarrier), paid: false);
        }
    }

    /// <summary>
    /// Opens a running barrier for Doder Ozod after a confirmation; when its time ran out while the
    /// confirmation was open, the free unlock runs instead and nothing is charged.
    /// </summary>
    public void OnClickBarrierSlotUnlockByCredit(BarrierSlot slot, BarrierSlotData data)
    {
        // No credit cost means there is nothing to sell, so the tap does nothing.
        if (IsShaking || data.BarrierCreditCost is not { } cost)
        {
            return;
        }
        // Holding exactly the cost is enough: with 50 held, 50 passes and 51 is turned down.
        if (cost.Cost > CreditHeld)
        {
            ToastPopup.Create(NotEnoughCreditMessage);
            return;
        }
        popupTrack.Show(HypercashConfirmPopup.Create(UnlockBarrierMessage, cost.Cost, () =>
        {
            // Checked again on confirming, because time goes on while the popup is open; a timer
            // ending at this very moment already counts as free.
            if (data.MineBarrierData.UserMineBarrierTimer is { } timer && timer.UnlockTime <= UserManager.Now)
            {
                UnlockBarrier(slot, data, UserManager.Inst.UnlockMineBarrier(data.MineBarrier), paid: false);
                return;
            }
            // Takes the cost the data holds on confirming, or the one first quoted if there is
            // none any more.
            var price = data.BarrierCreditCost ?? cost;
            var result = UserManager.Inst.UnlockMineBarrierByCredit(data.MineBarrier, price);
            if (result == null)
            {
                ToastPopup.Create(NotEnoughCreditMessage);
                return;
            }
            UnlockBarrier(slot, data, result, paid: true);
        }));
    }

    // What follows an unlock, timed or paid; a paid one sounds its blast.
    private void UnlockBarrier(BarrierSlot slot, BarrierSlotData data, UnlockMineBarrierResult? result, bool paid)
    {
        if (result == null)
        {
            return;
        }
        StoreBarrierRows(data, result.Result1, result.Result2);
        slot.InvalidateData();
        // Starts from the tier of the tunnel this barrier belongs to, and runs after the rows are
        // stored, so the opened barrier is already in the data.
        SetPurchasableMaxTier(CalcPurchasableMaxTier(data.MineBarrier.MineTunnelTier));
        udCenterFrameData.SimulationProcessor.SyncSharedUDWorkerStateList();
        ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
        PlayOpenEffect(slot.Transform.Position);
        if (paid)
        {
            SfxPlayer.Play(SfxType.Explosion);
        }
        Vibration.Vibrate(VibrateMilliseconds);
        Shake();
    }

    private static void StoreBarrierRows(BarrierSlotData data, UserMineBarrier? barrier, UserMineBarrierTimer? timer)
    {
        data.MineBarrierData.UserMineBarrier = barrier;
        data.MineBarrierData.UserMineBarrierTimer = timer;
        // Has to follow both assignments, or the state would be derived from the old rows.
        data.UpdateBarrierSlotState();
    }
}
