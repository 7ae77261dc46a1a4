using System.ComponentModel;
using System.Diagnostics;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Device;

/// <summary>
/// Desktop answers: the API level from the platform settings, the app's folders under the data
/// folder (made on first read), external storage always mounted and every permission granted.
/// Web pages open in the user's browser through the desktop's own opener, started without the
/// game's secrets and handles.
/// </summary>
public sealed class DesktopDeviceSystem(string dataFolder, int apiLevel, int targetSdkVersion) : IDeviceSystem
{
    /// <summary>A second tap within this time of an open is taken as the same tap.</summary>
    public static readonly TimeSpan RepeatGuard = TimeSpan.FromSeconds(1);

    private static readonly string[] secretWords = ["KEY", "APIKEY", "SECRET", "TOKEN", "PASSWORD", "PASSWD", "CREDENTIALS"];

    private readonly object openGate = new();
    private long lastOpenTimestamp;

    public int ApiLevel { get; } = apiLevel;

    public int TargetSdkVersion { get; } = targetSdkVersion;

    public string FilesDirectory => Folder("files");

    public string CacheDirectory => Folder("cache");

    public string? ExternalFilesDirectory => Folder(Path.Combine("external", "files"));

    public string? ExternalCacheDirectory => Folder(Path.Combine("external", "cache"));

    public string ExternalStorageState => "mounted";

    public int CheckSelfPermission(string permission) => 0;

    public int CheckPermission(string permission, string packageName) => 0;

    public bool OpenUrl(Uri address)
    {
        if (!address.IsAbsoluteUri || address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Refused to open '{address}': only https pages open in the browser");
            return false;
        }
        lock (openGate)
        {
            if (lastOpenTimestamp != 0 && Stopwatch.GetElapsedTime(lastOpenTimestamp) < RepeatGuard)
            {
                return true;
            }
            if (!StartOpener(address))
            {
                return false;
            }
            lastOpenTimestamp = Stopwatch.GetTimestamp();
            return true;
        }
    }

    /// <summary>A variable that holds a secret by its name: TORVANE_SAVE_KEY, API_TOKEN, DB_PASSWORD and the like.</summary>
    public static bool IsSecretVariable(string name) =>
        name.Split('_').Any(word => secretWords.Contains(word, StringComparer.OrdinalIgnoreCase));

    private static bool StartOpener(Uri address)
    {
        // The address is one argument of the opener, never a command line a shell would read.
        var start = new ProcessStartInfo(BrowserOpener()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        foreach (var name in start.Environment.Keys.Where(IsSecretVariable).ToList())
        {
            start.Environment.Remove(name);
        }
        try
        {
            ChildHandles.KeepFromChildren();
            using var opener = Process.Start(start);
            return opener != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The browser could not be opened for {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static string BrowserOpener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private string Folder(string relative) => Directory.CreateDirectory(Path.Combine(dataFolder, relative)).FullName;
}
