using Compound;
using TorvaneMine.MineScene;

namespace TorvaneMine.Popups;

/// <summary>The tunnel manager popup's input, made by the scene.</summary>
public sealed class TunnelManagerPopupData : ManagerPopupData
{
    /// <summary>The tunnel's view; the popup writes the tunnel record of every assignment back into it.</summary>
    public required MineTunnelData MineTunnelData { get; init; }

    /// <summary>The tunnel's slot, whose skill action the assigned card starts.</summary>
    public required TunnelSlot TunnelSlot { get; init; }
}
