using System.Runtime.InteropServices;

namespace TorvaneMine;

/// <summary>
/// A write past the file-size limit (ulimit -f) ends the process by default, through SIGXFSZ. With
/// the signal taken, the write fails with an error instead, which the log and the store deal with.
/// </summary>
public static class FileSizeSignal
{
    // The same number on Linux and macOS; the runtime takes a raw number for a signal it does not name.
    private const int SIGXFSZ = 25;

    /// <summary>Takes the signal until disposed; nothing on Windows, which has no such signal.</summary>
    public static IDisposable? Take() =>
        OperatingSystem.IsWindows() ? null : PosixSignalRegistration.Create((PosixSignal)SIGXFSZ, context => context.Cancel = true);
}
