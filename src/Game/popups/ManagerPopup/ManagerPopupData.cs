using Compound;
using User;

namespace TorvaneMine.Popups;

/// <summary>What every manager popup is opened with: the managers of the unit's kind and the area's record.</summary>
public abstract class ManagerPopupData
{
    /// <summary>The area's managers of the unit's kind that no other unit holds, the unit's own included.</summary>
    public required List<MiddleManagerData> MiddleManagerDataList { get; init; }

    /// <summary>The area's player record: its hire counters set the next price.</summary>
    public required UserMineArea UserMineArea { get; init; }
}
