/*
 * Checks that remote values read from a JSON file reach the game in two steps, fetch and then
 * activate. The constructor gives each test a config with one default, and the tests write the
 * file, or leave it out, before fetching. A failed fetch has to leave that default in force.
 */
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Platform.Tests.Sdk;

public sealed class FileRemoteConfigTests : IDisposable
{
    private readonly SdkTestFolder folder = new();
    private readonly FileRemoteConfig config;

    public FileRemoteConfigTests()
    {
        config = new FileRemoteConfig(folder.Path);
        config.SetDefaults(new Dictionary<string, string> { ["aos_version_min"] = "0.0.0" });
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task The_fetched_values_apply_once_activated()
    {
        File.WriteAllText(folder.File("remote_config.json"), """{ "aos_version_min": "1.4.2", "limit": 7 }""");
        await config.FetchAsync();

        Assert.True(config.LastFetchSucceeded);
        // Fetching alone changes nothing that callers see; the default holds until Activate.
        Assert.Equal("0.0.0", config.GetString("aos_version_min"));
        Assert.True(config.Activate());
        // The JSON number 7 is read back as text, and an unknown key gives an empty string.
        Assert.Equal(("1.4.2", "7", ""), (config.GetString("aos_version_min"), config.GetString("limit"), config.GetString("other")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public async Task A_missing_or_bad_file_is_a_failed_fetch_that_keeps_the_defaults(string? content)
    {
        if (content != null)
        {
            File.WriteAllText(folder.File("remote_config.json"), content);
        }

        await Assert.ThrowsAsync<InvalidOperationException>(config.FetchAsync);

        Assert.False(config.LastFetchSucceeded);
        // With no successful fetch behind it, Activate has nothing to apply and reports false.
        Assert.False(config.Activate());
        Assert.Equal("0.0.0", config.GetString("aos_version_min"));
    }
}
