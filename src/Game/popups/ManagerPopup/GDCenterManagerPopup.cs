using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Popups;

/// <summary>The managers of the ground center. Its list goes back to its start after the first layout and on every tab change.</summary>
[PrefabPath(TemplatePath)]
public sealed class GDCenterManagerPopup : ManagerPopup<GDCenterManagerPopupData, UserGroundDeliveryCenter, ArrangedGDCenterMiddleManagerResult>
{
    public const string TemplatePath = "Prefab/MineScene/GDCenterManagerPopup";

    public override int arrangedUserManagerId => popupData.GDCenterData.UserGroundDeliveryCenter.UserMiddleManagerId;

    protected override MineAreaUnitType UnitKind => MineAreaUnitType.Ground;

    protected override int HiresMade => popupData.UserMineArea.GroundAmountManagersBought;

    protected override bool ResetsListOnTab => true;

    /// <summary>Made from its template and filled; the caller sets its open and close callbacks and shows it.</summary>
    public static GDCenterManagerPopup Create(GDCenterManagerPopupData data, Action<ApplyGameAssetResult>? onChangedResourceAmount,
        Action<ArrangedGDCenterMiddleManagerResult>? onClickArrange)
    {
        var popup = CreatePopup<GDCenterManagerPopup>();
        popup.Initialize(data, onChangedResourceAmount, onClickArrange);
        return popup;
    }

    protected override ArrangedGDCenterMiddleManagerResult? Arrange(int userMiddleManagerId)
    {
        var arranged = UserManager.Inst.ArrangeGroundMiddleManager(userMiddleManagerId);
        if (arranged?.Result is { } record)
        {
            popupData.GDCenterData.UserGroundDeliveryCenter = record;
        }
        return arranged;
    }

    protected override void UseSkill() => popupData.OnClickGDCenterSkill();
}
