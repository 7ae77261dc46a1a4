/*
 * Keeps a single URI text and does all its work on that text, without touching the disk. The
 * constructors bring a path, a root plus a relative part, or a Uri into this form; Append extends
 * it in place, and LocalPath and ToRelativeLocalPath cut pieces out of it.
 */
namespace Vorel.Foundation.FileSystem;

/// <summary>A local path as a "file://" URI text, and back. Percent-escapes are left as they are.</summary>
public sealed class LocalUri
{
    private const string SchemeSeparator = "://";
    private const string InvalidUri = "Invalid Uri";

    private string uriString;
    /// <summary>
    /// Index of "://", or -1. Append only adds text at the end, so an index once found stays right.
    /// </summary>
    private readonly int schemeLen;

    public LocalUri(string localPath)
    {
        uriString = MakeUriString(localPath);
        schemeLen = FindScheme(uriString);
    }

    public LocalUri(LocalUri rootUri, string relativePath)
    {
        uriString = rootUri.uriString;
        schemeLen = FindScheme(uriString);
        Append(relativePath);
    }

    public LocalUri(Uri uri)
    {
        uriString = uri.ToString();
        schemeLen = FindScheme(uriString);
    }

    public string Scheme => schemeLen < 0 ? "" : uriString[..schemeLen];

    /// <summary>
    /// Cuts off whatever scheme there is, file or not; text without a scheme throws.
    /// </summary>
    public string LocalPath
    {
        get
        {
            var separator = uriString.IndexOf(SchemeSeparator, StringComparison.Ordinal);
            if (separator <= 0)
            {
                throw new UriFormatException(InvalidUri);
            }
            var rest = uriString[(separator + SchemeSeparator.Length)..];
            // file:///C:/x names the drive path C:/x; file:///data/x names /data/x.
            return rest.IndexOf(":/", StringComparison.Ordinal) == 2 ? rest[1..] : rest;
        }
    }

    public void Append(string relativeUri)
    {
        var part = relativeUri.Replace('\\', '/');
        uriString += part.Length == 0 || part[0] == '/' ? part : "/" + part;
    }

    /// <summary>The part of this URI below <paramref name="rootUri"/>; the root must end at a folder boundary.</summary>
    public string ToRelativeLocalPath(LocalUri rootUri)
    {
        var root = rootUri.uriString;
        if (!uriString.StartsWith(root, StringComparison.Ordinal))
        {
            throw new UriFormatException(InvalidUri);
        }
        var rest = uriString[root.Length..];
        if (rest.Length > 0 && rest[0] != '/' && !root.EndsWith('/'))
        {
            throw new UriFormatException(InvalidUri);
        }
        return rest;
    }

    public override string ToString() => uriString;

    public Uri ToUri() => new(uriString);

    private static int FindScheme(string text) => text.IndexOf(SchemeSeparator, StringComparison.Ordinal);

    private static string MakeUriString(string localPath)
    {
        if (localPath.StartsWith(VirtualFileSystem.kFileProtocolString, StringComparison.Ordinal) || localPath.Contains(SchemeSeparator, StringComparison.Ordinal))
        {
            return localPath;
        }
        if (IsWindowsAbsolutePath(localPath, 0))
        {
            return "file:///" + localPath.Replace('\\', '/');
        }
        if (localPath.Length > 0 && (localPath[0] == Path.DirectorySeparatorChar || localPath[0] == Path.AltDirectorySeparatorChar))
        {
            return VirtualFileSystem.kFileProtocolString + localPath;
        }
        var current = Environment.CurrentDirectory;
        var combined = Path.Combine(current, localPath).Replace('\\', '/');
        return (IsWindowsAbsolutePath(current, 0) ? "file:///" : VirtualFileSystem.kFileProtocolString) + combined;
    }

    /// <summary>
    /// Judged by the text alone, whatever the platform: C:\x and C:/x pass, C: and C:x do not.
    /// </summary>
    private static bool IsWindowsAbsolutePath(string path, int startIndex) =>
        path.Length >= startIndex + 3
        && IsEnglishLetter(path[startIndex])
        && path[startIndex + 1] == ':'
        && path[startIndex + 2] is '\\' or '/';

    private static bool IsEnglishLetter(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z';
}
