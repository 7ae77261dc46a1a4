/*
 * Checks how command-line arguments become a LaunchOptions value, and which folder DataFolder
 * picks for the game's data. The parse tests compare whole values or the FormatException thrown.
 * The folder test hands in its own variable lookup and platform, so it sets no process variables.
 */
using System.Runtime.InteropServices;

namespace TorvaneMine.Game.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void All_options_are_read_and_the_window_defaults_to_540_by_960()
    {
        var options = LaunchOptions.Parse(["--data-dir", "/tmp/d", "--frames", "120", "--screenshot", "/tmp/s.png", "--size", "720x1280"]);
        Assert.Equal(new LaunchOptions("/tmp/d", 120, "/tmp/s.png", 720, 1280, false), options);
        Assert.Equal(new LaunchOptions(null, null, null, 540, 960, false), LaunchOptions.Parse([]));
        // The flag takes no value: "--frames" after it is still read as an option, giving 9.
        Assert.Equal(new LaunchOptions(null, 9, null, 540, 960, false) { QuitWhenLoaded = true }, LaunchOptions.Parse(["--quit-when-loaded", "--frames", "9"]));
    }

    /// <summary>
    /// "10x10" has the right form and is still refused, so the size is checked as well as the
    /// pattern.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--data-dir", " ")]
    [InlineData("--colour", "red")]
    [InlineData("loose", "arg")]
    public void Bad_options_are_refused_with_a_message(string name, string value)
    {
        var error = Assert.Throws<FormatException>(() => LaunchOptions.Parse([name, value]));
        Assert.NotEmpty(error.Message);
    }

    /// <summary>
    /// "--bogus" also lacks a value, yet the message must name the unknown option, the more useful
    /// complaint.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--bogus", "unknown option --bogus")]
    public void An_option_alone_is_refused_for_what_is_wrong_with_it(string name, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => LaunchOptions.Parse([name])).Message);

    [Theory]
    [InlineData("/opt/x", "/env", "/xdg", "linux", "/opt/x")]
    [InlineData(null, "/env", "/xdg", "linux", "/env")]
    [InlineData(null, null, "/xdg", "linux", "/xdg/torvane-mine")]
    [InlineData(null, null, null, "linux", "/home/p/.local/share/torvane-mine")]
    [InlineData(null, null, "relative", "linux", "/home/p/.local/share/torvane-mine")]
    [InlineData(null, null, null, "osx", "/home/p/Library/Application Support/TorvaneMine")]
    public void The_data_folder_is_the_option_then_the_variable_then_the_platform_place(string? option, string? variable, string? xdg, string os, string expected)
    {
        // A null in a row means an unset variable, since the lookup gives null for it just as for
        // a missing name. A relative XDG_DATA_HOME is passed over for the place under HOME.
        var env = new Dictionary<string, string?> { ["TORVANE_DATA_DIR"] = variable, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/p" };
        var platform = os == "osx" ? OSPlatform.OSX : OSPlatform.Linux;
        Assert.Equal(expected, DataFolder.Resolve(option, k => env.GetValueOrDefault(k), platform));
    }
}
