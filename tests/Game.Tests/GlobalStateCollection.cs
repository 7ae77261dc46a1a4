namespace TorvaneMine.Game.Tests;

/// <summary>Tests that touch process-wide state (the current culture, the table registry, the settings store, the clock) run one at a time.</summary>
[CollectionDefinition("Global state")]
public class GlobalStateCollection;
