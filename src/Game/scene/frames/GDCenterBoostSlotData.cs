using Compound;

namespace TorvaneMine.MineScene;

/// <summary>One running boost-item effect shown by the ground center, and how far above the first icon it is drawn.</summary>
public class GDCenterBoostSlotData
{
    public int addDepth;
    public BoostItemEffectData BoostItemEffectData = null!;
}
