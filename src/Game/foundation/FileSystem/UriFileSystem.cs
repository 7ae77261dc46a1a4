namespace Vorel.Foundation.FileSystem;

/// <summary>Tests and deletes files named by a plain path or a "file://" URI; other schemes are not files.</summary>
public static class UriFileSystem
{
    public static bool Exists(string path)
    {
        var local = ToLocalPath(path);
        return local != null && File.Exists(local);
    }

    /// <summary>Deletes the file when it can; every failure is swallowed.</summary>
    public static void Delete(string path)
    {
        var local = ToLocalPath(path);
        if (local == null)
        {
            return;
        }
        try
        {
            File.Delete(local);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
        }
    }

    /// <summary>The file path a text names, or null for another scheme.</summary>
    private static string? ToLocalPath(string path)
    {
        if (path.StartsWith(VirtualFileSystem.kFileProtocolString, StringComparison.Ordinal))
        {
            return new LocalUri(path).LocalPath;
        }
        return path.Contains("://", StringComparison.Ordinal) ? null : path;
    }
}
