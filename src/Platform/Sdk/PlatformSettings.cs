using System.Globalization;
using System.Text.Json;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Settings of the desktop stand-ins, read from platform.json in the data folder. Ids and keys of
/// outside accounts live here, empty by default, and are never logged.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "platform.json";

    // A duration beyond these is a typing slip, not a wish: the game would wait on it for ever.
    public const double MaxAdInitializeSeconds = 10;
    public const double MaxAdLoadSeconds = 30;
    public const double MaxAdSeconds = 60;

    // Setters rather than init: the generated reader then sets only the keys the file has, and the
    // others keep their defaults.

    /// <summary>The rewarded ad unit of the ad account.</summary>
    public string AdUnitId { get; set; } = "";

    public double AdInitializeSeconds { get; set; } = 0.5;

    public double AdLoadSeconds { get; set; } = 1;

    /// <summary>Outcome of each load in turn ("loaded" or "failed"), repeated from the start when used up.</summary>
    public IReadOnlyList<string> AdLoadResults { get; set; } = ["loaded"];

    public AdShowOutcome AdShowOutcome { get; set; } = AdShowOutcome.Watched;

    /// <summary>Length of a simulated ad.</summary>
    public double AdSeconds { get; set; } = 5;

    /// <summary>The developer key of the attribution account.</summary>
    public string AttributionDevKey { get; set; } = "";

    public bool SignInSucceeds { get; set; } = true;

    public int ApiLevel { get; set; } = 33;

    public int TargetSdkVersion { get; set; } = 33;

    /// <summary>How many cloud snapshot opens fail before they succeed again; the failure paths made reachable.</summary>
    public int CloudOpenFailures { get; set; }

    /// <summary>How many cloud snapshot reads fail before they succeed again.</summary>
    public int CloudReadFailures { get; set; }

    /// <summary>How many cloud snapshot commits fail before they succeed again.</summary>
    public int CloudCommitFailures { get; set; }

    /// <summary>The analytics service reports its dependencies unavailable and stays off.</summary>
    public bool AnalyticsUnavailable { get; set; }

    /// <summary>How late the advertising identifier arrives; negative, it never does.</summary>
    public double AdvertisingIdSeconds { get; set; }

    /// <summary>The settings in <paramref name="dataFolder"/>; defaults when the file is missing or unreadable.</summary>
    public static PlatformSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return new PlatformSettings();
        }
        try
        {
            var loaded = JsonSerializer.Deserialize(File.ReadAllText(path), PlatformSettingsJsonContext.Default.PlatformSettings) ?? new PlatformSettings();
            return loaded.Checked();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The file may hold account keys: name the fault, never the content.
            Log.Warning($"{FileName} cannot be read ({e.GetType().Name}); the stand-in services use their defaults");
            return new PlatformSettings();
        }
    }

    private PlatformSettings Checked()
    {
        var results = (AdLoadResults ?? []).Where(r => r is "loaded" or "failed").ToList();
        if (results.Count != (AdLoadResults?.Count ?? 0) || results.Count == 0)
        {
            Log.Warning($"{FileName}: adLoadResults takes \"loaded\" and \"failed\"; other entries are left out");
        }
        return new PlatformSettings
        {
            AdUnitId = AdUnitId ?? "",
            AdInitializeSeconds = Seconds("adInitializeSeconds", AdInitializeSeconds, MaxAdInitializeSeconds),
            AdLoadSeconds = Seconds("adLoadSeconds", AdLoadSeconds, MaxAdLoadSeconds),
            AdLoadResults = results.Count > 0 ? results : ["loaded"],
            AdShowOutcome = AdShowOutcome,
            AdSeconds = Seconds("adSeconds", AdSeconds, MaxAdSeconds),
            AttributionDevKey = AttributionDevKey ?? "",
            SignInSucceeds = SignInSucceeds,
            ApiLevel = ApiLevel,
            TargetSdkVersion = TargetSdkVersion,
            CloudOpenFailures = Math.Max(0, CloudOpenFailures),
            CloudReadFailures = Math.Max(0, CloudReadFailures),
            CloudCommitFailures = Math.Max(0, CloudCommitFailures),
            AnalyticsUnavailable = AnalyticsUnavailable,
            // Negative stays "never"; a delay is kept within an hour, which is never as far as the game can tell.
            AdvertisingIdSeconds = double.IsNaN(AdvertisingIdSeconds) ? 0 : Math.Min(AdvertisingIdSeconds, 3600),
        };
    }

    private static double Seconds(string name, double value, double max)
    {
        var capped = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, max);
        if (capped != value)
        {
            Log.Warning($"{FileName}: {name} takes 0 to {max.ToString(CultureInfo.InvariantCulture)} seconds; {capped.ToString(CultureInfo.InvariantCulture)} is used");
        }
        return capped;
    }
}
