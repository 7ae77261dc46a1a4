namespace TorvaneMine.Popups;

/// <summary>The elevator's row of the summary.</summary>
public sealed class ElevatorSummarySlot : CenterSummarySlot<ElevatorSummarySlotData, ElevatorSummarySlot>;
