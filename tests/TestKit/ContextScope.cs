using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Game.Tests;

/// <summary>
/// A fresh context (settings, clocks, services, the game's state) for the calling test, as in a new
/// process; the one before is current again on dispose.
/// </summary>
public sealed class ContextScope : IDisposable
{
    private readonly IDisposable entered;

    public ContextScope() => entered = HostContext.Enter(Context);

    public HostContext Context { get; } = new();

    public GameContext Game => Context.Game<GameContext>();

    public void Dispose() => entered.Dispose();
}
