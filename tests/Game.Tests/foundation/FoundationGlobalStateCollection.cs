/*
 * Defines the xUnit collection "Global state", whose test classes run one after another.
 */
namespace TorvaneMine.Game.Tests.foundation;

[CollectionDefinition("Global state")]
public sealed class FoundationGlobalStateCollection;
