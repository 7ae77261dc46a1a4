using Foundation;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>One owned area's row inside its group's row on the world map.</summary>
[PrefabPath(TemplatePath)]
public sealed class MineralSlot : SceneZeltoDynamicSlot<MineralSlotData, MineralSlot>
{
    public const string TemplatePath = "Prefab/MineScene/MineralSlot";

    public MineralSlotView view = null!;

    public void UpdateTick(DateTime now) => InvalidateData();

    protected override void OnSetData(MineralSlotData data) => view.Apply(data);
}
