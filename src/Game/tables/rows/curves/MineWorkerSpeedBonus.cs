namespace Table;

/// <summary>From <see cref="Level"/> on, the workers move at <see cref="Speed"/>.</summary>
public class MineWorkerSpeedBonus
{
    public int Level;
    public int Speed;
}
