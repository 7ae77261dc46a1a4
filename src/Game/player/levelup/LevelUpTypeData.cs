using System.Numerics;
using Compound;

namespace TorvaneMine.Player;

/// <summary>One level-up choice of a unit: where it leads, what it costs and whether it can be paid.</summary>
public class LevelUpTypeData
{
    public MultiLevelUpType LevelUpType;
    /// <summary>The unit at the target level; null until computed.</summary>
    public LevelUpStatSnapshot? Snapshot;
    public int LevelUpCount;
    public BigInteger Cost;
    public string CostString = string.Empty;
    public bool Upgradable;
    public bool IsMaxLevel;
    /// <summary>The upgrade-cost skill runs, so <see cref="Cost"/> is the discounted price.</summary>
    public bool IsActiveSkill;

    public LevelUpTypeData(MultiLevelUpType levelUpType)
    {
        LevelUpType = levelUpType;
    }
}
