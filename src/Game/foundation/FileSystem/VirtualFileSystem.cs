namespace Vorel.Foundation.FileSystem;

/// <summary>Reads files named by a plain path or a "file://" URI, whose percent-escapes are decoded.</summary>
public static class VirtualFileSystem
{
    public const string kFileProtocolString = "file://";

    public static bool FileExists(string uriString) => File.Exists(ToPath(uriString));

    public static byte[]? LoadFileBytesFromUri(string uriString)
    {
        var path = ToPath(uriString);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>A read stream on the file, owned by the caller; null when there is no such file.</summary>
    public static FileStream? CreateFileStreamFromUri(string uriString)
    {
        var path = ToPath(uriString);
        return File.Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read) : null;
    }

    private static string ToPath(string uriString) =>
        uriString.StartsWith(kFileProtocolString, StringComparison.Ordinal) ? new Uri(uriString).LocalPath : uriString;
}
