using Compound;
using User;

namespace TorvaneMine.Player;

/// <summary>What the scene hands its boost processor: the area on screen and the owned areas of its group.</summary>
public class BoostProcessorInitData
{
    public required MineAreaData CurrentMineAreaData;

    /// <summary>The owned areas of the current area's group, the current one included.</summary>
    public required List<MineAreaData> MineAreaDataListGroup;

    /// <summary>The running item boost of a group that ends first at a time, or none.</summary>
    public required Func<int, DateTime, UserBoostItemEffect?> GetShortestUserBoostItemEffect;
}
