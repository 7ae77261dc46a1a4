using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// The outside services the game talks to. The game installs the desktop stand-ins at start;
/// until then, and after <see cref="Reset"/>, the scripted fakes stand in and answer nothing
/// unless a test tells them to.
/// </summary>
public static class PlatformSdk
{
    static PlatformSdk() => Reset();

    public static IRewardedAdSdk Ads { get; set; } = null!;

    public static IAnalyticsSdk Analytics { get; set; } = null!;

    public static IRemoteConfig RemoteConfig { get; set; } = null!;

    public static IAttributionSdk Attribution { get; set; } = null!;

    public static ILocalNotifications Notifications { get; set; } = null!;

    public static ISavedGames SavedGames { get; set; } = null!;

    public static IDeviceIdentity Identity { get; set; } = null!;

    public static IDeviceSystem System { get; set; } = null!;

    public static PlatformSettings Config { get; set; } = null!;

    /// <summary>The app's version text, "major.minor.patch".</summary>
    public static string AppVersion { get; set; } = "";

    /// <summary>The app's package name on the stores.</summary>
    public static string BundleIdentifier { get; set; } = "";

    /// <summary>The desktop stand-ins, keeping their files in <paramref name="dataFolder"/>.</summary>
    public static void UseDesktop(string dataFolder, ISettingsStore store, string appVersion, string bundleIdentifier)
    {
        var config = PlatformSettings.Load(dataFolder);
        Config = config;
        Ads = new SimulatedAdNetwork(config);
        Analytics = new JsonLinesAnalytics(dataFolder, !config.AnalyticsUnavailable);
        RemoteConfig = new FileRemoteConfig(dataFolder);
        Attribution = new JsonLinesAttribution(dataFolder);
        Notifications = new FileLocalNotifications(dataFolder);
        SavedGames = new LocalSavedGames(dataFolder, config.SignInSucceeds, CloudFailures.From(config));
        Identity = new StoredDeviceIdentity(store, config.AdvertisingIdSeconds);
        System = new DesktopDeviceSystem(dataFolder, config.ApiLevel, config.TargetSdkVersion);
        AppVersion = appVersion;
        BundleIdentifier = bundleIdentifier;
    }

    public static void Reset()
    {
        Config = new PlatformSettings();
        Ads = new ScriptedAdNetwork();
        Analytics = new ScriptedAnalytics();
        RemoteConfig = new ScriptedRemoteConfig();
        Attribution = new ScriptedAttribution();
        Notifications = new ScriptedLocalNotifications();
        SavedGames = new ScriptedSavedGames();
        Identity = new ScriptedDeviceIdentity();
        System = new ScriptedDeviceSystem();
        AppVersion = "1.0.0";
        BundleIdentifier = "";
    }
}
