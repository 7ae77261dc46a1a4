using System.Globalization;

namespace TorvaneMine.Tables;

/// <summary>
/// The configuration assets that ship with the game, by resource path. Every atlas, sprite and texture name here
/// is painted by the procedural sprite atlas.
/// </summary>
internal static class ConfigAssetCatalog
{
    public const string MineAreaAtlas = "MineAreaAtlas";
    public const string UIAtlas = "UIAtlas";

    // Mine areas 1 to 5: the gold, amethyst, garnet, jade and blue diamond planets.
    private static readonly (string Theme, ConfigColor Roof)[] Areas =
    [
        ("Gold", new ConfigColor(0.55f, 0.42f, 0.25f, 1f)),
        ("Amethyst", new ConfigColor(0.42f, 0.30f, 0.55f, 1f)),
        ("Garnet", new ConfigColor(0.55f, 0.25f, 0.27f, 1f)),
        ("Jade", new ConfigColor(0.26f, 0.50f, 0.38f, 1f)),
        ("BlueDiamond", new ConfigColor(0.27f, 0.40f, 0.60f, 1f)),
    ];

    private static readonly Dictionary<string, object> assets = Build();

    public static object? Find(string path) => assets.GetValueOrDefault(path);

    private static Dictionary<string, object> Build()
    {
        var built = new Dictionary<string, object>
        {
            ["Config/BuildConfig"] = new GameBuildConfig
            {
                BuildVersion = typeof(GameBuildConfig).Assembly.GetName().Version?.ToString(3) ?? "0.0.0",
#if DEBUG
                Release = false,
#else
                Release = true,
#endif
            },
            // The default look and icons are those of the first mine area and its currency.
            ["Config/MineArea/0"] = MineArea(Areas[0].Theme, Areas[0].Roof),
            ["Config/Currency/0"] = Currency("Currency_GemCash"),
            ["Config/Currency/1"] = Currency("Currency_GemCash"),
            ["Config/Currency/2"] = Currency("Currency_IceCash"),
            ["Config/Currency/3"] = Currency("Currency_FireCash"),
            ["Config/Currency/1000"] = Currency("Item_Hypercash"),
        };
        for (var i = 0; i < Areas.Length; i++)
        {
            var id = i + 1;
            built["Config/MineArea/" + Text(id)] = MineArea(Areas[i].Theme, Areas[i].Roof);
            built["Config/Mineral/" + Text(id)] = new MineralResourceConfig { MineralAtlas = UIAtlas, MineralSpriteName = "Mineral_" + Areas[i].Theme };
        }
        return built;
    }

    private static MineAreaResourceConfig MineArea(string theme, ConfigColor roof)
    {
        var suffix = "_" + theme;
        return new MineAreaResourceConfig
        {
            BGAtlas = MineAreaAtlas,
            BGSpriteName = "MineBG" + suffix,
            GroundBGAtlas = MineAreaAtlas,
            GroundBGSpriteNameList = ["Ground_Sky" + suffix, "Ground_Hills" + suffix, "Ground_Surface"],
            BarrierBGAtlas = MineAreaAtlas,
            BarrierBGSpriteName = "Barrier_Rock",
            TopTunnelCeilingAtlas = MineAreaAtlas,
            TopTunnelCeilingSpriteName = "Ceiling_Top",
            TopTunnelCeilingRoofColor = roof,
            TunnelCeilingAtlas = MineAreaAtlas,
            TunnelCeilingSpriteName = "Ceiling_Tunnel",
            TunnelResourceTextureList = ["OrePile" + suffix + "_1", "OrePile" + suffix + "_2", "OrePile" + suffix + "_3"],
            MovingTexture = "MovingOre" + suffix,
            GetUdWorkerResouce10 = "Cargo" + suffix + "_Small",
            GetUdWorkerResouce20 = "Cargo" + suffix + "_Large",
            GetGdWorkerResouce = "Cargo" + suffix + "_Sack",
        };
    }

    private static CurrencyResourceConfig Currency(string icon) => new()
    {
        IconAtlas = UIAtlas,
        IconSpriteName = icon,
        IconBigAtlas = UIAtlas,
        IconBigSpriteName = icon,
    };

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
