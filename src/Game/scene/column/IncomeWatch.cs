using System.Numerics;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>The income shown on the HUD and the unit kind that limits it, marked on the units.</summary>
public sealed class IncomeWatch(MineColumn column, BoostProcessor boostProcessor, MineAreaSceneView view)
{
    private MineAreaUnitType bottleneck = MineAreaUnitType.Corridor;

    public MineAreaUnitType Bottleneck => bottleneck;

    /// <summary>Income shown, the bottleneck found again, and the prices that follow the group income.</summary>
    public void OnChangeIncome(bool initialize)
    {
        var now = UserManager.Now;
        boostProcessor.OnChangeCurrentMineAreaIdleIncome(now);
        view.HUDView.ApplyIdleIncome(boostProcessor.GetIdleIncome());
        var found = GetBottleneck();
        if (found != bottleneck || initialize)
        {
            bottleneck = found;
            OnChangeBottleneck();
        }
        boostProcessor.UpdateTick(now, true);
        column.TickSlots(Holdings.Credit, now);
    }

    /// <summary>The unit kind that limits income; ties go to the tunnels first, then to the elevator.</summary>
    public MineAreaUnitType GetBottleneck()
    {
        var tunnels = BigInteger.Zero;
        foreach (var data in column.TunnelSlotDataList)
        {
            if (!data.IsSealed)
            {
                tunnels += data.SimulationProcessor.GetIncome();
            }
        }
        var ud = column.UDCenterFrameData.SimulationProcessor.GetIncome();
        var gd = column.GDCenterFrameData.SimulationProcessor.GetIncome();
        var (kind, least) = ud <= gd ? (MineAreaUnitType.Elevator, ud) : (MineAreaUnitType.Ground, gd);
        return tunnels <= least ? MineAreaUnitType.Corridor : kind;
    }

    // The arrow goes to the deepest affordable tunnel, so that tier is found before the slots are told.
    public void OnChangeBottleneck()
    {
        if (bottleneck == MineAreaUnitType.Corridor)
        {
            column.UpdateUpgradableMineTunnelMaxTier();
        }
        column.TunnelGrid.ForEach(slot => slot.OnChangeBottleneck(bottleneck));
        column.UDCenterFrame.OnChangeBottleneck(bottleneck);
        column.GDCenterFrame.OnChangeBottleneck(bottleneck);
    }

    /// <summary>The tunnels' level-up choices for an amount held; the bottleneck arrow follows while the tunnels limit income.</summary>
    public void OnUpdateResourceTunnelGrid(BigInteger amount)
    {
        foreach (var data in column.TunnelSlotDataList)
        {
            data.MultiLevelUpProcessor.UpdateUpgradableLevelUpTypeDataList(amount);
        }
        if (bottleneck == MineAreaUnitType.Corridor)
        {
            column.UpdateUpgradableMineTunnelMaxTier();
            column.TunnelGrid.ForEach(slot => slot.OnChangeBottleneck(bottleneck));
        }
        column.TunnelGrid.ForEach(slot => slot.InvalidateData());
    }
}
