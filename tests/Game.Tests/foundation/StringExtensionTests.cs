/*
 * Tests string helpers that turn a yyyymmdd integer into a short date, bring paths to one rooted
 * form with forward slashes, and empty a StringBuilder for reuse.
 */
using System.Text;
using Vorel.Utility;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class StringExtensionTests
{
    /// <summary>
    /// The year keeps its last two digits: 20090909 splits into 9, 9 and 9, each padded to "09".
    /// </summary>
    [Theory]
    [InlineData(20201231, "20. 12. 31")]
    [InlineData(20210105, "21. 01. 05")]
    [InlineData(20090909, "09. 09. 09")]
    public void ToDateString_pads_each_part_to_two_digits(int date, string expected) =>
        Assert.Equal(expected, StringExtension.ToDateString(date));

    [Fact]
    public void NormalizePath_roots_relative_paths_and_ends_directories_in_a_slash()
    {
        // The expected prefix gets forward slashes too, or the comparison would fail where the
        // platform uses backslashes.
        var cwd = Directory.GetCurrentDirectory().Replace('\\', '/');
        Assert.Equal(cwd + "/a/b/", StringExtension.NormalizePath("a\\b", isDir: true));
        Assert.Equal(cwd + "/", StringExtension.NormalizePath("", isDir: true));
        // A directory that already ends in a slash must not gain a second one.
        Assert.Equal("/data/app/", StringExtension.NormalizePath("/data/app/", isDir: true));
        Assert.Equal("/data/app", StringExtension.NormalizePath("/data/app", isDir: false));
        Assert.Throws<ArgumentNullException>(() => StringExtension.NormalizePath(null!, isDir: false));
    }

    [Fact]
    public void New_empties_and_returns_the_same_builder()
    {
        var sb = new StringBuilder("old");
        Assert.Same(sb, sb.New());
        Assert.Equal(0, sb.Length);
    }
}
