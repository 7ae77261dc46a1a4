using System.Collections;
using System.Numerics;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;

namespace TorvaneMine.MineScene;

/// <summary>The popups played on every arrival in the scene: the idle income, the first visit of an area, the tutorial reward.</summary>
public sealed class ArrivalSequence(MineColumn column, ScenePopups popups, SceneGuides guides, ResultRefresh refresh, SceneEffects effects)
{
    /// <summary>Below this many coins' worth the spray shows one coin per unit; from it on, the full spray.</summary>
    public const int FullCoinSprayIncome = 100;
    public const float TutorialRewardDelaySeconds = 1f;
    public const int TutorialRewardCredit = 200;
    public const int TutorialRewardStep = 14;

    private bool tutorialRewardPending;

    /// <summary>The sequence for one start-up or resume result, not yet started.</summary>
    public IEnumerator ProcessInitResultSequence(InitialzeResult initRet) => new InitResultSequence(this, popups, initRet).Run();

    /// <summary>Doder Ozod purchases of tunnels are offered from now on.</summary>
    public void UnlockPurchasableByCredit() => column.UnlockPurchasableByCredit(Holdings.Credit, UserManager.Now);

    /// <summary>
    /// The tutorial's Doder Ozod reward: a congratulation a second later, and the reward when it closes.
    /// Only one can be pending, and the reward is given only while its tutorial step waits for it.
    /// </summary>
    public void ShowTutorialReward()
    {
        if (tutorialRewardPending)
        {
            return;
        }
        tutorialRewardPending = true;
        CoroutineTaskManager.RunDeferred(new WaitForSeconds(TutorialRewardDelaySeconds),
            () => popups.Show(CongratulationPopup.Create(OnCloseTutorialReward)));
    }

    private void OnCloseTutorialReward()
    {
        if (!tutorialRewardPending)
        {
            return;
        }
        tutorialRewardPending = false;
        if (!guides.IsTutorialStepActive(TutorialRewardStep))
        {
            return;
        }
        guides.FireTutorialTrigger(TutorialGuideCompleteTrigger.CloseCongratulationPopup);
        refresh.ApplyGameAssetResultProcess(UserManager.Inst.ApplyGameAsset(new GameAsset
        {
            AssetType = AssetType.ADD_RESOURCE,
            Key = UserManager.CreditResourceId,
            Value = TutorialRewardCredit,
        }));
        effects.SprayCredit(UICamera.LastTouchPosition, int.MaxValue);
    }

    // The tutorial reward is made up for at an arrival when its step still waits and credit purchases were unlocked.
    private void OfferTutorialReward()
    {
        if (guides.IsTutorialStepActive(TutorialRewardStep) && UserManager.Inst.IsCompleteTutorialGuide(16))
        {
            UnlockPurchasableByCredit();
            ShowTutorialReward();
        }
    }

    // The offer's income is credited, the wait for it ends, and its coins fly from the last touch.
    private void CollectIdleIncome(int mineAreaId, BigInteger income, Action collected)
    {
        refresh.ApplyGameAssetResultProcess(UserManager.Inst.ApplyIdleIncome(mineAreaId, income));
        collected();
        effects.SprayMoney(UICamera.LastTouchPosition, income < FullCoinSprayIncome ? (int)income : int.MaxValue);
    }

    /// <summary>One arrival's popups, in order; every wait is tested once per frame.</summary>
    private sealed class InitResultSequence(ArrivalSequence arrival, ScenePopups popups, InitialzeResult initRet)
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
                popups.Show(NewPlanetPopup.Create(rules.GetCurrentMineAreaData()));
                yield return new WaitUntil(() => popups.Running);
            }
            arrival.OfferTutorialReward();
        }

        private IEnumerator IdleIncomeExchange()
        {
            popups.CloseAll();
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
                    popups.CloseAll();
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
            popups.Show(IdleIncomeAdPopup.Create(shown.Result, () => OnShowAd(shown.Result), () =>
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
            popups.Add(IdleIncomeAdResultPopup.Create(offer.ResourceId, doubled, () => Collect(offer.MineAreaId, doubled)));
        }

        private void Collect(int mineAreaId, BigInteger income)
        {
            arrival.CollectIdleIncome(mineAreaId, income, () => waiting = false);
        }

        private sealed class Offer(InitialzeResult result)
        {
            public InitialzeResult Result { get; } = result;

            public bool Withdrawn { get; set; }
        }
    }
}
