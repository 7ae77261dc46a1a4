/*
 * A static front for the services of whichever context is current. Each property reads or writes
 * straight through to that context's PlatformServices and holds no state here. Until UseDesktop
 * runs or a caller assigns a service, reads return the scripted defaults created with the
 * PlatformServices object.
 */
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Sdk;

/// <summary>The outside services the game talks to: those of the current context (<see cref="PlatformServices"/>).</summary>
public static class PlatformSdk
{
    public static IRewardedAdSdk Ads { get => Current.Ads; set => Current.Ads = value; }

    public static IAnalyticsSdk Analytics { get => Current.Analytics; set => Current.Analytics = value; }

    public static IRemoteConfig RemoteConfig { get => Current.RemoteConfig; set => Current.RemoteConfig = value; }

    public static IAttributionSdk Attribution { get => Current.Attribution; set => Current.Attribution = value; }

    public static ILocalNotifications Notifications { get => Current.Notifications; set => Current.Notifications = value; }

    public static ISavedGames SavedGames { get => Current.SavedGames; set => Current.SavedGames = value; }

    public static IDeviceIdentity Identity { get => Current.Identity; set => Current.Identity = value; }

    public static IDeviceSystem System { get => Current.System; set => Current.System = value; }

    /// <summary>
    /// Assigning this replaces only the settings object. UseDesktop loads its own settings and
    /// builds the services from them, so services that already exist are not rebuilt.
    /// </summary>
    public static PlatformSettings Config { get => Current.Config; set => Current.Config = value; }

    /// <summary>The app's version text, "major.minor.patch".</summary>
    public static string AppVersion { get => Current.AppVersion; set => Current.AppVersion = value; }

    /// <summary>The app's package name on the stores.</summary>
    public static string BundleIdentifier { get => Current.BundleIdentifier; set => Current.BundleIdentifier = value; }

    /// <summary>The desktop stand-ins, keeping their files in <paramref name="dataFolder"/>.</summary>
    public static void UseDesktop(string dataFolder, ISettingsStore store, string appVersion, string bundleIdentifier) =>
        Current.UseDesktop(dataFolder, store, appVersion, bundleIdentifier);

    /// <summary>
    /// Looked up again on each access, so a service reference that a caller stores stays with the
    /// context it came from, even if the current context changes.
    /// </summary>
    private static PlatformServices Current => HostContext.Current.Services;
}
