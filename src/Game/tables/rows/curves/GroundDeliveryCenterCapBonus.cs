namespace Table;

/// <summary>From <see cref="Level"/> on, capacity is multiplied by the running product of the ratios so far.</summary>
public class GroundDeliveryCenterCapBonus
{
    public int Level;
    public float Ratio;
    public float AccumulationRatio;
}
