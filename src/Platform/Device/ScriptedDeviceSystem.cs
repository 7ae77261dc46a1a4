namespace TorvaneMine.Platform.Device;

/// <summary>Test answers, each settable, with counts of the reads that tests check for caching.</summary>
public sealed class ScriptedDeviceSystem : IDeviceSystem
{
    private int apiLevel = 33;
    private string? externalFilesDirectory = "/external/files";
    private string externalStorageState = "mounted";

    public int ApiLevelReads { get; private set; }

    public int ExternalFilesReads { get; private set; }

    public int StorageStateReads { get; private set; }

    public int PermissionChecks { get; private set; }

    public int ApiLevel
    {
        get
        {
            ApiLevelReads++;
            return apiLevel;
        }
        set => apiLevel = value;
    }

    public int TargetSdkVersion { get; set; } = 33;

    public string FilesDirectory { get; set; } = "/files";

    public string CacheDirectory { get; set; } = "/cache";

    public string? ExternalFilesDirectory
    {
        get
        {
            ExternalFilesReads++;
            return externalFilesDirectory;
        }
        set => externalFilesDirectory = value;
    }

    public string? ExternalCacheDirectory { get; set; } = "/external/cache";

    public string ExternalStorageState
    {
        get
        {
            StorageStateReads++;
            return externalStorageState;
        }
        set => externalStorageState = value;
    }

    /// <summary>The answer of both permission checks; 0 grants.</summary>
    public int PermissionAnswer { get; set; }

    /// <summary>Which check was asked last: "self" or "package".</summary>
    public string LastPermissionCheck { get; private set; } = "";

    public int CheckSelfPermission(string permission)
    {
        PermissionChecks++;
        LastPermissionCheck = "self";
        return PermissionAnswer;
    }

    public int CheckPermission(string permission, string packageName)
    {
        PermissionChecks++;
        LastPermissionCheck = "package";
        return PermissionAnswer;
    }

    /// <summary>Every address asked to open, in order.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>The answer of <see cref="OpenUrl"/>; true by default.</summary>
    public bool OpenUrlSucceeds { get; set; } = true;

    public bool OpenUrl(Uri address)
    {
        OpenedUrls.Add(address);
        return OpenUrlSucceeds;
    }
}
