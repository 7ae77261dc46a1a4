using System.Runtime.InteropServices;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine;

/// <summary>Where the game keeps its files: the option, then TORVANE_DATA_DIR, then the platform's usual place.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TORVANE_DATA_DIR";

    /// <summary>The file in the data folder whose lock says a copy of the game runs on it.</summary>
    public const string LockFileName = "game.lock";

    // What .NET reports for a lock held by another handle: ERROR_SHARING_VIOLATION on Windows, flock's
    // EWOULDBLOCK elsewhere (11 on Linux, 35 on macOS).
    private const int SharingViolation = unchecked((int)0x80070020);
    private static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;

    private const string Choose = "choose a folder with --data-dir DIR or " + EnvironmentVariable;

    /// <exception cref="DataFolderException">The platform's place depends on a variable that is not set.</exception>
    public static string Resolve(string? option) => Resolve(option, Environment.GetEnvironmentVariable, CurrentPlatform());

    /// <summary>
    /// Makes the data folder when missing and takes it for this run: a second copy of the game on the same
    /// folder is refused until this one ends. The lock is the system's, so it goes with the process, even
    /// one that crashed; the lock file itself stays.
    /// </summary>
    /// <exception cref="DataFolderException">Another copy holds the folder, or it cannot be made or locked.</exception>
    public static FileStream Lock(string dataFolder)
    {
        var lockFile = Path.Combine(dataFolder, LockFileName);
        ThrowIfFile(dataFolder, "The data folder");
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (Directory.Exists(lockFile) || new FileInfo(lockFile).LinkTarget != null)
            {
                throw new DataFolderException($"The lock file {lockFile} is not a plain file; move it away or {Choose}.");
            }
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows.
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult == SharingViolation || e.HResult == WouldBlock)
        {
            throw new DataFolderException($"The data folder {dataFolder} is in use by another copy of the game; close that one first, or {Choose}.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot use the data folder {dataFolder}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Makes the data folder and its logs folder when missing and opens the game log for appending.
    /// A log that fails later in the run is given up with one line on standard error.
    /// </summary>
    /// <exception cref="DataFolderException">A file stands where a folder must be, or the folder cannot be made or written.</exception>
    public static LogFile OpenLog(string dataFolder)
    {
        var logs = Path.Combine(dataFolder, "logs");
        var logFile = Path.Combine(logs, "game.log");
        ThrowIfFile(dataFolder, "The data folder");
        ThrowIfFile(logs, "The log folder");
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

    private static void ThrowIfFile(string path, string what)
    {
        if (File.Exists(path))
        {
            throw new DataFolderException($"{what} {path} is a file, not a folder; move the file away or {Choose}.");
        }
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
