using System.Runtime.InteropServices;

namespace TorvaneMine;

/// <summary>
/// Whether the game window can open. On Linux the bundled window library speaks X11 only and
/// crashes the process when it finds no display, so the display is tried first.
/// </summary>
public static class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>What stands in the way of opening a window, in one line; null when nothing does.</summary>
    public static string? Problem() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
        ? X11Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), CanOpenDisplay)
        : null;

    internal static string? X11Problem(string? display, string? waylandDisplay, Func<bool> canOpenDisplay)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(waylandDisplay)
                ? "there is no display to open the game window on (DISPLAY and WAYLAND_DISPLAY are not set); start the game in a desktop session, or under xvfb-run"
                : "the game window needs an X display, and DISPLAY is not set; enable Xwayland in the Wayland session, or start the game under xvfb-run";
        }
        try
        {
            return canOpenDisplay() ? null : $"cannot open the display \"{display}\" for the game window; check DISPLAY and that the X server is running";
        }
        catch (DllNotFoundException)
        {
            return $"the X11 library {X11Library} is missing, so the game window cannot open; install it (on Debian and Ubuntu: libx11-6)";
        }
    }

    private static bool CanOpenDisplay()
    {
        var connection = XOpenDisplay(IntPtr.Zero);
        if (connection == IntPtr.Zero)
        {
            return false;
        }
        _ = XCloseDisplay(connection);
        return true;
    }

    [DllImport(X11Library)]
    private static extern IntPtr XOpenDisplay(IntPtr displayName);

    [DllImport(X11Library)]
    private static extern int XCloseDisplay(IntPtr display);
}
