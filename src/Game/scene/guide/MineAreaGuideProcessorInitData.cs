using Compound;

namespace TorvaneMine.MineScene;

/// <summary>What the scene hands the mine-area guide engine.</summary>
public sealed class MineAreaGuideProcessorInitData
{
    /// <summary>The area's steps in table order, with the player's completions.</summary>
    public List<MineAreaGuideData> MineAreaGuideDataList = [];

    public int MineAreaId;

    public MineAreaGuideProcessorView? View;

    /// <summary>Runs an action at once while the scene's popup track is idle, else when it has finished.</summary>
    public Action<Action>? WaitWhilePopupTrackRunning;
}
