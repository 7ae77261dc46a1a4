/*
 * Draws one boost icon: OnSetData takes a slot's data and sets the sprite's depth and name from
 * it, doing nothing when no Icon sprite is attached.
 */
using Foundation;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>The icon of one running boost-item effect by the warehouse.</summary>
[PrefabPath(TemplatePath)]
public class GDCenterBoostSlot : SceneZeltoDynamicSlot<GDCenterBoostSlotData, GDCenterBoostSlot>
{
    public const string TemplatePath = "Prefab/MineScene/GDCenterBoostSlot";

    public UISprite? Icon;
    public int beginDepth = 160;

    protected override void OnSetData(GDCenterBoostSlotData data)
    {
        if (Icon == null)
        {
            return;
        }
        // addDepth stacks overlapping icons: with beginDepth 160, an addDepth of 2 draws at 162,
        // above its neighbour at 161.
        Icon.Depth = beginDepth + data.addDepth;
        Icon.SpriteName = data.BoostItemEffectData.BoostEffect.BoostEffectIcon;
    }
}
