using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Game.Tests;

/// <summary>Puts a fresh memory store in place of the current context's store for one test.</summary>
public sealed class MemoryStoreScope : IDisposable
{
    private readonly ISettingsStore previous = Settings.Store;

    public MemoryStoreScope() => Settings.Store = Store;

    public MemorySettingsStore Store { get; } = new();

    public void Dispose() => Settings.Store = previous;
}
