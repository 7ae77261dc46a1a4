using Compound;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// Hiring, placing, skills and selling of middle managers in the current mine area.
public partial class UserManager
{
    // Hire numbers of a kind that are logged, besides every hundredth.
    private readonly List<int> gachaEventLogCount = [1, 5, 10, 25, 50];

    // More earlier hires of a kind than this and the manager popups group managers by skill.
    private const int ManagerTabHireCount = 10;

    /// <summary>The document's switch to skill tabs in the manager popups.</summary>
    public bool IsManageTab => Field.ManagerTab;

    /// <summary>
    /// Hires a random manager of a unit kind in the current area for the next hire price. The
    /// manager is not placed on any unit. <c>Result</c> is none when the price is not held.
    /// </summary>
    public GachaMiddleManagerResult GachaMiddleManager(MineAreaUnitType area)
    {
        var view = GetCurrentMineAreaData();
        var row = view.MineArea;
        var record = view.UserMineArea ?? throw new InvalidOperationException($"The current mine area {row.MineAreaId} has no record.");
        var tables = TableManager.Inst;

        int n = HireCount(record, area);
        var price = tables.GetMiddleManagerCost(area, n);
        if (GetResource(row.ResourceId) < price)
        {
            return new GachaMiddleManagerResult();
        }

        int m = n + 1;
        SetHireCount(record, area, m);
        if (row.MineAreaId == 1 && record.PrestigeCount == 0)
        {
            LogHire(record, area, m);
        }

        var result = new GachaMiddleManagerResult();
        result.Merge(ApplyGameAsset(Resource(row.ResourceId, -price)));

        var pool = tables.GetManagerPool(area, m);
        var drawn = pool[RandomFactory().Next(pool.Count)];
        var field = Field;
        var now = Now;
        var hire = new UserMiddleManager
        {
            UserMiddleManagerId = GenericPrimaryKey(field.UserMiddleManagerList, manager => manager.UserMiddleManagerId),
            MiddleManagerId = drawn.MiddleManagerId,
            MineAreaId = field.LastMineAreaId,
            BoostFinishTime = now,
            BoostReadyTime = now,
            BuyOrder = n,
        };
        field.UserMiddleManagerList.Add(hire);
        var hired = new MiddleManagerData(drawn, hire);
        view.MiddleManagerDataList.Add(hired);

        if (n > ManagerTabHireCount && !field.ManagerTab)
        {
            field.ManagerTab = true;
        }

        result.Result = hired;
        result.ApplyGameAssetResult.OnApplyConditionType(area switch
        {
            MineAreaUnitType.Corridor => ConditionType.CORRIDOR_MIDDLEMANAGER_COUNT,
            MineAreaUnitType.Elevator => ConditionType.ELEVATOR_MIDDLEMANAGER_COUNT,
            _ => ConditionType.GROUND_MIDDLEMANAGER_COUNT,
        });
        return result;
    }

    /// <summary>Starts a manager's skill at <paramref name="now"/>; callers start only a ready skill.</summary>
    public void UseMiddleManagerSkill(int userMiddleManagerId, DateTime now)
    {
        var field = Field;
        var record = field.UserMiddleManagerList.Find(manager => manager.UserMiddleManagerId == userMiddleManagerId);
        var row = record == null ? null : TableManager.Inst.GetMiddleManager(record.MiddleManagerId);
        if (record == null || row == null)
        {
            return;
        }
        record.BoostFinishTime = now.AddSeconds(row.ActiveTimeSec);
        record.BoostReadyTime = record.BoostFinishTime.AddSeconds(row.CooldownSec);
        if (field.ManagerSkillActiveCount == 0)
        {
            Events?.LogEventFirstUseSkill();
        }
        field.ManagerSkillActiveCount++;
    }

    /// <summary>Puts a manager on a tunnel of the current area; 0 takes the tunnel's manager off. None for a manager not hired.</summary>
    public ArrangedTunnelMiddleManagerResult? ArrangeCorridorMiddleManager(int userMineTunnelId, int userMiddleManagerId)
    {
        if (!CanSeat(userMiddleManagerId))
        {
            return null;
        }
        var result = new ArrangedTunnelMiddleManagerResult();
        result.PrevUserMiddleManager = ArrangeMiddleManager(result,
            area => Field.UserMineTunnelList.Find(row => row.UserMineTunnelId == userMineTunnelId && row.UserMineAreaId == area.UserMineAreaId),
            static tunnel => tunnel.UserMiddleManagerId, static (tunnel, id) => tunnel.UserMiddleManagerId = id, userMiddleManagerId);
        return result;
    }

    /// <summary>Puts a manager on the current area's UD center; 0 takes its manager off. None for a manager not hired.</summary>
    public ArrangedUDCenterMiddleManagerResult? ArrangeUndergroundMiddleManager(int userMiddleManagerId)
    {
        if (!CanSeat(userMiddleManagerId))
        {
            return null;
        }
        var result = new ArrangedUDCenterMiddleManagerResult();
        result.PrevUserMiddleManager = ArrangeMiddleManager(result,
            area => Field.UserUndergroundDeliveryCenterList.Find(row => row.UserMineAreaId == area.UserMineAreaId),
            static center => center.UserMiddleManagerId, static (center, id) => center.UserMiddleManagerId = id, userMiddleManagerId);
        return result;
    }

    /// <summary>Puts a manager on the current area's GD center; 0 takes its manager off. None for a manager not hired.</summary>
    public ArrangedGDCenterMiddleManagerResult? ArrangeGroundMiddleManager(int userMiddleManagerId)
    {
        if (!CanSeat(userMiddleManagerId))
        {
            return null;
        }
        var result = new ArrangedGDCenterMiddleManagerResult();
        result.PrevUserMiddleManager = ArrangeMiddleManager(result,
            area => Field.UserGroundDeliveryCenterList.Find(row => row.UserMineAreaId == area.UserMineAreaId),
            static center => center.UserMiddleManagerId, static (center, id) => center.UserMiddleManagerId = id, userMiddleManagerId);
        return result;
    }

    // 0 takes a manager off; any other id must be a hire, or the unit would point at nothing.
    private bool CanSeat(int userMiddleManagerId) =>
        userMiddleManagerId == 0 || Field.UserMiddleManagerList.Exists(manager => manager.UserMiddleManagerId == userMiddleManagerId);

    // A manager sitting on any unit of any area.
    private bool IsSeated(int userMiddleManagerId)
    {
        var field = Field;
        return field.UserMineTunnelList.Exists(unit => unit.UserMiddleManagerId == userMiddleManagerId)
            || field.UserUndergroundDeliveryCenterList.Exists(unit => unit.UserMiddleManagerId == userMiddleManagerId)
            || field.UserGroundDeliveryCenterList.Exists(unit => unit.UserMiddleManagerId == userMiddleManagerId);
    }

    // Seats a manager on a unit of the current area and returns the replaced manager whose skill was ended.
    // Without such a unit nothing changes and the result stays empty.
    private UserMiddleManager? ArrangeMiddleManager<TUnit>(UpgradeSingleResult<TUnit> result, Func<UserMineArea, TUnit?> findUnit,
        Func<TUnit, int> managerOf, Action<TUnit, int> setManager, int userMiddleManagerId) where TUnit : class
    {
        var area = FindMineArea(Field.LastMineAreaId);
        var unit = area == null ? null : findUnit(area);
        if (unit == null)
        {
            return null;
        }
        var previous = EndReplacedSkill(managerOf(unit));
        setManager(unit, userMiddleManagerId);
        result.Result = unit;
        result.ApplyGameAssetResult.ChangeIdleCash = true;
        return previous;
    }

    /// <summary>
    /// Sells a manager for half its hire price, the fraction dropped, paid in the current area's
    /// currency. The hire counters stay, so the next hire still costs the next price. An empty
    /// report for an unknown id; none for a manager that sits on a unit, which would point at nothing.
    /// </summary>
    public ApplyGameAssetResult? RemoveMiddleManager(int userMiddleManagerId)
    {
        var field = Field;
        var record = field.UserMiddleManagerList.Find(manager => manager.UserMiddleManagerId == userMiddleManagerId);
        var row = record == null ? null : TableManager.Inst.GetMiddleManager(record.MiddleManagerId);
        if (record == null || row == null)
        {
            return new ApplyGameAssetResult();
        }
        if (IsSeated(userMiddleManagerId))
        {
            return null;
        }
        var refund = TableManager.Inst.GetMiddleManagerCost(row.Area, record.BuyOrder) / 2;
        var view = GetCurrentMineAreaData();
        view.MiddleManagerDataList.RemoveAll(manager => manager.UserMiddleManager.UserMiddleManagerId == userMiddleManagerId);
        field.UserMiddleManagerList.RemoveAll(manager => manager.UserMiddleManagerId == userMiddleManagerId);
        return ApplyGameAsset(Resource(view.MineArea.ResourceId, refund));
    }

    /// <summary>The view of a hired manager, preferring the cached one; none for 0 or an unknown id.</summary>
    public MiddleManagerData? GetMiddleManagerData(int userMiddleManagerId)
    {
        if (userMiddleManagerId == 0)
        {
            return null;
        }
        var cached = FindManagerView(GetCurrentMineAreaData(), userMiddleManagerId);
        if (cached != null)
        {
            return cached;
        }
        var record = Field.UserMiddleManagerList.Find(manager => manager.UserMiddleManagerId == userMiddleManagerId);
        if (record == null)
        {
            return null;
        }
        var ownArea = GetMineAreaData(record.MineAreaId);
        var own = ownArea == null ? null : FindManagerView(ownArea, userMiddleManagerId);
        if (own != null)
        {
            return own;
        }
        var row = TableManager.Inst.GetMiddleManager(record.MiddleManagerId);
        return row == null ? null : new MiddleManagerData(row, record);
    }

    private static MiddleManagerData? FindManagerView(MineAreaData area, int userMiddleManagerId) =>
        area.MiddleManagerDataList.Find(manager => manager.UserMiddleManager.UserMiddleManagerId == userMiddleManagerId);

    // A manager replaced while its skill runs loses the rest of it and cools down from now.
    private UserMiddleManager? EndReplacedSkill(int userMiddleManagerId)
    {
        var manager = GetMiddleManagerData(userMiddleManagerId);
        var now = Now;
        if (manager == null || !manager.GetSkillActive(now))
        {
            return null;
        }
        manager.UserMiddleManager.BoostFinishTime = now;
        manager.UserMiddleManager.BoostReadyTime = now.AddSeconds(manager.MiddleManager.CooldownSec);
        return manager.UserMiddleManager;
    }

    private static int HireCount(UserMineArea record, MineAreaUnitType area) => area switch
    {
        MineAreaUnitType.Corridor => record.CorridorAmountManagersBought,
        MineAreaUnitType.Elevator => record.ElevatorAmountManagersBought,
        MineAreaUnitType.Ground => record.GroundAmountManagersBought,
        _ => throw new ArgumentOutOfRangeException(nameof(area), area, "Unknown unit kind."),
    };

    private static void SetHireCount(UserMineArea record, MineAreaUnitType area, int count)
    {
        switch (area)
        {
            case MineAreaUnitType.Corridor:
                record.CorridorAmountManagersBought = count;
                break;
            case MineAreaUnitType.Elevator:
                record.ElevatorAmountManagersBought = count;
                break;
            default:
                record.GroundAmountManagersBought = count;
                break;
        }
    }

    // Hire events are logged only in the first area before any prestige.
    private void LogHire(UserMineArea record, MineAreaUnitType area, int hireNumber)
    {
        var analytics = Events;
        if (analytics == null)
        {
            return;
        }
        if (gachaEventLogCount.Contains(hireNumber) || hireNumber % 100 == 0)
        {
            var areaId = Field.LastMineAreaId;
            switch (area)
            {
                case MineAreaUnitType.Corridor:
                    analytics.LogEventGachaMineTunnelManager(areaId, hireNumber);
                    break;
                case MineAreaUnitType.Elevator:
                    analytics.LogEventGachaUDCenterManager(areaId, hireNumber);
                    break;
                default:
                    analytics.LogEventGachaGDCenterManager(areaId, hireNumber);
                    break;
            }
        }
        if (record.CorridorAmountManagersBought == 1 && record.ElevatorAmountManagersBought == 1 && record.GroundAmountManagersBought == 1)
        {
            analytics.LogEventIdleCashStart();
        }
    }
}
