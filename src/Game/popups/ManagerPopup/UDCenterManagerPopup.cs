/*
 * Ties the shared manager popup to the mine area's elevator: the seat is read from the elevator's
 * record, the hire count from the area's, and an assignment goes through UserManager. Create
 * builds the popup and initializes it before handing it back.
 */
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Popups;

/// <summary>The managers of the elevator.</summary>
[PrefabPath(TemplatePath)]
public sealed class UDCenterManagerPopup : ManagerPopup<UDCenterManagerPopupData, UserUndergroundDeliveryCenter, ArrangedUDCenterMiddleManagerResult>
{
    public const string TemplatePath = "Prefab/MineScene/UDCenterManagerPopup";

    /// <summary>
    /// Read from the record at each call, so it follows an assignment as soon as Arrange has stored
    /// the new record.
    /// </summary>
    public override int arrangedUserManagerId => popupData.UDCenterData.UserUndergroundDeliveryCenter.UserMiddleManagerId;

    protected override MineAreaUnitType UnitKind => MineAreaUnitType.Elevator;

    protected override int HiresMade => popupData.UserMineArea.ElevatorAmountManagersBought;

    /// <summary>Made from its template and filled; the caller sets its open and close callbacks and shows it.</summary>
    public static UDCenterManagerPopup Create(UDCenterManagerPopupData data, Action<ApplyGameAssetResult>? onChangedResourceAmount,
        Action<ArrangedUDCenterMiddleManagerResult>? onClickArrange)
    {
        var popup = CreatePopup<UDCenterManagerPopup>();
        popup.Initialize(data, onChangedResourceAmount, onClickArrange);
        return popup;
    }

    protected override ArrangedUDCenterMiddleManagerResult? Arrange(int userMiddleManagerId)
    {
        // The manager's id is enough here, where a tunnel must also be named by its record id.
        var arranged = UserManager.Inst.ArrangeUndergroundMiddleManager(userMiddleManagerId);
        if (arranged?.Result is { } record)
        {
            /// <summary>
            /// Replaced only on success; a null result leaves the seat as it was and is still
            /// returned to the caller.
            /// </summary>
            popupData.UDCenterData.UserUndergroundDeliveryCenter = record;
        }
        return arranged;
    }

    protected override void UseSkill() => popupData.OnClickUDCenterSkill();
}
