using System.Numerics;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// Opening and switching mine areas, their idle clocks, and crediting income.
public partial class UserManager
{
    /// <summary>Opens a mine area for its first prestige price; none for an unknown or already owned area.</summary>
    public UnlockMineAreaResult? UnlockUserMineArea(int mineAreaId)
    {
        var row = TableManager.Inst.GetMineArea(mineAreaId);
        var price = TableManager.Inst.GetPrestige(mineAreaId, 0);
        // A second record of the same area would be paid for again and orphan the first one's units.
        if (row == null || price == null || FindMineArea(mineAreaId) != null)
        {
            return null;
        }
        var result = new UnlockMineAreaResult();
        result.Merge(ApplyGameAsset(Resource(row.ResourceId, -price.Cost)));
        var record = new UserMineArea
        {
            UserMineAreaId = mineAreaId,
            MineAreaId = mineAreaId,
            FirstOpenFlag = true,
            SaveDate = Now,
        };
        result.Result = record;
        Field.UserMineAreaList.Add(record);
        // A view made while the area was closed has no units; the next ask builds the owned one.
        mineAreaDataDic.Remove(mineAreaId);
        return result;
    }

    /// <summary>
    /// Moves the player to another area: stamps the area left, saves, and reloads the scene.
    /// Nothing happens for an area the player does not own, which would otherwise be handed over.
    /// </summary>
    /// <exception cref="Exception">The save failed; the player is still in the area they were in.</exception>
    public void SwitchCurrnetMineAreaId(int mineAreaId)
    {
        if (TableManager.Inst.GetMineArea(mineAreaId) == null || FindMineArea(mineAreaId) == null)
        {
            return;
        }
        var field = Field;
        var left = field.LastMineAreaId;
        SetSaveDateMineArea(left);
        field.LastMineAreaId = mineAreaId;
        try
        {
            Save();
        }
        catch
        {
            // The reload starts from the save; without one the player stays where they are.
            field.LastMineAreaId = left;
            throw;
        }
        RequestSceneReload?.Invoke();
    }

    /// <summary>
    /// Starts an area's idle time at <paramref name="playedUntil"/> (by default now), unless an
    /// idle-income offer is still pending.
    /// </summary>
    public void SetSaveDateMineArea(int mineAreaId, DateTime? playedUntil = null)
    {
        var record = FindMineArea(mineAreaId);
        var row = TableManager.Inst.GetMineArea(mineAreaId);
        if (record == null || row == null || record.IdleCachFlag)
        {
            return;
        }
        record.SaveDate = playedUntil ?? Now;
        Events?.LogEventUserGameData(Field, row);
    }

    /// <summary>Credits a delivery of the live simulation, boosted; none for an unknown area.</summary>
    public ApplyGameAssetResult? ApplySimulationIncome(int mineAreaId, BigInteger simulationIncome)
    {
        var row = TableManager.Inst.GetMineArea(mineAreaId);
        if (row == null)
        {
            return null;
        }
        var factor = GetCurrentBoostTotalFactor(mineAreaId, Now);
        var amount = factor != 1 ? simulationIncome * factor : simulationIncome;
        return ApplyGameAsset(Resource(row.ResourceId, amount));
    }

    /// <summary>The income multiplier of an area at <paramref name="now"/>: the ad boost times the group's item boosts.</summary>
    public int GetCurrentBoostTotalFactor(int mineAreaId, DateTime now)
    {
        var area = GetMineAreaData(mineAreaId);
        if (area?.UserMineArea == null)
        {
            return 1;
        }
        return area.GetADBoostFactor(now) * area.GetBoostItemEffectFactor(now);
    }

    /// <summary>
    /// Credits collected idle income and restarts the area's idle time; none for an area not owned,
    /// and none for the current area unless its offer is pending, so an offer is collected once.
    /// </summary>
    public ApplyGameAssetResult? ApplyIdleIncome(int mineAreaId, BigInteger idleIncome)
    {
        var area = GetMineAreaData(mineAreaId);
        if (area?.UserMineArea == null || (mineAreaId == Field.LastMineAreaId && !area.UserMineArea.IdleCachFlag))
        {
            return null;
        }
        area.OnApplyIdleIncome(Now);
        return ApplyGameAsset(Resource(area.MineArea.ResourceId, idleIncome));
    }

    /// <summary>Banks the idle income of every owned area but the current one up to now.</summary>
    public void ClacInterimSettlement()
    {
        var now = Now;
        var field = Field;
        foreach (var record in field.UserMineAreaList)
        {
            if (record.MineAreaId == field.LastMineAreaId)
            {
                continue;
            }
            var area = GetMineAreaData(record.MineAreaId);
            if (area?.UserMineArea != null)
            {
                area.CalcInterimSettlement(TableManager.IdleIncomeMaxSeconds, now);
            }
        }
    }
}
