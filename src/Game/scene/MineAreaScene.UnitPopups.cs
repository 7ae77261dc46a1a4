/*
 * Opens the level-up and manager popups of the tunnels, the elevator and the ground center, all
 * through ShowResourceConsumingPopup. The level-up popups receive each other's open handlers as
 * callbacks, so a player can page between units without returning to the mine. The manager popups
 * also hand over a pair of callbacks that set and clear a field, and TickManagerPopups reads those
 * fields to pass the time on to whichever popup is up.
 */
using Table;
using TorvaneMine.Popups;

namespace TorvaneMine.MineScene;

// The units' level-up and manager popups, opened from their buttons in the mine and from each other's pages.
public partial class MineAreaScene
{
    /// <summary>
    /// Null except between the two callbacks given to ShowResourceConsumingPopup; TickManagerPopups
    /// relies on that to skip a popup that is not up.
    /// </summary>
    private TunnelManagerPopup? tunnelManagerPopup;
    private UDCenterManagerPopup? udCenterManagerPopup;
    private GDCenterManagerPopup? gdCenterManagerPopup;

    /// <summary>The tunnel's level-up popup; also the page the centers' popups lead to.</summary>
    public void OnClickTunnelSlotLevelInfo(TunnelSlot slot, TunnelSlotData data) =>
        ShowResourceConsumingPopup(TunnelLevelUpPopup.Create(new TunnelLevelUpPopupInitData
        {
            TunnelSlotData = data,
            OnClickUpgrade = OnUpgradeTunnelSlot,
            OnGroundPage = OnClickGDCenterLevelInfo,
            OnElevatorPage = OnClickUDCenterLevelInfo,
        }));

    /// <summary>
    /// GetFirstOpenedTunnelSlot goes in as a delegate, so the slot is looked up when the popup
    /// calls it: a tunnel opened after this popup was created still counts, and null means there is
    /// no tunnel page to go to.
    /// </summary>
    public void OnClickUDCenterLevelInfo() =>
        ShowResourceConsumingPopup(UDCenterLevelUpPopup.Create(udCenterFrameData, OnUpgradeUDCenter, OnClickGDCenterLevelInfo,
            OnClickTunnelSlotLevelInfo, GetFirstOpenedTunnelSlot));

    public void OnClickGDCenterLevelInfo() =>
        ShowResourceConsumingPopup(GDCenterLevelUpPopup.Create(gdCenterFrameData, OnUpgradeGDCenter, OnClickUDCenterLevelInfo,
            OnClickTunnelSlotLevelInfo, GetLastTunnelSlot));

    /// <summary>
    /// The lambda captures the slot, so an arrangement made in the popup is reported for the tunnel
    /// it was opened from.
    /// </summary>
    public void OnClickTunnelSlotManagerInfo(TunnelSlot slot, TunnelSlotData data)
    {
        // CurrentArea.UserMineArea must be set by now: the "!" only silences the compiler and
        // checks nothing at run time.
        var popup = TunnelManagerPopup.Create(new TunnelManagerPopupData
        {
            MineTunnelData = data.MineTunnelData,
            MiddleManagerDataList = GetTunnelManagerList(data),
            UserMineArea = CurrentArea.UserMineArea!,
            TunnelSlot = slot,
        }, ApplyGameAssetResultProcess, arranged => OnArrangedTunnelManager(slot, arranged.ApplyGameAssetResult));
        // The field is assigned in the callback, not here, so creating the popup alone does not
        // start its ticks.
        ShowResourceConsumingPopup(popup, () => tunnelManagerPopup = popup, () => tunnelManagerPopup = null);
    }

    public void OnClickUDCenterManagerInfo()
    {
        // Managers are picked by unit type here, where a tunnel's list is picked by its slot data.
        var popup = UDCenterManagerPopup.Create(new UDCenterManagerPopupData
        {
            UDCenterData = udCenterFrameData.UndergroundDeliveryCenterData,
            MiddleManagerDataList = GetManagerList(MineAreaUnitType.Elevator),
            UserMineArea = CurrentArea.UserMineArea!,
            OnClickUDCenterSkill = OnClickUDCenterSkill,
        }, ApplyGameAssetResultProcess, arranged => OnArrangedUDCenterManager(arranged.ApplyGameAssetResult));
        ShowResourceConsumingPopup(popup, () => udCenterManagerPopup = popup, () => udCenterManagerPopup = null);
    }

    public void OnClickGDCenterManagerInfo()
    {
        var popup = GDCenterManagerPopup.Create(new GDCenterManagerPopupData
        {
            GDCenterData = gdCenterFrameData.GroundDeliveryCenterData,
            MiddleManagerDataList = GetManagerList(MineAreaUnitType.Ground),
            UserMineArea = CurrentArea.UserMineArea!,
            OnClickGDCenterSkill = OnClickGDCenterSkill,
        }, ApplyGameAssetResultProcess, arranged => OnArrangedGDCenterManager(arranged.ApplyGameAssetResult));
        ShowResourceConsumingPopup(popup, () => gdCenterManagerPopup = popup, () => gdCenterManagerPopup = null);
    }

    // The elevator's popup pages on to the first tunnel only once it is opened: a sealed one has no level to raise.
    private TunnelSlot? GetFirstOpenedTunnelSlot() => GetFirstTunnelSlot() is { } slot && slot.GetData() is { IsSealed: false } ? slot : null;

    /// <summary>
    /// Every popup gets the same nowSecond, so their times agree within one tick.
    /// </summary>
    private void TickManagerPopups(DateTime nowSecond)
    {
        gdCenterManagerPopup?.UpdateTick(nowSecond);
        udCenterManagerPopup?.UpdateTick(nowSecond);
        tunnelManagerPopup?.UpdateTick(nowSecond);
    }
}
