namespace TorvaneMine.Game.Tests.Window;

/// <summary>
/// Tests that start the real game in a real window, on the desktop's X display or an Xvfb of their own:
/// one at a time, so no two windows share a display and no start races another for the machine.
/// </summary>
[CollectionDefinition("Window")]
public sealed class WindowCollection;
