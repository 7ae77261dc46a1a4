namespace Table;

/// <summary>From <see cref="Level"/> on, the unit has <see cref="Count"/> workers.</summary>
public class GroundDeliveryWorkerCountBonus
{
    public int Level;
    public int Count;
}
