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
    // A signal's thread does not carry the program's flow: its note goes to the run's log through this.
    private readonly HostContext context = HostContext.Current;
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
    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        if (!requested)
        {
            requested = true;
            using var run = HostContext.Enter(context);
            Log.Info($"{signal.Signal} received; closing as if the window were closed");
        }
    }
}
