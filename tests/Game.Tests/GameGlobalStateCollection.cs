namespace TorvaneMine.Game.Tests;

/// <summary>Tests that touch process-wide state (active scene, time, task runner, settings) run one at a time.</summary>
[CollectionDefinition("Global state")]
public sealed class GameGlobalStateCollection
{
}
