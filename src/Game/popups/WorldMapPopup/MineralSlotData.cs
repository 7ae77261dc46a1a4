using TorvaneMine.Tables;

namespace TorvaneMine.Popups;

/// <summary>The record of one owned area's row in its group: its place in the row list and its area's updater.</summary>
public sealed class MineralSlotData(int index, WorldMapPopupMineAreaUpdater mineAreaUpdater)
{
    public int Index { get; } = index;

    public WorldMapPopupMineAreaUpdater MineAreaUpdater { get; } = mineAreaUpdater;

    public bool IsCurrent => MineAreaUpdater.IsCurrent;

    public string AreaName => MineAreaUpdater.MineAreaData.MineArea.Name;

    public string CurrencyIcon => CurrencyResourceConfig?.IconSpriteName ?? string.Empty;

    public string SettlementCashStr => MineAreaUpdater.SettlementResourceStr;

    public string BoostDesc => MineAreaUpdater.BoostTimeStr;

    public MineralResourceConfig? MineralResourceConfig => MineAreaUpdater.MineralResourceConfig;

    public CurrencyResourceConfig? CurrencyResourceConfig => MineAreaUpdater.GroupUpdater.CurrencyConfig;
}
