namespace TorvaneMine.MineScene;

/// <summary>What the elevator tells the slot of a tunnel it loads from.</summary>
public interface ITunnelStorageSlot
{
    /// <summary>The elevator worker starts taking the tunnel's storage.</summary>
    void OnLoadStart();

    void OnLoadFinish();

    /// <summary>The tunnel's storage changed; the slot redraws its amount.</summary>
    void OnChangeStorage();
}

/// <summary>The scene's tunnel slots, found by tunnel.</summary>
public interface ITunnelSlotGrid
{
    /// <summary>The slot showing the tunnel, or none.</summary>
    ITunnelStorageSlot? FindTunnelSlot(int mineTunnelId);
}
