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

    /// <summary>Marks the handles; on Windows the runtime's handles are not inheritable to begin with.</summary>
    public static void KeepFromChildren()
    {
        // Only Linux passes fcntl's third argument as an ordinary one; elsewhere it is variadic.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        foreach (var entry in Directory.GetFileSystemEntries("/proc/self/fd"))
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

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(int fd, int command, int argument);
}
