using System.Numerics;
using Compound;

namespace TorvaneMine.Player;

/// <summary>What a unit hands its level-up processor: its level cap and its level curve.</summary>
public class MultiLevelUpProcessorInitData
{
    public required int MaxLevel;
    /// <summary>The price of one step from a level, already lowered while the upgrade-cost skill runs.</summary>
    public required Func<int, BigInteger> CalcUpgradeCost;
    public required Func<int, LevelUpStatSnapshot> GetSnapshot;
    public required Func<int> GetCurrentLevel;
    /// <summary>The currency held.</summary>
    public required Func<BigInteger> GetResource;
    public required Func<bool> IsActiveSkillUpgradeCost;
}
