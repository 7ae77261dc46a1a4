using System.Runtime.InteropServices;

namespace TorvaneMine;

/// <summary>Where the game keeps its files: the option, then TORVANE_DATA_DIR, then the platform's usual place.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TORVANE_DATA_DIR";

    public static string Resolve(string? option) => Resolve(option, Environment.GetEnvironmentVariable, CurrentPlatform());

    internal static string Resolve(string? option, Func<string, string?> environment, OSPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(option))
        {
            return Path.GetFullPath(option);
        }
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }
        var home = environment(platform == OSPlatform.Windows ? "USERPROFILE" : "HOME") ?? "";
        if (platform == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "TorvaneMine");
        }
        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support", "TorvaneMine");
        }
        // A relative XDG_DATA_HOME is invalid and ignored.
        var xdg = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "torvane-mine");
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
