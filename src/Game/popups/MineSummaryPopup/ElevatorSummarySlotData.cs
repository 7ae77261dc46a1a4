/*
 * Gives the shared center row the elevator's unit kind and level.
 */
using Compound;
using Table;

namespace TorvaneMine.Popups;

/// <summary>The elevator's row of the summary.</summary>
public sealed record ElevatorSummarySlotData(MiddleManagerData? MiddleManagerData, UndergroundDeliveryCenterData UndergroundDeliveryCenterData, Action OnClickActiveManager)
    : CenterSummarySlotData(MiddleManagerData, OnClickActiveManager)
{
    public override MineAreaUnitType Kind => MineAreaUnitType.Elevator;

    /// <summary>
    /// Read through the elevator's view at each call, so a replaced record counts at the next
    /// SetData.
    /// </summary>
    public override int Level => UndergroundDeliveryCenterData.UserUndergroundDeliveryCenter.Level;
}
