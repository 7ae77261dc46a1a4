namespace TorvaneMine.Tables;

/// <summary>The build settings, one asset at "Config/BuildConfig".</summary>
public class GameBuildConfig
{
    private const string path = "Config/BuildConfig";

    /// <summary>The build's version text; informative only.</summary>
    public string BuildVersion { get; init; } = string.Empty;

    /// <summary>True in a release build: no developer hooks.</summary>
    public bool Release { get; init; }

    /// <summary>The build settings, or null while the asset is missing (then every read tries again).</summary>
    public static GameBuildConfig? Inst => GameContext.Current.BuildConfig ??= ConfigResources.Load(path) as GameBuildConfig;
}
