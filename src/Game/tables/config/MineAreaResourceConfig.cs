namespace TorvaneMine.Tables;

/// <summary>
/// The look of one mine area: atlas and sprite names of its backgrounds and ceilings, the roof tint, the ore and
/// moving textures, and the cargo sprites of the delivery workers. One asset per area at "Config/MineArea/{id}".
/// </summary>
public class MineAreaResourceConfig
{
    // The mine has this many tunnel tiers; the ore textures split them into equal bands.
    private const int TunnelTierCount = 30;

    private static ConfigAssetCache<MineAreaResourceConfig> Cache => GameContext.Current.Shared(static () => new ConfigAssetCache<MineAreaResourceConfig>("Config/MineArea/"));

    public string? BGAtlas { get; init; }
    public string BGSpriteName { get; init; } = string.Empty;
    public string? GroundBGAtlas { get; init; }
    public IReadOnlyList<string> GroundBGSpriteNameList { get; init; } = [];
    public string? BarrierBGAtlas { get; init; }
    public string BarrierBGSpriteName { get; init; } = string.Empty;
    public string? TopTunnelCeilingAtlas { get; init; }
    public string TopTunnelCeilingSpriteName { get; init; } = string.Empty;
    public ConfigColor TopTunnelCeilingRoofColor { get; init; }
    public string? TunnelCeilingAtlas { get; init; }
    public string TunnelCeilingSpriteName { get; init; } = string.Empty;
    public IReadOnlyList<string> TunnelResourceTextureList { get; init; } = [];
    public string? MovingTexture { get; init; }
    public string? GetUdWorkerResouce10 { get; init; }
    public string? GetUdWorkerResouce20 { get; init; }
    public string? GetGdWorkerResouce { get; init; }

    /// <summary>
    /// The ore texture of a tunnel tier: the textures split the tiers into bands of 30 / n tiers. When n does not
    /// divide 30 the deepest tiers would fall past the list, so they keep the last texture. Null without textures.
    /// </summary>
    public string? GetTunnelResourceTexture(int tier)
    {
        var count = TunnelResourceTextureList.Count;
        if (count == 0)
        {
            return null;
        }
        var band = TunnelTierCount / count;
        var index = band == 0 ? 0 : (tier - 1) / band;
        return TunnelResourceTextureList[Math.Clamp(index, 0, count - 1)];
    }

    /// <summary>The look of a mine area, or null when it has none; a miss is remembered too.</summary>
    public static MineAreaResourceConfig? Load(int mineAreaId) => Cache.Load(mineAreaId);

    /// <summary>The fallback look ("Config/MineArea/0"); while it is missing every call looks again.</summary>
    public static MineAreaResourceConfig? LoadDefault() => Cache.LoadDefault();
}
