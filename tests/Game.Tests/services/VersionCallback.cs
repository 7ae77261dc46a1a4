/*
 * Counts OnInvalidVersion calls, so that a test can check how often the callback ran.
 */
using TorvaneMine.Services;

namespace TorvaneMine.Game.Tests.Services;

/// <summary>Counts the outdated-version calls.</summary>
public sealed class VersionCallback : IExternalPluginCallback
{
    public int Calls { get; private set; }

    public void OnInvalidVersion() => Calls++;
}
