namespace TorvaneMine.Tables;

/// <summary>The mineral icon of one mine area, one asset per area at "Config/Mineral/{id}" (there is no default).</summary>
public class MineralResourceConfig
{
    private static ConfigAssetCache<MineralResourceConfig> Cache => GameContext.Current.Shared(static () => new ConfigAssetCache<MineralResourceConfig>("Config/Mineral/"));

    public string? MineralAtlas { get; init; }
    public string MineralSpriteName { get; init; } = string.Empty;

    /// <summary>The mineral icon of a mine area, or null when it has none; a miss is remembered too.</summary>
    public static MineralResourceConfig? Load(int mineAreaId) => Cache.Load(mineAreaId);
}
