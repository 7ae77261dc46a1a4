using Compound;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// Rewarded-ad boosts, boost items and the joined item lists of the inventory. Both boosts bank
// the closed areas first, so the time before the change is credited at the old boost state.
public partial class UserManager
{
    /// <summary>
    /// After a watched boost ad: starts the area's ad boost for four hours, or adds four hours,
    /// never reaching further than 32 hours ahead of now.
    /// </summary>
    public ApplyGameAssetResult AddAdBoostTime(int mineAreaId)
    {
        var report = new ApplyGameAssetResult();
        var now = Now;
        ClacInterimSettlement();
        var view = GetMineAreaData(mineAreaId);
        var record = view?.UserMineArea;
        if (view == null || record == null)
        {
            return report;
        }
        if (view.GetADBoostFactor(now) == 1)
        {
            record.ADBoostFinish = now.AddSeconds(TableManager.FourHourToSeconds);
        }
        else
        {
            var remaining = (record.ADBoostFinish - now).TotalSeconds;
            record.ADBoostFinish = remaining + TableManager.FourHourToSeconds > TableManager.MaxADBoostTimeToSeconds
                ? now.AddSeconds(TableManager.MaxADBoostTimeToSeconds)
                : record.ADBoostFinish.AddSeconds(TableManager.FourHourToSeconds);
        }
        Field.ADBoostActiveCount++;
        report.OnApplyConditionType(ConditionType.ADBOOST_ACTIVE_COUNT);
        return report;
    }

    /// <summary>
    /// Uses one boost item: its strength's record for its group is extended while it runs, or
    /// restarted from now. Null when the item is not held or not in the catalogue.
    /// </summary>
    public ApplyGameAssetResult? UseBoostItem(int boostItemId)
    {
        var field = Field;
        var item = field.UserBoostItemList.Find(row => row.BoostItemId == boostItemId);
        var row = TableManager.Inst.GetBoostItem(boostItemId);
        if (item == null || item.Count <= 0 || row == null)
        {
            return null;
        }
        ClacInterimSettlement();
        var now = Now;
        var effect = field.UserBoostItemEffectList.Find(e => e.BoostValue == row.BoostValue && e.MineAreaGroupId == row.MineAreaGroupId);
        if (effect == null)
        {
            effect = new UserBoostItemEffect { MineAreaGroupId = row.MineAreaGroupId, BoostValue = row.BoostValue, BoostFinish = now };
            field.UserBoostItemEffectList.Add(effect);
            LinkBoostEffect(effect);
        }
        if (effect.BoostFinish < now)
        {
            effect.BoostStart = now;
        }
        effect.BoostFinish = (effect.BoostFinish > now ? effect.BoostFinish : now).AddSeconds(row.BoostSecond);

        var report = ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_BOOST_ITEM, Key = boostItemId, Value = -1 });
        field.BoostItemActiveCount++;
        report.OnApplyConditionType(ConditionType.BOOSTITEM_ACTIVE_COUNT);
        report.ChangeIdleCash = true;
        return report;
    }

    /// <summary>The running item boost of a group (or of every group) that ends first; the first in document order among equals.</summary>
    public UserBoostItemEffect? GetShortestUserBoostItemEffect(int mineAreaGroupId, DateTime now)
    {
        UserBoostItemEffect? shortest = null;
        foreach (var effect in Field.UserBoostItemEffectList)
        {
            if ((effect.MineAreaGroupId == 0 || effect.MineAreaGroupId == mineAreaGroupId) && effect.BoostFinish > now
                && (shortest == null || effect.BoostFinish < shortest.BoostFinish))
            {
                shortest = effect;
            }
        }
        return shortest;
    }

    /// <summary>Every boost item record with its catalogue row, spent ones included.</summary>
    public List<BoostItemData> GetBoostItemDataList() =>
        JoinItems(Field.UserBoostItemList, record => TableManager.Inst.GetBoostItem(record.BoostItemId), (row, record) => new BoostItemData(row, record));

    public List<InstanceCashItemData> GetInstanceCashItemDataList() =>
        JoinItems(Field.UserInstanceCashItemList, record => TableManager.Inst.GetInstanceCashItem(record.InstanceCashItemId),
            (row, record) => new InstanceCashItemData(row, record));

    public List<SkillPointItemData> GetSkillPointItemDataList() =>
        JoinItems(Field.UserSkillPointItemList, record => TableManager.Inst.GetSkillPointItem(record.SkillPointItemId),
            (row, record) => new SkillPointItemData(row, record));

    public List<ChestItemData> GetChestItemDataList() =>
        JoinItems(Field.UserChestItemList, record => TableManager.Inst.GetChestItem(record.ChestItemId), (row, record) => new ChestItemData(row, record));

    // A record whose item left the catalogue cannot be shown, so it is left out of the list.
    private static List<TData> JoinItems<TRecord, TRow, TData>(List<TRecord> records, Func<TRecord, TRow?> findRow, Func<TRow, TRecord, TData> join)
        where TRow : class
    {
        var list = new List<TData>();
        foreach (var record in records)
        {
            var row = findRow(record);
            if (row != null)
            {
                list.Add(join(row, record));
            }
        }
        return list;
    }

    // A new effect record joins the cached group views it applies to: its own group, or every group for 0.
    private void LinkBoostEffect(UserBoostItemEffect effect)
    {
        foreach (var (groupId, group) in mineAreaGroupDataDic)
        {
            if (effect.MineAreaGroupId != 0 && effect.MineAreaGroupId != groupId)
            {
                continue;
            }
            foreach (var view in group.BoostItemEffectDataList)
            {
                if (view.BoostEffect.BoostValue == effect.BoostValue)
                {
                    view.UserBoostItemEffect = effect;
                }
            }
        }
    }
}
