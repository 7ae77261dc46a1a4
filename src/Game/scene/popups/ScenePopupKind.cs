namespace TorvaneMine.MineScene;

/// <summary>The popups the scene keeps a hold of while they are open; those with a tick are ticked in this order.</summary>
public enum ScenePopupKind
{
    MineSummary,
    GDCenterManager,
    UDCenterManager,
    TunnelManager,
    WatchADBoost,
    WorldMap,
    BoostInventory,
    DailyReward,
    BoostInfo,
    Shop,
    Debug,
}
