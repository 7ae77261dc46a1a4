/*
 * Checks asset reads through the static JARFile and the FolderAssetPlugin behind it, which serves
 * a package folder and an optional expansion folder. JARFile keeps the plugin and asset path given
 * to Configure, so each test that reads through it calls Configure first. The same relative path
 * holds "jar" in one folder and "obb" in the other, so the bytes tell which one was read. Other
 * tests call the plugin directly to check that paths cannot climb out of its folders.
 */
using Vorel.Foundation.FileSystem.JAR;

namespace TorvaneMine.Game.Tests.Foundation.FileSystem;

public sealed class JARFileTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("torvane-assets-").FullName;
    private readonly string package;
    private readonly string expansion;

    public JARFileTests()
    {
        package = Directory.CreateDirectory(Path.Combine(root, "package")).FullName;
        expansion = Directory.CreateDirectory(Path.Combine(root, "expansion")).FullName;
        Directory.CreateDirectory(Path.Combine(package, "a"));
        Directory.CreateDirectory(Path.Combine(expansion, "assets", "a"));
        File.WriteAllText(Path.Combine(package, "a", "b"), "jar");
        File.WriteAllText(Path.Combine(expansion, "assets", "a", "b"), "obb");
        // Lies beside both folders, so "../outside" points at a file that exists and the refusal
        // cannot be mistaken for a missing file.
        File.WriteAllText(Path.Combine(root, "outside"), "secret");
    }

    public void Dispose()
    {
        Directory.Delete(root, true);
    }

    [Fact]
    public void Package_assets_are_read_from_the_asset_folder()
    {
        JARFile.Configure(new FolderAssetPlugin(package, expansion), "/app/base.apk!/assets");

        Assert.Equal("jar"u8.ToArray(), JARFile.ReadFileFromJar("a/b"));
        Assert.True(JARFile.CheckFileExistsJar("a/b"));
        Assert.False(JARFile.CheckFileExistsJar("a/none"));
        Assert.Null(JARFile.ReadFileFromJar("a/none"));
    }

    /// <summary>
    /// With an .obb asset path, "a/b" becomes "assets/a/b" and goes to the plugin's Obb methods.
    /// The exact call list also shows that the package folder is not tried as well.
    /// </summary>
    [Fact]
    public void In_obb_mode_package_paths_are_looked_up_under_assets_in_the_archive()
    {
        var plugin = new RecordingPlugin(new FolderAssetPlugin(package, expansion));
        JARFile.Configure(plugin, "/storage/main.1.app.obb!/assets");

        Assert.True(JARFile.CheckFileExistsJar("a/b"));
        Assert.Equal("obb"u8.ToArray(), JARFile.ReadFileFromJar("a/b"));
        Assert.Equal(["CheckFileExistsObb assets/a/b", "ReadAssetFromObb assets/a/b"], plugin.Calls);
    }

    /// <summary>
    /// "../package2/x" resolves to a sibling whose full path starts with the same text as the
    /// package folder, so a plain prefix comparison would let it through.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("../package2/x")]
    public void Paths_that_leave_the_folder_are_refused(string path)
    {
        var plugin = new FolderAssetPlugin(package, expansion);

        Assert.Throws<UnauthorizedAccessException>(() => plugin.ReadAssetFromJar(path));
        Assert.Throws<UnauthorizedAccessException>(() => plugin.CheckFileExistsJar(path));
        Assert.Throws<UnauthorizedAccessException>(() => plugin.ReadAssetFromObb(path));
    }

    /// <summary>
    /// The rooted path names a real file inside the package, yet is refused for being rooted. A
    /// missing expansion folder is no error: the lookup answers false.
    /// </summary>
    [Fact]
    public void A_rooted_path_is_refused_and_without_an_expansion_folder_nothing_is_there()
    {
        var plugin = new FolderAssetPlugin(package);

        Assert.Throws<UnauthorizedAccessException>(() => plugin.ReadAssetFromJar(Path.Combine(package, "a", "b")));
        Assert.False(plugin.CheckFileExistsObb("assets/a/b"));
    }

    private sealed class RecordingPlugin(IAssetPlugin inner) : IAssetPlugin
    {
        public List<string> Calls { get; } = [];

        public byte[]? ReadAssetFromJar(string path) => Record("ReadAssetFromJar", path, inner.ReadAssetFromJar);

        public byte[]? ReadAssetFromObb(string path) => Record("ReadAssetFromObb", path, inner.ReadAssetFromObb);

        public bool CheckFileExistsJar(string path) => Record("CheckFileExistsJar", path, inner.CheckFileExistsJar);

        public bool CheckFileExistsObb(string path) => Record("CheckFileExistsObb", path, inner.CheckFileExistsObb);

        /// <summary>
        /// Notes the call before forwarding it, so a call that throws is still on the list.
        /// </summary>
        private T Record<T>(string call, string path, Func<string, T> forward)
        {
            Calls.Add($"{call} {path}");
            return forward(path);
        }
    }
}
