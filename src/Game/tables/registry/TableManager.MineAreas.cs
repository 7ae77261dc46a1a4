/*
 * Builds the five mine areas, their prestige rows and the one area group, and answers lookups on
 * them by id. BuildMineAreaTables fills the three list fields, which stay null until Initialze has
 * run it, and the getters read them through BuiltTable. Rows link by id: an area names its group
 * and the area required before it, and a prestige row names its area and count. Single-row lookups
 * return null when nothing matches.
 */
using System.Numerics;

namespace Table;

// Mine areas (planets), their prestige steps and the mine-area group.
public partial class TableManager
{
    private List<MineArea>? mineAreaList;
    private List<Prestige>? prestigeList;
    private List<MineAreaGroup>? mineAreaGroupList;

    public MineArea? GetMineArea(int mineAreaId) =>
        BuiltTable(mineAreaList).Find(row => row.MineAreaId == mineAreaId);

    public List<MineArea> GetMineAreaList() => BuiltTable(mineAreaList);

    /// <summary>
    /// An unknown group gives an empty list, not null; group 1 holds all five areas.
    /// </summary>
    public List<MineArea> GetMineAreaListByMineAreaGroupId(int mineAreaGroupId) =>
        BuiltTable(mineAreaList).FindAll(row => row.MineAreaGroupId == mineAreaGroupId);

    public List<MineAreaGroup> GetMineAreaGroupList() => BuiltTable(mineAreaGroupList);

    public MineAreaGroup? GetMineAreaGroup(int mineAreaGroupId) =>
        BuiltTable(mineAreaGroupList).Find(row => row.MineAreaGroupId == mineAreaGroupId);

    /// <summary>
    /// Area and count together form the key. Counts run from 0 to 5, so asking for count 6 returns
    /// null, which marks the end of an area's steps.
    /// </summary>
    public Prestige? GetPrestige(int mineAreaId, int prestigeCount) =>
        BuiltTable(prestigeList).Find(row => row.MineAreaId == mineAreaId && row.Count == prestigeCount);

    private partial void BuildMineAreaTables()
    {
        // Each area requires the one before it, so they form a chain: area 3 requires area 2, and
        // the 0 on area 1 means none.
        mineAreaList =
        [
            Area(1, "Gold Planet", 0),
            Area(2, "Amethyst Planet", 1),
            Area(3, "Garnet Planet", 2),
            Area(4, "Jade Planet", 3),
            Area(5, "Blue Diamond Planet", 4),
        ];

        // Per area, counts 0 to 5: the capacity factor and the price as m x 10^e.
        float[][] factors =
        [
            [1, 4, 20, 30, 45, 60],
            [3, 8, 28, 42, 63, 90],
            [6, 12, 33, 52, 76, 80],
            [10, 17, 38, 57, 84, 120],
            [14, 24, 48, 70, 100, 140],
        ];
        (int M, int E)[][] costs =
        [
            [(0, 0), (233, 20), (576, 44), (913, 60), (702, 72), (110, 78)],
            [(768, 17), (142, 24), (689, 56), (132, 71), (420, 79), (270, 86)],
            [(614, 22), (580, 31), (332, 64), (462, 76), (321, 83), (800, 91)],
            [(368, 27), (240, 39), (166, 69), (954, 77), (456, 88), (110, 96)],
            [(491, 33), (980, 51), (881, 74), (324, 81), (314, 93), (150, 100)],
        ];
        var prestige = new List<Prestige>(30);
        for (int area = 0; area < factors.Length; area++)
        {
            for (int count = 0; count < factors[area].Length; count++)
            {
                // Both arrays must have the same shape. The loops take their bounds from factors,
                // so a missing cost entry throws and an extra one is ignored.
                var (m, e) = costs[area][count];
                // Index 0 becomes area id 1. Area 2 at count 0 costs 768 x 10^17, while area 1 at
                // count 0 costs 0 x 10^0 = 0. BigInteger keeps prices up to 150 x 10^100 exact,
                // far beyond the range of long.
                prestige.Add(new Prestige
                {
                    MineAreaId = area + 1,
                    Count = count,
                    ResourceId = 1,
                    Cost = m * BigInteger.Pow(10, e),
                    Factor = factors[area][count],
                });
            }
        }
        prestigeList = prestige;

        mineAreaGroupList = [new() { MineAreaGroupId = 1, ResourceId = 1, Name = "Gem Gallaxy" }];
    }

    // The five areas share every column but their id, name and the area required before them.
    private static MineArea Area(int id, string name, int requireMineAreaId) => new()
    {
        MineAreaId = id,
        ResourceId = 1,
        MineAreaGroupId = 1,
        MineTunnelGroupId = 1,
        MineTunnelCapBase = 20,
        MineTunnelCostBase = 10,
        UndergroundDeliveryCenterWelfareId = 1,
        UndergroundDeliveryCenterCapBase = 600,
        UndergroundDeliveryCenterCostBase = 400,
        GroundDeliveryCenterWelfareId = 1,
        GroundDeliveryCenterCapBase = 1000,
        GroundDeliveryCenterCostBase = 400,
        Name = name,
        RequireMineAreaId = requireMineAreaId,
    };
}
