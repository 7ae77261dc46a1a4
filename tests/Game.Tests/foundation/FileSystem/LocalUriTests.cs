/*
 * Checks how LocalUri turns paths into URI texts, gives the local path back, appends parts and
 * cuts off a root. It works on the text: escapes stay as written, backslashes become slashes, and
 * malformed or unrelated URIs throw UriFormatException with a fixed message.
 */
using Vorel.Foundation.FileSystem;

namespace TorvaneMine.Game.Tests.Foundation.FileSystem;

public sealed class LocalUriTests
{
    /// <summary>
    /// A drive path gets three slashes before it. The local path is what follows the scheme
    /// separator, so "%20" is not decoded and an https text keeps its host: "host/x".
    /// </summary>
    [Theory]
    [InlineData(@"C:\dir\f.txt", "file:///C:/dir/f.txt", "C:/dir/f.txt")]
    [InlineData("c:/data/x", "file:///c:/data/x", "c:/data/x")]
    [InlineData("/data/app/f", "file:///data/app/f", "/data/app/f")]
    [InlineData("file:///data/a%20b", "file:///data/a%20b", "/data/a%20b")]
    [InlineData("https://host/x", "https://host/x", "host/x")]
    public void Paths_become_uri_texts_and_back(string path, string text, string localPath)
    {
        var uri = new LocalUri(path);

        Assert.Equal((text, localPath), (uri.ToString(), uri.LocalPath));
    }

    [Fact]
    public void A_relative_path_is_taken_from_the_current_directory()
    {
        var uri = new LocalUri("sub/f.txt");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "sub/f.txt").Replace('\\', '/'), uri.LocalPath);
        Assert.Equal("file", uri.Scheme);
    }

    /// <summary>
    /// A part with a leading slash does not start again at the root: "/root/dir" and "/x" give
    /// "/root/dir/x". An empty part adds no slash.
    /// </summary>
    [Theory]
    [InlineData(@"sub\x", "file:///root/dir/sub/x")]
    [InlineData("/x", "file:///root/dir/x")]
    [InlineData("", "file:///root/dir")]
    public void Appending_adds_one_slash_and_turns_backslashes(string part, string expected)
    {
        Assert.Equal(expected, new LocalUri(new LocalUri("/root/dir"), part).ToString());
    }

    /// <summary>
    /// The root's own text is cut off the front, so whether the rest starts with a slash depends on
    /// whether the root ended with one.
    /// </summary>
    [Theory]
    [InlineData("file:///app", "file:///app/data/f", "/data/f")]
    [InlineData("file:///app/", "file:///app/data/f", "data/f")]
    [InlineData("file:///app", "file:///app", "")]
    public void A_uri_below_its_root_gives_the_rest(string root, string uri, string rest)
    {
        Assert.Equal(rest, new LocalUri(uri).ToRelativeLocalPath(new LocalUri(root)));
    }

    [Theory]
    [InlineData("file:///other", "file:///app/f")]
    [InlineData("file:///app", "file:///app2/f")]
    public void A_root_that_is_not_a_folder_above_fails(string root, string uri)
    {
        var failure = Assert.Throws<UriFormatException>(() => new LocalUri(uri).ToRelativeLocalPath(new LocalUri(root)));
        Assert.Equal("Invalid Uri", failure.Message);
    }

    [Fact]
    public void A_parsed_uri_keeps_its_text()
    {
        Assert.Equal("file:///x", new LocalUri(new Uri("file:///x")).ToString());
    }

    /// <summary>
    /// Building such a value succeeds; the exception comes only when LocalPath is read.
    /// </summary>
    [Fact]
    public void A_text_with_the_scheme_separator_first_has_no_local_path()
    {
        var uri = new LocalUri(new LocalUri("://x"), "");

        Assert.Equal("Invalid Uri", Assert.Throws<UriFormatException>(() => uri.LocalPath).Message);
    }
}
