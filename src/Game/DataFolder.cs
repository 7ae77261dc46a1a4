using System.Runtime.InteropServices;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine;

/// <summary>Where the game keeps its files: the option, then TORVANE_DATA_DIR, then the platform's usual place.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TORVANE_DATA_DIR";

    private const string Choose = "choose a folder with --data-dir DIR or " + EnvironmentVariable;

    /// <exception cref="DataFolderException">The platform's place depends on a variable that is not set.</exception>
    public static string Resolve(string? option) => Resolve(option, Environment.GetEnvironmentVariable, CurrentPlatform());

    /// <summary>
    /// Makes the data folder and its logs folder when missing and opens the game log for appending.
    /// A log that fails later in the run is given up with one line on standard error.
    /// </summary>
    /// <exception cref="DataFolderException">A file stands where a folder must be, or the folder cannot be made or written.</exception>
    public static LogFile OpenLog(string dataFolder)
    {
        var logs = Path.Combine(dataFolder, "logs");
        var logFile = Path.Combine(logs, "game.log");
        foreach (var (path, what) in new[] { (dataFolder, "The data folder"), (logs, "The log folder") })
        {
            if (File.Exists(path))
            {
                throw new DataFolderException($"{what} {path} is a file, not a folder; move the file away or {Choose}.");
            }
        }
        if (Directory.Exists(logFile))
        {
            throw new DataFolderException($"The game log {logFile} is a folder, not a file; move it away or {Choose}.");
        }
        try
        {
            Directory.CreateDirectory(logs);
            return LogFile.Open(logFile, line => Log.WriteToStandardError(LogLevel.Error, line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot use the data folder {dataFolder}: {e.Message}", e);
        }
    }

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
        if (platform == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(Home(environment, "USERPROFILE"), "AppData", "Roaming") : appData, "TorvaneMine");
        }
        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(Home(environment, "HOME"), "Library", "Application Support", "TorvaneMine");
        }
        // A relative XDG_DATA_HOME is invalid and ignored.
        var xdg = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(environment, "HOME"), ".local", "share");
        return Path.Combine(dataHome, "torvane-mine");
    }

    // Without a home the data folder would land relative to wherever the game was started.
    private static string Home(Func<string, string?> environment, string variable)
    {
        var home = environment(variable);
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            throw new DataFolderException($"{variable} is not set to a full path, so the data folder has no place; set {variable}, or {Choose}.");
        }
        return home;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
