/*
 * Wraps an area's updater for the planet slot and reads it afresh on every access, so a slot that
 * keeps the same record sees the state, income and barrier left by the latest tick or resource
 * change.
 */
using Compound;
using Table;

namespace TorvaneMine.Popups;

/// <summary>A planet's record: nothing but its area's updater, whose values it forwards.</summary>
public sealed class PlanetSlotData(WorldMapPopupMineAreaUpdater mineAreaUpdater)
{
    public WorldMapPopupMineAreaUpdater MineAreaUpdater { get; } = mineAreaUpdater;

    public WorldMapPopupMineAreaUpdaterState PlanetSlotState => MineAreaUpdater.State;

    public string SettlementResourceStr => MineAreaUpdater.SettlementResourceStr;

    /// <summary>
    /// Null when no barrier with a timer stands before the next tunnel; PlanetSlotView then hides
    /// both barrier marks.
    /// </summary>
    public MineBarrierData? ActiveMineBarrierData => MineAreaUpdater.ActiveMineBarrierData;

    public MineAreaData MineAreaData => MineAreaUpdater.MineAreaData;

    public Prestige? NextPrestige => MineAreaUpdater.NextPrestige;

    public bool IsOpenRequireMineArea => MineAreaUpdater.IsOpenRequireMineArea;

    public bool IsCurrentMineArea => MineAreaUpdater.IsCurrent;

    public string CostString => MineAreaUpdater.PrestigeCostStr;

    public MineTunnelData? NextMineTunnelData => MineAreaUpdater.NextMineTunnelData;

    public bool BarrierUnlockable => MineAreaUpdater.BarrierUnlockable;

    public string BarrierTimeStr => MineAreaUpdater.BarrierTimeStr;
}
