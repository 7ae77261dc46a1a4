namespace TorvaneMine.MineScene;

/// <summary>The side of its target where a guide overlay puts its pointing hand and its note.</summary>
public enum GuidePlacement
{
    Below,
    Above,
    Left,
    Right,
}
