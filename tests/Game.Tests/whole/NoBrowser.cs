/*
 * Wraps a device system and passes its queries on unchanged, except for opening a page, which is
 * only recorded so that a test can read the addresses afterwards.
 */
using TorvaneMine.Platform.Device;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>The desktop's device queries with every page the game opens noted instead of handed to the browser.</summary>
public sealed class NoBrowser(IDeviceSystem inner) : IDeviceSystem
{
    /// <summary>
    /// Addresses in the order they were opened, repeats included.
    /// </summary>
    public List<Uri> Opened { get; } = [];

    public int ApiLevel => inner.ApiLevel;

    public int TargetSdkVersion => inner.TargetSdkVersion;

    public string FilesDirectory => inner.FilesDirectory;

    public string CacheDirectory => inner.CacheDirectory;

    public string? ExternalFilesDirectory => inner.ExternalFilesDirectory;

    public string? ExternalCacheDirectory => inner.ExternalCacheDirectory;

    public string ExternalStorageState => inner.ExternalStorageState;

    public int CheckSelfPermission(string permission) => inner.CheckSelfPermission(permission);

    public int CheckPermission(string permission, string packageName) => inner.CheckPermission(permission, packageName);

    public bool OpenUrl(Uri address)
    {
        // The inner system is not called, and true tells the game that the page opened.
        Opened.Add(address);
        return true;
    }
}
