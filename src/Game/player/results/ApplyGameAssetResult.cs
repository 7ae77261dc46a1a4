using User;

namespace DefineStruct;

/// <summary>What a player operation changed; the scene refreshes itself from it.</summary>
public class ApplyGameAssetResult
{
    /// <summary>Kinds of state touched, each once, in the order first touched.</summary>
    public List<ConditionType> ConditionTypeList = [];

    /// <summary>Boost item records whose count changed; repeats allowed.</summary>
    public List<UserBoostItem> UserBoostItemList = [];

    /// <summary>The current area's idle income may have changed.</summary>
    public bool ChangeIdleCash;

    public bool AddBoostItem;

    public void OnApplyConditionType(ConditionType type)
    {
        if (!ConditionTypeList.Contains(type))
        {
            ConditionTypeList.Add(type);
        }
    }

    public void OnApplyUserBoostItem(UserBoostItem record) => UserBoostItemList.Add(record);

    public void Merge(ApplyGameAssetResult other)
    {
        foreach (var type in other.ConditionTypeList)
        {
            OnApplyConditionType(type);
        }
        UserBoostItemList.AddRange(other.UserBoostItemList);
        ChangeIdleCash |= other.ChangeIdleCash;
        AddBoostItem |= other.AddBoostItem;
    }
}
