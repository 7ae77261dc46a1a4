using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>One planet placed on the world map for its mine area; a tap runs the map's planet action.</summary>
public sealed class PlanetSlot : SceneZeltoSlot<PlanetSlotData, PlanetSlot>
{
    /// <summary>The area this planet stands for, set by the map's template.</summary>
    public int MineAreaId;

    public PlanetSlotView view = null!;

    public int GetMineAreaId() => MineAreaId;

    public void Initialize()
    {
        if (GetData() is { PlanetSlotState: WorldMapPopupMineAreaUpdaterState.Open } data)
        {
            view.ApplyCumulativeResourceAmountStr(data.SettlementResourceStr);
        }
    }

    public void UpdateTick(DateTime now)
    {
        if (GetData() is not { } data)
        {
            return;
        }
        if (data.PlanetSlotState is not (WorldMapPopupMineAreaUpdaterState.Current or WorldMapPopupMineAreaUpdaterState.Open))
        {
            view.ApplyCumulativeResourceAmountStr(string.Empty);
            return;
        }
        if (data.ActiveMineBarrierData != null)
        {
            view.ApplyBarrierInfo(data);
        }
        if (data.PlanetSlotState == WorldMapPopupMineAreaUpdaterState.Open)
        {
            view.ApplyCumulativeResourceAmountStr(data.SettlementResourceStr);
        }
    }

    protected override void OnSetData(PlanetSlotData data) => view.ApplyPlanetSlotData(data);
}
