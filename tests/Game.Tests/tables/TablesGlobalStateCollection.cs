namespace TorvaneMine.Game.Tests.Tables;

/// <summary>Tests that touch process-wide state (the current culture, the table registry) run one at a time.</summary>
[CollectionDefinition("Global state")]
public class TablesGlobalStateCollection
{
}
