/*
 * Ties the shared manager popup to one mine tunnel: the seat and the hire count are read from the
 * popup's data, and an assignment goes through UserManager. Create builds the popup and
 * initializes it before handing it back.
 */
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Popups;

/// <summary>The managers of one mine tunnel.</summary>
[PrefabPath(TemplatePath)]
public sealed class TunnelManagerPopup : ManagerPopup<TunnelManagerPopupData, UserMineTunnel, ArrangedTunnelMiddleManagerResult>
{
    public const string TemplatePath = "Prefab/MineScene/TunnelManagerPopup";

    /// <summary>
    /// A tunnel without a record reads as 0, the same value the view takes for an empty seat.
    /// </summary>
    public override int arrangedUserManagerId => popupData.MineTunnelData.UserMineTunnel?.UserMiddleManagerId ?? 0;

    protected override MineAreaUnitType UnitKind => MineAreaUnitType.Corridor;

    protected override int HiresMade => popupData.UserMineArea.CorridorAmountManagersBought;

    /// <summary>Made from its template and filled; the caller sets its open and close callbacks and shows it.</summary>
    public static TunnelManagerPopup Create(TunnelManagerPopupData data, Action<ApplyGameAssetResult>? onChangedResourceAmount,
        Action<ArrangedTunnelMiddleManagerResult>? onClickArrange)
    {
        var popup = CreatePopup<TunnelManagerPopup>();
        popup.Initialize(data, onChangedResourceAmount, onClickArrange);
        return popup;
    }

    protected override ArrangedTunnelMiddleManagerResult? Arrange(int userMiddleManagerId)
    {
        var tunnel = popupData.MineTunnelData;
        // Needs a built tunnel, because the record's id names the seat to fill.
        var arranged = UserManager.Inst.ArrangeCorridorMiddleManager(tunnel.UserMineTunnel!.UserMineTunnelId, userMiddleManagerId);
        if (arranged?.Result is { } record)
        {
            /// <summary>
            /// Stored so that arrangedUserManagerId, which reads this record, gives the new
            /// manager; without a result the old record stays.
            /// </summary>
            tunnel.UserMineTunnel = record;
        }
        return arranged;
    }

    protected override void UseSkill() => popupData.TunnelSlot.OnClickUseSkill();
}
