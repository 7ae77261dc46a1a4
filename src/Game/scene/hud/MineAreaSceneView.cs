using System.Numerics;

namespace TorvaneMine.MineScene;

/// <summary>The widgets the scene writes directly: the head-up display, an elevator storage label, the developer label and the area art.</summary>
public class MineAreaSceneView
{
    public HUDView HUDView = null!;
    public MineAreaSceneUDCenterView UDCenterView = new();
    public MineAreaSceneDebugView DebugView = new();
    public MineAreaSceneResourceConfigView ResrouceConfigView = null!;

    public void ApplyResouce(BigInteger amount) => HUDView.ApplyResouce(amount);

    public void ApplyCredit(BigInteger amount) => HUDView.ApplyCredit(amount);
}
