using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A tunnel row: the unit row with the tunnel's income and its share of all tunnels' income.</summary>
public sealed class CorridorSummarySlotView
{
    public required SummarySlotView Unit { get; init; }

    public required ZuLabel Capacity { get; init; }

    public required ZuLabel SharePercent { get; init; }
}
