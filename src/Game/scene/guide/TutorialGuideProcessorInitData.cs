using Compound;

namespace TorvaneMine.MineScene;

/// <summary>What the scene hands the tutorial engine.</summary>
public sealed class TutorialGuideProcessorInitData
{
    /// <summary>The open area; only its steps are loaded.</summary>
    public int CurrentMineAreaid;

    /// <summary>The tutorial steps of every area, in table order, with the player's completions.</summary>
    public List<TutorialGuideData> TutorialGuideDataList = [];

    public TutorialGuideProcessorView? View;

    /// <summary>Runs an action at once while the scene's popup track is idle, else when it has finished.</summary>
    public Action<Action>? WaitWhilePopupTrackRunning;
}
