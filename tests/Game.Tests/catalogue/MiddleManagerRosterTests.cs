/*
 * Pins the content of the built-in manager roster that TableManager.ConvertFromHardcode returns.
 * The list is built once and the tests just read it, so their order does not matter. FirstBlock
 * and SecondBlock split it by id around 100000, and Row fetches a single manager. One test proves
 * that the second block mirrors the first apart from name and gender, which lets several others
 * look at the first block alone.
 */
using Table;

namespace TorvaneMine.Game.Tests.Catalogue;

public class MiddleManagerRosterTests
{
    private static readonly List<MiddleManager> roster = TableManager.ConvertFromHardcode();

    private static IEnumerable<MiddleManager> FirstBlock => roster.Where(row => row.MiddleManagerId < 100000);
    private static IEnumerable<MiddleManager> SecondBlock => roster.Where(row => row.MiddleManagerId > 100000);
    /// <summary>
    /// Single throws when the id is missing or held twice, so a lookup also checks uniqueness.
    /// </summary>
    private static MiddleManager Row(int id) => roster.Single(row => row.MiddleManagerId == id);

    [Fact]
    public void Holds_both_blocks_in_ascending_id_order()
    {
        var expected = Enumerable.Range(1, 1396).Concat(Enumerable.Range(100001, 1396));

        Assert.Equal(expected, roster.Select(row => row.MiddleManagerId));
        // Index 1396 is the 1397th row, the first of the second block.
        Assert.Equal(100001, roster[1396].MiddleManagerId);
        Assert.All(FirstBlock, row => Assert.Equal(0, row.GenderId));
        Assert.All(SecondBlock, row => Assert.Equal(1, row.GenderId));
    }

    [Fact]
    public void Second_block_repeats_the_first_but_for_name_and_gender()
    {
        for (int k = 1; k <= 1396; k++)
        {
            // Ids start at 1 and indexes at 0: k = 1 pairs roster[0] with roster[1396], and k =
            // 1396 pairs roster[1395] with roster[2791], the last.
            var first = roster[k - 1];
            var second = roster[1396 + k - 1];
            Assert.Equal(100000 + k, second.MiddleManagerId);
            Assert.Equal(
                (first.Area, first.Rarity, first.SkillId, first.EffectValue, first.ActiveTimeSec, first.CooldownSec, first.BuyOrder),
                (second.Area, second.Rarity, second.SkillId, second.EffectValue, second.ActiveTimeSec, second.CooldownSec, second.BuyOrder));
        }
    }

    [Fact]
    public void Every_skill_belongs_to_its_rows_unit_kind()
    {
        // Compares enum member names, as Corridor begins CorridorMineSpeed, so renaming a member
        // of either enum can break this with the data unchanged.
        Assert.All(roster, row => Assert.StartsWith(row.Area.ToString(), row.SkillId.ToString()));
    }

    [Theory]
    [InlineData(MineAreaUnitType.Ground, 396)]
    [InlineData(MineAreaUnitType.Corridor, 604)]
    [InlineData(MineAreaUnitType.Elevator, 396)]
    public void Each_block_has_its_rows_per_unit_kind(MineAreaUnitType area, int count)
    {
        // The three counts, 396 + 604 + 396 = 1396, account for the whole block.
        Assert.Equal(count, FirstBlock.Count(row => row.Area == area));
        Assert.Equal(count, SecondBlock.Count(row => row.Area == area));
    }

    [Fact]
    public void Each_skill_and_rarity_has_its_count_per_block()
    {
        var counts = FirstBlock.GroupBy(row => (row.SkillId, row.Rarity)).ToDictionary(group => group.Key, group => group.Count());

        // Eleven skills in three rarities make 33 groups.
        Assert.Equal(33, counts.Count);
        foreach (var ((skill, rarity), count) in counts)
        {
            // The special case must come before the general corridor arm. The corridor groups add
            // up to 8 x 67 + 68 = 604, and the four ground skills to 12 x 33 = 396, as do the
            // elevator's.
            int expected = skill switch
            {
                SkillId.CorridorUpgradeCost when rarity == 3 => 68,
                SkillId.CorridorMineSpeed or SkillId.CorridorMoveSpeed or SkillId.CorridorUpgradeCost => 67,
                _ => 33,
            };
            Assert.True(expected == count, $"{skill}/{rarity}: {count} rows");
        }
        // Rarities 1 and 2 have 8 x 33 + 3 x 67 = 465 rows each; rarity 3 has one more, from the
        // corridor upgrade cost.
        Assert.Equal([465, 465, 466], FirstBlock.GroupBy(row => row.Rarity).OrderBy(group => group.Key).Select(group => group.Count()));
        Assert.Equal([930, 930, 932], roster.GroupBy(row => row.Rarity).OrderBy(group => group.Key).Select(group => group.Count()));
    }

    /// <summary>
    /// Both ids belong to the run. Some runs together make up a whole group: 491-530, 701 and
    /// 918-944 hold 40 + 1 + 27 = 68 rows, the full count of CorridorUpgradeCost at rarity 3, and
    /// 114-141 with 1133-1137 hold 28 + 5 = 33.
    /// </summary>
    [Theory]
    [InlineData(114, 141, MineAreaUnitType.Ground, SkillId.GroundCapacitySpeed, 3)]
    [InlineData(701, 701, MineAreaUnitType.Corridor, SkillId.CorridorUpgradeCost, 3)]
    [InlineData(1133, 1137, MineAreaUnitType.Ground, SkillId.GroundCapacitySpeed, 3)]
    [InlineData(1138, 1170, MineAreaUnitType.Ground, SkillId.GroundCapacity, 3)]
    [InlineData(1, 14, MineAreaUnitType.Ground, SkillId.GroundMoveSpeed, 1)]
    [InlineData(491, 530, MineAreaUnitType.Corridor, SkillId.CorridorUpgradeCost, 3)]
    [InlineData(687, 700, MineAreaUnitType.Elevator, SkillId.ElevatorUpgradeCost, 3)]
    [InlineData(918, 944, MineAreaUnitType.Corridor, SkillId.CorridorUpgradeCost, 3)]
    [InlineData(1378, 1396, MineAreaUnitType.Elevator, SkillId.ElevatorUpgradeCost, 3)]
    public void Runs_that_break_or_close_the_pattern(int firstId, int lastId, MineAreaUnitType area, SkillId skill, int rarity)
    {
        for (int id = firstId; id <= lastId; id++)
        {
            var row = Row(id);
            Assert.Equal((area, skill, rarity), (row.Area, row.SkillId, row.Rarity));
        }
    }

    [Fact]
    public void No_early_ground_row_has_the_top_capacity_skill()
    {
        // The 33 rows of that skill and rarity are ids 1138 to 1170.
        Assert.DoesNotContain(FirstBlock, row => row.MiddleManagerId <= 170 && row.SkillId == SkillId.GroundCapacity && row.Rarity == 3);
        // Id 701 is a run of one: 700 still belongs to the elevator, and 702 already to another
        // corridor skill.
        Assert.Equal(MineAreaUnitType.Elevator, Row(700).Area);
        Assert.Equal((MineAreaUnitType.Corridor, SkillId.CorridorMineSpeed), (Row(702).Area, Row(702).SkillId));
    }

    /// <summary>
    /// The cooldown is five times the active time at each rarity.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 300)]
    [InlineData(2, 180, 900)]
    [InlineData(3, 600, 3000)]
    public void Skill_times_follow_the_rarity(int rarity, int active, int cooldown)
    {
        Assert.All(roster.Where(row => row.Rarity == rarity), row => Assert.Equal((active, cooldown), (row.ActiveTimeSec, row.CooldownSec)));
    }

    [Theory]
    [InlineData(SkillId.GroundMoveSpeed, 3f, 5f, 7f)]
    [InlineData(SkillId.GroundUpgradeCost, 0.600000024f, 0.300000012f, 0.200000003f)]
    [InlineData(SkillId.GroundCapacitySpeed, 3f, 5f, 8f)]
    [InlineData(SkillId.GroundCapacity, 3f, 5f, 8f)]
    [InlineData(SkillId.CorridorMineSpeed, 3f, 5f, 7f)]
    [InlineData(SkillId.CorridorMoveSpeed, 3.5f, 5.5f, 7.5f)]
    [InlineData(SkillId.CorridorUpgradeCost, 0.600000024f, 0.300000012f, 0.200000003f)]
    [InlineData(SkillId.ElevatorMoveSpeed, 2f, 4f, 6f)]
    [InlineData(SkillId.ElevatorCapacity, 3f, 5f, 7f)]
    [InlineData(SkillId.ElevatorCapacitySpeed, 2f, 4f, 6f)]
    [InlineData(SkillId.ElevatorUpgradeCost, 0.600000024f, 0.300000012f, 0.200000003f)]
    public void Effect_values_follow_skill_and_rarity(SkillId skill, float low, float upper, float high)
    {
        float[] expected = [low, upper, high];
        // Rarity 1 reads expected[0]. The comparison is exact; a long literal such as 0.600000024f
        // is the same float as 0.6f.
        Assert.All(roster.Where(row => row.SkillId == skill), row => Assert.Equal(expected[row.Rarity - 1], row.EffectValue));
    }

    [Fact]
    public void Upgrade_cost_factors_read_back_in_single_precision()
    {
        var junior = FirstBlock.First(row => row.SkillId == SkillId.CorridorUpgradeCost && row.Rarity == 1);

        // Widening a float to double keeps its rounding error, so a value held as the double 0.6
        // would fail here.
        Assert.Equal(0.6000000238418579, (double)junior.EffectValue);
        Assert.NotEqual(0.6, (double)junior.EffectValue);
    }

    /// <summary>
    /// The position in a list is the hire number, counted from 1, and the value is the first-block
    /// id: the corridor's first hire is 171 and its 60th is 353. Moving an entry changes which hire
    /// number it stands for.
    /// </summary>
    public static TheoryData<MineAreaUnitType, int[]> HireScripts => new()
    {
        {
            MineAreaUnitType.Corridor,
            [
                171, 411, 350, 299, 505, 180, 218, 434, 300, 485, 306, 380, 231, 303, 181, 331, 425, 179, 285, 344,
                418, 228, 184, 292, 375, 174, 464, 266, 297, 417, 239, 302, 189, 351, 268, 195, 191, 354, 294, 235,
                316, 183, 313, 278, 466, 311, 226, 406, 450, 227, 441, 345, 198, 305, 312, 280, 475, 437, 200, 353,
            ]
        },
        { MineAreaUnitType.Elevator, [667, 562, 615, 550, 663, 637, 535, 576, 678, 646, 534, 618, 633, 668, 539, 591, 580, 556, 621, 690] },
        { MineAreaUnitType.Ground, [27, 91, 44, 36, 142, 48, 105, 73, 89, 4, 103, 47, 117, 60, 148, 19, 93, 7, 163, 50] },
    };

    [Theory]
    [MemberData(nameof(HireScripts))]
    public void Each_scripted_hire_number_is_held_by_one_manager_in_both_blocks(MineAreaUnitType area, int[] script)
    {
        var scripted = roster.Where(row => row.Area == area && row.BuyOrder != 0).ToList();

        // With two holders found for each number below, this total leaves no room for a hire
        // number outside 1 to the script's length.
        Assert.Equal(2 * script.Length, scripted.Count);
        for (int n = 1; n <= script.Length; n++)
        {
            var holders = scripted.Where(row => row.BuyOrder == n).Select(row => row.MiddleManagerId);
            Assert.Equal([script[n - 1], 100000 + script[n - 1]], holders);
        }
    }

    [Theory]
    [InlineData(MineAreaUnitType.Corridor, 33, 18, 9)]
    [InlineData(MineAreaUnitType.Elevator, 11, 6, 3)]
    [InlineData(MineAreaUnitType.Ground, 11, 6, 3)]
    public void Scripted_hires_have_their_rarity_mix(MineAreaUnitType area, int low, int upper, int high)
    {
        var rarities = FirstBlock.Where(row => row.Area == area && row.BuyOrder != 0).Select(row => row.Rarity).ToList();

        // The mix is 55, 30 and 15 percent for each kind: 33, 18 and 9 of 60, or 11, 6 and 3 of
        // 20.
        Assert.Equal((low, upper, high), (rarities.Count(r => r == 1), rarities.Count(r => r == 2), rarities.Count(r => r == 3)));
    }

    /// <summary>
    /// The ids come from HireScripts: 562 is elevator hire 2, 353 corridor hire 60, 163 ground hire
    /// 19 and 505 corridor hire 5.
    /// </summary>
    [Theory]
    [InlineData(562, SkillId.ElevatorMoveSpeed, 3)]
    [InlineData(353, SkillId.CorridorMoveSpeed, 2)]
    [InlineData(163, SkillId.GroundCapacity, 2)]
    [InlineData(505, SkillId.CorridorUpgradeCost, 3)]
    public void Scripted_rows_have_the_skill_of_their_run(int id, SkillId skill, int rarity)
    {
        Assert.Equal((skill, rarity), (Row(id).SkillId, Row(id).Rarity));
        Assert.NotEqual(0, Row(id).BuyOrder);
    }
}
