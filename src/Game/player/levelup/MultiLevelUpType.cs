namespace TorvaneMine.Player;

/// <summary>The level-up steps a unit offers.</summary>
public enum MultiLevelUpType
{
    ONE = 0,
    TEN = 1,
    FIFTY = 2,
    MAX = 3,
}
