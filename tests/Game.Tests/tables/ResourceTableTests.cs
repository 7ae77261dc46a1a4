/*
 * Checks the currencies, the column of mine tunnels and the barriers between them. The constructor
 * rebuilds the shared registry before each test. Tunnels and barriers are read as lists for group
 * 1 and matched through the barrier id that a tunnel carries, where 0 means no barrier.
 */
using System.Numerics;
using Table;

namespace TorvaneMine.Game.Tests.Tables;

public class ResourceTableTests
{
    private readonly TableManager tables = TableManager.Inst;

    public ResourceTableTests()
    {
        tables.Initialze();
    }

    [Fact]
    public void Resources_name_the_currencies()
    {
        Assert.Equal("Doder Ozod", tables.GetResource(1000)!.Name);
        Assert.Equal("convertable from real money", tables.GetResource(1000)!.Desc);
        Assert.Equal("Ice Cash", tables.GetResource(2)!.Name);
        Assert.Null(tables.GetResource(4));
        Assert.Equal("Gem Cash", tables.GetResourceName(1));
    }

    [Fact]
    public void The_tunnel_column_has_thirty_tiers_in_order()
    {
        var tunnels = tables.GetMineTunnelListByMineTunnelGroupId(1);
        Assert.Equal(Enumerable.Range(1, 30), tunnels.Select(t => t.MineTunnelTier));
        // Id and tier run alike in this group, and both are one more than the list index, so index
        // 21 below is tier 22.
        Assert.Equal(Enumerable.Range(1, 30), tunnels.Select(t => t.MineTunnelId));
        Assert.Equal(
            [0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, 0, 3, 0, 0, 0, 0, 4, 0, 0, 0, 0, 5, 0, 0, 0, 0],
            tunnels.Select(t => t.MineBarrierId));
        Assert.Equal((3, 4), (tunnels[21].MineTunnelWelfareId, tunnels[22].MineTunnelWelfareId));
        Assert.Equal((746, 744, 750), (tunnels[26].CapTierMultipleGap, tunnels[27].CapTierMultipleGap, tunnels[28].CapTierMultipleGap));
        Assert.Equal((20000, 2500), (tunnels[15].CostTierMultipleGap, tunnels[29].CostTierMultipleGap));

        // Starting from BigInteger.One keeps the running product in BigInteger rather than int.
        var costFactor = tunnels.Take(5).Aggregate(BigInteger.One, (product, t) => product * t.CostTierMultipleGap);
        Assert.Equal(new BigInteger(1_200_000), costFactor);
    }

    [Fact]
    public void Barriers_stand_above_the_tunnels_that_name_them()
    {
        var barriers = tables.GetMineBarrierListByMineTunnelGroupId(1);
        Assert.Equal([1, 2, 3, 4, 5], barriers.Select(b => b.MineBarrierId));
        Assert.Equal([20, 40, 60, 90, 7500], barriers.Select(b => b.CostBarrierMultipleGap));
        Assert.Equal([3600, 21600, 72000, 118800, 288000], barriers.Select(b => b.Cooltime));

        var tunnels = tables.GetMineTunnelListByMineTunnelGroupId(1);
        foreach (var barrier in barriers)
        {
            // Single throws unless exactly one tunnel names the barrier. Barrier 1 is named by the
            // tunnel of tier 6, so its own tier must be 5.
            var below = tunnels.Single(t => t.MineBarrierId == barrier.MineBarrierId);
            Assert.Equal(barrier.MineTunnelTier + 1, below.MineTunnelTier);
        }
        Assert.Same(barriers[2], tables.GetMineBarrier(3));
        Assert.Null(tables.GetMineBarrier(6));
        Assert.Empty(tables.GetMineBarrierListByMineTunnelGroupId(2));
    }

    /// <summary>
    /// The false cases each break the match: tunnel 6 with tier 5, tunnel 6 with group 2, and id
    /// 31, which lies past the last tunnel.
    /// </summary>
    [Theory]
    [InlineData(6, 6, 1, true)]
    [InlineData(30, 30, 1, true)]
    [InlineData(6, 5, 1, false)]
    [InlineData(6, 6, 2, false)]
    [InlineData(31, 31, 1, false)]
    public void IdentifyMineTunnelTier_needs_all_three_keys(int id, int tier, int group, bool expected)
    {
        Assert.Equal(expected, tables.IdentifyMineTunnelTier(id, tier, group));
    }
}
