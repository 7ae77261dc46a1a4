using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Services;

/// <summary>
/// Install attribution: the app-start event, then the early progress of the first mine area
/// (tunnels opened, the first tunnel's first levels) as attribution events.
/// </summary>
public sealed class AppsflyerInstance : Component
{
    public const string AppEventName = "af_app";

    private static ref AppsflyerInstance? instance => ref GameContext.Current.Attribution;

    private static readonly string[] openEventName = ["", "af_Mine_1", "af_Mine_2", "af_Mine_3", "af_Mine_4", "af_Mine_5"];

    private static readonly string[] upgradeEventName =
        ["", "", "af_upgrade1", "af_upgrade2", "af_upgrade3", "af_upgrade4", "af_upgrade5", "af_upgrade6", "af_upgrade7", "af_upgrade8", "af_upgrade9"];

    private static readonly IReadOnlyDictionary<string, string> nullparam = new Dictionary<string, string>();

    public static AppsflyerInstance Instance => ServiceObject.FindOrCreate(ref instance, nameof(AppsflyerInstance));

    public bool initialized { get; private set; }

    /// <summary>Starts attribution once and sends the app-start event; always runs <paramref name="onComplete"/> before returning.</summary>
    public void Initialize(Action onComplete)
    {
        if (!initialized)
        {
            var sdk = PlatformSdk.Attribution;
            var key = PlatformSdk.Config.AttributionDevKey;
            sdk.SetDeveloperKey(key);
            sdk.SetAppId(PlatformSdk.BundleIdentifier);
            sdk.Start(key);
            sdk.SetConversionDataReceiver(nameof(AppsflyerInstance));
            initialized = true;
            sdk.SendEvent(AppEventName, nullparam);
        }
        onComplete();
    }

    /// <summary>After every level change of a mine tunnel; <paramref name="beforeLevel"/> is 0 for a new tunnel.</summary>
    public void MineTunnelLevelUp(int mineAreaId, int mineTunnelTier, int beforeLevel, int currentLevel)
    {
        if (currentLevel >= upgradeEventName.Length || mineTunnelTier >= openEventName.Length || mineAreaId != 1 || !initialized)
        {
            return;
        }
        if (currentLevel == 1)
        {
            // Tier 0 has no event, and no tier is below it.
            if (mineTunnelTier > 0)
            {
                PlatformSdk.Attribution.SendEvent(openEventName[mineTunnelTier], nullparam);
            }
            return;
        }
        if (mineTunnelTier != 1 || beforeLevel >= upgradeEventName.Length)
        {
            return;
        }
        for (var level = Math.Max(beforeLevel + 1, 2); level <= currentLevel; level++)
        {
            PlatformSdk.Attribution.SendEvent(upgradeEventName[level], nullparam);
        }
    }

    /// <summary>Where the attribution service hands the install's conversion data; the game does not use it.</summary>
    public void didReceiveConversionData(string? conversionData)
    {
    }

    protected override void Awake()
    {
        ServiceObject.Claim(ref instance, this);
        RegisterAction(nameof(didReceiveConversionData), didReceiveConversionData);
    }
}
