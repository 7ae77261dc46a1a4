/*
 * Builds the currencies, one row per worker kind, five barriers and a column of thirty tunnels,
 * and answers lookups on them. Three separate build methods fill the fields, and BuildResourceList
 * is the first step of Initialze. Tunnels and barriers refer to each other: a barrier stores the
 * tier of the tunnel above it, and the tunnel below stores the barrier's id. GetResourceName also
 * reads the mine areas, so it needs their later build step to have run too.
 */
namespace Table;

// Currencies, the worker stat rows, and the column of mine tunnels with its barriers.
public partial class TableManager
{
    private List<Resource>? resourceList;
    private List<MineWorker>? mineWorkerList;
    private List<UndergroundDeliveryWorker>? undergroundDeliveryWorkerList;
    private List<GroundDeliveryWorker>? groundDeliveryWorkerList;
    private List<MineBarrier>? mineBarrierList;
    private List<MineTunnel>? mineTunnelList;

    public Resource? GetResource(int resourceId) =>
        BuiltTable(resourceList).Find(row => row.ResourceId == resourceId);

    /// <summary>The name of the currency of mine area <paramref name="id"/>; the area and its resource must exist.</summary>
    public string GetResourceName(int id)
    {
        // Area 2 names resource 1, so its result is "Gem Cash". An unknown area is the caller's
        // error and gives ArgumentException.
        var area = GetMineArea(id) ?? throw new ArgumentException($"No mine area {id}.", nameof(id));
        // Reached only when the area exists but its ResourceId has no row, so the tables disagree;
        // hence a different exception type from the one above.
        var resource = GetResource(area.ResourceId) ?? throw new InvalidOperationException($"Mine area {id} names no known resource.");
        return resource.Name;
    }

    /// <summary>
    /// All five mine areas name tunnel group 1, so they share this one column; a change to a tunnel
    /// row changes every area.
    /// </summary>
    public List<MineTunnel> GetMineTunnelListByMineTunnelGroupId(int mineTunnelGroupId) =>
        BuiltTable(mineTunnelList).FindAll(row => row.MineTunnelGroupId == mineTunnelGroupId);

    public List<MineBarrier> GetMineBarrierListByMineTunnelGroupId(int MineTunnelGroupId) =>
        BuiltTable(mineBarrierList).FindAll(row => row.MineTunnelGroupId == MineTunnelGroupId);

    public MineBarrier? GetMineBarrier(int MineBarrierId) =>
        BuiltTable(mineBarrierList).Find(row => row.MineBarrierId == MineBarrierId);

    /// <summary>
    /// True only if a single row matches all three values. Ids equal tiers in the current table, so
    /// (6, 6, 1) is true while (6, 7, 1) is false.
    /// </summary>
    public bool IdentifyMineTunnelTier(int mineTunnelId, int mineTunnelTier, int mineTunnelGroupId) =>
        BuiltTable(mineTunnelList).Exists(row =>
            row.MineTunnelId == mineTunnelId && row.MineTunnelTier == mineTunnelTier && row.MineTunnelGroupId == mineTunnelGroupId);

    private partial void BuildResourceList()
    {
        resourceList =
        [
            new() { ResourceId = 1, Name = "Gem Cash", Desc = "normal game money" },
            new() { ResourceId = 2, Name = "Ice Cash", Desc = "normal game money" },
            new() { ResourceId = 3, Name = "Fire Cash", Desc = "normal game money" },
            new() { ResourceId = 1000, Name = "Doder Ozod", Desc = "convertable from real money" },
        ];
    }

    private void BuildWorkerStatLists()
    {
        // Only the ids are set here; the other members keep the defaults of their row types.
        mineWorkerList = [new() { MineWorkerId = 1 }];
        undergroundDeliveryWorkerList = [new() { UndergroundDeliveryWorkerId = 1 }];
        groundDeliveryWorkerList = [new() { GroundDeliveryWorkerId = 1 }];
    }

    private void BuildMineBarrierAndTunnelLists()
    {
        // Arguments are id, tier of the tunnel above, cost multiple and unlock seconds. Barrier 1
        // lies below tier 5, costs 20 times that tunnel's base and takes 3600 seconds, one hour;
        // barrier 5 takes 288000 seconds, 80 hours.
        mineBarrierList =
        [
            Barrier(1, 5, 20, 3600),
            Barrier(2, 10, 40, 21600),
            Barrier(3, 15, 60, 72000),
            Barrier(4, 20, 90, 118800),
            Barrier(5, 25, 7500, 288000),
        ];

        // Tier, barrier above, curves, capacity factor, cost factor.
        (int Tier, int Barrier, int Welfare, int Cap, int Cost)[] tunnels =
        [
            (1, 0, 1, 1, 1),
            (2, 0, 2, 50, 100),
            (3, 0, 2, 10, 30),
            (4, 0, 2, 10, 20),
            (5, 0, 2, 10, 20),
            (6, 1, 2, 300, 200),
            (7, 0, 2, 10, 20),
            (8, 0, 2, 10, 20),
            (9, 0, 2, 10, 20),
            (10, 0, 2, 10, 20),
            (11, 2, 3, 2000, 2000),
            (12, 0, 3, 50, 40),
            (13, 0, 3, 10, 50),
            (14, 0, 3, 10, 20),
            (15, 0, 3, 10, 20),
            (16, 3, 3, 20000, 20000),
            (17, 0, 3, 10, 20),
            (18, 0, 3, 10, 20),
            (19, 0, 3, 10, 20),
            (20, 0, 3, 10, 20),
            (21, 4, 3, 10000, 10000),
            (22, 0, 3, 750, 1000),
            (23, 0, 4, 750, 1000),
            (24, 0, 4, 750, 1000),
            (25, 0, 4, 750, 1000),
            (26, 5, 4, 10000, 10000),
            (27, 0, 4, 746, 1000),
            (28, 0, 4, 744, 1500),
            (29, 0, 4, 750, 2000),
            (30, 0, 4, 750, 2500),
        ];
        // The barrier column must agree with the barrier rows: a barrier at tier n appears on
        // tunnel n + 1. Barrier 1 has tier 5 and stands on tunnel 6, barrier 5 has tier 25 and
        // stands on tunnel 26; 0 means no barrier.
        var list = new List<MineTunnel>(tunnels.Length);
        foreach (var t in tunnels)
        {
            // The tier doubles as the tunnel id, which stays unique only while there is one tunnel
            // group. A second group would need its own ids.
            list.Add(new MineTunnel
            {
                MineTunnelId = t.Tier,
                MineTunnelGroupId = 1,
                MineTunnelTier = t.Tier,
                MineBarrierId = t.Barrier,
                MineTunnelWelfareId = t.Welfare,
                CapTierMultipleGap = t.Cap,
                CostTierMultipleGap = t.Cost,
            });
        }
        mineTunnelList = list;
    }

    private static MineBarrier Barrier(int id, int tier, int costGap, int cooltime) => new()
    {
        MineBarrierId = id,
        MineTunnelGroupId = 1,
        MineTunnelTier = tier,
        CostBarrierMultipleGap = costGap,
        Cooltime = cooltime,
    };
}
