using System.Globalization;
using System.Runtime.InteropServices;

namespace TorvaneMine.Platform.Device;

/// <summary>
/// Keeps the game's handles out of the programs it starts. The runtime opens its own files
/// close-on-exec, but handles the game was started with, or that native libraries open, would pass
/// on; every one but the standard three is marked close-on-exec before a child starts.
/// </summary>
internal static partial class ChildHandles
{
    private const int F_GETFD = 1;
    private const int F_SETFD = 2;
    private const int FD_CLOEXEC = 1;

    /// <summary>
    /// Marks the handles, on Linux only: Windows handles are not inheritable unless made so, and
    /// elsewhere fcntl takes its third argument as a variadic one, which cannot be called from here.
    /// </summary>
    public static void KeepFromChildren()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        string[] entries;
        try
        {
            entries = Directory.GetFileSystemEntries("/proc/self/fd");
        }
        catch (IOException)
        {
            // Without /proc there is no list; the runtime's own handles are close-on-exec anyway.
            return;
        }
        foreach (var entry in entries)
        {
            if (int.TryParse(Path.GetFileName(entry), NumberStyles.None, CultureInfo.InvariantCulture, out var fd) && fd > 2)
            {
                var flags = fcntl(fd, F_GETFD, 0);
                if (flags >= 0 && (flags & FD_CLOEXEC) == 0)
                {
                    _ = fcntl(fd, F_SETFD, flags | FD_CLOEXEC);
                }
            }
        }
    }

    [LibraryImport("libc")]
    private static partial int fcntl(int fd, int command, int argument);
}
