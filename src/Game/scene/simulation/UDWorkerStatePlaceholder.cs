using Compound;

namespace TorvaneMine.MineScene;

/// <summary>The tunnel an elevator task is at, and the slot showing it.</summary>
public class UDWorkerStatePlaceholder
{
    public UDWorkerStatePlaceholder(MineTunnelData mineTunnelData, ITunnelStorageSlot? tunnelSlot)
    {
        MineTunnelData = mineTunnelData;
        TunnelSlot = tunnelSlot;
    }

    public MineTunnelData MineTunnelData { get; }

    public ITunnelStorageSlot? TunnelSlot { get; }
}
