namespace TorvaneMine.Game.Tests.Foundation;

/// <summary>Tests that touch process-wide state (clock, screen, web stack statics) run one after another.</summary>
[CollectionDefinition("Global state")]
public sealed class FrameworkGlobalStateCollection
{
}
