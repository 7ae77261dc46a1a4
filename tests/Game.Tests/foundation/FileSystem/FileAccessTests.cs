/*
 * Checks that files can be found, deleted and read by plain path or by file URI. Each test works
 * in a temporary folder of its own, filled through Write and removed with all its content by
 * Dispose.
 */
using Vorel.Foundation.FileSystem;

namespace TorvaneMine.Game.Tests.Foundation.FileSystem;

public sealed class FileAccessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-fs-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Files_are_found_and_deleted_by_path_or_file_uri()
    {
        var byPath = Write("a.txt", "a");
        var byUri = Write("b.txt", "b");

        Assert.True(UriFileSystem.Exists(byPath));
        Assert.True(UriFileSystem.Exists(new LocalUri(byUri).ToString()));
        // The folder exists but is not a file, so the answer is false.
        Assert.False(UriFileSystem.Exists(folder));

        UriFileSystem.Delete(byPath);
        UriFileSystem.Delete(new LocalUri(byUri).ToString());
        // Deleting a path that is not there must pass silently; an exception here would fail the
        // test.
        UriFileSystem.Delete(Path.Combine(folder, "missing"));

        Assert.False(File.Exists(byPath) || File.Exists(byUri));
    }

    [Fact]
    public void Another_scheme_is_never_a_file()
    {
        var path = Write("c.txt", "c");
        // The text after the scheme is the path of a real file, so a lookup that ignored the
        // scheme would find and delete it.
        var web = "https://" + path;

        Assert.False(UriFileSystem.Exists(web));
        UriFileSystem.Delete(web);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Virtual_reads_decode_escapes_and_give_none_for_missing_files()
    {
        var path = Write("with space.txt", "hello");
        var uri = new Uri(path).AbsoluteUri;

        // Makes sure the URI really holds an escape, or the reads below would prove nothing about
        // decoding.
        Assert.Contains("%20", uri);
        Assert.True(VirtualFileSystem.FileExists(uri));
        Assert.Equal("hello"u8.ToArray(), VirtualFileSystem.LoadFileBytesFromUri(uri));
        // The stream is closed before Dispose removes the folder, since Windows refuses to delete
        // a file that is held open.
        using (var stream = VirtualFileSystem.CreateFileStreamFromUri(path))
        {
            Assert.Equal(5, stream!.Length);
        }
        Assert.Null(VirtualFileSystem.LoadFileBytesFromUri(Path.Combine(folder, "none")));
        Assert.Null(VirtualFileSystem.CreateFileStreamFromUri(Path.Combine(folder, "none")));
    }

    private string Write(string name, string content)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, content);
        return path;
    }
}
