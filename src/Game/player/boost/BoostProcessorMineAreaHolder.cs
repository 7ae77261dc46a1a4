using System.Numerics;
using Compound;

namespace TorvaneMine.Player;

/// <summary>One area of the group as the boost processor last saw it.</summary>
public class BoostProcessorMineAreaHolder
{
    public MineAreaData MineAreaData;

    /// <summary>Unboosted idle income per second.</summary>
    public BigInteger BaseIncome = BigInteger.Zero;

    /// <summary>The area's ad boost was running at the last check.</summary>
    public bool ADBoostActive;

    public BoostProcessorMineAreaHolder(MineAreaData mineAreaData)
    {
        MineAreaData = mineAreaData;
    }
}
