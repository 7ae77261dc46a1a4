/*
 * Runs one rewarded ad through loading, showing and loading again, using volatile fields that the
 * ad's handlers write and the coroutines poll. Initialize waits for the SDK, sets ready and
 * requests the first ad; before that, CreateNRequestAd does nothing. LoadRoutine waits for load to
 * leave LOADING, and ShowRoutine waits for show to leave SHOWING and then runs the caller's
 * callbacks. Both meet in the ad field, which also decides whose events count.
 */
using System.Collections;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Services;

/// <summary>
/// Keeps one rewarded ad loaded: asks for the next as soon as one was shown, retries a failed
/// load after <see cref="RetrySeconds"/>, and shows the loaded ad on request. The ad service's
/// handlers only set the state fields; the routines act on them on the main thread.
/// </summary>
public sealed class ADMobInstance : Component
{
    public const float RetrySeconds = 300;

    /// <summary>
    /// Returns the context's slot by reference, so FindOrCreate and Claim work on the slot itself
    /// and the instance belongs to the current GameContext.
    /// </summary>
    private static ref ADMobInstance? instance => ref GameContext.Current.Ads;

    /// <summary>
    /// Volatile, like the fields below, because a handler may write it on another thread while a
    /// coroutine polls it.
    /// </summary>
    private volatile LoadState load;
    private volatile ShowState show;
    private volatile RewardState reward;
    private volatile IRewardedAd? ad;
    private volatile bool ready;
    private volatile bool requestAfterFailedShow;

    public enum LoadState
    {
        NONE = 0,
        LOADING = 1,
        LOADED = 2,
        LOADERROR = 3,
    }

    public enum ShowState
    {
        NONE = 0,
        SHOWING = 1,
        CLOSED = 2,
        SHOWERROR = 3,
    }

    public enum RewardState
    {
        NONE = 0,
        REWARD = 1,
    }

    public event Action<LoadState>? OnStartLoading;

    public event Action<LoadState>? OnFinishLoading;

    public static ADMobInstance Instance => ServiceObject.FindOrCreate(ref instance, nameof(ADMobInstance));

    public LoadState loadState => load;

    public ShowState showState => show;

    public RewardState rewardState => reward;

    public bool initialized => ready;

    /// <summary>The ad of the latest load request.</summary>
    public IRewardedAd? rewardedAd => ad;

    public void Initialize(Action onComplete)
    {
        if (ready)
        {
            onComplete();
            return;
        }
        load = LoadState.NONE;
        StartCoroutine(InitializeRoutine(onComplete));
    }

    public bool IsLoaded() => load == LoadState.LOADED;

    public bool IsLoading() => load == LoadState.LOADING;

    public void StartLoading() => OnStartLoading?.Invoke(load);

    public void FinishLoading() => OnFinishLoading?.Invoke(load);

    public void CreateNRequestAd()
    {
        // A running load is left alone: a second request would replace ad, and the events of the
        // first would then be ignored.
        if (!ready || load == LoadState.LOADING)
        {
            return;
        }
        StartCoroutine(LoadRoutine());
    }

    /// <summary>Shows the loaded ad; runs onReward (when earned) then onClose, or onFail.</summary>
    public void Show(Action? onReward, Action? onClose, Action? onFail) => StartCoroutine(ShowRoutine(onReward, onClose, onFail));

    protected override void Awake()
    {
        if (!ServiceObject.Claim(ref instance, this))
        {
            SceneObject.Destroy();
            return;
        }
        RegisterAction(nameof(CreateNRequestAd), CreateNRequestAd);
    }

    protected override void Update()
    {
        if (requestAfterFailedShow)
        {
            requestAfterFailedShow = false;
            CreateNRequestAd();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (instance == this)
        {
            SceneObject.Destroy();
        }
    }

    private IEnumerator InitializeRoutine(Action onComplete)
    {
        // The SDK's callback only raises a flag; the coroutine sees it and does the rest on the
        // main thread.
        var started = new CallbackFlag();
        PlatformSdk.Ads.Initialize(started.Set);
        yield return new WaitUntil(() => started.IsSet);
        ready = true;
        onComplete();
        // Comes after onComplete, so listeners added there also hear the first OnStartLoading.
        CreateNRequestAd();
    }

    private IEnumerator LoadRoutine()
    {
        // Set before Load is called; set afterwards, it could overwrite an answer that came at
        // once, and the wait below would not end.
        load = LoadState.LOADING;
        StartLoading();
        var requested = PlatformSdk.Ads.CreateRewardedAd(PlatformSdk.Config.AdUnitId);
        // Stored before Load, because OnAdEvent drops events from an ad that is not in this field.
        ad = requested;
        Subscribe(requested);
        requested.Load();
        yield return new WaitWhile(() => load == LoadState.LOADING);
        if (load == LoadState.LOADERROR)
        {
            // Invoke takes the name registered in Awake. If another load is running when the delay
            // ends, CreateNRequestAd skips the retry.
            Invoke(nameof(CreateNRequestAd), RetrySeconds);
        }
        FinishLoading();
    }

    private IEnumerator ShowRoutine(Action? onReward, Action? onClose, Action? onFail)
    {
        // Both results of the last show are cleared first, so an old CLOSED cannot end the wait
        // and an old REWARD cannot pay again.
        show = ShowState.SHOWING;
        reward = RewardState.NONE;
        var shown = ad;
        if (shown == null)
        {
            show = ShowState.SHOWERROR;
        }
        else
        {
            shown.Show();
        }
        yield return new WaitWhile(() => show == ShowState.SHOWING);
        if (show == ShowState.CLOSED)
        {
            // Reward runs before close, and ADPopup needs that order: its close callback ends the
            // wait, after which it reads the reward flag.
            if (reward == RewardState.REWARD)
            {
                RunCallback(onReward, "reward");
            }
            RunCallback(onClose, "close");
        }
        else if (show == ShowState.SHOWERROR)
        {
            RunCallback(onFail, "failure");
        }
        // Reached even when a callback throws, because RunCallback catches and logs the exception.
        CreateNRequestAd();
    }

    // Any thread: only the state fields change.
    private void Subscribe(IRewardedAd requested)
    {
        requested.Loaded += () => OnAdEvent(requested, () => load = LoadState.LOADED);
        requested.FailedToLoad += () => OnAdEvent(requested, () => load = LoadState.LOADERROR);
        requested.FailedToShow += () => OnAdEvent(requested, () =>
        {
            show = ShowState.SHOWERROR;
            requestAfterFailedShow = true;
        });
        requested.Opening += () => OnAdEvent(requested, () => show = ShowState.SHOWING);
        requested.Closed += () => OnAdEvent(requested, () => show = ShowState.CLOSED);
        requested.EarnedReward += () => OnAdEvent(requested, () => reward = RewardState.REWARD);
    }

    private void OnAdEvent(IRewardedAd source, Action change)
    {
        if (ready && ReferenceEquals(source, ad))
        {
            change();
        }
    }

    private static void RunCallback(Action? callback, string what)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"The ad {what} callback failed", e);
        }
    }
}
