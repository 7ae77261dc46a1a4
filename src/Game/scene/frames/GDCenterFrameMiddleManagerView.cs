namespace TorvaneMine.MineScene;

/// <summary>The ground center's manager corner, shaped as the elevator's.</summary>
public class GDCenterFrameMiddleManagerView(ManagerCorner.Parts corner) : UDCenterMiddleManagerView(corner);
