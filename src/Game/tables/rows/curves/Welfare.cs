namespace Table;

/// <summary>A growth band: from <see cref="Level"/> on, an amount grows by <see cref="Value"/> per level.</summary>
public class Welfare
{
    public int Level;
    public float Value;
}
