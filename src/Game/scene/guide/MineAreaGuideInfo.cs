using Compound;

namespace TorvaneMine.MineScene;

/// <summary>The overlays of one mine-area guide step, in order of preference.</summary>
public sealed class MineAreaGuideInfo : GuideInfo<MineAreaGuideAttachInfo>;

/// <summary>One overlay of a mine-area guide step.</summary>
public sealed class MineAreaGuideAttachInfo : GuideAttachInfo;

/// <summary>A scene object hidden until its mine-area guide step is complete.</summary>
public sealed class MineAreaUnlockInfo : GuideUnlockInfo
{
    public void ApplyMineAreaGuideData(MineAreaGuideData data)
    {
        if (data.MineAreaGuide.MineAreaGuideId == GuideId)
        {
            Apply(data.IsComplete);
        }
    }
}
