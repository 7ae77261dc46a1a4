/*
 * Pairs a mine-area guide record with the flag for its event, and gives GuideStep the conditions
 * it checks.
 */
using Compound;
using DefineStruct;

namespace TorvaneMine.MineScene;

/// <summary>A mine-area guide step loaded by the engine.</summary>
public sealed class SingleMineAreaGuideProcessor(MineAreaGuideData mineAreaGuideData) : GuideStep
{
    /// <summary>
    /// The same object as in the engine's data list, so a completion stored through the step is
    /// also seen by IsComplteGuide.
    /// </summary>
    public MineAreaGuideData MineAreaGuideData = mineAreaGuideData;

    /// <summary>The step's event has happened; kept until the step completes.</summary>
    public bool MineAreaGuideCompleteTrigger;

    public override int GuideId => MineAreaGuideData.MineAreaGuide.MineAreaGuideId;

    public override bool WaitPopupClose => MineAreaGuideData.MineAreaGuide.WaitPopupClose;

    protected override List<GameCondition> StartConditions => MineAreaGuideData.MineAreaGuide.StartConditionList;

    protected override List<GameCondition> CompleteConditions => MineAreaGuideData.MineAreaGuide.CompleteConditionList;

    /// <summary>
    /// The Table qualifier is needed because the field above hides the enum of the same name.
    /// </summary>
    protected override bool WaitsForEvent =>
        MineAreaGuideData.MineAreaGuide.MineAreaGuideCompleteTrigger != Table.MineAreaGuideCompleteTrigger.None;

    protected override bool EventHappened => MineAreaGuideCompleteTrigger;
}
