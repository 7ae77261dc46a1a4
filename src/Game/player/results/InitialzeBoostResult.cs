using System.Numerics;

namespace DefineStruct;

/// <summary>One candidate amount of idle income.</summary>
public class InitialzeBoostResult
{
    public BigInteger BoostResult;
}
