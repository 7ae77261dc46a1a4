namespace TorvaneMine.Game.Tests.Tables;

/// <summary>Tests that rebuild the table registry or swap process-wide sources run one at a time.</summary>
[CollectionDefinition("Global state")]
public class PriceTablesGlobalStateCollection;
