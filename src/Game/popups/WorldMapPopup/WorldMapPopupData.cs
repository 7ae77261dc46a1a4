using System.Numerics;
using Compound;
using Table;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>What the scene hands the world map: where the player is, what they hold, and the scene's own actions.</summary>
public sealed class WorldMapPopupData
{
    public int CurrentMineAreaId { get; init; }

    public int CurrentResourceId { get; init; }

    /// <summary>The amount held of the current area's currency; the popup keeps it current.</summary>
    public BigInteger CurrentResourceAmount { get; set; }

    public List<MineAreaData> OwnedMineAreaDataList { get; init; } = [];

    /// <summary>The view of any area by its id (the rules' own lookup).</summary>
    public required Func<int, MineAreaData?> GetMineAreaData { get; init; }

    /// <summary>The scene's travel to an owned area: it covers the screen and reloads in the new area.</summary>
    public required Action<int> SwitchMineArea { get; init; }

    /// <summary>Makes the rewarded-ad popup of a placement with the action its reward runs; the map shows it on its own track.</summary>
    public required Func<AdType, Action, Popup> CreateADPopup { get; init; }
}
