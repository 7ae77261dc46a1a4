using Compound;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// The tutorial of the wider features (boosts, the world map, the shop, the daily reward), with the
/// steps of the open area; the twin of <see cref="MineAreaGuideProcessor"/>.
/// </summary>
public sealed class TutorialGuideProcessor : GuideProcessor<SingleTutorialGuideProcessor, TutorialGuideAttachInfo>
{
    private TutorialGuideProcessorInitData? initData;

    protected override bool HasRecord => initData != null;

    protected override IReadOnlyList<GuideInfo<TutorialGuideAttachInfo>> GuideInfos =>
        initData?.View?.TutorialGuideInfoList ?? (IReadOnlyList<GuideInfo<TutorialGuideAttachInfo>>)[];

    protected override Action<Action>? WaitWhilePopupTrackRunning => initData?.WaitWhilePopupTrackRunning;

    /// <summary>Loads the open area's steps not yet complete; those complete by now are stored without their actions.</summary>
    public void Initialize(TutorialGuideProcessorInitData initData, UserManager userManager, Dictionary<int, Action>? completeCallbackDic)
    {
        this.initData = initData;
        ClearSteps();
        foreach (var data in initData.TutorialGuideDataList)
        {
            if (!data.IsComplete() && data.TutorialGuide.MineAreaId == initData.CurrentMineAreaid)
            {
                Load(new SingleTutorialGuideProcessor(data)
                {
                    OnComplete = completeCallbackDic?.GetValueOrDefault(data.TutorialGuide.TutorialGuideId),
                });
            }
        }
        UpdateUnlockUI();
        RunStartPass(userManager);
    }

    /// <summary>Records an event on every loaded step waiting for it and re-evaluates; an event no step waits for changes nothing.</summary>
    public void UpdateGuideTrigger(TutorialGuideCompleteTrigger trigger, UserManager userManager)
    {
        var waited = false;
        foreach (var step in LoadedSteps)
        {
            if (step.TutorialGuideData.TutorialGuide.TutorialGuideCompleteTrigger == trigger)
            {
                step.TutorialGuideCompleteTrigger = true;
                waited = true;
            }
        }
        if (waited)
        {
            UpdateGuideState(userManager);
        }
    }

    /// <summary>Whether a step of the open area is loaded and not yet complete.</summary>
    public bool IsActiveGuide(int guideId)
    {
        foreach (var step in LoadedSteps)
        {
            if (step.GuideId == guideId)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Applies every step, of every area, to the unlock infos.</summary>
    public void UpdateUnlockUI()
    {
        foreach (var data in initData?.TutorialGuideDataList ?? [])
        {
            ApplyTutorialGuideData(data);
        }
    }

    public void ApplyTutorialGuideData(TutorialGuideData data)
    {
        if (initData?.View is { } view)
        {
            ApplyUnlock(data.TutorialGuide.WaitPopupClose, () => view.ApplyTutorialGuideData(data));
        }
    }

    // The first overlay goes up before the several-overlay routine takes over.
    protected override void OnStepStarting(SingleTutorialGuideProcessor step) => SetActiveGuide(step.GuideId, true);

    protected override void StoreCompletion(SingleTutorialGuideProcessor step, UserManager userManager)
    {
        var data = step.TutorialGuideData;
        data.UserTutorialGuide = userManager.CompleteTutorialGuide(data.TutorialGuide.TutorialGuideId).Result;
        ApplyTutorialGuideData(data);
    }
}
