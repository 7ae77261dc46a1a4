/*
 * Builds the level-based balance lists of mine tunnels, underground centers and ground centers,
 * and answers queries on them. BuildWorkerAndCurveTables runs the build steps in a fixed order,
 * and small helpers turn literal pairs into rows and fill the columns that depend on neighbouring
 * rows. Welfare rows are looked up by id, while the bonus lists are returned whole. Milestones can
 * be read whole or filtered to those passed between two levels. A query made before its list is
 * stored throws through BuiltTable.
 */
namespace Table;

// Growth curves, capacity bonuses, worker counts and speeds, and level milestones of the three
// unit kinds. Each list is finished, derived columns included, before it is stored, so a reader
// never sees a half-built table.
public partial class TableManager
{
    /// <summary>
    /// A welfare row pairs capacity bands with cost bands under one id; the tunnel list has four
    /// such rows and each center list has one.
    /// </summary>
    private List<MineTunnelWelfare>? mineTunnelWelfareList;
    private List<MineTunnelCapBonus>? mineTunnelCapBonusList;
    private List<MineWorkerCountBonus>? mineWorkerCountBonusList;
    private List<MineWorkerSpeedBonus>? mineWorkerSpeedBonusList;
    /// <summary>
    /// The three milestone lists share the BigUpdate type and the same builder, and differ only in
    /// levels and credit reward.
    /// </summary>
    private List<BigUpdate>? mineTunnelBigUpdateList;
    private List<UndergroundDeliveryCenterWelfare>? undergroundDeliveryCenterWelfareList;
    private List<UndergroundDeliveryCapBonus>? undergroundDeliveryCapBonusList;
    private List<UndergroundDeliveryWorkerSpeedBonus>? undergroundDeliveryWorkerSpeedBonusList;
    private List<BigUpdate>? undergroundDeliveryCenterBigUpdateList;
    private List<GroundDeliveryCenterWelfare>? groundDeliveryCenterWelfareList;
    private List<GroundDeliveryCenterCapBonus>? groundDeliveryCenterCapBonusList;
    private List<GroundDeliveryWorkerCountBonus>? groundDeliveryWorkerCountBonusList;
    private List<GroundDeliveryWorkerSpeedBonus>? groundDeliveryWorkerSpeedBonusList;
    private List<BigUpdate>? groundDeliveryCenterBigUpdateList;

    /// <summary>
    /// Ids 1 to 4 exist; another id gives null, so callers must handle a missing row.
    /// </summary>
    public MineTunnelWelfare? GetMineTunnelWelfare(int mineTunnelWelfareId) =>
        BuiltTable(mineTunnelWelfareList).Find(row => row.MineTunnelWelfareId == mineTunnelWelfareId);

    /// <summary>
    /// Only id 1 exists here, and another id gives null.
    /// </summary>
    public UndergroundDeliveryCenterWelfare? GetUndergroundDeliveryCenterWelfare(int undergroundDeliveryCenterWelfareId) =>
        BuiltTable(undergroundDeliveryCenterWelfareList).Find(row => row.UndergroundDeliveryCenterWelfareId == undergroundDeliveryCenterWelfareId);

    public GroundDeliveryCenterWelfare? GetGroundDeliveryCenterWelfare(int groundDeliveryCenterWelfareId) =>
        BuiltTable(groundDeliveryCenterWelfareList).Find(row => row.GroundDeliveryCenterWelfareId == groundDeliveryCenterWelfareId);

    /// <summary>
    /// This and the other parameterless getters return the stored list, not a copy. Changing it
    /// would change the table for later readers, so treat it as read-only.
    /// </summary>
    public List<MineTunnelCapBonus> GetMineTunnelCapBonusList() => BuiltTable(mineTunnelCapBonusList);

    public List<MineWorkerCountBonus> GetMineWorkerCountBonusList() => BuiltTable(mineWorkerCountBonusList);

    public List<MineWorkerSpeedBonus> GetMineWorkerSpeedBonusList() => BuiltTable(mineWorkerSpeedBonusList);

    /// <summary>
    /// Returns the whole list, level 1 row included; the overload with two levels returns a new,
    /// filtered list instead.
    /// </summary>
    public List<BigUpdate> GetMineTunnelBigUpdateList() => BuiltTable(mineTunnelBigUpdateList);

    public List<UndergroundDeliveryCapBonus> GetUndergroundDeliveryCapBonusList() => BuiltTable(undergroundDeliveryCapBonusList);

    public List<UndergroundDeliveryWorkerSpeedBonus> GetUndergroundDeliveryWorkerSpeedBonusList() =>
        BuiltTable(undergroundDeliveryWorkerSpeedBonusList);

    public List<BigUpdate> GetUndergroundDeliveryCenterBigUpdateList() => BuiltTable(undergroundDeliveryCenterBigUpdateList);

    public List<GroundDeliveryCenterCapBonus> GetGroundDeliveryCapBonusList() => BuiltTable(groundDeliveryCenterCapBonusList);

    public List<GroundDeliveryWorkerCountBonus> GetGroundDeliveryWorkerCountBonusList() => BuiltTable(groundDeliveryWorkerCountBonusList);

    public List<GroundDeliveryWorkerSpeedBonus> GetGroundDeliveryWorkerSpeedBonusList() => BuiltTable(groundDeliveryWorkerSpeedBonusList);

    public List<BigUpdate> GetGroundDeliveryCenterBigUpdateList() => BuiltTable(groundDeliveryCenterBigUpdateList);

    /// <summary>The mine tunnel milestones passed going from <paramref name="prevLevel"/> to <paramref name="currentLevel"/>.</summary>
    public List<BigUpdate> GetMineTunnelBigUpdateList(int prevLevel, int currentLevel) =>
        MilestonesPassed(BuiltTable(mineTunnelBigUpdateList), prevLevel, currentLevel);

    /// <summary>The UD center milestones passed going from <paramref name="prevLevel"/> to <paramref name="currentLevel"/>.</summary>
    public List<BigUpdate> GetUndergroundDeliveryCenterBigUpdateList(int prevLevel, int currentLevel) =>
        MilestonesPassed(BuiltTable(undergroundDeliveryCenterBigUpdateList), prevLevel, currentLevel);

    /// <summary>The GD center milestones passed going from <paramref name="prevLevel"/> to <paramref name="currentLevel"/>.</summary>
    public List<BigUpdate> GetGroundDeliveryCenterBigUpdateList(int prevLevel, int currentLevel) =>
        MilestonesPassed(BuiltTable(groundDeliveryCenterBigUpdateList), prevLevel, currentLevel);

    /// <summary>
    /// The steps run in this order, and the getters of a step's lists work only once that step has
    /// stored them. Keep that in mind before letting one step query another's tables.
    /// </summary>
    private partial void BuildWorkerAndCurveTables()
    {
        BuildWorkerStatLists();
        BuildMineTunnelCurveTables();
        BuildMineBarrierAndTunnelLists();
        BuildUndergroundDeliveryCenterCurveTables();
        BuildGroundDeliveryCenterCurveTables();
    }

    private void BuildMineTunnelCurveTables()
    {
        // In each of these four rows the capacity and cost bands start at the same levels, for
        // example 1, 20, 100 and 400 in row 2. Nothing checks this, so a band moved in one list
        // has to be moved in the other by hand to keep them aligned.
        mineTunnelWelfareList =
        [
            new()
            {
                MineTunnelWelfareId = 1,
                CapWelfareList = Bands((1, 1.1f), (20, 1.0801f), (50, 1.08f), (100, 1.07f), (400, 1.15f)),
                CostWelfareList =
                [
                    CostBand(1, 1.16f), CostBand(20, 1.1481f), CostBand(50, 1.14798f), CostBand(100, 1.10001f), CostBand(400, 1.198998f),
                ],
            },
            new()
            {
                MineTunnelWelfareId = 2,
                CapWelfareList = Bands((1, 1.1f), (20, 1.07997f), (100, 1.07f), (400, 1.15f)),
                CostWelfareList =
                [
                    CostBand(1, 1.16f), CostBand(20, 1.14597f, 2, -0.002f), CostBand(100, 1.098f, 2, -0.002f), CostBand(400, 1.199f),
                ],
            },
            new()
            {
                MineTunnelWelfareId = 3,
                CapWelfareList = Bands((1, 1.1f), (20, 1.07998f), (100, 1.07f), (400, 1.15f)),
                CostWelfareList = [CostBand(1, 1.16f), CostBand(20, 1.12797f, 11, -0.002f), CostBand(100, 1.08f), CostBand(400, 1.199f)],
            },
            new()
            {
                MineTunnelWelfareId = 4,
                CapWelfareList = Bands((1, 1.1f), (20, 1.07992f), (100, 1.07f), (400, 1.15f)),
                CostWelfareList = [CostBand(1, 1.16f), CostBand(20, 1.10398f), CostBand(100, 1.08f), CostBand(400, 1.199f)],
            },
        ];

        // The running product doubles at each row after the first: 1 at level 1, 2 at 25, 4 at 50,
        // and 1024 at level 800.
        mineTunnelCapBonusList = CapBonuses(
            [(1, 1f), (25, 2f), (50, 2f), (100, 2f), (200, 2f), (300, 2f), (400, 2f), (500, 2f), (600, 2f), (700, 2f), (800, 2f)],
            (level, ratio, product) => new MineTunnelCapBonus { Level = level, Ratio = ratio, AccumulationRatio = product });

        mineWorkerCountBonusList =
        [
            new() { Level = 1, Count = 1 },
            new() { Level = 10, Count = 2 },
            new() { Level = 50, Count = 3 },
            new() { Level = 100, Count = 4 },
            new() { Level = 200, Count = 5 },
            new() { Level = 400, Count = 6 },
        ];
        mineWorkerSpeedBonusList =
        [
            new() { Level = 1, Speed = 2 },
            new() { Level = 84, Speed = 3 },
            new() { Level = 266, Speed = 4 },
            new() { Level = 562, Speed = 5 },
        ];

        // Each level here also has a row in the capacity bonus or worker count list above; 10
        // comes from the count list alone. The lists are not linked in code, so moving a bonus
        // level leaves its milestone behind. Level 84 and the later speed steps are not
        // milestones.
        mineTunnelBigUpdateList = Milestones(2, [1, 10, 25, 50, 100, 200, 300, 400, 500, 600, 700, 800]);
    }

    private void BuildUndergroundDeliveryCenterCurveTables()
    {
        undergroundDeliveryCenterWelfareList =
        [
            new()
            {
                // The ten capacity bands do not line up with the five cost bands here, unlike in
                // the tunnel rows, so the two lists must be searched separately by level.
                UndergroundDeliveryCenterWelfareId = 1,
                CapWelfareList = Bands(
                    (1, 1.33f), (20, 1.108f), (50, 1.1128f), (100, 1.1f), (200, 1.107f),
                    (400, 1.116f), (600, 1.1465f), (700, 1.135f), (800, 1.073f), (1600, 1.08f)),
                CostWelfareList = CenterCostBands(),
            },
        ];

        // The products start 1, 1.998, then about 4.006 at level 40 and 4.623 at level 80. Editing
        // one ratio therefore shifts the product of every later row too.
        undergroundDeliveryCapBonusList = CapBonuses(
            [
                (1, 1f), (10, 1.998f), (40, 2.005f), (80, 1.154f), (150, 1.851f), (250, 1.401f), (350, 1.999f), (550, 2.004f),
                (850, 1.998f), (950, 2f), (1050, 2.003f), (1150, 1.997f), (1250, 2.001f), (1350, 1.996f), (1450, 2.006f),
                (1550, 2.6f), (1650, 2.75f), (1750, 2f), (1850, 1.999f), (1950, 2f), (2050, 1.998f), (2150, 2.001f),
                (2250, 2.002f), (2400, 2.999f),
            ],
            (level, ratio, product) => new UndergroundDeliveryCapBonus { Level = level, Ratio = ratio, AccumulationRatio = product });

        // Held in a local until the loop below has linked the rows. The last two rows have equal
        // speeds, so the stretch from 2395 to 2400 is flat.
        List<UndergroundDeliveryWorkerSpeedBonus> speeds =
        [
            new() { Level = 1, Speed = 0.5f },
            new() { Level = 20, Speed = 0.78f },
            new() { Level = 50, Speed = 1.08f },
            new() { Level = 90, Speed = 1.4f },
            new() { Level = 400, Speed = 3.28f },
            new() { Level = 800, Speed = 4.88f },
            new() { Level = 2395, Speed = 6.48f },
            new() { Level = 2400, Speed = 6.48f },
        ];
        // Copies the following row's level and speed into each row, so one row describes a whole
        // stretch: the level 1 row gets NextLevel 20 and NextSpeed 0.78. The loop stops one short
        // because the last row has no successor, and that row keeps its default values.
        for (int i = 0; i + 1 < speeds.Count; i++)
        {
            speeds[i].NextLevel = speeds[i + 1].Level;
            speeds[i].NextSpeed = speeds[i + 1].Speed;
        }
        undergroundDeliveryWorkerSpeedBonusList = speeds;

        // These are the capacity bonus levels plus 450, 650 and 750, which have no capacity row of
        // their own.
        undergroundDeliveryCenterBigUpdateList = Milestones(15,
        [
            1, 10, 40, 80, 150, 250, 350, 450, 550, 650, 750, 850, 950, 1050, 1150, 1250, 1350, 1450, 1550, 1650,
            1750, 1850, 1950, 2050, 2150, 2250, 2400,
        ]);
    }

    private void BuildGroundDeliveryCenterCurveTables()
    {
        groundDeliveryCenterWelfareList =
        [
            new()
            {
                GroundDeliveryCenterWelfareId = 1,
                CapWelfareList = Bands(
                    (1, 1.2999f), (20, 1.09995f), (100, 1.10001f), (200, 1.11002f), (400, 1.11601f),
                    (600, 1.141f), (700, 1.13499f), (800, 1.073f), (1600, 1.08f)),
                CostWelfareList = CenterCostBands(),
            },
        ];

        // The products start 1, 2.007, then about 3.601 at level 200 and 3.950 at level 400.
        groundDeliveryCenterCapBonusList = CapBonuses(
            [
                (1, 1f), (50, 2.007f), (200, 1.794f), (400, 1.097f), (600, 1.201f), (700, 1.599f), (800, 2f), (900, 2f),
                (1000, 2f), (1100, 2f), (1200, 2f), (1300, 2f), (1400, 2.001f), (1500, 2f), (1600, 3.4f), (1700, 2f),
                (1800, 2f), (1900, 2f), (2000, 2f), (2100, 2f), (2200, 2f), (2300, 2f), (2400, 2.002f),
            ],
            (level, ratio, product) => new GroundDeliveryCenterCapBonus { Level = level, Ratio = ratio, AccumulationRatio = product });

        groundDeliveryWorkerCountBonusList =
        [
            new() { Level = 1, Count = 1 },
            new() { Level = 20, Count = 2 },
            new() { Level = 100, Count = 3 },
            new() { Level = 300, Count = 4 },
            new() { Level = 500, Count = 5 },
        ];
        groundDeliveryWorkerSpeedBonusList =
        [
            new() { Level = 1, Speed = 2 },
            new() { Level = 535, Speed = 3 },
            new() { Level = 1535, Speed = 4 },
        ];

        // Together with the loop this gives 27 levels: 1, 20, 50 and then each hundred up to and
        // including 2400. They are exactly the levels found in the capacity bonus or worker count
        // list above, so a change there needs a matching change here.
        var milestoneLevels = new List<int> { 1, 20, 50 };
        for (int level = 100; level <= 2400; level += 100)
        {
            milestoneLevels.Add(level);
        }
        groundDeliveryCenterBigUpdateList = Milestones(15, milestoneLevels);
    }

    // The UD and GD centers share one cost curve; each row gets its own band objects.
    private static List<Welfare> CenterCostBands() =>
        Bands((1, 1.2f), (20, 1.12929f), (300, 1.1293f), (600, 1.1393f), (800, 1.098001f));

    /// <summary>
    /// Nothing sorts or checks the levels, so the list keeps the order of the arguments. Present
    /// callers write them in ascending order starting at level 1. Each call creates new objects, so
    /// tables never share a band.
    /// </summary>
    private static List<Welfare> Bands(params (int Level, float Value)[] bands) =>
        bands.Select(band => new Welfare { Level = band.Level, Value = band.Value }).ToList();

    /// <summary>
    /// Leaving out the last two arguments stores a tier value of 0. Three tunnel bands pass them:
    /// levels 20 and 100 of welfare 2 with tier 2, and level 20 of welfare 3 with tier 11, each
    /// with -0.002.
    /// </summary>
    private static MineCostWelfare CostBand(int level, float value, int beginTier = 0, float tierValue = 0f) =>
        new() { Level = level, Value = value, BeginTier = beginTier, TierValue = tierValue };

    // Capacity bonus rows in table order, each carrying the single-precision running product of
    // its ratio and every ratio before it.
    private static List<T> CapBonuses<T>((int Level, float Ratio)[] rows, Func<int, float, float, T> make)
    {
        var list = new List<T>(rows.Length);
        // Starts at 1, the neutral factor, so the first row's product equals its own ratio.
        float product = 1f;
        foreach (var (level, ratio) in rows)
        {
            // Multiplied before the row is made, so a row's product includes its own ratio. Keep
            // this in float and in row order, since double arithmetic or another order could
            // change the last digits stored.
            product *= ratio;
            list.Add(make(level, ratio, product));
        }
        return list;
    }

    // Milestones of one unit kind, each chained to the next; the last keeps NextLevel 0.
    private static List<BigUpdate> Milestones(int creditReward, List<int> levels)
    {
        var rows = new List<BigUpdate>(levels.Count);
        foreach (int level in levels)
        {
            rows.Add(new BigUpdate { Level = level, CreditReward = creditReward });
        }
        // Needs the levels in ascending order, because the link simply points to the next entry:
        // in the tunnel list 1 leads to 10 and 700 to 800. Lists with one level or none skip the
        // loop.
        for (int i = 0; i + 1 < rows.Count; i++)
        {
            rows[i].NextLevel = rows[i + 1].Level;
        }
        return rows;
    }

    /// <summary>
    /// The lower bound is excluded and the upper one included, so a milestone is not reported again
    /// by the next upgrade. Going from 10 to 50 in the tunnel list gives 25 and 50. Equal or
    /// falling levels give an empty list, and level 1 is found only from a previous level below 1.
    /// The list is new, but its rows are the stored ones.
    /// </summary>
    private static List<BigUpdate> MilestonesPassed(List<BigUpdate> rows, int prevLevel, int currentLevel) =>
        rows.FindAll(row => prevLevel < row.Level && row.Level <= currentLevel);
}
