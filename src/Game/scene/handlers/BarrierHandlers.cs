/*
 * Builds the records behind the barrier slots and handles the taps on them. A handler asks
 * UserManager for the change, copies the returned rows into the slot's record, has the record
 * update its state, and only then invalidates the slot and passes the asset result to the refresh.
 * The start and unlock paths stop at a null result and leave the record as it was. Free and paid
 * unlocks meet in UnlockBarrier, which also updates the column's purchasable tier and the shared
 * worker states.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.Tables;
using User;

namespace TorvaneMine.MineScene;

/// <summary>The barrier slots' handlers: start the timer, shorten it with an ad, open it when due or for Doder Ozod; and the barrier records.</summary>
public sealed class BarrierHandlers(MineColumn column, ScenePopups popups, ViewFocus focus, ResultRefresh refresh, UnitHandlers units)
{
    public const string UnlockBarrierMessage = "Unlock this barrier";

    /// <summary>One record per barrier of the area, priced against the currency held.</summary>
    public List<BarrierSlotData> ConvertToBarrierSlotDataList(List<MineBarrierData> barriers, BigInteger resource,
        MineAreaResourceConfig? mineAreaResourceData, CurrencyResourceConfig? currencyResourceData)
    {
        var records = new List<BarrierSlotData>(barriers.Count);
        foreach (var barrier in barriers)
        {
            // Affordability is settled here against the amount passed in, and an exact match is
            // enough: a cost of 500 is purchasable with 500 held, but not with 499.
            var record = new BarrierSlotData
            {
                MineBarrierData = barrier,
                OpenedMineTunnelMaxTier = column.OpenedMineTunnelMaxTier,
                CostStrCashed = barrier.BarrierCost.ToUIString(),
                IsPurchasable = barrier.BarrierCost <= resource,
                MineAreaResourceConfig = mineAreaResourceData,
                CurrencyResourceData = currencyResourceData,
                BarrierCreditCost = TableManager.Inst.GetBarrierCreditCost(barrier.MineBarrier.Cooltime),
                OnClickSetUnlockTime = OnClickBarrierSlotSetUnlockTime,
                OnClickShowAD = OnClickBarrierSlotShowAD,
                OnClickUnlock = OnClickBarrierSlotUnlock,
                OnClickUnlockByCredit = OnClickBarrierSlotUnlockByCredit,
            };
            record.UpdateBarrierSlotState();
            records.Add(record);
        }
        return records;
    }

    public void OnClickBarrierSlotSetUnlockTime(BarrierSlot slot, BarrierSlotData data)
    {
        // Relies on the flag stored in the record; the cost is not compared with the currency
        // again here.
        if (!data.IsPurchasable)
        {
            UnitHandlers.NotEnoughResource();
            return;
        }
        SfxPlayer.Play(SfxType.Confirm);
        var result = UserManager.Inst.SetUnlockTimeMineBarrier(data.MineBarrier);
        if (result == null)
        {
            return;
        }
        StoreBarrierRows(data, result.Result1, result.Result2);
        slot.InvalidateData();
        refresh.ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
    }

    public void OnClickBarrierSlotShowAD(BarrierSlot slot, BarrierSlotData data)
    {
        // The tap is dropped without a message while an ad is loading or when the barrier accepts
        // no ad at this time.
        if (ADMobInstance.Instance.IsLoading() || !data.MineBarrierData.IsValidShowAd(UserManager.Now))
        {
            return;
        }
        int areaId = UserManager.Inst.GetLastMineAreaId();
        int barrierId = data.MineBarrier.MineBarrierId;
        // The number reported for this ad: 1 without a timer, or one more than the timer's count,
        // so 2 gives 3. It is fixed before the popup opens because the callback replaces the timer
        // row, and the end event must carry the same number as the begin event.
        int adCount = 1;
        if (data.MineBarrierData.UserMineBarrierTimer is { } timer)
        {
            adCount = timer.ADCount + 1;
            AnalyticsInstance.Instance.LogEvnetMineBarrierOpenADBegin(areaId, barrierId, adCount);
        }
        popups.Show(ADPopup.Create(AdType.UnlockBarrier, () =>
        {
            // The timer is shortened only when the popup runs this callback, not when the button
            // is tapped.
            var result = UserManager.Inst.ShowADReduceUnlockTimeMineBarrier(data.MineBarrierData);
            data.MineBarrierData.UserMineBarrierTimer = result.Result;
            data.UpdateBarrierSlotState();
            slot.InvalidateData();
            slot.UpdateTick(Holdings.Credit, UserManager.Now);
            refresh.ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
            AnalyticsInstance.Instance.LogEvnetMineBarrierOpenADEnd(areaId, barrierId, adCount);
        }));
    }

    /// <summary>Opens a barrier whose time has run out.</summary>
    public void OnClickBarrierSlotUnlock(BarrierSlot slot, BarrierSlotData data)
    {
        if (!focus.IsShaking)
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
        // A tap during a shake is ignored, not queued. A record without a credit cost has no paid
        // unlock to offer.
        if (focus.IsShaking || data.BarrierCreditCost is not { } cost)
        {
            return;
        }
        if (cost.Cost > Holdings.Credit)
        {
            ToastPopup.Create(UnitHandlers.NotEnoughCreditMessage);
            return;
        }
        popups.Show(HypercashConfirmPopup.Create(UnlockBarrierMessage, cost.Cost, () =>
        {
            // Time goes on while the confirmation is open, so the timer is read again here. A
            // timer due exactly now counts as run out.
            if (data.MineBarrierData.UserMineBarrierTimer is { } timer && timer.UnlockTime <= UserManager.Now)
            {
                UnlockBarrier(slot, data, UserManager.Inst.UnlockMineBarrier(data.MineBarrier), paid: false);
                return;
            }
            // The record's present cost is charged, and the one shown in the popup serves only
            // when the record no longer has any. If it went from 30 to 20 in the meantime, 20 is
            // charged.
            var price = data.BarrierCreditCost ?? cost;
            var result = UserManager.Inst.UnlockMineBarrierByCredit(data.MineBarrier, price);
            // The balance check above was made before the confirmation opened, so the purchase can
            // still be refused here.
            if (result == null)
            {
                ToastPopup.Create(UnitHandlers.NotEnoughCreditMessage);
                return;
            }
            UnlockBarrier(slot, data, result, paid: true);
        }));
    }

    /// <summary>The developer's shortcut: every running barrier timer is due now.</summary>
    public void ClearTimers()
    {
        // Due timers are not opened by this; each barrier still needs its unlock tap. The times
        // are changed in the slot records as well as through UserManager, because the handlers
        // read the timer from the record.
        var now = UserManager.Now;
        foreach (var data in column.BarrierSlotDataList)
        {
            if (data.MineBarrierData.UserMineBarrierTimer is { } timer)
            {
                timer.UnlockTime = now;
            }
        }
        UserManager.Inst.DebugClearBarrierTimer();
        column.BarrierGrid.ForEach(slot => slot.InvalidateData());
    }

    // What follows an unlock, timed or paid; a paid one sounds its blast.
    private void UnlockBarrier(BarrierSlot slot, BarrierSlotData data, UnlockMineBarrierResult? result, bool paid)
    {
        // The free unlocks pass their result on unchecked, so a refusal ends here, before the
        // record, the column or the assets are touched.
        if (result == null)
        {
            return;
        }
        StoreBarrierRows(data, result.Result1, result.Result2);
        slot.InvalidateData();
        // Calculated from the tier of the barrier just opened.
        column.SetPurchasableMaxTier(MineColumn.CalcPurchasableMaxTier(data.MineBarrier.MineTunnelTier));
        column.UDCenterFrameData.SimulationProcessor.SyncSharedUDWorkerStateList();
        refresh.ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
        units.Blast(slot.Transform.Position, explosion: paid);
    }

    /// <summary>
    /// Both rows are replaced together, null included, before the state is updated, so that it
    /// never mixes an old row with a new one. The slot is not redrawn here; callers invalidate it
    /// afterwards.
    /// </summary>
    private static void StoreBarrierRows(BarrierSlotData data, UserMineBarrier? barrier, UserMineBarrierTimer? timer)
    {
        data.MineBarrierData.UserMineBarrier = barrier;
        data.MineBarrierData.UserMineBarrierTimer = timer;
        data.UpdateBarrierSlotState();
    }
}
