/*
 * Numbers the three unit kinds of a mine area from 0, so an unset value reads as Corridor.
 */
namespace Table;

public enum MineAreaUnitType
{
    Corridor = 0,
    Elevator = 1,
    Ground = 2,
}
