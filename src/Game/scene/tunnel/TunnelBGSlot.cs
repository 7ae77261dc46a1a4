using System.Numerics;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The depth art behind a tunnel row, kept in its own slot list on the same records as the tunnels. Its
/// back wall moves three times as far as the tunnel for the parallax, inside the gallery's opening.
/// </summary>
[PrefabPath(TemplatePath)]
public class TunnelBGSlot : SceneZeltoDynamicSlot<TunnelSlotData, TunnelBGSlot>
{
    public const string TemplatePath = "Prefab/MineScene/TunnelBGSlot";

    public TunnelBGSlotView view = null!;
    public Transform? offsetYTarget;
    public Vector3 offset = Vector3.Zero;

    protected override void OnSetData(TunnelSlotData data) => view.Apply(data);

    protected override void LateUpdate()
    {
        if (GetData() != null && offsetYTarget != null)
        {
            offset.Y = MineGeometry.Parallax(MineGeometry.BackgroundParallax, Transform.Position.Y);
            offsetYTarget.LocalPosition = new Vector3(0f, offset.Y, 0f);
        }
    }
}
