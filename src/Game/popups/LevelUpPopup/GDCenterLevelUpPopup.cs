using System.Numerics;
using Compound;
using Foundation;
using Table;
using TorvaneMine.MineScene;

namespace TorvaneMine.Popups;

/// <summary>The ground center's level-up popup; dragging left leads to the elevator, right to the deepest built tunnel.</summary>
[PrefabPath(TemplatePath)]
public sealed class GDCenterLevelUpPopup : CenterLevelUpPopup<GDCenterFrameData, GDCenterLevelUpPopupBigUpdateView>
{
    public const string TemplatePath = "Prefab/MineScene/GDCenterLevelUpPopup";
    public const string CursorHolderKey = "GDCenterLevelUpPopup.cursorHolder";

    protected override string CursorKey => CursorHolderKey;

    protected override int UnitLevel => Record.GroundDeliveryCenterData.UserGroundDeliveryCenter.Level;

    protected override bool TunnelsAreNext => false;

    /// <summary>Made from its template and drawn; the caller sets its open and close callbacks and shows it.</summary>
    /// <param name="getLastTunnelSlot">The scene's slot of the deepest built tunnel, where dragging right leads.</param>
    public static GDCenterLevelUpPopup Create(GDCenterFrameData data, Action<int, Vector3>? onClickUpgrade, Action? onElevatorPage,
        Action<TunnelSlot, TunnelSlotData>? onTunnelPage, Func<TunnelSlot?>? getLastTunnelSlot)
    {
        var popup = CreatePopup<GDCenterLevelUpPopup>();
        popup.Initialize(data, onClickUpgrade, onElevatorPage, onTunnelPage, getLastTunnelSlot);
        return popup;
    }

    protected override BigUpdate? GetBigUpdate() => Record.GroundDeliveryCenterData.GetBigUpdate();

    protected override List<BigUpdate> GetBigUpdateList(int prevLevel, int currentLevel) =>
        TableManager.Inst.GetGroundDeliveryCenterBigUpdateList(prevLevel, currentLevel);

    protected override List<LevelUpStatSlotData> Rows(LevelUpStatSnapshot now, LevelUpStatSnapshot next)
    {
        var record = Record;
        return
        [
            LevelUpStatRows.Income("icon_TotalTransportationUI", "Total Transportation", now, next, record.GetIncomeSkillActive()),
            LevelUpStatRows.Workers("icon_UnitUI", "Worker Count", now, next),
            LevelUpStatRows.Speed("icon_MovingSpeedUI", "Movement Speed", now, next, "0", record.IsSkillRunning(SkillId.GroundMoveSpeed)),
            LevelUpStatRows.WorkRate("icon_WHLoadingSpeedUI", "Loading Speed", now, next, record.IsSkillRunning(SkillId.GroundCapacitySpeed)),
            LevelUpStatRows.Capacity("icon_LoadPerUnitUI", "Capacity", now, next, record.IsSkillRunning(SkillId.GroundCapacity)),
        ];
    }
}
