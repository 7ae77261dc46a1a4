/*
 * Checks how platform.json becomes a PlatformSettings object, which Load must return whatever
 * state the file is in. The tests write the file into a temporary folder, load it and compare the
 * properties. Missing keys keep their defaults, bad entries are dropped or capped, and text that
 * cannot be parsed gives the defaults as a whole. The folder's captured log shows which of these
 * cases warn.
 */
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Platform.Tests.Sdk;

public sealed class PlatformSettingsTests : IDisposable
{
    private readonly SdkTestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_missing_file_gives_empty_ids_and_the_defaults()
    {
        var settings = PlatformSettings.Load(folder.Path);
        Assert.Equal(("", "", true, AdShowOutcome.Watched), (settings.AdUnitId, settings.AttributionDevKey, settings.SignInSucceeds, settings.AdShowOutcome));
        Assert.Equal(["loaded"], settings.AdLoadResults);
    }

    [Fact]
    public void The_file_sets_the_stand_ins_and_bad_entries_are_left_out()
    {
        // The comment and the trailing comma are not strict JSON, so this also checks that Load
        // reads leniently.
        File.WriteAllText(folder.File("platform.json"), """
            {
              // comments are allowed
              "adUnitId": "unit-1",
              "adLoadResults": ["failed", "sometimes", "loaded"],
              "adShowOutcome": "closedEarly",
              "adLoadSeconds": -4,
              "signInSucceeds": false,
              "apiLevel": 21,
            }
            """);

        var settings = PlatformSettings.Load(folder.Path);

        Assert.Equal("unit-1", settings.AdUnitId);
        // The unknown word "sometimes" is dropped by itself; its neighbours stay, in order.
        Assert.Equal(["failed", "loaded"], settings.AdLoadResults);
        Assert.Equal(AdShowOutcome.ClosedEarly, settings.AdShowOutcome);
        // A negative wait is raised to 0 and not replaced by the default.
        Assert.Equal(0, settings.AdLoadSeconds);
        Assert.False(settings.SignInSucceeds);
        Assert.Equal(21, settings.ApiLevel);
    }

    [Fact]
    public void Keys_the_file_leaves_out_keep_their_defaults()
    {
        File.WriteAllText(folder.File("platform.json"), """{ "adLoadSeconds": 0 }""");

        var settings = PlatformSettings.Load(folder.Path);

        Assert.Equal(["loaded"], settings.AdLoadResults);
        // The 0 in the file is a real value, not a missing one, while the other two durations keep
        // 0.5 and 5.
        Assert.Equal((0.5, 0.0, 5.0), (settings.AdInitializeSeconds, settings.AdLoadSeconds, settings.AdSeconds));
        Assert.Equal((true, 33, 33), (settings.SignInSucceeds, settings.ApiLevel, settings.TargetSdkVersion));
        // Leaving keys out is normal use and must not warn.
        Assert.Empty(folder.Logged);
    }

    [Fact]
    public void An_unreadable_file_gives_the_defaults_and_a_warning_that_does_not_repeat_it()
    {
        // The object is never closed, so parsing fails after the key has already been seen.
        File.WriteAllText(folder.File("platform.json"), """{ "attributionDevKey": "SECRETKEY123", """);

        var settings = PlatformSettings.Load(folder.Path);

        Assert.Equal("", settings.AttributionDevKey);
        var warning = Assert.Single(folder.Logged);
        Assert.StartsWith("Warning", warning);
        // The log must not carry the key, so the warning cannot quote the text it failed on.
        Assert.DoesNotContain("SECRETKEY123", warning);
    }

    [Theory]
    [InlineData("adInitializeSeconds", "1e308", PlatformSettings.MaxAdInitializeSeconds)]
    [InlineData("adInitializeSeconds", "3000000", PlatformSettings.MaxAdInitializeSeconds)]
    [InlineData("adLoadSeconds", "1e308", PlatformSettings.MaxAdLoadSeconds)]
    [InlineData("adLoadSeconds", "-4", 0)]
    [InlineData("adSeconds", "1e308", PlatformSettings.MaxAdSeconds)]
    [InlineData("adSeconds", "2.5", 2.5)]
    public void Every_duration_is_capped_to_a_range_the_game_can_wait(string key, string value, double expected)
    {
        // With two dollar signs only double braces interpolate, so the outer single braces stay as
        // JSON: { "adSeconds": 2.5 }.
        File.WriteAllText(folder.File("platform.json"), $$"""{ "{{key}}": {{value}} }""");

        var settings = PlatformSettings.Load(folder.Path);

        var seconds = key switch
        {
            "adInitializeSeconds" => settings.AdInitializeSeconds,
            "adLoadSeconds" => settings.AdLoadSeconds,
            _ => settings.AdSeconds,
        };
        Assert.Equal(expected, seconds);
        // One warning is due exactly when the value was changed: 2.5 comes back as "2.5" and gives
        // none, while -4 becomes 0 and gives one. The invariant culture keeps the decimal point a
        // point.
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture) == value ? 0 : 1, folder.Logged.Count(l => l.Contains(key)));
    }
}
