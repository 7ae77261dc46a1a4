using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.Popups;

/// <summary>One step button of the selector: its step and the mark shown while it is the chosen one.</summary>
public sealed class MultiLevelUpCountSelectView
{
    public required MultiLevelUpType LevelUpType { get; init; }

    public required SceneObject Selected { get; init; }
}
