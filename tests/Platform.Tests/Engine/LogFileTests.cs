/*
 * Tests the log file writer on real files in a temporary folder, and the quoting of outside values
 * for log lines. Lines go in through Append, and failures to write reach the dropped callback,
 * whose list shows how often that happened. The link tests put a symbolic link where the log or
 * its rotated copy belongs and check that the file behind it keeps its text.
 */
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Engine;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-log-").FullName;
    private readonly List<string> dropped = [];

    private string LogPath => Path.Combine(folder, "logs", "game.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void At_its_cap_the_log_rotates_and_keeps_the_last_few_files()
    {
        // A line is 18 characters plus a newline, so at most five fit in 100 bytes and 40 lines
        // force many rotations. The block closes the log before its files are read.
        using (var log = LogFile.Open(LogPath, dropped.Add, maxBytes: 100, keep: 2))
        {
            for (var i = 0; i < 40; i++)
            {
                log.Append($"line {i:00} of the run");
            }
        }

        var files = Directory.GetFiles(Path.GetDirectoryName(LogPath)!).Select(Path.GetFileName).Order();
        Assert.Equal(["game.log", "game.log.1", "game.log.2"], files);
        // Oldest first: ".2", then ".1", then the current file.
        var kept = new[] { ".2", ".1", "" }.SelectMany(suffix => File.ReadAllLines(LogPath + suffix)).ToList();
        Assert.All(new[] { ".2", ".1", "" }, suffix => Assert.InRange(new FileInfo(LogPath + suffix).Length, 1, 100));
        Assert.Equal("line 39 of the run", kept[^1]);
        Assert.Equal(Enumerable.Range(40 - kept.Count, kept.Count).Select(i => $"line {i:00} of the run"), kept);
        Assert.Empty(dropped);
    }

    [LinuxFact]
    public void A_full_disk_gives_the_log_up_with_one_report_and_never_throws()
    {
        // This Linux device opens normally but fails writes as a full disk would.
        using var log = LogFile.Open("/dev/full", dropped.Add);

        log.Append("first");
        log.Append("second");

        Assert.True(log.GivenUp);
        var report = Assert.Single(dropped);
        Assert.Contains("/dev/full cannot be written", report);
    }

    [LinuxFact]
    public void A_log_that_is_a_symbolic_link_is_never_written_through()
    {
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "theirs");
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        File.CreateSymbolicLink(LogPath, outside);

        // Open throws and reports nothing, while OpenLater does not throw but gives up and reports
        // once, hence the single entry below.
        Assert.Throws<IOException>(() => LogFile.Open(LogPath, dropped.Add));
        using (var later = LogFile.OpenLater(LogPath, dropped.Add))
        {
            later.Append("line");
            Assert.True(later.GivenUp);
        }

        Assert.Contains("symbolic link", Assert.Single(dropped));
        Assert.Equal("theirs", File.ReadAllText(outside));
    }

    [LinuxFact]
    public void Rotation_replaces_a_planted_link_instead_of_writing_through_it()
    {
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "theirs");
        using var log = LogFile.Open(LogPath, dropped.Add, maxBytes: 20, keep: 1);
        File.CreateSymbolicLink(LogPath + ".1", outside);

        // 17 characters and a newline fit in 20 bytes, but a second line does not, so the next
        // Append moves the log onto the link at ".1".
        log.Append("a line of sixteen");
        log.Append("a line of sixteen");

        Assert.Equal("theirs", File.ReadAllText(outside));
        Assert.Null(new FileInfo(LogPath + ".1").LinkTarget);
        Assert.Empty(dropped);
    }

    /// <summary>
    /// Escaped line breaks keep a value on one line, so "ERROR b" cannot look like an entry of its
    /// own. Null has no quotes, which sets it apart from the text "(none)".
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "\"1.2.0\"")]
    [InlineData("a\nERROR b\r\t\u0007", "\"a\\nERROR b\\r\\t\\u0007\"")]
    [InlineData("say \"hi\" \\", "\"say \\\"hi\\\" \\\\\"")]
    [InlineData(null, "(none)")]
    public void An_outside_value_is_quoted_with_its_control_characters_escaped(string? value, string expected) =>
        Assert.Equal(expected, Log.Outside(value));

    /// <summary>
    /// The limit counts characters of the value: three of ten are kept, and the quotes and the note
    /// come on top.
    /// </summary>
    [Fact]
    public void A_long_outside_value_is_cut_and_its_length_told() =>
        Assert.Equal("\"abc\"... (10 characters)", Log.Outside("abcdefghij", max: 3));
}
