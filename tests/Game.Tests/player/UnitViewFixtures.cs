/*
 * Builds tunnel, elevator and ground center views directly from small tables, without loading the
 * real ones. The tables have one band starting at level 1 with factors of 1, so a view's figures
 * follow from the base capacity, speed and record the caller passes. Tests that need growth can
 * replace the tunnel's bands.
 */
using System.Numerics;
using Compound;
using Table;
using User;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>Unit views over small hand-made tables whose figures come out in round numbers.</summary>
public static class UnitViewFixtures
{
    /// <summary>
    /// Makes a new list on each call, so a test that changes its bonus table cannot affect another.
    /// </summary>
    public static List<MineTunnelCapBonus> NoTunnelBonus() => [new() { Level = 1, Ratio = 1f, AccumulationRatio = 1f }];

    /// <summary>
    /// The tier doubles as the tunnel's id, so views made with different tiers have different ids.
    /// A null row gives a view without a record, null bands fall back to a factor of 1, and a null
    /// costBase means 10, since a BigInteger cannot be a constant default.
    /// </summary>
    public static MineTunnelData Tunnel(BigInteger capBase, int speed, UserMineTunnel? row, int tier = 1,
        List<Welfare>? capBands = null, List<MineCostWelfare>? costBands = null, BigInteger? costBase = null) =>
        new(new MineTunnel { MineTunnelId = tier, MineTunnelGroupId = 1, MineTunnelTier = tier, CapTierMultipleGap = 1, CostTierMultipleGap = 1 },
            row,
            new MineTunnelWelfare
            {
                CapWelfareList = capBands ?? [new() { Level = 1, Value = 1f }],
                CostWelfareList = costBands ?? [new() { Level = 1, Value = 1f }],
            },
            NoTunnelBonus(),
            [new() { Level = 1, Count = 1 }],
            [new() { Level = 1, Speed = speed }],
            [],
            capBase,
            costBase ?? 10);

    /// <summary>An elevator whose speed is the same at every level.</summary>
    public static UndergroundDeliveryCenterData Elevator(BigInteger capBase, float speed, UserUndergroundDeliveryCenter row) =>
        new(row,
            new UndergroundDeliveryCenterWelfare { CapWelfareList = [new() { Level = 1, Value = 1f }], CostWelfareList = [new() { Level = 1, Value = 1f }] },
            [new() { Level = 1, Ratio = 1f, AccumulationRatio = 1f }],
            [new() { Level = 1, Speed = speed, NextLevel = 2400, NextSpeed = speed }],
            [],
            capBase,
            10);

    /// <summary>
    /// Speed is a whole number here, unlike the elevator's float, and the table has no next level
    /// or next speed to set.
    /// </summary>
    public static GroundDeliveryCenterData Ground(BigInteger capBase, int speed, UserGroundDeliveryCenter row) =>
        new(row,
            new GroundDeliveryCenterWelfare { CapWelfareList = [new() { Level = 1, Value = 1f }], CostWelfareList = [new() { Level = 1, Value = 1f }] },
            [new() { Level = 1, Ratio = 1f, AccumulationRatio = 1f }],
            [new() { Level = 1, Count = 1 }],
            [new() { Level = 1, Speed = speed }],
            [],
            capBase,
            10);
}
