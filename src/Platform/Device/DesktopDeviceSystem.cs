namespace TorvaneMine.Platform.Device;

/// <summary>
/// Desktop answers: the API level from the platform settings, the app's folders under the data
/// folder (made on first read), external storage always mounted and every permission granted.
/// </summary>
public sealed class DesktopDeviceSystem(string dataFolder, int apiLevel, int targetSdkVersion) : IDeviceSystem
{
    public int ApiLevel { get; } = apiLevel;

    public int TargetSdkVersion { get; } = targetSdkVersion;

    public string FilesDirectory => Folder("files");

    public string CacheDirectory => Folder("cache");

    public string? ExternalFilesDirectory => Folder(Path.Combine("external", "files"));

    public string? ExternalCacheDirectory => Folder(Path.Combine("external", "cache"));

    public string ExternalStorageState => "mounted";

    public int CheckSelfPermission(string permission) => 0;

    public int CheckPermission(string permission, string packageName) => 0;

    private string Folder(string relative) => Directory.CreateDirectory(Path.Combine(dataFolder, relative)).FullName;
}
