using System.Numerics;

namespace Table;

/// <summary>One prestige step of a mine area; count 0 holds the price of opening the area.</summary>
public class Prestige
{
    public int MineAreaId;
    public int Count;
    public int ResourceId;
    public BigInteger Cost;
    /// <summary>Multiplier of the area's capacity bases at this count.</summary>
    public float Factor;
}
