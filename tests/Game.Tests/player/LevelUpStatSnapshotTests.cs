/*
 * Checks how GetSkillSnapshot applies a manager's skill to a unit's figures and recounts the
 * income. Unit supplies a plain snapshot and Manager the skill. Each test compares the new
 * snapshot with hand-worked numbers, where the trip time is cut to whole seconds before the
 * capacity is divided by it.
 */
using System.Numerics;
using Compound;
using Table;

namespace TorvaneMine.Game.Tests.Player;

public class LevelUpStatSnapshotTests
{
    /// <summary>
    /// The income of 999 does not follow from the other figures, so a result that copied it instead
    /// of recounting would stand out.
    /// </summary>
    private static LevelUpStatSnapshot Unit(float movingDuration, int tunnelCount = 0, int workers = 1) => new()
    {
        Level = 7,
        Income = 999,
        MovementSpeed = 2f,
        WorkerCount = workers,
        Capacity = 1000,
        WorkingDuration = 4f,
        MovingDuration = movingDuration,
        MiningPointRatio = 0.5f,
        TunnelCount = tunnelCount,
        WorkingSpeedRatio = 1f,
    };

    private static MiddleManager Manager(MineAreaUnitType area, SkillId skill, float effect) =>
        new() { Area = area, SkillId = skill, EffectValue = effect };

    [Fact]
    public void A_ground_move_speed_skill_halves_the_walk_and_recounts_income_in_whole_seconds()
    {
        var unit = Unit(movingDuration: 5f, workers: 2);

        var skill = unit.GetSkillSnapshot(Manager(MineAreaUnitType.Ground, SkillId.GroundMoveSpeed, 2f));

        // The division is rounded down per worker, before multiplying: 76 x 2 = 152, whereas 2000
        // / 13 would give 153.
        Assert.Equal((4f, 2.5f), (skill.MovementSpeed, skill.MovingDuration));
        // (4 + 2.5) x 2 = 13 whole seconds per trip: 1000 / 13 = 76 per worker.
        Assert.Equal(new BigInteger(152), skill.Income);
        // The skill yields a new snapshot, and the source keeps its own figures.
        Assert.Equal((2f, 5f, new BigInteger(999)), (unit.MovementSpeed, unit.MovingDuration, unit.Income));
    }

    /// <summary>
    /// With a move of 1 second and two tunnels, a corridor trip is work + 2: 2 + 2 = 4 seconds, so
    /// 1000 / 4 = 250. An elevator trip is twice that sum: (6 + 2) x 2 = 16, so 1500 / 16 = 93. The
    /// ground ignores the tunnels: (8 + 1) x 2 = 18, so 2000 / 18 = 111. The capacity skills
    /// lengthen the work by the same factor. The upgrade cost skill changes no figure here, and the
    /// recount gives 1000 / 6 = 166.
    /// </summary>
    [Theory]
    [InlineData(MineAreaUnitType.Corridor, SkillId.CorridorMineSpeed, 2f, 2f, 2f, 1000, 250)]
    [InlineData(MineAreaUnitType.Elevator, SkillId.ElevatorCapacitySpeed, 4f, 1f, 4f, 1000, 166)]
    [InlineData(MineAreaUnitType.Elevator, SkillId.ElevatorCapacity, 1.5f, 6f, 1f, 1500, 93)]
    [InlineData(MineAreaUnitType.Ground, SkillId.GroundCapacity, 2f, 8f, 1f, 2000, 111)]
    [InlineData(MineAreaUnitType.Corridor, SkillId.CorridorUpgradeCost, 0.5f, 4f, 1f, 1000, 166)]
    public void Each_skill_changes_its_own_figures(MineAreaUnitType area, SkillId skillId, float effect,
        float workingDuration, float workingSpeedRatio, int capacity, int income)
    {
        var skill = Unit(movingDuration: 1f, tunnelCount: 2).GetSkillSnapshot(Manager(area, skillId, effect));

        Assert.Equal((workingDuration, workingSpeedRatio, new BigInteger(capacity)), (skill.WorkingDuration, skill.WorkingSpeedRatio, skill.Capacity));
        Assert.Equal(new BigInteger(income), skill.Income);
        Assert.Equal((7, 2f, 1f), (skill.Level, skill.MovementSpeed, skill.MovingDuration));
    }

    [Fact]
    public void A_strong_speed_skill_counts_a_trip_under_a_second_as_one_second()
    {
        var elevator = Unit(movingDuration: 0.1f, tunnelCount: 1);

        var skill = elevator.GetSkillSnapshot(Manager(MineAreaUnitType.Elevator, SkillId.ElevatorCapacitySpeed, 20f));

        // (0.2 + 0.1) x 2 is 0.6 seconds, under one whole second.
        Assert.Equal(0.2f, skill.WorkingDuration, 6);
        // Cut to whole seconds the trip would be 0 and could not divide the capacity, so it counts
        // as 1 and the income is the full 1000.
        Assert.Equal(new BigInteger(1000), skill.Income);
    }
}
