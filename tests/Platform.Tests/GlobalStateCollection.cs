namespace TorvaneMine.Platform.Tests;

/// <summary>Tests that touch process-wide state (the SDK stand-ins, settings, the UTC clock) run one at a time; each host keeps its own.</summary>
[CollectionDefinition("Global state")]
public sealed class GlobalStateCollection
{
}
