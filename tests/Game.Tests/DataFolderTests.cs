using System.Runtime.InteropServices;
using TorvaneMine.Game.Tests.Window;

namespace TorvaneMine.Game.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-data-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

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
        var env = new Dictionary<string, string?> { [variable] = home };

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, env.GetValueOrDefault, platform));

        Assert.Contains($"{variable} is not set", error.Message);
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void A_home_is_not_needed_when_another_place_is_named()
    {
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

        Assert.Equal("first line\n", File.ReadAllText(Path.Combine(data, "logs", "game.log")));
    }

    [Theory]
    [InlineData("", "The data folder")]
    [InlineData("logs", "The log folder")]
    public void A_file_standing_where_a_folder_must_be_is_named(string inside, string what)
    {
        var data = Path.Combine(folder, "data");
        var blocker = inside == "" ? data : Path.Combine(data, inside);
        Directory.CreateDirectory(Path.GetDirectoryName(blocker)!);
        File.WriteAllText(blocker, "in the way");

        var error = Assert.Throws<DataFolderException>(() => DataFolder.OpenLog(data));

        Assert.Contains($"{what} {blocker} is a file", error.Message);
        Assert.Equal("in the way", File.ReadAllText(blocker));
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
