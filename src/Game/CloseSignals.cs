using System.Runtime.InteropServices;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (shutdown, Ctrl-C, logout) into a request to close, so they
/// take the window's close path (pause, save, quit) instead of ending the process on the spot.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public CloseSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    /// <summary>One of the signals arrived.</summary>
    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    // Runs on a thread of its own; the frame loop sees the flag at its next frame.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (!requested)
        {
            requested = true;
            Log.Info($"{context.Signal} received; closing as if the window were closed");
        }
    }
}
