using Compound;
using Table;

namespace TorvaneMine.Popups;

/// <summary>A delivery center's row of the summary: its manager (or none) and the popup's handler of its skill button.</summary>
public abstract record CenterSummarySlotData(MiddleManagerData? MiddleManagerData, Action OnClickActiveManager)
{
    public abstract MineAreaUnitType Kind { get; }

    public abstract int Level { get; }
}
