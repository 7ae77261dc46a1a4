using Compound;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>The scene's side of the mine-area guide: each step's overlays and the objects steps reveal.</summary>
public sealed class MineAreaGuideProcessorView : Component
{
    public List<MineAreaGuideInfo> MineAreaGuideInfoList = [];

    public List<MineAreaUnlockInfo> MineAreaUnlockInfoList = [];

    public void ApplyMineAreaGuideData(MineAreaGuideData data)
    {
        foreach (var unlock in MineAreaUnlockInfoList)
        {
            unlock.ApplyMineAreaGuideData(data);
        }
    }
}
