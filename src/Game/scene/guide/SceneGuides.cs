/*
 * Runs the mine-area guide and the tutorial side by side for one open area, handing each call to
 * the engine it concerns. BindViews must come before Initialize, which passes the bound views on
 * in the data each engine keeps. After that, UpdateGuideState checks both engines against the
 * player's current data, the mine-area guide first.
 */
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>The two guide engines of the scene and the views they show through.</summary>
public sealed class SceneGuides
{
    private readonly MineAreaGuideProcessor mineAreaGuideProcessor = new();
    private readonly TutorialGuideProcessor tutorialGuideProcessor = new();
    /// <summary>
    /// Null until BindViews runs. The engines read a null view as having no overlays and nothing to
    /// reveal, and raise no error.
    /// </summary>
    private MineAreaGuideProcessorView guideProcessorView = null!;
    private TutorialGuideProcessorView tutorialGuideProcessorView = null!;

    public MineAreaGuideProcessor MineAreaGuideProcessor => mineAreaGuideProcessor;

    public TutorialGuideProcessor TutorialGuideProcessor => tutorialGuideProcessor;

    /// <summary>The views the engines attach their overlays and reveal objects through.</summary>
    public void BindViews(MineAreaGuideProcessorView mineAreaGuide, TutorialGuideProcessorView tutorialGuide)
    {
        guideProcessorView = mineAreaGuide;
        tutorialGuideProcessorView = tutorialGuide;
    }

    /// <summary>Both engines on the area's guides, with what the scene does when certain of their steps complete.</summary>
    public void Initialize(int mineAreaId, Action<Action> waitWhilePopupTrackRunning,
        Dictionary<int, Action> mineAreaCompletions, Dictionary<int, Action> tutorialCompletions)
    {
        var rules = UserManager.Inst;
        mineAreaGuideProcessor.Initialize(new MineAreaGuideProcessorInitData
        {
            MineAreaGuideDataList = rules.GetMineAreaGuideDataList(mineAreaId),
            MineAreaId = mineAreaId,
            View = guideProcessorView,
            WaitWhilePopupTrackRunning = waitWhilePopupTrackRunning,
        }, rules, mineAreaCompletions);
        tutorialGuideProcessor.Initialize(new TutorialGuideProcessorInitData
        {
            CurrentMineAreaid = mineAreaId,
            TutorialGuideDataList = rules.GetTutorialGudieDataList(mineAreaId),
            View = tutorialGuideProcessorView,
            WaitWhilePopupTrackRunning = waitWhilePopupTrackRunning,
        }, rules, tutorialCompletions);
    }

    public void UpdateGuideState()
    {
        mineAreaGuideProcessor.UpdateGuideState(UserManager.Inst);
        tutorialGuideProcessor.UpdateGuideState(UserManager.Inst);
    }

    /// <summary>
    /// Only tutorial steps loaded at this moment can record the event; a step loaded later does not
    /// see it.
    /// </summary>
    public void FireTutorialTrigger(TutorialGuideCompleteTrigger trigger) => tutorialGuideProcessor.UpdateGuideTrigger(trigger, UserManager.Inst);

    /// <summary>
    /// True for a loaded step even before its start conditions hold, so it does not tell whether an
    /// overlay is showing.
    /// </summary>
    public bool IsTutorialStepActive(int guideId) => tutorialGuideProcessor.IsActiveGuide(guideId);

    /// <summary>
    /// Also false before Initialize has run.
    /// </summary>
    public bool IsMineAreaGuideComplete(int guideId) => mineAreaGuideProcessor.IsComplteGuide(guideId);
}
