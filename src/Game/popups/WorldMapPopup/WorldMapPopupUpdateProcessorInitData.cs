using Compound;

namespace TorvaneMine.Popups;

/// <summary>What the world map's updaters read: the area the player is in and the view of any area by its id.</summary>
public sealed class WorldMapPopupUpdateProcessorInitData
{
    public required MineAreaData CurrentMineAreaData { get; init; }

    public required Func<int, MineAreaData?> GetMineAreaData { get; init; }
}
