using System.Collections;
using System.Globalization;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.Services;

/// <summary>
/// What every rewarded-ad offer opens. It plays the loaded ad and runs the opener's reward action when the
/// ad paid out; with no ad, or one that fails to show, it counts down instead, and closing it once the count
/// has run out pays the reward. The countdown starts as the popup is made.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class ADPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/AD-Popup";
    public const int FallbackSeconds = 30;
    public const string CloseText = "Close";

    /// <summary>True while a rewarded ad or its fallback countdown is on screen.</summary>
    public static ref bool ActiveExternalAD => ref GameContext.Current.ExternalAdShowing;

    public SceneObject? fallbackAdRoot;
    public SceneObject? IdleCashRoot;
    public SceneObject? ADBoostRoot;
    public SceneObject? BarrierRoot;
    public UILabel? sec;

    /// <summary>The look of the countdown's button, greyed until the count has run out.</summary>
    public Vy2ButtonDirection? closeLook;

    private bool complete;
    private Action? completeAction;
    private Routine? task;

    public static ADPopup Create(AdType adType, Action? completeAction)
    {
        var popup = CreatePopup<ADPopup>();
        popup.Initialize(adType, completeAction);
        return popup;
    }

    public void Initialize(AdType adType, Action? completeAction)
    {
        IdleCashRoot?.SetActive(adType == AdType.IdleIncome);
        ADBoostRoot?.SetActive(adType == AdType.Boost);
        BarrierRoot?.SetActive(adType == AdType.UnlockBarrier);
        this.completeAction = completeAction;
        complete = false;
        StopTask();
        task = CoroutineTaskManager.AddTask(CountdownRoutine());
    }

    /// <summary>Bound to the countdown's button: closes the popup once the count has run out.</summary>
    public void OnClickClose()
    {
        if (!complete)
        {
            return;
        }
        SfxPlayer.Play(SfxType.Confirm);
        Close();
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
        StopTask();
        ActiveExternalAD = false;
        if (complete)
        {
            complete = false;
            completeAction?.Invoke();
        }
    }

    // Destroyed without closing (a scene reload): the countdown must not outlive the popup or keep the flag up.
    protected override void OnDestroy()
    {
        if (task != null)
        {
            StopTask();
            ActiveExternalAD = false;
        }
        base.OnDestroy();
    }

    private void StopTask()
    {
        if (task != null)
        {
            CoroutineTaskManager.RemoveTask(task);
            task = null;
        }
    }

    private IEnumerator CountdownRoutine()
    {
        fallbackAdRoot?.SetActive(false);
        complete = false;
        var ads = ADMobInstance.Instance;
        if (ads.loadState == LoadState.LOADED)
        {
            var show = new ShowRecord();
            ActiveExternalAD = true;
            // The ad owns the screen and the back key until it reports.
            CloseableByBackButton = false;
            ads.Show(() => show.reward = true, () => show.wait = false, () =>
            {
                show.failed = true;
                show.wait = false;
            });
            while (show.wait)
            {
                yield return null;
            }
            yield return new WaitForEndOfFrame();
            ActiveExternalAD = false;
            CloseableByBackButton = true;
            if (!show.failed)
            {
                task = null;
                if (show.reward)
                {
                    completeAction?.Invoke();
                }
                SetSec(CloseText);
                Close();
                yield break;
            }
        }

        fallbackAdRoot?.SetActive(true);
        closeLook?.SetEnabled(false);
        ActiveExternalAD = true;
        var wait = new WaitForSeconds(1);
        for (var n = FallbackSeconds; n >= 0; n--)
        {
            SetSec(string.Format(CultureInfo.InvariantCulture, "{0}sec", n));
            yield return wait;
        }
        task = null;
        ActiveExternalAD = false;
        complete = true;
        SetSec(CloseText);
        closeLook?.SetEnabled(true);
    }

    private void SetSec(string text)
    {
        if (sec != null)
        {
            sec.Text = text;
        }
    }

    // What the ad service reported of one show.
    private sealed class ShowRecord
    {
        public bool reward;
        public bool wait = true;
        public bool failed;
    }
}
