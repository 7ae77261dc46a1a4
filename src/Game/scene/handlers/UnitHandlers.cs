using TorvaneMine.UI;
using System.Numerics;
using Compound;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>
/// The handlers of the three unit kinds: opening a tunnel with either currency, levelling a unit up, its
/// level-up and manager popups, its manager's skill; and the tunnel records wired to them.
/// </summary>
public sealed class UnitHandlers(MineColumn column, ScenePopups popups, ViewFocus focus, IncomeWatch income,
    ResultRefresh refresh, SceneEffects effects, SceneGuides guides)
{
    public const string NotEnoughCreditMessage = "Not enough Doder Ozod";
    public const string UnlockTunnelMessage = "Unlock this mine shaft";
    public const int VibrateMilliseconds = 20;
    public const float FocusAfterOpeningSeconds = 0.5f;

    /// <summary>One record per mine tunnel of the current area, in table order, wired to the handlers.</summary>
    public List<TunnelSlotData> ConvertToTunnelSlotDataList(BoostProcessor boostProcessor, UIWidget ingameBound,
        MineAreaResourceConfig? mineAreaResourceData, CurrencyResourceConfig? currencyResourceData)
    {
        var rules = UserManager.Inst;
        var area = Holdings.CurrentArea;
        var records = new List<TunnelSlotData>(area.MineTunnelDataList.Count);
        foreach (var tunnel in area.MineTunnelDataList)
        {
            records.Add(new TunnelSlotData
            {
                MineTunnelData = tunnel,
                MiddleManagerData = tunnel.UserMineTunnel == null ? null : rules.GetMiddleManagerData(tunnel.UserMineTunnel.UserMiddleManagerId),
                ResourceId = area.MineArea.ResourceId,
                Snapshot = tunnel.GetSnapshot(),
                PurchasableMaxTier = column.PurchasableMaxTier,
                UnlockedPurchasableByCredit = column.UnlockedPurchasableByCredit,
                OnClickPurchaseTunnel = OnClickTunnelSlotPurchaseTunnel,
                OnClickLevelInfo = WithSelectSound(OnClickTunnelSlotLevelInfo),
                OnClickTunnelSlotManagerInfo = WithSelectSound(OnClickTunnelSlotManagerInfo),
                OnClickUserSkill = OnClickTunnelSlotUserSkill,
                OnClickPurchaseTunnelByCredit = OnClickPurchaseTunnelByCredit,
                ApplyGameAssetResultProcess = refresh.ApplyGameAssetResultProcess,
                GetPrevSlot = column.GetPrevTunnelSlot,
                GetNextSlot = column.GetNextTunnelSlot,
                GetMineAreaGroupIncome = boostProcessor.GetMineAreaGroupIncome,
                IngameBound = ingameBound,
                MineAreaResourceConfig = mineAreaResourceData,
                CurrencyResourceData = currencyResourceData,
            });
        }
        return records;
    }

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
        if (focus.IsShaking)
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
        if (focus.IsShaking)
        {
            return;
        }
        popups.Show(HypercashConfirmPopup.Create(UnlockTunnelMessage, price.Cost, () =>
        {
            if (!data.IsSealed || Holdings.Credit < price.Cost)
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
        column.RefreshTunnel(data);
        column.UDCenterFrameData.SimulationProcessor.SyncSharedUDWorkerStateList();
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

    /// <summary>The tunnel's skill by its id, as the mine summary asks for it; false when the tunnel has no slot.</summary>
    public bool UseTunnelSkill(int mineTunnelId)
    {
        if (column.GetTunnelSlot(mineTunnelId) is not { } slot || slot.GetData() is not { } data)
        {
            return false;
        }
        OnClickTunnelSlotUserSkill(slot, data);
        return true;
    }

    /// <summary>The upgrade action of the elevator's level-up popup.</summary>
    public void OnUpgradeUDCenter(int count, Vector3 effectSourcePos)
    {
        var row = column.UDCenterFrameData.UndergroundDeliveryCenterData.UserUndergroundDeliveryCenter;
        var result = UserManager.Inst.UpgradeUndergroundDeviveryCenter(row.UserMineAreaId, count);
        if (result == null)
        {
            return;
        }
        column.UDCenterFrame.UpdateSnapshot(column.TunnelCount);
        column.UDCenterFrame.InvalidateData();
        OnUpgraded(result.ApplyGameAssetResult, result.CreditAmount, effectSourcePos);
    }

    /// <summary>The upgrade action of the ground center's level-up popup.</summary>
    public void OnUpgradeGDCenter(int count, Vector3 effectSourcePos)
    {
        var row = column.GDCenterFrameData.GroundDeliveryCenterData.UserGroundDeliveryCenter;
        var result = UserManager.Inst.UpgradeGroundDeliveryCenter(row.UserMineAreaId, count);
        if (result == null)
        {
            return;
        }
        column.GDCenterFrame.UpdateSnapshot();
        column.GDCenterFrame.InvalidateData();
        OnUpgraded(result.ApplyGameAssetResult, result.CreditAmount, effectSourcePos);
    }

    /// <summary>Runs the elevator manager's skill; bound to the frame and called by the summary and the manager popup.</summary>
    public void OnClickUDCenterSkill()
    {
        var data = column.UDCenterFrameData;
        if (data.MiddleManagerData is not { } manager)
        {
            return;
        }
        var now = UserManager.Now;
        UserManager.Inst.UseMiddleManagerSkill(manager.UserMiddleManager.UserMiddleManagerId, now);
        data.UpdateCurrentSnapshot(now, column.TunnelCount);
        data.MultiLevelUpProcessor.ClearCashe();
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        column.UDCenterFrame.UpdateTick(now, column.TunnelCount);
        column.UDCenterFrame.InvalidateData();
        OnUsedSkill();
    }

    /// <summary>Runs the ground manager's skill; bound to the frame and called by the summary and the manager popup.</summary>
    public void OnClickGDCenterSkill()
    {
        var data = column.GDCenterFrameData;
        if (data.MiddleManagerData is not { } manager)
        {
            return;
        }
        var now = UserManager.Now;
        UserManager.Inst.UseMiddleManagerSkill(manager.UserMiddleManager.UserMiddleManagerId, now);
        data.UpdateCurrentSnapshot(now);
        data.MultiLevelUpProcessor.ClearCashe();
        data.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        column.GDCenterFrame.UpdateTick(now);
        column.GDCenterFrame.InvalidateData();
        OnUsedSkill();
    }

    /// <summary>The tunnel's level-up popup; also the page the centers' popups lead to.</summary>
    public void OnClickTunnelSlotLevelInfo(TunnelSlot slot, TunnelSlotData data) =>
        popups.ShowResourceConsuming(TunnelLevelUpPopup.Create(new TunnelLevelUpPopupInitData
        {
            TunnelSlotData = data,
            OnClickUpgrade = OnUpgradeTunnelSlot,
            OnGroundPage = OnClickGDCenterLevelInfo,
            OnElevatorPage = OnClickUDCenterLevelInfo,
        }));

    public void OnClickUDCenterLevelInfo() =>
        popups.ShowResourceConsuming(UDCenterLevelUpPopup.Create(column.UDCenterFrameData, OnUpgradeUDCenter, OnClickGDCenterLevelInfo,
            OnClickTunnelSlotLevelInfo, GetFirstOpenedTunnelSlot));

    public void OnClickGDCenterLevelInfo() =>
        popups.ShowResourceConsuming(GDCenterLevelUpPopup.Create(column.GDCenterFrameData, OnUpgradeGDCenter, OnClickUDCenterLevelInfo,
            OnClickTunnelSlotLevelInfo, column.GetLastTunnelSlot));

    public void OnClickTunnelSlotManagerInfo(TunnelSlot slot, TunnelSlotData data)
    {
        var popup = TunnelManagerPopup.Create(new TunnelManagerPopupData
        {
            MineTunnelData = data.MineTunnelData,
            MiddleManagerDataList = GetTunnelManagerList(data),
            UserMineArea = Holdings.CurrentArea.UserMineArea!,
            TunnelSlot = slot,
        }, refresh.ApplyGameAssetResultProcess, arranged => OnArrangedTunnelManager(slot, arranged.ApplyGameAssetResult));
        popups.ShowResourceConsuming(popup, ScenePopupKind.TunnelManager, (now, _) => popup.UpdateTick(now));
    }

    public void OnClickUDCenterManagerInfo()
    {
        var popup = UDCenterManagerPopup.Create(new UDCenterManagerPopupData
        {
            UDCenterData = column.UDCenterFrameData.UndergroundDeliveryCenterData,
            MiddleManagerDataList = GetManagerList(MineAreaUnitType.Elevator),
            UserMineArea = Holdings.CurrentArea.UserMineArea!,
            OnClickUDCenterSkill = OnClickUDCenterSkill,
        }, refresh.ApplyGameAssetResultProcess, arranged => OnArrangedUDCenterManager(arranged.ApplyGameAssetResult));
        popups.ShowResourceConsuming(popup, ScenePopupKind.UDCenterManager, (now, _) => popup.UpdateTick(now));
    }

    public void OnClickGDCenterManagerInfo()
    {
        var popup = GDCenterManagerPopup.Create(new GDCenterManagerPopupData
        {
            GDCenterData = column.GDCenterFrameData.GroundDeliveryCenterData,
            MiddleManagerDataList = GetManagerList(MineAreaUnitType.Ground),
            UserMineArea = Holdings.CurrentArea.UserMineArea!,
            OnClickGDCenterSkill = OnClickGDCenterSkill,
        }, refresh.ApplyGameAssetResultProcess, arranged => OnArrangedGDCenterManager(arranged.ApplyGameAssetResult));
        popups.ShowResourceConsuming(popup, ScenePopupKind.GDCenterManager, (now, _) => popup.UpdateTick(now));
    }

    /// <summary>The corridor managers a tunnel's popup offers: those not in another opened tunnel of the area.</summary>
    public List<MiddleManagerData> GetTunnelManagerList(TunnelSlotData data)
    {
        var taken = Holdings.CurrentArea.MineTunnelDataList
            .Where(t => t != data.MineTunnelData && t.UserMineTunnel is { UserMiddleManagerId: not 0 })
            .Select(t => t.UserMineTunnel!.UserMiddleManagerId)
            .ToHashSet();
        return GetManagerList(MineAreaUnitType.Corridor).FindAll(m => !taken.Contains(m.UserMiddleManager.UserMiddleManagerId));
    }

    /// <summary>The area's managers of a unit kind, as the manager popups list them.</summary>
    public static List<MiddleManagerData> GetManagerList(MineAreaUnitType area) =>
        Holdings.CurrentArea.MiddleManagerDataList.FindAll(m => m.MiddleManager.Area == area);

    /// <summary>After a tunnel's manager was assigned or removed: the slot, then the arrange report.</summary>
    public void OnArrangedTunnelManager(TunnelSlot slot, ApplyGameAssetResult? report)
    {
        slot.OnChangeMiddleManager();
        refresh.ApplyGameAssetResultProcess(report);
    }

    public void OnArrangedUDCenterManager(ApplyGameAssetResult? report)
    {
        column.UDCenterFrame.OnChangeMiddleManager(column.TunnelCount);
        refresh.ApplyGameAssetResultProcess(report);
    }

    public void OnArrangedGDCenterManager(ApplyGameAssetResult? report)
    {
        column.GDCenterFrame.OnChangeMiddleManager();
        refresh.ApplyGameAssetResultProcess(report);
    }

    /// <summary>A shortage of the area currency: its sound and its toast.</summary>
    public static void NotEnoughResource()
    {
        SfxPlayer.Play(SfxType.NotEnough);
        ToastPopup.CreateNotEnoughResource();
    }

    /// <summary>What follows every opening: the effect at the unit, its blast when asked, a short vibration, the shake.</summary>
    public void Blast(Vector3 position, bool explosion)
    {
        effects.PlayOpenEffect(position);
        if (explosion)
        {
            SfxPlayer.Play(SfxType.Explosion);
        }
        Vibration.Vibrate(VibrateMilliseconds);
        focus.Shake();
    }

    // What follows every opening of a tunnel, with either currency.
    private void OnOpenedTunnel(TunnelSlot slot, TunnelSlotData data, bool wasSealed, UpgradeMineTunnelResult result)
    {
        if (wasSealed)
        {
            column.SetTunnelCount(column.TunnelCount + 1, false);
            var grid = column.TunnelGrid;
            int index = Math.Min(data.Tier, grid.Count() - 1);
            if (!guides.IsMineAreaGuideComplete(8))
            {
                index = Math.Max(index - 1, 0);
            }
            var target = grid.GetSlotAt(index);
            CoroutineTaskManager.RunDeferred(new WaitForSeconds(FocusAfterOpeningSeconds), () =>
            {
                if (!target.IsDestroyed && target.CullingWidget != null)
                {
                    focus.SetFocusInScreen(target.CullingWidget, ViewFocus.FocusInScreenStrength);
                }
            });
        }
        column.RefreshTunnel(data);
        column.SetOpenedMineTunnelMaxTier(Math.Max(column.OpenedMineTunnelMaxTier, data.Tier));
        column.SetPurchasableMaxTier(MineColumn.CalcPurchasableMaxTier(column.OpenedMineTunnelMaxTier));
        column.UDCenterFrameData.SimulationProcessor.SyncSharedUDWorkerStateList();
        refresh.ApplyGameAssetResultProcess(result.ApplyGameAssetResult);
        Blast(slot.Transform.Position, explosion: false);
    }

    // The tail of every level-up: the refresh, a short vibration, and the milestones' Doder Ozod.
    private void OnUpgraded(ApplyGameAssetResult report, int creditAmount, Vector3 effectSourcePos)
    {
        refresh.ApplyGameAssetResultProcess(report);
        Vibration.Vibrate(VibrateMilliseconds);
        if (creditAmount > 0)
        {
            SfxPlayer.Play(SfxType.GetHyperCash);
            effects.SprayCredit(effectSourcePos, creditAmount);
        }
    }

    private void OnUsedSkill()
    {
        Vibration.Vibrate(VibrateMilliseconds);
        income.OnChangeIncome(false);
    }

    // The elevator's popup pages on to the first tunnel only once it is opened: a sealed one has no level to raise.
    private TunnelSlot? GetFirstOpenedTunnelSlot() =>
        column.GetFirstTunnelSlot() is { } slot && slot.GetData() is { IsSealed: false } ? slot : null;

    private static void NotEnoughCredit()
    {
        SfxPlayer.Play(SfxType.NotEnough);
        ToastPopup.Create(NotEnoughCreditMessage);
    }

    // A tunnel row's buttons that open a popup sound like every other button of the mine that does.
    private static Action<TunnelSlot, TunnelSlotData> WithSelectSound(Action<TunnelSlot, TunnelSlotData> handler) => (slot, data) =>
    {
        UiStyle.PlayClick();
        handler(slot, data);
    };
}
