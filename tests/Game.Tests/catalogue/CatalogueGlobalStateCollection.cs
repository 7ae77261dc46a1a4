namespace TorvaneMine.Game.Tests.Catalogue;

/// <summary>Tests that build the process-wide table registry run one after another.</summary>
[CollectionDefinition("Global state")]
public class CatalogueGlobalStateCollection;
