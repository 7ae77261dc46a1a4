/*
 * Builds the middle manager roster from tables held in code and looks rows up by id.
 * BuildMiddleManagerRoster fills middleManagerList through ConvertFromHardcode, which turns the
 * three hire scripts into one hire number per id and then calls AddRosterBlock twice. Each call
 * walks rosterRuns and expands every run into consecutive rows, taking strength and times from the
 * tables by skill and rarity. The two lookups scan the stored list through BuiltTable, so the
 * build has to come before them.
 */
namespace Table;

public partial class TableManager
{
    /// <summary>
    /// Ends the last run, so the one starting at 1378 reaches 1396, and sizes the hire-number array
    /// and the list. Raising it lengthens that run and needs as many more names in both name lists.
    /// </summary>
    private const int ManagersPerBlock = 1396;
    /// <summary>
    /// Must not be smaller than ManagersPerBlock, or the two id ranges would meet. Now they are 1
    /// to 1396 and 100001 to 101396.
    /// </summary>
    private const int SecondBlockIdOffset = 100000;

    // Each run starts at its id and reaches to the id before the next run (the last one to the block's end).
    private static readonly (int FirstId, string Area, SkillId Skill, MiddleManagerRarity Rarity)[] rosterRuns =
    [
        (1, "Ground", SkillId.GroundMoveSpeed, MiddleManagerRarity.Low),
        (15, "Ground", SkillId.GroundMoveSpeed, MiddleManagerRarity.Upper),
        (29, "Ground", SkillId.GroundMoveSpeed, MiddleManagerRarity.High),
        (43, "Ground", SkillId.GroundUpgradeCost, MiddleManagerRarity.Low),
        (57, "Ground", SkillId.GroundUpgradeCost, MiddleManagerRarity.Upper),
        (71, "Ground", SkillId.GroundUpgradeCost, MiddleManagerRarity.High),
        (85, "Ground", SkillId.GroundCapacitySpeed, MiddleManagerRarity.Low),
        (100, "Ground", SkillId.GroundCapacitySpeed, MiddleManagerRarity.Upper),
        (114, "Ground", SkillId.GroundCapacitySpeed, MiddleManagerRarity.High),
        (142, "Ground", SkillId.GroundCapacity, MiddleManagerRarity.Low),
        (157, "Ground", SkillId.GroundCapacity, MiddleManagerRarity.Upper),

        (171, "Corridor", SkillId.CorridorMineSpeed, MiddleManagerRarity.Low),
        (211, "Corridor", SkillId.CorridorMineSpeed, MiddleManagerRarity.Upper),
        (251, "Corridor", SkillId.CorridorMineSpeed, MiddleManagerRarity.High),
        (291, "Corridor", SkillId.CorridorMoveSpeed, MiddleManagerRarity.Low),
        (331, "Corridor", SkillId.CorridorMoveSpeed, MiddleManagerRarity.Upper),
        (371, "Corridor", SkillId.CorridorMoveSpeed, MiddleManagerRarity.High),
        (411, "Corridor", SkillId.CorridorUpgradeCost, MiddleManagerRarity.Low),
        (451, "Corridor", SkillId.CorridorUpgradeCost, MiddleManagerRarity.Upper),
        (491, "Corridor", SkillId.CorridorUpgradeCost, MiddleManagerRarity.High),

        (531, "Elevator", SkillId.ElevatorMoveSpeed, MiddleManagerRarity.Low),
        (545, "Elevator", SkillId.ElevatorMoveSpeed, MiddleManagerRarity.Upper),
        (559, "Elevator", SkillId.ElevatorMoveSpeed, MiddleManagerRarity.High),
        (573, "Elevator", SkillId.ElevatorCapacity, MiddleManagerRarity.Low),
        (587, "Elevator", SkillId.ElevatorCapacity, MiddleManagerRarity.Upper),
        (601, "Elevator", SkillId.ElevatorCapacity, MiddleManagerRarity.High),
        (615, "Elevator", SkillId.ElevatorCapacitySpeed, MiddleManagerRarity.Low),
        (629, "Elevator", SkillId.ElevatorCapacitySpeed, MiddleManagerRarity.Upper),
        (643, "Elevator", SkillId.ElevatorCapacitySpeed, MiddleManagerRarity.High),
        (657, "Elevator", SkillId.ElevatorUpgradeCost, MiddleManagerRarity.Low),
        (672, "Elevator", SkillId.ElevatorUpgradeCost, MiddleManagerRarity.Upper),
        (687, "Elevator", SkillId.ElevatorUpgradeCost, MiddleManagerRarity.High),

        (701, "Corridor", SkillId.CorridorUpgradeCost, MiddleManagerRarity.High),
        (702, "Corridor", SkillId.CorridorMineSpeed, MiddleManagerRarity.Low),
        (729, "Corridor", SkillId.CorridorMoveSpeed, MiddleManagerRarity.Low),
        (756, "Corridor", SkillId.CorridorUpgradeCost, MiddleManagerRarity.Low),
        (783, "Corridor", SkillId.CorridorMineSpeed, MiddleManagerRarity.Upper),
        (810, "Corridor", SkillId.CorridorMoveSpeed, MiddleManagerRarity.Upper),
        (837, "Corridor", SkillId.CorridorUpgradeCost, MiddleManagerRarity.Upper),
        (864, "Corridor", SkillId.CorridorMineSpeed, MiddleManagerRarity.High),
        (891, "Corridor", SkillId.CorridorMoveSpeed, MiddleManagerRarity.High),
        (918, "Corridor", SkillId.CorridorUpgradeCost, MiddleManagerRarity.High),

        (945, "Ground", SkillId.GroundMoveSpeed, MiddleManagerRarity.Low),
        (964, "Ground", SkillId.GroundUpgradeCost, MiddleManagerRarity.Low),
        (983, "Ground", SkillId.GroundCapacitySpeed, MiddleManagerRarity.Low),
        (1001, "Ground", SkillId.GroundCapacity, MiddleManagerRarity.Low),
        (1019, "Ground", SkillId.GroundMoveSpeed, MiddleManagerRarity.Upper),
        (1038, "Ground", SkillId.GroundUpgradeCost, MiddleManagerRarity.Upper),
        (1057, "Ground", SkillId.GroundCapacitySpeed, MiddleManagerRarity.Upper),
        (1076, "Ground", SkillId.GroundCapacity, MiddleManagerRarity.Upper),
        (1095, "Ground", SkillId.GroundMoveSpeed, MiddleManagerRarity.High),
        (1114, "Ground", SkillId.GroundUpgradeCost, MiddleManagerRarity.High),
        (1133, "Ground", SkillId.GroundCapacitySpeed, MiddleManagerRarity.High),
        (1138, "Ground", SkillId.GroundCapacity, MiddleManagerRarity.High),

        (1171, "Elevator", SkillId.ElevatorMoveSpeed, MiddleManagerRarity.Low),
        (1190, "Elevator", SkillId.ElevatorCapacity, MiddleManagerRarity.Low),
        (1209, "Elevator", SkillId.ElevatorCapacitySpeed, MiddleManagerRarity.Low),
        (1228, "Elevator", SkillId.ElevatorUpgradeCost, MiddleManagerRarity.Low),
        (1246, "Elevator", SkillId.ElevatorMoveSpeed, MiddleManagerRarity.Upper),
        (1265, "Elevator", SkillId.ElevatorCapacity, MiddleManagerRarity.Upper),
        (1284, "Elevator", SkillId.ElevatorCapacitySpeed, MiddleManagerRarity.Upper),
        (1303, "Elevator", SkillId.ElevatorUpgradeCost, MiddleManagerRarity.Upper),
        (1321, "Elevator", SkillId.ElevatorMoveSpeed, MiddleManagerRarity.High),
        (1340, "Elevator", SkillId.ElevatorCapacity, MiddleManagerRarity.High),
        (1359, "Elevator", SkillId.ElevatorCapacitySpeed, MiddleManagerRarity.High),
        (1378, "Elevator", SkillId.ElevatorUpgradeCost, MiddleManagerRarity.High),
    ];

    // Skill strength by skill, for rarities Low, Upper and High.
    private static readonly Dictionary<SkillId, double[]> effectValuesBySkill = new()
    {
        [SkillId.GroundMoveSpeed] = [3, 5, 7],
        [SkillId.GroundUpgradeCost] = [0.6, 0.3, 0.2],
        [SkillId.GroundCapacitySpeed] = [3, 5, 8],
        [SkillId.GroundCapacity] = [3, 5, 8],
        [SkillId.CorridorMineSpeed] = [3, 5, 7],
        [SkillId.CorridorMoveSpeed] = [3.5, 5.5, 7.5],
        [SkillId.CorridorUpgradeCost] = [0.6, 0.3, 0.2],
        [SkillId.ElevatorMoveSpeed] = [2, 4, 6],
        [SkillId.ElevatorCapacity] = [3, 5, 7],
        [SkillId.ElevatorCapacitySpeed] = [2, 4, 6],
        [SkillId.ElevatorUpgradeCost] = [0.6, 0.3, 0.2],
    };

    // Active and cool-down seconds for rarities Low, Upper and High.
    private static readonly (int Active, int Cooldown)[] skillTimesByRarity = [(60, 300), (180, 900), (600, 3000)];

    // The first-block id hired at each scripted hire number, from hire number 1 on.
    private static readonly int[] corridorHireScript =
    [
        171, 411, 350, 299, 505, 180, 218, 434, 300, 485, 306, 380, 231, 303, 181, 331, 425, 179, 285, 344,
        418, 228, 184, 292, 375, 174, 464, 266, 297, 417, 239, 302, 189, 351, 268, 195, 191, 354, 294, 235,
        316, 183, 313, 278, 466, 311, 226, 406, 450, 227, 441, 345, 198, 305, 312, 280, 475, 437, 200, 353,
    ];

    /// <summary>
    /// Position gives the hire number: 667 is hire 1, 562 is hire 2 and 690 is hire 20. The ids lie
    /// in the Elevator runs from 531 to 700, and an edit has to keep them there because the build
    /// does not compare areas.
    /// </summary>
    private static readonly int[] elevatorHireScript =
    [
        667, 562, 615, 550, 663, 637, 535, 576, 678, 646, 534, 618, 633, 668, 539, 591, 580, 556, 621, 690,
    ];

    /// <summary>
    /// These ids come from the Ground runs, 1 to 170. All scripts write into one array and this one
    /// is written last, so an id also listed in another script would keep the number from here.
    /// </summary>
    private static readonly int[] groundHireScript =
    [
        27, 91, 44, 36, 142, 48, 105, 73, 89, 4, 103, 47, 117, 60, 148, 19, 93, 7, 163, 50,
    ];

    /// <summary>
    /// Null until BuildMiddleManagerRoster has run; then it holds both blocks in ascending id
    /// order.
    /// </summary>
    private List<MiddleManager>? middleManagerList;

    private partial void BuildMiddleManagerRoster()
    {
        // Stored before MakeManagerPool is called, so the roster is already in place during that
        // step.
        middleManagerList = ConvertFromHardcode();
        MakeManagerPool();
    }

    /// <summary>Makes the whole roster: the first block in id order, then the second block.</summary>
    internal static List<MiddleManager> ConvertFromHardcode()
    {
        // Indexed by the first-block id itself, hence one slot more than there are managers; slot
        // 0 stays unused. An id in no script keeps 0, so 0 means no scripted hire.
        var buyOrders = new int[ManagersPerBlock + 1];
        foreach (var script in new[] { corridorHireScript, elevatorHireScript, groundHireScript })
        {
            for (int n = 0; n < script.Length; n++)
            {
                // Swaps position and id: corridorHireScript[0] is 171, so buyOrders[171] becomes
                // 1, and 411 gets 2. An id above 1396 would throw here.
                buyOrders[script[n]] = n + 1;
            }
        }

        // Room for exactly 2792 rows, as the runs cover 1 to 1396 without a gap.
        var list = new List<MiddleManager>(2 * ManagersPerBlock);
        AddRosterBlock(list, 0, 0, MiddleManagerNames.FirstBlock, buyOrders);
        // Both blocks share buyOrders, so row 100171 carries hire number 1 just as row 171 does.
        // Only the id offset, gender id and names differ between the two calls.
        AddRosterBlock(list, SecondBlockIdOffset, 1, MiddleManagerNames.SecondBlock, buyOrders);
        return list;
    }

    /// <summary>
    /// Appends one row for each id from 1 to ManagersPerBlock. The names are read by position, so
    /// the list needs at least 1396 entries.
    /// </summary>
    private static void AddRosterBlock(List<MiddleManager> list, int idOffset, int genderId, IReadOnlyList<string> names, int[] buyOrders)
    {
        for (int run = 0; run < rosterRuns.Length; run++)
        {
            var (firstId, area, skill, rarity) = rosterRuns[run];
            // Relies on FirstId rising from run to run. The first run ends at 15 - 1 = 14, and the
            // run at 701 holds a single id because the next starts at 702. A start out of order
            // would leave a run empty or produce ids twice.
            int lastId = run + 1 < rosterRuns.Length ? rosterRuns[run + 1].FirstId - 1 : ManagersPerBlock;
            // Rarity values count from 1 and the per-rarity arrays from 0, so Low has to be 1 and
            // High 3 for the lookups below to hit the right entry.
            int rank = (int)rarity - 1;
            var (active, cooldown) = skillTimesByRarity[rank];
            // For the run at 643, ElevatorCapacitySpeed at High, rank 2 gives strength 6 with 600
            // active and 3000 cool-down seconds. A skill used in a run but absent from the
            // dictionary throws KeyNotFoundException.
            double effect = effectValuesBySkill[skill][rank];
            for (int k = firstId; k <= lastId; k++)
            {
                // Only the id takes the offset; name and hire number go by k. In the second block
                // k = 701 gives id 100701, names[700] and buyOrders[701].
                list.Add(MiddleManager.Convert(idOffset + k, names[k - 1], genderId, area, (int)rarity, (int)skill, effect,
                    active, cooldown, buyOrders[k], string.Empty));
            }
        }
    }

    /// <summary>The first roster row with that id, or null.</summary>
    public MiddleManager? GetMiddleManager(int middleManagerId)
    {
        // A linear scan, 2792 rows long for an unknown id. The blocks share no id, so the first
        // match is also the only one.
        foreach (var row in BuiltTable(middleManagerList))
        {
            if (row.MiddleManagerId == middleManagerId)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>True when a roster row has that id and works at that unit kind.</summary>
    public bool IdentifyMiddleManagerArea(int middleManagerId, MineAreaUnitType middleManagerArea)
    {
        foreach (var row in BuiltTable(middleManagerList))
        {
            // Both tests must hold on the same row, so an unknown id and a known id at another
            // unit kind both give false.
            if (row.MiddleManagerId == middleManagerId && row.Area == middleManagerArea)
            {
                return true;
            }
        }
        return false;
    }
}
