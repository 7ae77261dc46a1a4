namespace TorvaneMine.Platform.Storage;

/// <summary>The process's settings store. The host opens the real one at start; tests swap in a memory store.</summary>
public static class Settings
{
    public static ISettingsStore Store { get; set; } = new MemorySettingsStore();
}
