/*
 * Pairs a tutorial record with the flag for its event, and gives GuideStep the conditions it
 * checks.
 */
using Compound;
using DefineStruct;

namespace TorvaneMine.MineScene;

/// <summary>A tutorial step loaded by the engine.</summary>
public sealed class SingleTutorialGuideProcessor(TutorialGuideData tutorialGuideData) : GuideStep
{
    /// <summary>
    /// Shared with the engine's data list, so the completion row written through the step also
    /// reaches later UpdateUnlockUI calls.
    /// </summary>
    public TutorialGuideData TutorialGuideData = tutorialGuideData;

    /// <summary>The step's event has happened; kept until the step completes.</summary>
    public bool TutorialGuideCompleteTrigger;

    public override int GuideId => TutorialGuideData.TutorialGuide.TutorialGuideId;

    public override bool WaitPopupClose => TutorialGuideData.TutorialGuide.WaitPopupClose;

    protected override List<GameCondition> StartConditions => TutorialGuideData.TutorialGuide.StartConditionList;

    protected override List<GameCondition> CompleteConditions => TutorialGuideData.TutorialGuide.CompleteConditionList;

    /// <summary>
    /// With None, the complete conditions alone decide. The Table qualifier gets past the field of
    /// the same name.
    /// </summary>
    protected override bool WaitsForEvent =>
        TutorialGuideData.TutorialGuide.TutorialGuideCompleteTrigger != Table.TutorialGuideCompleteTrigger.None;

    protected override bool EventHappened => TutorialGuideCompleteTrigger;
}
