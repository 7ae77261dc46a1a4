using System.Collections;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// What the mine-area guide and the tutorial share: the steps not yet complete, the evaluation pass that
/// starts and completes them, their overlays and the routine for steps with several overlays.
/// </summary>
public abstract class GuideProcessor<TStep, TAttach>
    where TStep : GuideStep
    where TAttach : GuideAttachInfo
{
    private readonly List<TStep> loadedSteps = [];
    private readonly List<TStep> completeSteps = [];

    /// <summary>The steps loaded and not yet complete, in table order.</summary>
    public IReadOnlyList<TStep> LoadedSteps => loadedSteps;

    protected abstract bool HasRecord { get; }

    protected abstract IReadOnlyList<GuideInfo<TAttach>> GuideInfos { get; }

    protected abstract Action<Action>? WaitWhilePopupTrackRunning { get; }

    /// <summary>One evaluation pass, repeated while steps complete so that what they unlock starts at once.</summary>
    public void UpdateGuideState(UserManager userManager)
    {
        if (HasRecord)
        {
            RunPass(userManager, atSceneStart: false);
        }
    }

    /// <summary>Attaches or removes the first overlay of every guide info of the step.</summary>
    public void SetActiveGuide(int guideId, bool attach)
    {
        foreach (var info in GuideInfos)
        {
            if (info.GuideId != guideId || info.GuideAttachList.Count == 0)
            {
                continue;
            }
            if (attach)
            {
                info.GuideAttachList[0].Attach();
            }
            else
            {
                info.GuideAttachList[0].Dettach();
            }
        }
    }

    /// <summary>
    /// While the step runs, shows the first of its overlays whose object is shown and removes the others,
    /// after every frame; once it has completed, removes them all a frame later.
    /// </summary>
    public IEnumerator DoCustomGuide(TStep singleProc, GuideInfo<TAttach> guideInfo)
    {
        var attaches = guideInfo.GuideAttachList;
        var endOfFrame = new WaitForEndOfFrame();
        while (singleProc.ActiveSequence)
        {
            var shown = attaches.FindIndex(attach => attach.IsAttachable());
            for (var i = 0; i < attaches.Count; i++)
            {
                if (i == shown)
                {
                    attaches[i].Attach();
                }
                else
                {
                    attaches[i].Dettach();
                }
            }
            yield return endOfFrame;
        }
        yield return endOfFrame;
        foreach (var attach in attaches)
        {
            attach.Dettach();
        }
    }

    protected void Load(TStep step) => loadedSteps.Add(step);

    protected void ClearSteps() => loadedSteps.Clear();

    /// <summary>The first pass of the scene: completions are stored without their actions, and it is not repeated.</summary>
    protected void RunStartPass(UserManager userManager) => RunPass(userManager, atSceneStart: true);

    /// <summary>Stores the completion in the player document and reveals what the step unlocks.</summary>
    protected abstract void StoreCompletion(TStep step, UserManager userManager);

    protected virtual void OnStepStarting(TStep step)
    {
    }

    /// <summary>Runs an unlock now, or once the popups have closed for steps that wait for them.</summary>
    protected void ApplyUnlock(bool waitPopupClose, Action apply)
    {
        if (waitPopupClose && WaitWhilePopupTrackRunning is { } wait)
        {
            wait(apply);
        }
        else
        {
            apply();
        }
    }

    private void RunPass(UserManager userManager, bool atSceneStart)
    {
        while (loadedSteps.Count > 0)
        {
            foreach (var step in loadedSteps)
            {
                if (step.CheckComplete(userManager))
                {
                    SetActiveGuide(step.GuideId, false);
                    completeSteps.Add(step);
                }
                else if (!step.ActiveSequence && step.CheckStart(userManager))
                {
                    StartStep(step);
                }
            }
            if (completeSteps.Count == 0)
            {
                return;
            }
            // A completion action may run a pass of its own; it must find this one's list empty.
            var completed = completeSteps.ToArray();
            completeSteps.Clear();
            foreach (var step in completed)
            {
                loadedSteps.Remove(step);
            }
            foreach (var step in completed)
            {
                step.ActiveSequence = false;
                StoreCompletion(step, userManager);
                if (!atSceneStart)
                {
                    step.OnComplete?.Invoke();
                }
            }
            if (atSceneStart)
            {
                return;
            }
        }
    }

    private void StartStep(TStep step)
    {
        step.ActiveSequence = true;
        OnStepStarting(step);
        var info = FindGuideInfo(step.GuideId);
        // A lone overlay whose object is not there yet (a popup still to come) waits for it like one of several.
        if (info is { GuideAttachList.Count: > 1 } || info is { GuideAttachList: [var only] } && !only.IsAttachable())
        {
            CoroutineTaskManager.AddTask(DoCustomGuide(step, info));
        }
        else
        {
            SetActiveGuide(step.GuideId, true);
        }
    }

    private GuideInfo<TAttach>? FindGuideInfo(int guideId)
    {
        foreach (var info in GuideInfos)
        {
            if (info.GuideId == guideId)
            {
                return info;
            }
        }
        return null;
    }
}
