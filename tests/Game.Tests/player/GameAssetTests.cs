/*
 * Pins the defaults of a fresh GameAsset and the narrowing of Value to an int: IntValue returns -5
 * unchanged but throws at 2,147,483,648 instead of wrapping round.
 */
using System.Numerics;
using DefineStruct;

namespace TorvaneMine.Game.Tests.Player;

public class GameAssetTests
{
    [Fact]
    public void A_new_asset_is_an_empty_resource_change()
    {
        var asset = new GameAsset();
        Assert.Equal(AssetType.ADD_RESOURCE, asset.AssetType);
        Assert.Equal(0, asset.Key);
        Assert.Equal(BigInteger.Zero, asset.Value);
    }

    [Fact]
    public void IntValue_reports_an_amount_beyond_32_bits()
    {
        Assert.Equal(-5, new GameAsset { Value = -5 }.IntValue);
        Assert.Throws<OverflowException>(() => new GameAsset { Value = (BigInteger)int.MaxValue + 1 }.IntValue);
    }
}
