using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Storage;

/// <summary>The settings store of the current context. The host opens the real one at start; tests swap in a memory store.</summary>
public static class Settings
{
    public static ISettingsStore Store { get => HostContext.Current.SettingsStore; set => HostContext.Current.SettingsStore = value; }
}
