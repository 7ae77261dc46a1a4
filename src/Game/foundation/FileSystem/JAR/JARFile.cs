using TorvaneMine;

namespace Vorel.Foundation.FileSystem.JAR;

/// <summary>
/// Reads and tests the app's own assets. When the assets are served from an expansion archive
/// (the streaming-assets path ends with ".obb!/assets"), package paths are looked up under "assets/" in it.
/// </summary>
public static class JARFile
{
    private const string ObbAssetsSuffix = ".obb!/assets";

    private static ref IAssetPlugin? assets => ref GameContext.Current.Assets;
    private static ref bool hasObb => ref GameContext.Current.AssetsInObb;

    /// <summary>Sets the asset reader and the streaming-assets path once, before the first read.</summary>
    public static void Configure(IAssetPlugin plugin, string streamingAssetsPath)
    {
        assets = plugin;
        hasObb = streamingAssetsPath.EndsWith(ObbAssetsSuffix, StringComparison.Ordinal);
    }

    public static byte[]? ReadFileFromJar(string path) =>
        hasObb ? ReadFileFromObb("assets/" + path) : Assets.ReadAssetFromJar(path);

    public static byte[]? ReadFileFromObb(string path) => Assets.ReadAssetFromObb(path);

    public static bool CheckFileExistsJar(string path) =>
        hasObb ? CheckFileExistsObb("assets/" + path) : Assets.CheckFileExistsJar(path);

    public static bool CheckFileExistsObb(string path) => Assets.CheckFileExistsObb(path);

    /// <summary>Without a configured reader, the assets folder beside the program is used.</summary>
    private static IAssetPlugin Assets
    {
        get
        {
            if (assets == null)
            {
                var folder = Path.Combine(AppContext.BaseDirectory, "assets");
                Configure(new FolderAssetPlugin(folder), folder);
            }
            return assets!;
        }
    }
}
