namespace TorvaneMine.Platform.Device;

/// <summary>The few queries of the phone's operating system that the game makes.</summary>
public interface IDeviceSystem
{
    /// <summary>The platform's API level.</summary>
    int ApiLevel { get; }

    int TargetSdkVersion { get; }

    string FilesDirectory { get; }

    string CacheDirectory { get; }

    /// <summary>The app's folder on external storage; null when there is none.</summary>
    string? ExternalFilesDirectory { get; }

    string? ExternalCacheDirectory { get; }

    /// <summary>"mounted", "mounted_ro", "removed" and the like.</summary>
    string ExternalStorageState { get; }

    /// <summary>0 when granted; from API level 23 on.</summary>
    int CheckSelfPermission(string permission);

    /// <summary>0 when granted; the older package-manager check.</summary>
    int CheckPermission(string permission, string packageName);

    /// <summary>Opens a secure (https) web address in the system's browser; false when it was refused or could not be opened.</summary>
    bool OpenUrl(Uri address);
}
