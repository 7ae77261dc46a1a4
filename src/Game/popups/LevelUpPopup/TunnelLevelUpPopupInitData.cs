using System.Numerics;
using TorvaneMine.MineScene;

namespace TorvaneMine.Popups;

/// <summary>The tunnel level-up popup's input, made by the scene.</summary>
public sealed class TunnelLevelUpPopupInitData
{
    /// <summary>The tunnel shown; replaced when the popup pages to another tunnel.</summary>
    public required TunnelSlotData TunnelSlotData { get; set; }

    /// <summary>Levels the tunnel up by a count of levels; the position is where the coin effect starts.</summary>
    public Action<TunnelSlotData, int, Vector3>? OnClickUpgrade { get; init; }

    /// <summary>Opens the elevator's level-up popup.</summary>
    public Action? OnElevatorPage { get; init; }

    /// <summary>Opens the ground center's level-up popup.</summary>
    public Action? OnGroundPage { get; init; }
}
