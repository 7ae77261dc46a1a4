using System.Collections;
using System.Globalization;
using Compound;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Services;
using TorvaneMine.UI;
using static TorvaneMine.Services.ADMobInstance;

namespace TorvaneMine.Popups;

/// <summary>
/// The rewarded-ad income boost of the current area: the boost time left as a bar and a text, what one more
/// ad would add, and the watch button. The owner grants the boost when an ad completes and ticks the popup
/// once a second.
/// </summary>
[PrefabPath(TemplatePath)]
public sealed class WatchADBoostPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/WatchADPopup";
    public const float ResultSeconds = 2;

    public WatchADBoostPopupView view = null!;

    private static readonly float oneAdShare = (float)(TableManager.FourHourToSeconds / TableManager.MaxADBoostTimeToSeconds);

    private MineAreaData? mineAreaData;
    private Action? onClickWatchAD;
    private Action? onOpen;
    private Action? onClose;
    private readonly AdLoadListener adLoad;

    public WatchADBoostPopup()
    {
        adLoad = new AdLoadListener(OnStartLoading, OnFinishLoading);
    }

    /// <summary>The popup for an area at <paramref name="now"/>; <paramref name="onClickWatchAD"/> grants the boost after a completed ad.</summary>
    public static WatchADBoostPopup Create(MineAreaData mineAreaData, DateTime now, Action? onClickWatchAD)
    {
        var popup = CreatePopup<WatchADBoostPopup>();
        popup.Initialize(mineAreaData, now, onClickWatchAD);
        return popup;
    }

    public void Initialize(MineAreaData mineAreaData, DateTime now, Action? onClickWatchAD)
    {
        this.mineAreaData = mineAreaData;
        this.onClickWatchAD = onClickWatchAD;
        view.ShowResult(false);
        Redraw(now);
        view.ApplyLoadState(WatchAdButton.Current());
    }

    public void SetCallback(Action? onOpen, Action? onClose)
    {
        this.onOpen = onOpen;
        this.onClose = onClose;
    }

    /// <summary>Redraws the view from the given area at the given second.</summary>
    public void UpdateTick(MineAreaData mineAreaData, DateTime nowSecond)
    {
        this.mineAreaData = mineAreaData;
        Redraw(nowSecond);
    }

    public void OnStartLoading(LoadState state) => view.ApplyLoadState(state);

    public void OnFinishLoading(LoadState state) => view.ApplyLoadState(state);

    /// <summary>The watch button: nothing while an ad loads, else the ad popup for the boost on this popup's track.</summary>
    public void OnClickWatchAD()
    {
        if (ADMobInstance.Instance.IsLoading())
        {
            return;
        }
        PopupTrack.Show(ADPopup.Create(AdType.Boost, OnAdCompleted));
    }

    protected override void OnOpen()
    {
        onOpen?.Invoke();
        adLoad.Listen();
    }

    protected override void OnClose()
    {
        onClose?.Invoke();
        adLoad.Stop();
    }

    protected override void OnDestroy()
    {
        adLoad.Stop();
        base.OnDestroy();
    }

    private void OnAdCompleted()
    {
        onClickWatchAD?.Invoke();
        // The ad may finish after this popup has been closed: the boost is granted, the banner is not shown.
        if (!IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            StartCoroutine(ResultRoutine());
        }
    }

    private IEnumerator ResultRoutine()
    {
        SfxPlayer.Play(SfxType.UseBoostItem);
        view.ShowResult(true);
        yield return new WaitForSeconds(ResultSeconds);
        view.ShowResult(false);
    }

    private void Redraw(DateTime now)
    {
        if (mineAreaData == null)
        {
            return;
        }
        var name = mineAreaData.MineArea.Name;
        var running = mineAreaData.GetADBoostFactor(now) != 1;
        view.TargetPlanetDesc.Text = string.Format(CultureInfo.InvariantCulture, "[FFF000]x2 incom[ffffff] in the {0}", name);
        view.BoostResultDesc.Text = string.Format(CultureInfo.InvariantCulture, "{0} Boosted!", name);
        var current = 0f;
        var boostTime = string.Empty;
        var addable = TableManager.FourHourToSeconds;
        if (running)
        {
            var remaining = (mineAreaData.UserMineArea!.ADBoostFinish - now).TotalSeconds;
            current = (float)(remaining / TableManager.MaxADBoostTimeToSeconds);
            boostTime = RemainTimeText.Compact((long)remaining);
            if (remaining + TableManager.FourHourToSeconds > TableManager.MaxADBoostTimeToSeconds)
            {
                addable = TableManager.MaxADBoostTimeToSeconds - remaining;
            }
        }
        view.CurrentBar.Value = current;
        view.NextBar.Value = Math.Min(1f, current + oneAdShare);
        view.BoostTime.Text = boostTime;
        view.AdditionalTimeDesc.Text = string.Format(CultureInfo.InvariantCulture, "for an additional {0}", AddableText(addable));
        view.BoostActiveObject.ForEach(o => o.SetActive(running));
        view.BoostDectiveObject.ForEach(o => o.SetActive(!running));
    }

    // At the cap one more ad adds nothing; say so rather than end the sentence on an empty time.
    private static string AddableText(double seconds)
    {
        var whole = (long)seconds;
        return whole < 1 ? "0s" : RemainTimeText.Compact(whole);
    }
}
