namespace TorvaneMine.Popups;

/// <summary>The record of one group's row: its updater, the rows of its owned areas and the map's two ad actions.</summary>
public sealed class MineralGroupSlotData(WorldMapPopupMineAreaGroupUpdater mineAreaGroupUpdater, List<MineralSlotData> mineralSlotDataList)
{
    public WorldMapPopupMineAreaGroupUpdater MineAreaGroupUpdater { get; } = mineAreaGroupUpdater;

    public List<MineralSlotData> MineralSlotDataList { get; } = mineralSlotDataList;

    public Action<MineralGroupSlot, MineralGroupSlotData>? OnClickADCollect { get; init; }

    public Action<MineralGroupSlot, MineralGroupSlotData>? OnClickADBoost { get; init; }

    public string MineralGroupSlotName => MineAreaGroupUpdater.MineAreaGroup.Name;

    public string TotalSettlementCashStr => MineAreaGroupUpdater.TotalSettlementResourceStr;

    public string CurrencyIcon => MineAreaGroupUpdater.CurrencyConfig?.IconSpriteName ?? string.Empty;

    public bool EnableADBoost => MineAreaGroupUpdater.EnableADBoost;
}
