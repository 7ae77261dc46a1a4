using System.Numerics;
using Compound;
using Foundation;
using Table;
using TorvaneMine.MineScene;

namespace TorvaneMine.Popups;

/// <summary>The elevator's level-up popup; dragging left leads to the first tunnel, right to the ground center.</summary>
[PrefabPath(TemplatePath)]
public sealed class UDCenterLevelUpPopup : CenterLevelUpPopup<UDCenterFrameData, UDCenterLevelUpPopupView>
{
    public const string TemplatePath = "Prefab/MineScene/UDCenterLevelUpPopup";
    public const string CursorHolderKey = "UDCenterLevelUpPopup.cursorHolder";

    protected override string CursorKey => CursorHolderKey;

    protected override int UnitLevel => Record.UndergroundDeliveryCenterData.UserUndergroundDeliveryCenter.Level;

    protected override bool TunnelsAreNext => true;

    /// <summary>Made from its template and drawn; the caller sets its open and close callbacks and shows it.</summary>
    /// <param name="getFirstTunnelSlot">The scene's slot of the first tunnel, where dragging left leads.</param>
    public static UDCenterLevelUpPopup Create(UDCenterFrameData data, Action<int, Vector3>? onClickUpgrade, Action? onGoundPage,
        Action<TunnelSlot, TunnelSlotData>? onTunnelPage, Func<TunnelSlot?>? getFirstTunnelSlot)
    {
        var popup = CreatePopup<UDCenterLevelUpPopup>();
        popup.Initialize(data, onClickUpgrade, onGoundPage, onTunnelPage, getFirstTunnelSlot);
        return popup;
    }

    protected override BigUpdate? GetBigUpdate() => Record.UndergroundDeliveryCenterData.GetBigUpdate();

    protected override List<BigUpdate> GetBigUpdateList(int prevLevel, int currentLevel) =>
        TableManager.Inst.GetUndergroundDeliveryCenterBigUpdateList(prevLevel, currentLevel);

    protected override List<LevelUpStatSlotData> Rows(LevelUpStatSnapshot now, LevelUpStatSnapshot next)
    {
        var record = Record;
        return
        [
            LevelUpStatRows.Income("icon_TotalTransportationUI", "Total Transportation", now, next, record.GetIncomeSkillActive()),
            LevelUpStatRows.Speed("icon_MovementSpeedUI", "Movement Speed", now, next, "0.##", record.IsSkillRunning(SkillId.ElevatorMoveSpeed)),
            LevelUpStatRows.WorkRate("icon_LoadingSpeedUI", "Loading Speed", now, next, record.IsSkillRunning(SkillId.ElevatorCapacitySpeed)),
            LevelUpStatRows.Capacity("icon_LoadUI", "Capacity", now, next, record.IsSkillRunning(SkillId.ElevatorCapacity)),
        ];
    }
}
