using Compound;
using DefineStruct;
using TorvaneMine.Player;

namespace TorvaneMine.Popups;

/// <summary>What the scene hands the boost inventory when it opens it.</summary>
public sealed class BoostInventoryPopupData
{
    /// <summary>The scene's boost processor, read for the header.</summary>
    public required BoostProcessor BoostProcessor { get; init; }

    /// <summary>A copy of the current area group's effect list; its entries are the views the rules update.</summary>
    public required List<BoostItemEffectData> BoostItemEffectDataList { get; init; }

    /// <summary>The scene's refresh after an item is used.</summary>
    public required Action<ApplyGameAssetResult> ApplyGameAssetResultProcess { get; init; }
}
