using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

// The two delivery centers' handlers, and what the manager and level-up popups call back into.
public partial class MineAreaScene
{
    /// <summary>The upgrade action of the elevator's level-up popup.</summary>
    public void OnUpgradeUDCenter(int count, Vector3 effectSourcePos)
    {
        var row = udCenterFrameData.UndergroundDeliveryCenterData.UserUndergroundDeliveryCenter;
        var result = UserManager.Inst.UpgradeUndergroundDeviveryCenter(row.UserMineAreaId, count);
        if (result == null)
        {
            return;
        }
        udCenterFrame.UpdateSnapshot(tunnelCount);
        udCenterFrame.InvalidateData();
        OnUpgraded(result.ApplyGameAssetResult, result.CreditAmount, effectSourcePos);
    }

    /// <summary>The upgrade action of the ground center's level-up popup.</summary>
    public void OnUpgradeGDCenter(int count, Vector3 effectSourcePos)
    {
        var row = gdCenterFrameData.GroundDeliveryCenterData.UserGroundDeliveryCenter;
        var result = UserManager.Inst.UpgradeGroundDeliveryCenter(row.UserMineAreaId, count);
        if (result == null)
        {
            return;
        }
        gdCenterFrame.UpdateSnapshot();
        gdCenterFrame.InvalidateData();
        OnUpgraded(result.ApplyGameAssetResult, result.CreditAmount, effectSourcePos);
    }

    /// <summary>Runs the elevator manager's skill; bound to the frame and called by the summary and the manager popup.</summary>
    public void OnClickUDCenterSkill()
    {
        if (udCenterFrameData.MiddleManagerData is not { } manager)
        {
            return;
        }
        var now = UserManager.Now;
        UserManager.Inst.UseMiddleManagerSkill(manager.UserMiddleManager.UserMiddleManagerId, now);
        udCenterFrameData.UpdateCurrentSnapshot(now, tunnelCount);
        udCenterFrameData.MultiLevelUpProcessor.ClearCashe();
        udCenterFrameData.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        udCenterFrame.UpdateTick(now, tunnelCount);
        udCenterFrame.InvalidateData();
        OnUsedSkill();
    }

    /// <summary>Runs the ground manager's skill; bound to the frame and called by the summary and the manager popup.</summary>
    public void OnClickGDCenterSkill()
    {
        if (gdCenterFrameData.MiddleManagerData is not { } manager)
        {
            return;
        }
        var now = UserManager.Now;
        UserManager.Inst.UseMiddleManagerSkill(manager.UserMiddleManager.UserMiddleManagerId, now);
        gdCenterFrameData.UpdateCurrentSnapshot(now);
        gdCenterFrameData.MultiLevelUpProcessor.ClearCashe();
        gdCenterFrameData.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        gdCenterFrame.UpdateTick(now);
        gdCenterFrame.InvalidateData();
        OnUsedSkill();
    }

    /// <summary>The corridor managers a tunnel's popup offers: those not in another opened tunnel of the area.</summary>
    public List<MiddleManagerData> GetTunnelManagerList(TunnelSlotData data)
    {
        var taken = CurrentArea.MineTunnelDataList
            .Where(t => t != data.MineTunnelData && t.UserMineTunnel is { UserMiddleManagerId: not 0 })
            .Select(t => t.UserMineTunnel!.UserMiddleManagerId)
            .ToHashSet();
        return GetManagerList(MineAreaUnitType.Corridor).FindAll(m => !taken.Contains(m.UserMiddleManager.UserMiddleManagerId));
    }

    /// <summary>The area's managers of a unit kind, as the manager popups list them.</summary>
    public List<MiddleManagerData> GetManagerList(MineAreaUnitType area) =>
        CurrentArea.MiddleManagerDataList.FindAll(m => m.MiddleManager.Area == area);

    /// <summary>After a tunnel's manager was assigned or removed: the slot, then the arrange report.</summary>
    public void OnArrangedTunnelManager(TunnelSlot slot, ApplyGameAssetResult? report)
    {
        slot.OnChangeMiddleManager();
        ApplyGameAssetResultProcess(report);
    }

    public void OnArrangedUDCenterManager(ApplyGameAssetResult? report)
    {
        udCenterFrame.OnChangeMiddleManager(tunnelCount);
        ApplyGameAssetResultProcess(report);
    }

    public void OnArrangedGDCenterManager(ApplyGameAssetResult? report)
    {
        gdCenterFrame.OnChangeMiddleManager();
        ApplyGameAssetResultProcess(report);
    }

    /// <summary>
    /// Shows a level-up or manager popup on the scene track without closing the others; while it is open it
    /// is the one told of every change of the area currency.
    /// </summary>
    public void ShowResourceConsumingPopup(ResourceConsumingPopup popup, Action? onOpen = null, Action? onClose = null)
    {
        popup.SetCallback(() =>
        {
            resourceConsumingPopup = popup;
            onOpen?.Invoke();
        }, () =>
        {
            if (resourceConsumingPopup == popup)
            {
                resourceConsumingPopup = null;
            }
            onClose?.Invoke();
        });
        popupTrack.Show(popup);
    }
}
