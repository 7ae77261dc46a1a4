using System.Collections;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Popups;

namespace TorvaneMine.Services;

/// <summary>
/// Starts the outside services once per process, in a fixed order, and runs the caller's
/// completion when every one has reported back. Later calls are answered at once.
/// </summary>
public sealed class ExternalPlugin : Component
{
    /// <summary>How long the start-up waits for the advertising id, in seconds of the engine's unscaled (monotonic) time.</summary>
    public const double AdvertisingIdWaitSeconds = 1;

    private static ref ExternalPlugin? instance => ref GameContext.Current.Plugins;
    private static ref Routine? initializer => ref GameContext.Current.PluginInitializer;
    private static ref long loadStartPluginCount => ref GameContext.Current.PluginLoadStarts;
    private static ref long loadCompletePluginCount => ref GameContext.Current.PluginLoadCompletions;

    public static ExternalPlugin Instance => ServiceObject.FindOrCreate(ref instance, nameof(ExternalPlugin));

    public static long LoadStartPluginCount => Interlocked.Read(ref loadStartPluginCount);

    public static long LoadCompletePluginCount => Interlocked.Read(ref loadCompletePluginCount);

    public static void Initialize(IExternalPluginCallback callback, Action onComplete)
    {
        AnalyticsInstance.Instance.SetCallback(callback);
        if (LoadStartPluginCount != 0)
        {
            onComplete();
            return;
        }
        if (initializer != null)
        {
            return;
        }
        initializer = Instance.StartCoroutine(WaitCompleteInitialize(callback, onComplete));
    }

    public static void StartInitialize() => Interlocked.Increment(ref loadStartPluginCount);

    public static void CompleteInitialize() => Interlocked.Increment(ref loadCompletePluginCount);

    protected override void Awake() => ServiceObject.Claim(ref instance, this);

    private static IEnumerator WaitCompleteInitialize(IExternalPluginCallback callback, Action onComplete)
    {
        StartInitialize();
        LocalPushWrapper.Initialize();
        var arrived = new CallbackFlag();
        var begin = Time.UnscaledTimeSinceStart;
        DebugPopup.adid = PlatformSdk.Identity.DeviceUniqueIdentifier;
        PlatformSdk.Identity.RequestAdvertisingIdentifier((advertisingId, _, _) =>
        {
            DebugPopup.adid = advertisingId;
            arrived.Set();
        });
        yield return new WaitUntil(() => arrived.IsSet || Time.UnscaledTimeSinceStart - begin > AdvertisingIdWaitSeconds);

        StartService("analytics", () => AnalyticsInstance.Instance.Initialize(callback, CompleteInitialize));
        StartService("rewarded ads", () => ADMobInstance.Instance.Initialize(CompleteInitialize));
        StartService("social sign-in", () => PlatformSdk.SavedGames.Initialize(CompleteInitialize));
        StartService("attribution", () => AppsflyerInstance.Instance.Initialize(CompleteInitialize));
        CompleteInitialize();
        yield return new WaitUntil(() => LoadStartPluginCount == LoadCompletePluginCount);

        onComplete();
    }

    // Counted before the call, so a service that answers inside it still balances. One that fails
    // to start counts as done: the game must not wait for it forever.
    private static void StartService(string name, Action start)
    {
        StartInitialize();
        try
        {
            start();
        }
        catch (Exception e)
        {
            Log.Error($"The {name} service failed to start", e);
            CompleteInitialize();
        }
    }
}
