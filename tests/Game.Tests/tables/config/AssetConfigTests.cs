using TorvaneMine.Art;
using TorvaneMine.Tables;

namespace TorvaneMine.Game.Tests.Tables.Config;

public sealed class AssetConfigTests
{
    private readonly List<string> loads = [];
    private readonly Dictionary<string, object?> fakes = [];

    public AssetConfigTests()
    {
        var builtIn = ConfigResources.Source;
        ConfigResources.Source = path =>
        {
            loads.Add(path);
            return fakes.TryGetValue(path, out var fake) ? fake : builtIn(path);
        };
    }

    [Fact]
    public void AnAreaLookIsLoadedOnceAndShared()
    {
        var first = MineAreaResourceConfig.Load(3);
        Assert.NotNull(first);
        Assert.Same(first, MineAreaResourceConfig.Load(3));
        Assert.Equal(["Config/MineArea/3"], loads);
    }

    [Fact]
    public void AMissingAssetIsRememberedAsMissing()
    {
        Assert.Null(MineAreaResourceConfig.Load(9));
        Assert.Null(MineAreaResourceConfig.Load(9));
        Assert.Null(CurrencyResourceConfig.Load(7));
        Assert.Null(CurrencyResourceConfig.Load(7));
        Assert.Null(MineralResourceConfig.Load(0));
        Assert.Null(MineralResourceConfig.Load(0));
        Assert.Equal(["Config/MineArea/9", "Config/Currency/7", "Config/Mineral/0"], loads);
    }

    [Fact]
    public void DefaultsAreKeptOnceFoundAndLookedForAgainWhileMissing()
    {
        Assert.Same(MineAreaResourceConfig.LoadDefault(), MineAreaResourceConfig.LoadDefault());
        Assert.Same(CurrencyResourceConfig.LoadDefault(), CurrencyResourceConfig.LoadDefault());
        Assert.Equal(["Config/MineArea/0", "Config/Currency/0"], loads);

        // A new run whose catalogue has no defaults.
        using var fresh = new ContextScope();
        ConfigResources.Source = path => { loads.Add(path); return null; };
        loads.Clear();
        Assert.Null(MineAreaResourceConfig.LoadDefault());
        Assert.Null(MineAreaResourceConfig.LoadDefault());
        Assert.Equal(["Config/MineArea/0", "Config/MineArea/0"], loads);
    }

    [Fact]
    public void CreditIconsAreThoseOfResource1000()
    {
        var credit = CurrencyResourceConfig.LoadCredit();
        Assert.NotNull(credit);
        Assert.Same(credit, CurrencyResourceConfig.Load(1000));
        Assert.Equal("Item_Hypercash", credit.IconSpriteName);
    }

    [Fact]
    public void EveryAreaAndCurrencyOfTheGameHasItsArt()
    {
        foreach (var area in Enumerable.Range(1, 5))
        {
            var look = MineAreaResourceConfig.Load(area);
            Assert.NotNull(look);
            Assert.NotNull(look.BGAtlas);
            Assert.NotEmpty(look.GroundBGSpriteNameList);
            Assert.NotEmpty(look.TunnelResourceTextureList);
            Assert.NotNull(look.MovingTexture);
            Assert.NotNull(look.GetUdWorkerResouce10);
            Assert.NotEqual(0f, look.TopTunnelCeilingRoofColor.A);
            Assert.NotEmpty(MineralResourceConfig.Load(area)!.MineralSpriteName);
        }
        Assert.All([0, 1, 2, 3, 1000], id => Assert.NotEmpty((id == 0 ? CurrencyResourceConfig.LoadDefault() : CurrencyResourceConfig.Load(id))!.IconSpriteName));
        Assert.NotNull(MineAreaResourceConfig.LoadDefault());
        Assert.Equal(5, Enumerable.Range(1, 5).Select(area => MineAreaResourceConfig.Load(area)!.BGSpriteName).Distinct().Count());
    }

    [Fact]
    public void BuildConfigFollowsTheBuildConfiguration()
    {
        var build = GameBuildConfig.Inst;
        Assert.NotNull(build);
#if DEBUG
        Assert.False(build.Release);
#else
        Assert.True(build.Release);
#endif
        Assert.Same(build, GameBuildConfig.Inst);
    }

    [Fact]
    public void MissingOrForeignBuildConfigReadsAsNoneAndIsLookedForAgain()
    {
        fakes["Config/BuildConfig"] = new MineralResourceConfig();
        Assert.Null(GameBuildConfig.Inst);
        fakes["Config/BuildConfig"] = null;
        Assert.Null(GameBuildConfig.Inst);
        Assert.Equal(2, loads.Count);
    }

    [Fact]
    public void AnAssetOfAnotherKindIsAPackagingFault()
    {
        fakes["Config/Mineral/2"] = new CurrencyResourceConfig();
        Assert.Throws<InvalidCastException>(() => MineralResourceConfig.Load(2));
    }

    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(3, 10, 0)]
    [InlineData(3, 11, 1)]
    [InlineData(3, 30, 2)]
    [InlineData(1, 30, 0)]
    [InlineData(5, 7, 1)]
    // Sizes that do not divide 30 would index past the list for the deepest tiers: they keep the last texture.
    [InlineData(4, 28, 3)]
    [InlineData(4, 30, 3)]
    [InlineData(7, 30, 6)]
    [InlineData(31, 30, 0)]
    public void OreTextureSplitsTheTiersIntoEqualBands(int textures, int tier, int expected)
    {
        var look = new MineAreaResourceConfig { TunnelResourceTextureList = Enumerable.Range(0, textures).Select(n => $"ore{n}").ToList() };
        Assert.Equal($"ore{expected}", look.GetTunnelResourceTexture(tier));
    }

    [Fact]
    public void NoOreTextureWithoutTextures() => Assert.Null(new MineAreaResourceConfig().GetTunnelResourceTexture(1));

    [Fact]
    public void EverySpriteTheConfigurationsNameIsPaintedByTheAtlas()
    {
        var names = new List<string?>();
        for (var id = 0; id <= 5; id++)
        {
            var area = MineAreaResourceConfig.Load(id)!;
            names.AddRange([area.BGSpriteName, area.TopTunnelCeilingSpriteName, area.TunnelCeilingSpriteName, area.BarrierBGSpriteName,
                area.MovingTexture, area.GetUdWorkerResouce10, area.GetUdWorkerResouce20, area.GetGdWorkerResouce]);
            names.AddRange(area.GroundBGSpriteNameList);
            names.AddRange(area.TunnelResourceTextureList);
            if (id > 0)
            {
                names.Add(MineralResourceConfig.Load(id)!.MineralSpriteName);
            }
        }
        foreach (var currency in new[] { 1, 2, 3, 1000 })
        {
            names.Add(CurrencyResourceConfig.Load(currency)!.IconSpriteName);
        }

        Assert.All(names, name => Assert.True(name != null && GameSprites.Catalog.Has(name), $"{name ?? "a missing name"} has no painter"));
    }
}
