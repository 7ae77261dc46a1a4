/*
 * Identifies manager skills by fixed numbers, grouped by ground, corridor and elevator. The
 * numbers have gaps, such as 2, 6 and 7, so don't loop over the range or renumber.
 */
namespace Table;

public enum SkillId
{
    None = 0,
    GroundMoveSpeed = 1,
    GroundUpgradeCost = 3,
    GroundCapacitySpeed = 4,
    GroundCapacity = 5,
    CorridorMineSpeed = 8,
    CorridorMoveSpeed = 9,
    CorridorUpgradeCost = 10,
    ElevatorMoveSpeed = 11,
    ElevatorCapacity = 12,
    ElevatorCapacitySpeed = 13,
    ElevatorUpgradeCost = 16,
}
