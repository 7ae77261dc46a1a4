/*
 * Builds and serves the tables behind hiring managers: who can be drawn, what a hire costs and
 * which figure template a manager uses. MakeManagerPool needs the roster to be loaded first, and
 * BuildMiddleManagerCostTables fills both the price curves and the template list. The three
 * lookups read those tables through BuiltTable, as the fields stay null until their build step has
 * run.
 */
using System.Numerics;
using DefineStruct;

namespace Table;

public partial class TableManager
{
    private Dictionary<int, List<MiddleManager>>? corridorMiddleManagerGachaPool;
    private Dictionary<int, List<MiddleManager>>? elevatorMiddleManagerGachaPool;
    private Dictionary<int, List<MiddleManager>>? groundMiddleManagerGachaPool;
    private BigInteger corridorMiddleManagerCostBase;
    private List<Welfare>? corridorMiddleManagerCostWelfare;
    private BigInteger elevatorMiddleManagerCostBase;
    private List<Welfare>? elevatorMiddleManagerCostWelfare;
    private BigInteger groundMiddleManagerCostBase;
    private List<Welfare>? groundMiddleManagerCostWelfare;
    private List<MiddleManagerPrefabPath>? middleManagerPrefabPathList;

    private partial void InitializeMiddleManagerCostBases()
    {
        // BuildMiddleManagerCostTables sets these fields again, with 50 for corridors, so calling
        // this method after it would put the corridor base back to 100.
        corridorMiddleManagerCostBase = 100;
        elevatorMiddleManagerCostBase = 100;
        groundMiddleManagerCostBase = 100;
    }

    /// <summary>Splits the roster into one pool per unit kind, keyed by scripted hire number (0: the general pool).</summary>
    private void MakeManagerPool()
    {
        var roster = BuiltTable(middleManagerList);
        corridorMiddleManagerGachaPool = MakeManagerPool(roster, MineAreaUnitType.Corridor);
        elevatorMiddleManagerGachaPool = MakeManagerPool(roster, MineAreaUnitType.Elevator);
        groundMiddleManagerGachaPool = MakeManagerPool(roster, MineAreaUnitType.Ground);
    }

    private static Dictionary<int, List<MiddleManager>> MakeManagerPool(List<MiddleManager> roster, MineAreaUnitType area)
    {
        var pool = new Dictionary<int, List<MiddleManager>>();
        foreach (var row in roster)
        {
            if (row.Area != area)
            {
                continue;
            }
            // The first row with a given BuyOrder creates its list, and rows keep their roster
            // order within it.
            if (!pool.TryGetValue(row.BuyOrder, out var rows))
            {
                rows = [];
                pool.Add(row.BuyOrder, rows);
            }
            rows.Add(row);
        }
        return pool;
    }

    private partial void BuildMiddleManagerCostTables()
    {
        corridorMiddleManagerCostBase = 50;
        // A band's factor applies to each hire from its level up to the next band's level:
        // corridor prices double for the first two hires, then grow fourfold up to level 4, and so
        // on.
        corridorMiddleManagerCostWelfare = [Band(0, 2f), Band(2, 4f), Band(4, 4.5f), Band(39, 7f)];
        elevatorMiddleManagerCostBase = 100;
        elevatorMiddleManagerCostWelfare = [Band(0, 5f), Band(3, 8f), Band(7, 10f), Band(10, 50f), Band(60, 5f)];
        groundMiddleManagerCostBase = 100;
        groundMiddleManagerCostWelfare = [Band(0, 5f), Band(3, 8f), Band(7, 10f), Band(10, 50f), Band(60, 5f)];

        // The capacity is eleven skills times three rarities. Adding to either array still works,
        // since the list grows.
        var paths = new List<MiddleManagerPrefabPath>(33);
        foreach (var (skill, figure) in figureBySkill)
        {
            foreach (var (rarity, title) in figureRarities)
            {
                paths.Add(new MiddleManagerPrefabPath
                {
                    SkillId = skill,
                    Rarity = (int)rarity,
                    Path = $"Prefab/MineScene/Manager-{figure}-{title}",
                });
            }
        }
        middleManagerPrefabPathList = paths;
    }

    // Skills in ascending id; several skills share one figure.
    private static readonly (SkillId Skill, string Figure)[] figureBySkill =
    [
        (SkillId.GroundMoveSpeed, "MovingSpeed"),
        (SkillId.GroundUpgradeCost, "UpgradeCashDown"),
        (SkillId.GroundCapacitySpeed, "LoadingSpeed"),
        (SkillId.GroundCapacity, "LoadExpansion"),
        (SkillId.CorridorMineSpeed, "MiningSpeed"),
        (SkillId.CorridorMoveSpeed, "MovingSpeed"),
        (SkillId.CorridorUpgradeCost, "UpgradeCashDown"),
        (SkillId.ElevatorMoveSpeed, "MovingSpeed"),
        (SkillId.ElevatorCapacity, "LoadExpansion"),
        (SkillId.ElevatorCapacitySpeed, "LoadingSpeed"),
        (SkillId.ElevatorUpgradeCost, "UpgradeCashDown"),
    ];

    private static readonly (MiddleManagerRarity Rarity, string Title)[] figureRarities =
    [
        (MiddleManagerRarity.High, "Executive"),
        (MiddleManagerRarity.Upper, "Senior"),
        (MiddleManagerRarity.Low, "Junior"),
    ];

    private static Welfare Band(int level, float value) => new() { Level = level, Value = value };

    /// <summary>The candidates of hire number <paramref name="buyOrder"/> of a kind: its scripted pool, else the general pool.</summary>
    public IReadOnlyList<MiddleManager> GetManagerPool(MineAreaUnitType area, int buyOrder)
    {
        var pool = BuiltTable(area switch
        {
            MineAreaUnitType.Corridor => corridorMiddleManagerGachaPool,
            MineAreaUnitType.Elevator => elevatorMiddleManagerGachaPool,
            MineAreaUnitType.Ground => groundMiddleManagerGachaPool,
            _ => throw UnknownUnitKind(area),
        });
        // The fallback needs at least one row with BuyOrder 0 for the kind; without it the indexer
        // throws KeyNotFoundException. The stored list itself is returned, not a copy.
        return pool.TryGetValue(buyOrder, out var rows) ? rows : pool[0];
    }

    /// <summary>The price of the next hire of a kind when <paramref name="buyOrder"/> hires of it were already made.</summary>
    public BigInteger GetMiddleManagerCost(MineAreaUnitType area, int buyOrder)
    {
        var (cost, curve) = area switch
        {
            MineAreaUnitType.Corridor => (corridorMiddleManagerCostBase, corridorMiddleManagerCostWelfare),
            MineAreaUnitType.Elevator => (elevatorMiddleManagerCostBase, elevatorMiddleManagerCostWelfare),
            MineAreaUnitType.Ground => (groundMiddleManagerCostBase, groundMiddleManagerCostWelfare),
            _ => throw UnknownUnitKind(area),
        };

        // ToList makes a new list, so the closing band added below does not reach the stored
        // curve. A negative buyOrder matches no band and yields the base cost.
        var bands = BuiltTable(curve).Where(band => band.Level <= buyOrder).OrderBy(band => band.Level).ToList();
        if (bands.Count == 0)
        {
            return cost;
        }
        int count = bands.Count;
        // The closing band only marks where the last band stops; its factor is never applied.
        bands.Add(Band(buyOrder, 1f));
        // Each band multiplies by its factor once per hire inside it. For corridors with 5 hires
        // made, 50 * 2^2 = 200, then * 4^2 = 3200, then * 4.5 = 14400. Sorting and the closing
        // level keep the powers from going negative, and with 0 hires the power is 0 and the base
        // stays.
        for (int i = 0; i < count; i++)
        {
            cost = cost.MultifyFPow(bands[i].Value, bands[i + 1].Level - bands[i].Level);
        }
        return cost;
    }

    /// <summary>The first figure template of that skill and rarity, or null.</summary>
    public MiddleManagerPrefabPath? GetPrefabPath(SkillId skillId, int rarity)
    {
        // The rarity is compared as a number, so a value outside the three in figureRarities finds
        // nothing and gives null.
        foreach (var row in BuiltTable(middleManagerPrefabPathList))
        {
            if (row.SkillId == skillId && row.Rarity == rarity)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>
    /// It returns the exception instead of throwing it, so that the switch expressions can throw it
    /// in their default arm.
    /// </summary>
    private static ArgumentOutOfRangeException UnknownUnitKind(MineAreaUnitType area) =>
        new(nameof(area), area, "A unit kind is Corridor, Elevator or Ground.");
}
