using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.MineScene.MineGeometry;

namespace TorvaneMine.MineScene;

/// <summary>
/// The background row's object tree: a clipping panel over the gallery's opening, through which the back
/// wall is seen sliding for the parallax, and the tier plate by the shaft. Its panel draws after the rock behind the
/// column and before the column itself (<see cref="MineSceneLayout.TunnelBackPanelDepth"/>).
/// </summary>
public static class TunnelBGSlotTemplate
{
    public const float TierPlateX = -100f;

    [PrefabPath(TunnelBGSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var slot = root.AddComponent<TunnelBGSlot>();
        var panel = root.AddComponent<UIPanel>();
        panel.Depth = MineSceneLayout.TunnelBackPanelDepth;
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(GalleryCenterX, GalleryHeight / 2f, GalleryWidth, GalleryHeight);

        var active = root.AddChild("Active");
        var back = active.AddChild("Back");
        var bg = UiKit.Sprite(back, "BG", "ShaftBack_Lv1", GalleryCenterX, GalleryHeight / 2f, GalleryWidth, 320, 0);
        slot.offsetYTarget = back.Transform;

        // Near the shaft, where the gallery is always dug: further in, the undug rock hides the back wall.
        var plate = UiKit.Sprite(active, "TierPlate", "Tunnel_TierPlate", TierPlateX, GalleryHeight - 26f, 56, 40, 2, sliced: true);
        var tier = UiKit.RaisedText<TorvaneMine.UI.ZuLabel>(plate.SceneObject, "Tier", string.Empty, 0f, 0f, 26f, 3);
        slot.view = new TunnelBGSlotView { ActiveRoot = active, BG = bg, Tier = tier };
    }
}
