/*
 * Answers questions about the device by asking the platform SDK and keeping the numbers and paths
 * in GameContext.Current. The path and level properties go through the Cached overloads, which
 * write into the context by reference. Storage state and permission checks are asked afresh, apart
 * from the API level they branch on. The external paths depend on writeableExternalStorage, which
 * in turn depends on apiLevel and, on older systems, on checkSelfPermission.
 */
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Services;

/// <summary>
/// Queries of the device system: API level, storage state, permissions and the app's folders.
/// A value is kept once it is known (non-zero, non-empty); until then every read asks again.
/// </summary>
public static class AndroidUtil
{
    private const int KitKat = 19;
    private const int Marshmallow = 23;

    private static ref int cachedApiLevel => ref GameContext.Current.ApiLevel;
    private static ref int cachedTargetSdkVersion => ref GameContext.Current.TargetSdkVersion;
    private static ref string cachedInternalFilesPath => ref GameContext.Current.InternalFilesPath;
    private static ref string cachedInternalCachePath => ref GameContext.Current.InternalCachePath;
    private static ref string cachedExternalFilesPath => ref GameContext.Current.ExternalFilesPath;
    private static ref string cachedExternalCachePath => ref GameContext.Current.ExternalCachePath;

    public static int apiLevel => Cached(ref cachedApiLevel, () => PlatformSdk.System.ApiLevel);

    public static int targetSdkVersion => Cached(ref cachedTargetSdkVersion, () => PlatformSdk.System.TargetSdkVersion);

    public static string internalFilesPath => Cached(ref cachedInternalFilesPath, () => PlatformSdk.System.FilesDirectory);

    public static string internalCachePath => Cached(ref cachedInternalCachePath, () => PlatformSdk.System.CacheDirectory);

    /// <summary>
    /// While storage is not writeable the reader gives null, which Cached turns into an empty
    /// string and does not hold on to, so the path appears once storage becomes writeable.
    /// </summary>
    public static string externalFilesPath =>
        Cached(ref cachedExternalFilesPath, () => writeableExternalStorage ? PlatformSdk.System.ExternalFilesDirectory : null);

    public static string externalCachePath =>
        Cached(ref cachedExternalCachePath, () => writeableExternalStorage ? PlatformSdk.System.ExternalCacheDirectory : null);

    /// <summary>
    /// From API level 19 on this is true without asking for the mount state or the permission;
    /// level 18 needs both.
    /// </summary>
    public static bool writeableExternalStorage =>
        apiLevel >= KitKat || (PlatformSdk.System.ExternalStorageState == "mounted" && checkSelfPermission(AndroidPermission.WRITE_EXTERNAL_STORAGE));

    public static bool readableExternalStorage =>
        apiLevel >= KitKat
        || (PlatformSdk.System.ExternalStorageState is "mounted" or "mounted_ro" && checkSelfPermission(AndroidPermission.WRITE_EXTERNAL_STORAGE));

    /// <summary>
    /// The enum name becomes the suffix: WRITE_EXTERNAL_STORAGE asks for
    /// "android.permission.WRITE_EXTERNAL_STORAGE".
    /// </summary>
    public static bool checkSelfPermission(AndroidPermission permission) => checkSelfPermission("android.permission." + permission);

    /// <summary>
    /// A result of 0 means granted. Below API level 23 the query also names the app's bundle
    /// identifier.
    /// </summary>
    public static bool checkSelfPermission(string permission) =>
        (apiLevel >= Marshmallow
            ? PlatformSdk.System.CheckSelfPermission(permission)
            : PlatformSdk.System.CheckPermission(permission, PlatformSdk.BundleIdentifier)) == 0;

    private static int Cached(ref int cache, Func<int> read)
    {
        if (cache != 0)
        {
            return cache;
        }
        var value = read();
        cache = value;
        return value;
    }

    private static string Cached(ref string cache, Func<string?> read)
    {
        // The cached field must start as an empty string, not null, or reading its length throws.
        if (cache.Length != 0)
        {
            return cache;
        }
        var value = read() ?? "";
        cache = value;
        return value;
    }
}
