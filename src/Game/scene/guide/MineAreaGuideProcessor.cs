using Compound;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// The mine-area guide of the open area: leads the player through its first actions, step by step,
/// with an overlay on the object to tap, and reveals scene objects as steps complete.
/// </summary>
public sealed class MineAreaGuideProcessor : GuideProcessor<SingleMineAreaGuideProcessor, MineAreaGuideAttachInfo>, IMineAreaGuideTrigger
{
    private MineAreaGuideProcessorInitData? initData;

    protected override bool HasRecord => initData != null;

    protected override IReadOnlyList<GuideInfo<MineAreaGuideAttachInfo>> GuideInfos =>
        initData?.View?.MineAreaGuideInfoList ?? (IReadOnlyList<GuideInfo<MineAreaGuideAttachInfo>>)[];

    protected override Action<Action>? WaitWhilePopupTrackRunning => initData?.WaitWhilePopupTrackRunning;

    /// <summary>Loads the steps not yet complete; those complete by now are stored without their actions.</summary>
    public void Initialize(MineAreaGuideProcessorInitData initData, UserManager userManager, Dictionary<int, Action>? completeCallbackDic)
    {
        this.initData = initData;
        ClearSteps();
        foreach (var data in initData.MineAreaGuideDataList)
        {
            if (!data.IsComplete())
            {
                Load(new SingleMineAreaGuideProcessor(data)
                {
                    OnComplete = completeCallbackDic?.GetValueOrDefault(data.MineAreaGuide.MineAreaGuideId),
                });
            }
        }
        UpdateUnlockUI();
        RunStartPass(userManager);
    }

    /// <summary>Records that an event happened, for every loaded step waiting for it, started or not, and re-evaluates.</summary>
    public void UpdateGuideTrigger(MineAreaGuideCompleteTrigger trigger, UserManager userManager)
    {
        if (LoadedSteps.Count == 0)
        {
            return;
        }
        foreach (var step in LoadedSteps)
        {
            if (step.MineAreaGuideData.MineAreaGuide.MineAreaGuideCompleteTrigger == trigger)
            {
                step.MineAreaGuideCompleteTrigger = true;
            }
        }
        UpdateGuideState(userManager);
    }

    /// <summary>Whether the area's step is complete; false when the area has no such step.</summary>
    public bool IsComplteGuide(int guideId) =>
        initData?.MineAreaGuideDataList.Find(data => data.MineAreaGuide.MineAreaGuideId == guideId)?.IsComplete() ?? false;

    public void UpdateUnlockUI()
    {
        foreach (var data in initData?.MineAreaGuideDataList ?? [])
        {
            ApplyMineAreaGuideData(data);
        }
    }

    public void ApplyMineAreaGuideData(MineAreaGuideData data)
    {
        if (initData?.View is { } view)
        {
            ApplyUnlock(data.MineAreaGuide.WaitPopupClose, () => view.ApplyMineAreaGuideData(data));
        }
    }

    protected override void StoreCompletion(SingleMineAreaGuideProcessor step, UserManager userManager)
    {
        var data = step.MineAreaGuideData;
        data.UserMineAreaGuide = userManager.CompleteMineAreaGuide(data.MineAreaGuide.MineAreaGuideId, initData!.MineAreaId).Result;
        ApplyMineAreaGuideData(data);
    }
}
