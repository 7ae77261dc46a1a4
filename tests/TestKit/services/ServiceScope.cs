using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Game.Tests.Services;

/// <summary>
/// A headless scene with the scripted services, a manual clock, a memory store and a captured log,
/// in a fresh context of its own: every service wrapper starts afresh, and the context before is
/// current again on dispose.
/// </summary>
public sealed class ServiceScope : IDisposable
{
    private readonly ContextScope context = new();
    private readonly ClockScope clock = new();
    private readonly MemoryStoreScope store = new();
    private readonly IDisposable logCapture;

    public ServiceScope()
    {
        Host = new HeadlessHost();
        logCapture = Log.Capture((level, message) =>
        {
            lock (Logged)
            {
                Logged.Add($"{level} {message}");
            }
        });
    }

    public HeadlessHost Host { get; }

    public ManualUtcClock Clock => clock.Clock;

    public MemorySettingsStore Store => store.Store;

    public List<string> Logged { get; } = [];

    public ScriptedAdNetwork Ads => (ScriptedAdNetwork)PlatformSdk.Ads;

    public ScriptedAnalytics Analytics => (ScriptedAnalytics)PlatformSdk.Analytics;

    public ScriptedRemoteConfig RemoteConfig => (ScriptedRemoteConfig)PlatformSdk.RemoteConfig;

    public ScriptedAttribution Attribution => (ScriptedAttribution)PlatformSdk.Attribution;

    public ScriptedLocalNotifications Notifications => (ScriptedLocalNotifications)PlatformSdk.Notifications;

    public ScriptedSavedGames SavedGames => (ScriptedSavedGames)PlatformSdk.SavedGames;

    public ScriptedDeviceIdentity Identity => (ScriptedDeviceIdentity)PlatformSdk.Identity;

    public ScriptedDeviceSystem System => (ScriptedDeviceSystem)PlatformSdk.System;

    public void Frames(int count) => Host.Frames(count);

    public void Dispose()
    {
        Host.Dispose();
        logCapture.Dispose();
        store.Dispose();
        clock.Dispose();
        context.Dispose();
    }
}
