using System.Collections;
using System.Numerics;
using DefineStruct;
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.MineScene;

// The popups played on every arrival in the scene: the idle income, the first visit of an area, the tutorial reward.
public partial class MineAreaScene
{
    /// <summary>Below this many coins' worth the spray shows one coin per unit; from it on, the full spray.</summary>
    public const int FullCoinSprayIncome = 100;
    public const float TutorialRewardDelaySeconds = 1f;
    public const int TutorialRewardCredit = 200;
    public const int TutorialRewardStep = 14;

    // One sequence at a time for the whole game; a resume during a running one is handled by it.
    private static ref int processCount => ref GameContext.Current.StartupSequences;
    private static ref Routine? initializeSequence => ref GameContext.Current.StartupSequence;

    private bool tutorialRewardPending;

    /// <summary>The sequence for one start-up or resume result, not yet started.</summary>
    public IEnumerator ProcessInitResultSequence(InitialzeResult initRet) => new InitResultSequence(this, initRet).Run();

    /// <summary>Starts the sequence unless one runs; then it is dropped.</summary>
    public static void StartInitTask(IEnumerator routine)
    {
        if (processCount != 0)
        {
            return;
        }
        processCount = 1;
        initializeSequence = CoroutineTaskManager.AddTask(InitTaskFinalize(routine));
        if (initializeSequence == null)
        {
            processCount = 0;
        }
    }

    /// <summary>Runs the sequence as a task of its own, then frees the one-at-a-time slot.</summary>
    public static IEnumerator InitTaskFinalize(IEnumerator routine)
    {
        var task = CoroutineTaskManager.AddTask(routine);
        while (task is { IsFinished: false })
        {
            yield return null;
        }
        initializeSequence = null;
        processCount = Math.Max(0, processCount - 1);
    }

    /// <summary>Forgets a running sequence; for tests and for the scene going away, whose popups it waits on.</summary>
    public static void ResetInitTask()
    {
        if (initializeSequence != null)
        {
            CoroutineTaskManager.RemoveTask(initializeSequence);
        }
        initializeSequence = null;
        processCount = 0;
    }

    protected override void OnDestroy() => ResetInitTask();

    /// <summary>
    /// The tutorial's Doder Ozod reward: a congratulation a second later, and the reward when it closes.
    /// Only one can be pending, and the reward is given only while its tutorial step waits for it.
    /// </summary>
    private void ShowTutorialReward()
    {
        if (tutorialRewardPending)
        {
            return;
        }
        tutorialRewardPending = true;
        CoroutineTaskManager.RunDeferred(new WaitForSeconds(TutorialRewardDelaySeconds),
            () => popupTrack.Show(CongratulationPopup.Create(OnCloseTutorialReward)));
    }

    private void OnCloseTutorialReward()
    {
        if (!tutorialRewardPending)
        {
            return;
        }
        tutorialRewardPending = false;
        if (!IsTutorialStepActive(TutorialRewardStep))
        {
            return;
        }
        FireTutorialTrigger(Table.TutorialGuideCompleteTrigger.CloseCongratulationPopup);
        ApplyGameAssetResultProcess(UserManager.Inst.ApplyGameAsset(new GameAsset
        {
            AssetType = AssetType.ADD_RESOURCE,
            Key = UserManager.CreditResourceId,
            Value = TutorialRewardCredit,
        }));
        SprayCredit(UICamera.LastTouchPosition, int.MaxValue);
    }

    // Doder Ozod purchases of tunnels are offered from now on.
    private void UnlockPurchasableByCredit()
    {
        unlockedPurchasableByCredit = true;
        tunnelSlotDataList.ForEach(data => data.UnlockedPurchasableByCredit = true);
        var credit = CreditHeld;
        var now = UserManager.Now;
        tunnelGrid.ForEach(slot => slot.UpdateTick(credit, now));
    }

    /// <summary>One arrival's popups, in order; every wait is tested once per frame.</summary>
    private sealed class InitResultSequence(MineAreaScene scene, InitialzeResult initRet)
    {
        private bool waiting;
        private int hibernationCount;
        // The offer on screen; a withdrawn one closes without collecting.
        private Offer? offer;

        public IEnumerator Run()
        {
            yield return new WaitForEndOfFrame();
            if (!ADPopup.ActiveExternalAD && initRet.NeedIdleIncomeAdPopup)
            {
                var exchange = IdleIncomeExchange();
                while (exchange.MoveNext())
                {
                    yield return exchange.Current;
                }
            }
            var rules = UserManager.Inst;
            var area = rules.GetCurrentMineAreaData();
            if (area.UserMineArea is { FirstOpenFlag: true } record)
            {
                record.FirstOpenFlag = false;
                yield return new WaitForEndOfFrame();
                scene.popupTrack.Show(NewPlanetPopup.Create(rules.GetCurrentMineAreaData()));
                yield return new WaitUntil(() => scene.popupTrack.Running);
            }
            if (scene.IsTutorialStepActive(TutorialRewardStep) && rules.IsCompleteTutorialGuide(16))
            {
                scene.UnlockPurchasableByCredit();
                scene.ShowTutorialReward();
            }
        }

        private IEnumerator IdleIncomeExchange()
        {
            var track = scene.popupTrack;
            track.CloseAll();
            waiting = true;
            Show();
            yield return new WaitForEndOfFrame();
            while (waiting)
            {
                int count = UserManager.Inst.GetHibernationCount();
                if (ADPopup.ActiveExternalAD)
                {
                    hibernationCount = count;
                }
                else if (count != hibernationCount)
                {
                    // The player left and came back while the popup waited: the offer is made again with figures up to now.
                    hibernationCount = count;
                    offer!.Withdrawn = true;
                    track.CloseAll();
                    yield return new WaitWhile(UserManager.Inst.IsHibernation);
                    initRet = UserManager.Inst.CreateInitResult(UserManager.Now);
                    if (!waiting || !initRet.NeedIdleIncomeAdPopup)
                    {
                        break;
                    }
                    Show();
                }
                yield return null;
            }
            waiting = false;
            yield return null;
        }

        private void Show()
        {
            var shown = new Offer(initRet);
            offer = shown;
            scene.popupTrack.Show(IdleIncomeAdPopup.Create(shown.Result, () => OnShowAd(shown.Result), () =>
            {
                // A withdrawn offer's close is no collect: the fresh offer that follows counts from the same start.
                if (!shown.Withdrawn)
                {
                    Collect(shown.Result.MineAreaId, shown.Result.IdleIncome);
                }
            }));
            hibernationCount = UserManager.Inst.GetHibernationCount();
        }

        private void OnShowAd(InitialzeResult offer)
        {
            var doubled = offer.IdleIncome * 2;
            scene.popupTrack.Add(IdleIncomeAdResultPopup.Create(offer.ResourceId, doubled, () => Collect(offer.MineAreaId, doubled)));
        }

        private void Collect(int mineAreaId, BigInteger income)
        {
            scene.ApplyGameAssetResultProcess(UserManager.Inst.ApplyIdleIncome(mineAreaId, income));
            waiting = false;
            scene.SprayMoney(UICamera.LastTouchPosition, income < FullCoinSprayIncome ? (int)income : int.MaxValue);
        }

        private sealed class Offer(InitialzeResult result)
        {
            public InitialzeResult Result { get; } = result;

            public bool Withdrawn { get; set; }
        }
    }
}
