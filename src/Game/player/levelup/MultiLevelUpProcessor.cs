using System.Numerics;
using DefineStruct;

namespace TorvaneMine.Player;

/// <summary>
/// Builds a unit's four level-up choices (one, ten, fifty and as many as can be paid). Prices of
/// consecutive levels are summed once per base level and kept, so a change of the amount held only
/// prices the levels past the last MAX count.
/// </summary>
public class MultiLevelUpProcessor
{
    private static readonly int[] stepCounts = [1, 10, 50];

    // Entry i: the price from the base level to level i + 1. A zero entry is not summed yet.
    private int accumulatedCostCasheBaseLevel;
    private BigInteger[] accumulatedCostCashe = [];

    // Where the last MAX count stopped, so a rising amount continues from there.
    private int prevMaxLevelUpCount;
    private BigInteger prevMaxLevelUpCost;

    // Per choice, the level its price was counted from.
    private readonly int[] pricedFromLevel = new int[4];

    private MultiLevelUpProcessorInitData? initData;

    public readonly List<LevelUpTypeData> LevelUpTypeDataList =
    [
        new(MultiLevelUpType.ONE),
        new(MultiLevelUpType.TEN),
        new(MultiLevelUpType.FIFTY),
        new(MultiLevelUpType.MAX),
    ];

    private MultiLevelUpProcessorInitData Init =>
        initData ?? throw new InvalidOperationException("The level-up processor is used before Initialize.");

    private LevelUpTypeData MaxChoice => LevelUpTypeDataList[(int)MultiLevelUpType.MAX];

    public void Initialize(MultiLevelUpProcessorInitData initData)
    {
        this.initData = initData;
        accumulatedCostCashe = new BigInteger[initData.MaxLevel + 1];
    }

    /// <summary>Recomputes every choice for the current level and amount held.</summary>
    public void UpdateLevelUpTypeDataList()
    {
        var init = Init;
        int current = init.GetCurrentLevel();
        var resource = init.GetResource();
        RebaseIfMoved(current);
        foreach (var choice in LevelUpTypeDataList)
        {
            choice.IsMaxLevel = current >= init.MaxLevel;
            choice.IsActiveSkill = init.IsActiveSkillUpgradeCost();
            if (choice.LevelUpType == MultiLevelUpType.MAX)
            {
                continue;
            }
            choice.LevelUpCount = Math.Min(stepCounts[(int)choice.LevelUpType], init.MaxLevel - current);
            ApplyTarget(choice, current);
        }
        UpdateUpgradableLevelUpTypeDataList(resource);
    }

    /// <summary>Recomputes the MAX choice and every choice's affordability for a new amount held.</summary>
    public void UpdateUpgradableLevelUpTypeDataList(BigInteger resourceAmount)
    {
        var init = Init;
        int current = init.GetCurrentLevel();
        var max = MaxChoice;
        RebaseIfMoved(current);
        if (resourceAmount < prevMaxLevelUpCost)
        {
            ResetMaxContinuation();
        }

        int count = prevMaxLevelUpCount;
        var sum = BigInteger.Zero;
        while (current + count <= init.MaxLevel)
        {
            int level = current + count;
            if (accumulatedCostCashe[level].IsZero)
            {
                sum += init.CalcUpgradeCost(level);
                accumulatedCostCashe[level] = sum;
            }
            else
            {
                sum = accumulatedCostCashe[level];
            }
            if (sum > resourceAmount)
            {
                break;
            }
            count++;
        }

        int n = Math.Min(Math.Max(1, count), init.MaxLevel - current);
        if (n != max.LevelUpCount || max.Snapshot is null || pricedFromLevel[(int)MultiLevelUpType.MAX] != current)
        {
            max.LevelUpCount = n;
            ApplyTarget(max, current);
        }
        foreach (var choice in LevelUpTypeDataList)
        {
            choice.Upgradable = choice.Cost <= resourceAmount;
        }
    }

    /// <summary>The number of full steps (one, ten, fifty) that can be paid; MAX never counts.</summary>
    public int GetLevelUpAlarmCount()
    {
        if (Init.GetCurrentLevel() >= Init.MaxLevel)
        {
            return 0;
        }
        int alarms = 0;
        for (int i = 0; i < stepCounts.Length; i++)
        {
            var choice = LevelUpTypeDataList[i];
            if (choice.Upgradable && choice.LevelUpCount >= stepCounts[i])
            {
                alarms++;
            }
        }
        return alarms;
    }

    /// <summary>Forgets every target and price; the skill state changed, so every price did.</summary>
    public void ClearCashe()
    {
        foreach (var choice in LevelUpTypeDataList)
        {
            choice.Snapshot = null;
        }
        ResetCashe(0);
        ResetMaxContinuation();
    }

    /// <summary>The price from <paramref name="beginLevel"/> (the base level) to <paramref name="targetLevel"/>, filling the cache.</summary>
    public BigInteger GetUpgradeAccumulateCost(int beginLevel, int targetLevel)
    {
        var init = Init;
        if (accumulatedCostCashe[beginLevel].IsZero)
        {
            accumulatedCostCashe[beginLevel] = init.CalcUpgradeCost(beginLevel);
        }
        for (int level = beginLevel; ; level++)
        {
            int next = level + 1;
            if (next >= targetLevel)
            {
                return accumulatedCostCashe[targetLevel - 1];
            }
            if (accumulatedCostCashe[next].IsZero)
            {
                accumulatedCostCashe[next] = accumulatedCostCashe[level] + init.CalcUpgradeCost(next);
            }
        }
    }

    private void ApplyTarget(LevelUpTypeData choice, int current)
    {
        int slot = (int)choice.LevelUpType;
        int target = Math.Clamp(current + choice.LevelUpCount, 1, Init.MaxLevel);
        if (choice.Snapshot is not null && choice.Snapshot.Level == target && pricedFromLevel[slot] == current)
        {
            return;
        }
        choice.Snapshot = Init.GetSnapshot(target);
        var cached = accumulatedCostCashe[target - 1];
        choice.Cost = cached.IsZero ? GetUpgradeAccumulateCost(current, target) : cached;
        choice.CostString = choice.Cost.ToUIString();
        pricedFromLevel[slot] = current;
        if (choice.LevelUpType == MultiLevelUpType.MAX)
        {
            prevMaxLevelUpCount = choice.LevelUpCount;
            prevMaxLevelUpCost = choice.Cost;
        }
    }

    // Sums and the MAX count are only valid for the level they were counted from.
    private void RebaseIfMoved(int current)
    {
        if (current == accumulatedCostCasheBaseLevel)
        {
            return;
        }
        ResetCashe(current);
        ResetMaxContinuation();
    }

    private void ResetCashe(int baseLevel)
    {
        Array.Clear(accumulatedCostCashe);
        accumulatedCostCasheBaseLevel = baseLevel;
    }

    private void ResetMaxContinuation()
    {
        prevMaxLevelUpCount = 0;
        prevMaxLevelUpCost = BigInteger.Zero;
    }
}
