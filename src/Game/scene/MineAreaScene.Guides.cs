/*
 * Runs two guide engines for one mine area, one for the area's own guides and one for the
 * tutorial, and ties scene actions to the completion of certain guide ids. BindGuideViews has to
 * come before InitializeGuides, which hands the bound views to the engines along with the area's
 * guide lists and a map from guide id to action. After that, UpdateGuideState and
 * FireTutorialTrigger pass the player's state and triggers to the engines, and the two query
 * methods let the rest of the scene ask about a guide by id.
 */
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

// The two guide engines and what the scene does when certain of their steps complete.
public partial class MineAreaScene
{
    private readonly MineAreaGuideProcessor mineAreaGuideProcessor = new();
    private readonly TutorialGuideProcessor tutorialGuideProcessor = new();
    private MineAreaGuideProcessorView guideProcessorView = null!;
    private TutorialGuideProcessorView tutorialGuideProcessorView = null!;

    public MineAreaGuideProcessor MineAreaGuideProcessor => mineAreaGuideProcessor;

    public TutorialGuideProcessor TutorialGuideProcessor => tutorialGuideProcessor;

    /// <summary>The views the engines attach their overlays and reveal objects through.</summary>
    public void BindGuideViews(MineAreaGuideProcessorView mineAreaGuide, TutorialGuideProcessorView tutorialGuide)
    {
        // Both fields are null until this runs, and InitializeGuides reads them only once per
        // call, so a later rebind does not reach the init data already passed.
        guideProcessorView = mineAreaGuide;
        tutorialGuideProcessorView = tutorialGuide;
    }

    private void InitializeGuides(int mineAreaId)
    {
        var rules = UserManager.Inst;
        mineAreaGuideProcessor.Initialize(new MineAreaGuideProcessorInitData
        {
            MineAreaGuideDataList = rules.GetMineAreaGuideDataList(mineAreaId),
            MineAreaId = mineAreaId,
            View = guideProcessorView,
            WaitWhilePopupTrackRunning = WaitWhilePopupTrackRunning,
        }, rules, new Dictionary<int, Action> { [8] = OnCompleteMineAreaGuide8 });
        tutorialGuideProcessor.Initialize(new TutorialGuideProcessorInitData
        {
            CurrentMineAreaid = mineAreaId,
            TutorialGuideDataList = rules.GetTutorialGudieDataList(mineAreaId),
            View = tutorialGuideProcessorView,
            WaitWhilePopupTrackRunning = WaitWhilePopupTrackRunning,
        }, rules, new Dictionary<int, Action>
        {
            [12] = () => WaitWhilePopupTrackRunning(() => SetFocus(null, FocusStrength)),
            [16] = () =>
            {
                // Unlike step 12, this step does not go through WaitWhilePopupTrackRunning; the
                // unlock comes before the reward is shown.
                UnlockPurchasableByCredit();
                ShowTutorialReward();
            },
            [17] = () => loopDailyEventProcessor.Initialize(UserManager.Now, UserManager.Inst, loopDailyEventView),
        });
    }

    // The view may now go below the first tunnel: the bound grows and the second row comes into view.
    private void OnCompleteMineAreaGuide8() => WaitWhilePopupTrackRunning(() =>
    {
        // The count is unchanged; the call is made to recompute the focus bound. With one tunnel,
        // FocusBoundHeight gives 1292 until guide 8 is complete and 1512 after; with two or more
        // the guide makes no difference.
        SetTunnelCount(tunnelCount, onInitialize: false);
        // Index 1 is the second row; with a single slot, or no culling widget, the view stays
        // where it is.
        if (tunnelGrid.Count() > 1 && tunnelGrid.GetSlotAt(1).CullingWidget is { } row)
        {
            SetFocusInScreen(row, FocusInScreenStrength);
        }
    });

    private void UpdateGuideState()
    {
        mineAreaGuideProcessor.UpdateGuideState(UserManager.Inst);
        tutorialGuideProcessor.UpdateGuideState(UserManager.Inst);
    }

    private void FireTutorialTrigger(TutorialGuideCompleteTrigger trigger) => tutorialGuideProcessor.UpdateGuideTrigger(trigger, UserManager.Inst);

    private bool IsTutorialStepActive(int guideId) => tutorialGuideProcessor.IsActiveGuide(guideId);

    private bool IsMineAreaGuideComplete(int guideId) => mineAreaGuideProcessor.IsComplteGuide(guideId);
}
