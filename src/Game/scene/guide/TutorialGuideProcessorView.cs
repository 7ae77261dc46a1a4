using Compound;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

/// <summary>The scene's side of the tutorial: each step's overlays and the objects steps reveal.</summary>
public sealed class TutorialGuideProcessorView : Component
{
    public List<TutorialGuideInfo> TutorialGuideInfoList = [];

    public List<TutorialUnlockInfo> TutorialUnlockInfoList = [];

    public void ApplyTutorialGuideData(TutorialGuideData data)
    {
        foreach (var unlock in TutorialUnlockInfoList)
        {
            unlock.ApplyTutorialGuideData(data);
        }
    }
}
