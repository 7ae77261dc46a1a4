using Compound;

namespace TorvaneMine.MineScene;

/// <summary>The overlays of one tutorial step, in order of preference.</summary>
public sealed class TutorialGuideInfo : GuideInfo<TutorialGuideAttachInfo>;

/// <summary>One overlay of a tutorial step.</summary>
public sealed class TutorialGuideAttachInfo : GuideAttachInfo;

/// <summary>A scene object hidden until its tutorial step is complete.</summary>
public sealed class TutorialUnlockInfo : GuideUnlockInfo
{
    public void ApplyTutorialGuideData(TutorialGuideData data)
    {
        if (data.TutorialGuide.TutorialGuideId == GuideId)
        {
            Apply(data.IsComplete);
        }
    }
}
