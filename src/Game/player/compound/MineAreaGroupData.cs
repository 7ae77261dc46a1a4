using Table;
using User;

namespace Compound;

/// <summary>A mine-area group with one effect view per boost multiplier.</summary>
public class MineAreaGroupData
{
    public MineAreaGroup MineAreaGroup;
    public UserMineAreaGroup UserMineAreaGroup;
    public List<BoostItemEffectData> BoostItemEffectDataList;

    public MineAreaGroupData(MineAreaGroup mineAreaGroup, UserMineAreaGroup userMineAreaGroup, List<BoostItemEffectData> boostItemEffectDataList)
    {
        MineAreaGroup = mineAreaGroup;
        UserMineAreaGroup = userMineAreaGroup;
        BoostItemEffectDataList = boostItemEffectDataList;
    }

    /// <summary>Running item boosts add up; with none running the factor is 1.</summary>
    public int GetBoostItemEffectFactor(DateTime now)
    {
        int sum = 0;
        foreach (var effect in BoostItemEffectDataList)
        {
            if (effect.IsActive(now))
            {
                sum += effect.UserBoostItemEffect.BoostValue;
            }
        }
        return Math.Max(1, sum);
    }
}
