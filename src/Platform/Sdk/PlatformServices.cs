using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// The outside services of one context. The game installs the desktop stand-ins at start; until then
/// the scripted fakes stand in and answer nothing unless a test tells them to.
/// </summary>
public sealed class PlatformServices
{
    public IRewardedAdSdk Ads { get; set; } = new ScriptedAdNetwork();

    public IAnalyticsSdk Analytics { get; set; } = new ScriptedAnalytics();

    public IRemoteConfig RemoteConfig { get; set; } = new ScriptedRemoteConfig();

    public IAttributionSdk Attribution { get; set; } = new ScriptedAttribution();

    public ILocalNotifications Notifications { get; set; } = new ScriptedLocalNotifications();

    public ISavedGames SavedGames { get; set; } = new ScriptedSavedGames();

    public IDeviceIdentity Identity { get; set; } = new ScriptedDeviceIdentity();

    public IDeviceSystem System { get; set; } = new ScriptedDeviceSystem();

    public PlatformSettings Config { get; set; } = new();

    /// <summary>The app's version text, "major.minor.patch".</summary>
    public string AppVersion { get; set; } = "1.0.0";

    /// <summary>The app's package name on the stores.</summary>
    public string BundleIdentifier { get; set; } = "";

    /// <summary>The desktop stand-ins, keeping their files in <paramref name="dataFolder"/>.</summary>
    public void UseDesktop(string dataFolder, ISettingsStore store, string appVersion, string bundleIdentifier)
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
}
