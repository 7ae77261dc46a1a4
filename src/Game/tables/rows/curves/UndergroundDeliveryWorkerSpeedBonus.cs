namespace Table;

/// <summary>A key point of the elevator speed; between it and the next the speed runs linearly.</summary>
public class UndergroundDeliveryWorkerSpeedBonus
{
    public int Level;
    public float Speed;
    /// <summary>The next key point's level; 0 on the last row.</summary>
    public int NextLevel;
    /// <summary>The next key point's speed; 0 on the last row.</summary>
    public float NextSpeed;
}
