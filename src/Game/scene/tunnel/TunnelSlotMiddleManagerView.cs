namespace TorvaneMine.MineScene;

/// <summary>A tunnel's manager corner.</summary>
public class TunnelSlotMiddleManagerView(ManagerCorner.Parts corner) : UnitMiddleManagerView(corner);
