/*
 * Brings the scene in line with a player operation and builds the records that the tunnel and
 * barrier slots draw from. ApplyGameAssetResultProcess is handed to popups, frames and slots as
 * their callback; it takes from the report only what changed and reads the new amounts from the
 * scene itself. The two Convert methods run while the scene is built. They read the scene's tier
 * limits, resource configs and bounds, so those must be set first.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

// The one refresh after any player operation, and the scene's records of the tunnel and barrier slots.
public partial class MineAreaScene
{
    /// <summary>Refreshes the scene, its open popups and the guides from the condition types a change report names.</summary>
    public void ApplyGameAssetResultProcess(ApplyGameAssetResult? result)
    {
        // Callers may pass a missing result straight on, as the daily reward claim does; nothing
        // is refreshed then.
        if (result == null)
        {
            return;
        }
        // Collected over the loop so the guides refresh once at most: a report naming both
        // RESOURCE_AMOUNT and CORRIDOR_LEVEL still gives one refresh, made after the amounts are
        // updated.
        bool updateGuide = false;
        foreach (var type in result.ConditionTypeList)
        {
            switch (type)
            {
                case ConditionType.RESOURCE_AMOUNT:
                    OnUpdateResource();
                    updateGuide = true;
                    break;
                // A change of credit alone does not refresh the guides.
                case ConditionType.CREDIT_AMOUNT:
                    OnUpdateCredit();
                    break;
                // Covers a span of the enum by numeric order. A type declared between these two
                // joins it by itself; one outside the span with no case of its own is ignored.
                case >= ConditionType.CORRIDOR_LEVEL and <= ConditionType.BOOSTITEM_BUY_COUNT:
                    updateGuide = true;
                    break;
            }
        }
        if (updateGuide)
        {
            UpdateGuideState();
        }
        if (result.ChangeIdleCash)
        {
            // False marks a change during play; the scene build makes the same call with true.
            OnChangeIncome(false);
        }
        if (result.AddBoostItem)
        {
            // Stays set until the player opens the boost inventory, which clears it.
            BoostInventoryNoti.Set(true);
            view.HUDView.ApplyBoostInventoryNoti(BoostInventoryNoti);
        }
    }

    private void OnUpdateResource()
    {
        // Read once, so the display, slots, frames and popup all work from the same amount.
        var amount = ResourceHeld;
        view.ApplyResouce(amount);
        OnUpdateResourceTunnelGrid(amount);
        barrierGrid.ForEach(slot => slot.OnUpdateResource(amount));
        udCenterFrame.OnUpdateResource(amount);
        gdCenterFrame.OnUpdateResource(amount);
        // Null while no popup that spends the resource is open.
        resourceConsumingPopup?.OnResourceUpdate(amount);
    }

    private void OnUpdateCredit()
    {
        var amount = CreditHeld;
        view.ApplyCredit(amount);
        // One time for the whole grid, so the barriers are judged at the same moment.
        var now = UserManager.Now;
        barrierGrid.ForEach(slot => slot.OnUpdateCredit(amount, now));
    }

    /// <summary>The tunnels' level-up choices for an amount held; the bottleneck arrow follows while the tunnels limit income.</summary>
    private void OnUpdateResourceTunnelGrid(BigInteger amount)
    {
        // The records get their new choices first, before the slots over them are told of any
        // change.
        foreach (var data in tunnelSlotDataList)
        {
            data.MultiLevelUpProcessor.UpdateUpgradableLevelUpTypeDataList(amount);
        }
        // With another unit as the bottleneck the arrows are left as they are; the slots are still
        // invalidated below.
        if (bottleneck == MineAreaUnitType.Corridor)
        {
            UpdateUpgradableMineTunnelMaxTier();
            tunnelGrid.ForEach(slot => slot.OnChangeBottleneck(bottleneck));
        }
        tunnelGrid.ForEach(slot => slot.InvalidateData());
    }

    /// <summary>One record per mine tunnel of the current area, in table order, wired to the scene's handlers.</summary>
    private List<TunnelSlotData> ConvertToTunnelSlotDataList()
    {
        var rules = UserManager.Inst;
        var area = CurrentArea;
        var records = new List<TunnelSlotData>(area.MineTunnelDataList.Count);
        foreach (var tunnel in area.MineTunnelDataList)
        {
            // A tunnel without a UserMineTunnel gets no manager data. The snapshot and tier limits
            // are those of this moment. Only the two info handlers are wrapped with the select
            // sound; purchase and skill handlers go in bare.
            records.Add(new TunnelSlotData
            {
                MineTunnelData = tunnel,
                MiddleManagerData = tunnel.UserMineTunnel == null ? null : rules.GetMiddleManagerData(tunnel.UserMineTunnel.UserMiddleManagerId),
                ResourceId = area.MineArea.ResourceId,
                Snapshot = tunnel.GetSnapshot(),
                PurchasableMaxTier = purchasableMaxTier,
                UnlockedPurchasableByCredit = unlockedPurchasableByCredit,
                OnClickPurchaseTunnel = OnClickTunnelSlotPurchaseTunnel,
                OnClickLevelInfo = WithSelectSound(OnClickTunnelSlotLevelInfo),
                OnClickTunnelSlotManagerInfo = WithSelectSound(OnClickTunnelSlotManagerInfo),
                OnClickUserSkill = OnClickTunnelSlotUserSkill,
                OnClickPurchaseTunnelByCredit = OnClickPurchaseTunnelByCredit,
                ApplyGameAssetResultProcess = ApplyGameAssetResultProcess,
                GetPrevSlot = GetPrevTunnelSlot,
                GetNextSlot = GetNextTunnelSlot,
                GetMineAreaGroupIncome = boostProcessor.GetMineAreaGroupIncome,
                IngameBound = ingameBound,
                MineAreaResourceConfig = mineAreaResourceData,
                CurrencyResourceData = currencyResourceData,
            });
        }
        return records;
    }

    /// <summary>One record per barrier of the area, priced against the currency held.</summary>
    private List<BarrierSlotData> ConvertToBarrierSlotDataList(List<MineBarrierData> barriers, BigInteger resource)
    {
        var records = new List<BarrierSlotData>(barriers.Count);
        foreach (var barrier in barriers)
        {
            // Holding exactly the cost is enough: a cost of 500 with 500 held is purchasable, with
            // 499 it is not. The amount is the one passed in; later changes reach the slots
            // through OnUpdateResource.
            var record = new BarrierSlotData
            {
                MineBarrierData = barrier,
                OpenedMineTunnelMaxTier = openedMineTunnelMaxTier,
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
            // Comes after the initializer, so the state is worked out from a fully filled record.
            record.UpdateBarrierSlotState();
            records.Add(record);
        }
        return records;
    }
}
