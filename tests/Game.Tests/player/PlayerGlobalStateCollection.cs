/*
 * Declares the xUnit collection "Global state", whose member classes don't run in parallel with
 * each other.
 */
namespace TorvaneMine.Game.Tests.Player;

[CollectionDefinition("Global state")]
public class PlayerGlobalStateCollection
{
}
