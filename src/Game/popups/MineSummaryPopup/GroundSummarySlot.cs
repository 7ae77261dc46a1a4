namespace TorvaneMine.Popups;

/// <summary>The ground center's row of the summary.</summary>
public sealed class GroundSummarySlot : CenterSummarySlot<GroundSummarySlotData, GroundSummarySlot>;
