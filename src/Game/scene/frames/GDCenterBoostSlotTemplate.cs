using Foundation;
using TorvaneMine.Platform.Engine;

using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>One boost icon; the grid fans them 5 units apart, the one ending first on top.</summary>
public static class GDCenterBoostSlotTemplate
{
    [PrefabPath(GDCenterBoostSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var slot = root.AddComponent<GDCenterBoostSlot>();
        slot.Icon = UiKit.Sprite(root, "Icon", null, 0f, 0f, 52, 52, slot.beginDepth);
    }
}
