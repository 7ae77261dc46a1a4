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
            AdInitializeSeconds = Math.Max(0, AdInitializeSeconds),
            AdLoadSeconds = Math.Max(0, AdLoadSeconds),
            AdLoadResults = results.Count > 0 ? results : ["loaded"],
            AdShowOutcome = AdShowOutcome,
            AdSeconds = Math.Max(0, AdSeconds),
            AttributionDevKey = AttributionDevKey ?? "",
            SignInSucceeds = SignInSucceeds,
            ApiLevel = ApiLevel,
            TargetSdkVersion = TargetSdkVersion,
        };
    }
}
