using System.Globalization;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;
using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.Popups;

/// <summary>
/// What the area earned while the player was away: collect it, or watch an ad to double it. Crediting is the
/// owner's business; the popup reports exactly one choice. Closed any other way (the close control, back, a
/// close of its track) it reports a plain collect, so the owner's start-up step always ends.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class IdleIncomeAdPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/IdleIncomeAdPopup";

    public IdleIncomeAdPopupView view = null!;
    public AnimationFinished? animationFinished;
    public AnimationPlayer? introAnimation;
    public AnimationClip? normalIntro;
    public AnimationClip? boostIntro;

    private InitialzeResult? initRet;
    private Action? onShowAd;
    private Action? onCollect;
    private bool answered;
    private readonly AdLoadListener adLoad;

    public IdleIncomeAdPopup()
    {
        adLoad = new AdLoadListener(OnStartLoading, OnFinishLoading);
    }

    /// <summary>The popup for a start-up result; <paramref name="onShowAd"/> runs after a completed ad, <paramref name="onCollect"/> after a collect.</summary>
    public static IdleIncomeAdPopup Create(InitialzeResult initRet, Action? onShowAd, Action? onCollect)
    {
        var popup = CreatePopup<IdleIncomeAdPopup>();
        popup.Initialize(initRet, onShowAd, onCollect);
        return popup;
    }

    /// <summary>"Idle {0} Gain" with the resource's name.</summary>
    public static string TitleText(int resourceId) =>
        string.Format(CultureInfo.InvariantCulture, "Idle {0} Gain", TableManager.Inst.GetResource(resourceId)?.Name ?? "Shares");

    public void Initialize(InitialzeResult initRet, Action? onShowAd, Action? onCollect)
    {
        this.initRet = initRet;
        this.onShowAd = onShowAd;
        this.onCollect = onCollect;
        if (animationFinished != null)
        {
            animationFinished.OnAnimationFinished = OnIntroFinished;
        }
        view.Title.Text = TitleText(initRet.ResourceId);
        var boosts = initRet.BoostResult;
        if (boosts.Count > 1)
        {
            SetCollect(boosts[0].BoostResult.ToUIString());
            // What the boosts added, shown as an increase.
            view.SetBoostIncome("+" + (boosts[1].BoostResult - boosts[0].BoostResult).ToUIString());
        }
        else
        {
            SetCollect(initRet.IdleIncome.ToUIString());
        }
        view.SetSpanTime(RemainTimeText.Compact(initRet.SpantSeconds));
        foreach (var animated in view.IdleTweenList)
        {
            animated.SetActive(true);
            foreach (var tween in animated.GetComponents<UITweener>())
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
        view.ApplayADMobInstanceLoadState(WatchAdButton.Current());
    }

    /// <summary>The ad button: nothing while an ad loads, else the ad popup for this placement on this popup's track.</summary>
    public void OnClickAdShow()
    {
        if (answered || ADMobInstance.Instance.IsLoading())
        {
            return;
        }
        PopupTrack.Show(ADPopup.Create(AdType.IdleIncome, OnAdCompleted));
    }

    /// <summary>The collect button.</summary>
    public void OnClickCollect()
    {
        if (Answer(onCollect))
        {
            Close();
        }
    }

    public void OnStartLoading(LoadState state) => view.ApplayADMobInstanceLoadState(state);

    public void OnFinishLoading(LoadState state) => view.ApplayADMobInstanceLoadState(state);

    protected override void OnOpen()
    {
        adLoad.Listen();
    }

    protected override void OnClose()
    {
        adLoad.Stop();
        Answer(onCollect);
    }

    protected override void OnDestroy()
    {
        adLoad.Stop();
        base.OnDestroy();
    }

    protected override void Start()
    {
        if (introAnimation == null || initRet == null)
        {
            return;
        }
        var intro = initRet.BoostResult.Count < 2 ? normalIntro : boostIntro;
        introAnimation.Stop();
        if (intro != null)
        {
            introAnimation.Play(intro.Name);
        }
    }


    private void OnAdCompleted()
    {
        if (Answer(onShowAd))
        {
            Close();
        }
    }

    // One choice per popup: a later button, ad or close reports nothing more.
    private bool Answer(Action? choice)
    {
        if (answered)
        {
            return false;
        }
        answered = true;
        choice?.Invoke();
        return true;
    }

    private void OnIntroFinished()
    {
        if (initRet is { BoostResult.Count: > 1 } result)
        {
            SetCollect(result.BoostResult[1].BoostResult.ToUIString());
        }
    }

    private void SetCollect(string text) => view.CollectLabel.Text = text;
}
