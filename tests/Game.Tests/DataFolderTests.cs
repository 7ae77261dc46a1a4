/*
 * Checks how DataFolder chooses the data folder, opens the log in it and locks it for one run.
 * Resolve gets a dictionary lookup in place of the environment and a named platform, so the rules
 * of several systems run on one machine. The other tests use real files under a temporary folder.
 * A refusal must come as a DataFolderException whose message names the cause, and files already
 * standing in the way must keep their content.
 */
using System.Runtime.InteropServices;
using TorvaneMine.Game.Tests.Window;

namespace TorvaneMine.Game.Tests;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees files left by another, and
    /// Dispose removes the whole tree afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-data-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A relative home is refused with the same message as a missing or empty one.
    /// </summary>
    [Theory]
    [InlineData("linux", null)]
    [InlineData("linux", "")]
    [InlineData("linux", "relative/home")]
    [InlineData("osx", null)]
    [InlineData("windows", null)]
    public void Without_a_home_the_message_names_the_variable_and_the_way_out(string os, string? home)
    {
        var platform = os switch { "osx" => OSPlatform.OSX, "windows" => OSPlatform.Windows, _ => OSPlatform.Linux };
        var variable = os == "windows" ? "USERPROFILE" : "HOME";
        // Only the home variable is in the dictionary; any other name looks up as null, so no
        // other place can stand in for it.
        var env = new Dictionary<string, string?> { [variable] = home };

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, env.GetValueOrDefault, platform));

        Assert.Contains($"{variable} is not set", error.Message);
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void A_home_is_not_needed_when_another_place_is_named()
    {
        // Neither HOME nor USERPROFILE is present, so a result here proves that the platform's own
        // variable is enough.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/xdg", ["APPDATA"] = @"C:\Users\p\AppData\Roaming" };

        Assert.Equal("/xdg/torvane-mine", DataFolder.Resolve(null, env.GetValueOrDefault, OSPlatform.Linux));
        Assert.EndsWith("TorvaneMine", DataFolder.Resolve(null, env.GetValueOrDefault, OSPlatform.Windows));
    }

    [Fact]
    public void The_log_is_opened_in_a_logs_folder_made_as_needed()
    {
        var data = Path.Combine(folder, "new", "data");

        using (var log = DataFolder.OpenLog(data))
        {
            log.Append("first line");
        }

        // The expected text ends in a bare line feed, so the log must not use the platform's line
        // ending.
        Assert.Equal("first line\n", File.ReadAllText(Path.Combine(data, "logs", "game.log")));
    }

    [Theory]
    [InlineData("", "The data folder")]
    [InlineData("logs", "The log folder")]
    public void A_file_standing_where_a_folder_must_be_is_named(string inside, string what)
    {
        var data = Path.Combine(folder, "data");
        // An empty inside puts the file at the data folder's own path; "logs" puts it one level
        // down, and then the data folder has to be made first.
        var blocker = inside == "" ? data : Path.Combine(data, inside);
        Directory.CreateDirectory(Path.GetDirectoryName(blocker)!);
        File.WriteAllText(blocker, "in the way");

        var error = Assert.Throws<DataFolderException>(() => DataFolder.OpenLog(data));

        Assert.Contains($"{what} {blocker} is a file", error.Message);
        Assert.Equal("in the way", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_data_folder_is_held_by_one_run_at_a_time_and_free_again_when_it_ends()
    {
        var data = Path.Combine(folder, "new", "data");

        using (DataFolder.Lock(data))
        {
            var error = Assert.Throws<DataFolderException>(() => DataFolder.Lock(data));
            Assert.Contains($"The data folder {data} is in use by another copy of the game", error.Message);
        }

        // Taking the lock again without an exception is the check that disposing the first one
        // released it.
        using (DataFolder.Lock(data))
        {
        }
        // The lock file stays behind after release, so its presence alone must not count as the
        // folder being in use.
        Assert.Equal([Path.Combine(data, DataFolder.LockFileName)], Directory.GetFileSystemEntries(data));
    }

    [Theory]
    [InlineData("file", "The data folder")]
    [InlineData("folder", "is not a plain file")]
    [InlineData("link", "is not a plain file")]
    public void A_lock_file_that_is_not_a_plain_file_or_a_data_folder_that_is_a_file_is_named(string blocker, string what)
    {
        var data = Path.Combine(folder, "data");
        var outside = Path.Combine(folder, "outside");
        // Written in every case, though only the link case points at it: there it shows that
        // locking did not write through the link.
        File.WriteAllText(outside, "not yours");
        var lockFile = Path.Combine(data, DataFolder.LockFileName);
        switch (blocker)
        {
            case "file":
                File.WriteAllText(data, "in the way");
                break;
            case "folder":
                // Creates the data folder on the way, leaving a folder where the lock file
                // belongs.
                Directory.CreateDirectory(lockFile);
                break;
            default:
                Directory.CreateDirectory(data);
                File.CreateSymbolicLink(lockFile, outside);
                break;
        }

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Lock(data));

        Assert.Contains(what, error.Message);
        Assert.Equal("not yours", File.ReadAllText(outside));
    }

    [LinuxFact]
    public void A_game_log_that_is_a_symbolic_link_stops_the_start_and_the_file_it_points_at_is_left_alone()
    {
        var data = Path.Combine(folder, "data");
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "theirs");
        Directory.CreateDirectory(Path.Combine(data, "logs"));
        File.CreateSymbolicLink(Path.Combine(data, "logs", "game.log"), outside);

        var error = Assert.Throws<DataFolderException>(() => DataFolder.OpenLog(data));

        Assert.Contains("symbolic link", error.Message);
        Assert.Equal("theirs", File.ReadAllText(outside));
    }
}
