namespace TorvaneMine.Game.Tests.Window;

/// <summary>
/// Tests that play into the real game's window with X input and time what it does: one at a time, so no
/// start races another for the machine. The other window tests run beside anything: each game gets a
/// virtual display of its own (or, without Xvfb, its own window on the desktop's display).
/// </summary>
[CollectionDefinition("Window")]
public sealed class WindowCollection;
