namespace TorvaneMine.Tables;

/// <summary>
/// Loads configuration assets by their resource path ("Config/MineArea/3"). The built-in catalogue answers
/// by default; tests swap the source to watch or fake the loads.
/// </summary>
public static class ConfigResources
{
    public static Func<string, object?> Source { get; set; } = ConfigAssetCatalog.Find;

    /// <summary>The asset at <paramref name="path"/>, or null when none is there.</summary>
    public static object? Load(string path) => Source(path);

    /// <summary>Back to the built-in catalogue, with every configuration cache emptied.</summary>
    internal static void Reset()
    {
        Source = ConfigAssetCatalog.Find;
        GameBuildConfig.ResetCache();
        MineAreaResourceConfig.ResetCache();
        CurrencyResourceConfig.ResetCache();
        MineralResourceConfig.ResetCache();
    }
}
