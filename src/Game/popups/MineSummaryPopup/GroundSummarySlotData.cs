/*
 * Gives the shared center row the ground center's unit kind and level, the level being read from
 * its current record at each call.
 */
using Compound;
using Table;

namespace TorvaneMine.Popups;

/// <summary>The ground center's row of the summary.</summary>
public sealed record GroundSummarySlotData(MiddleManagerData? MiddleManagerData, GroundDeliveryCenterData GroundDeliveryCenterData, Action OnClickActiveManager)
    : CenterSummarySlotData(MiddleManagerData, OnClickActiveManager)
{
    public override MineAreaUnitType Kind => MineAreaUnitType.Ground;

    public override int Level => GroundDeliveryCenterData.UserGroundDeliveryCenter.Level;
}
