/*
 * Resolves each path through Confine, which throws before the disk is touched, and then reads or
 * tests the file; a missing file gives null or false.
 */
namespace Vorel.Foundation.FileSystem.JAR;

/// <summary>
/// The desktop's asset reader: package assets come from one folder, expansion entries from another.
/// A path that would leave its folder is refused.
/// </summary>
public sealed class FolderAssetPlugin(string assetFolder, string? expansionFolder = null) : IAssetPlugin
{
    private readonly string assetRoot = Path.GetFullPath(assetFolder);
    /// <summary>
    /// Null means there is no expansion folder: the Obb calls then answer null or false without
    /// checking the path.
    /// </summary>
    private readonly string? expansionRoot = expansionFolder == null ? null : Path.GetFullPath(expansionFolder);

    public byte[]? ReadAssetFromJar(string path) => Read(assetRoot, path);

    public byte[]? ReadAssetFromObb(string path) => expansionRoot == null ? null : Read(expansionRoot, path);

    public bool CheckFileExistsJar(string path) => File.Exists(Confine(assetRoot, path));

    public bool CheckFileExistsObb(string path) => expansionRoot != null && File.Exists(Confine(expansionRoot, path));

    private static byte[]? Read(string root, string path)
    {
        var full = Confine(root, path);
        return File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    private static string Confine(string root, string path)
    {
        var full = Path.GetFullPath(Path.Combine(root, path));
        // The closing separator matters: with the root /data/assets, the path ../assets2/x
        // resolves to /data/assets2/x, which starts with the root's text but not with
        // /data/assets/.
        var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        // Path.Combine drops the root when the path is rooted, so a rooted path is refused even if
        // it points inside the folder.
        if (Path.IsPathRooted(path) || !full.StartsWith(inside, StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"Asset path leaves the asset folder: {path}");
        }
        return full;
    }
}
