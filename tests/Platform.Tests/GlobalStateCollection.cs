namespace TorvaneMine.Platform.Tests;

/// <summary>Tests that touch process-wide state (active scene, time, settings, clock) run one at a time.</summary>
[CollectionDefinition("Global state")]
public sealed class GlobalStateCollection
{
}
