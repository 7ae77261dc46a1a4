using System.Numerics;

namespace DefineStruct;

/// <summary>A measured or required fact about the player.</summary>
public class GameCondition
{
    public ConditionType ConditionType;
    public int Key;
    public BigInteger Value;
}
