using System.Numerics;
using System.Security.Cryptography;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>A player well into the first mine, kept in memory: the rules the screens read, without the mine scene.</summary>
internal static class DemoMine
{
    private const int CreditId = 1000;

    /// <summary>The game's clock, at a whole second so the screens' ticks read the same time as the rules.</summary>
    public static ManualUtcClock Clock { get; } = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>Opens <paramref name="tunnels"/> tunnels at <paramref name="level"/> (the centers three times as high), hires a manager for most units and starts some skills.</summary>
    public static MineAreaData Start(int tunnels, int level)
    {
        UtcClock.Source = Clock;
        Settings.Store = new MemorySettingsStore();
        UserBinary.SetKey(RandomNumberGenerator.GetBytes(16));
        TableManager.Inst.Initialze();
        var rules = UserManager.Inst;
        rules.RandomFactory = () => new Random(7);
        rules.Init();
        rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_RESOURCE, Key = CreditId, Value = 4800 });
        var area = rules.GetCurrentMineAreaData();
        for (var i = 0; i < tunnels; i++)
        {
            var tunnel = area.MineTunnelDataList[i];
            rules.UpgradeMineTunnel(tunnel.MineTunnel, 1);
            rules.UpgradeMineTunnel(tunnel.MineTunnel, Math.Max(1, level - i * 7 - 1));
            if (i % 3 != 2)
            {
                Seat(MineAreaUnitType.Corridor, id => rules.ArrangeCorridorMiddleManager(tunnel.UserMineTunnel!.UserMineTunnelId, id));
            }
        }
        rules.UpgradeUndergroundDeviveryCenter(area.UserMineArea!.UserMineAreaId, level * 3 - 1);
        rules.UpgradeGroundDeliveryCenter(area.UserMineArea.UserMineAreaId, level * 3 - 1);
        Seat(MineAreaUnitType.Elevator, id => rules.ArrangeUndergroundMiddleManager(id));
        Seat(MineAreaUnitType.Ground, id => rules.ArrangeGroundMiddleManager(id));

        // One skill running, one cooling down, the rest ready.
        var managers = area.MiddleManagerDataList;
        rules.UseMiddleManagerSkill(managers[0].UserMiddleManager.UserMiddleManagerId, UserManager.Now.AddSeconds(-40));
        var cooling = managers[1];
        rules.UseMiddleManagerSkill(cooling.UserMiddleManager.UserMiddleManagerId, UserManager.Now.AddSeconds(-cooling.MiddleManager.ActiveTimeSec - 30));
        return area;
    }

    /// <summary>Gives boost items (id and count), uses some of them, runs the ad boost when asked, and starts a boost processor on the result.</summary>
    public static BoostProcessor Boosts(MineAreaData area, (int Id, int Count)[] items, int[] used, bool adBoost)
    {
        var rules = UserManager.Inst;
        foreach (var (id, count) in items)
        {
            rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_BOOST_ITEM, Key = id, Value = count });
        }
        foreach (var id in used)
        {
            rules.UseBoostItem(id);
        }
        if (adBoost)
        {
            rules.AddAdBoostTime(area.MineArea.MineAreaId);
        }
        var processor = new BoostProcessor();
        processor.Initialize(new BoostProcessorInitData
        {
            CurrentMineAreaData = area,
            MineAreaDataListGroup = rules.GetMineAreaDataListByMineAreaGroupId(area.MineArea.MineAreaGroupId),
            GetShortestUserBoostItemEffect = rules.GetShortestUserBoostItemEffect,
        }, UserManager.NowSecond);
        return processor;
    }

    /// <summary>Claims <paramref name="days"/> daily rewards a day apart, the last one now.</summary>
    public static GetRewardLoopDailyEventResult? ClaimDays(int days)
    {
        GetRewardLoopDailyEventResult? last = null;
        for (var i = 0; i < days; i++)
        {
            Clock.AdvanceSeconds(86400);
            last = UserManager.Inst.GetRewardLoopDailyEvent();
        }
        return last;
    }

    /// <summary>The summary's input as the scene would fill it, with skill handlers that use the rules directly.</summary>
    public static MineSummaryPopupData SummaryData(MineAreaData area)
    {
        var rules = UserManager.Inst;
        MiddleManagerData? Manager(int id) => id == 0 ? null : rules.GetMiddleManagerData(id);
        void Use(int id) => rules.UseMiddleManagerSkill(id, UserManager.Now);
        return new MineSummaryPopupData
        {
            OnClickGDCenterSkill = () => Use(area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.UserMiddleManagerId),
            OnClickUDCenterSkill = () => Use(area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.UserMiddleManagerId),
            OnClickTunnelSkill = tunnelId =>
            {
                Use(area.MineTunnelDataList.Single(t => t.MineTunnel.MineTunnelId == tunnelId).UserMineTunnel!.UserMiddleManagerId);
                return true;
            },
            MiddleManagerDataList = area.MiddleManagerDataList,
            GDCenterData = area.GroundDeliveryCenterData!,
            UDCenterData = area.UndergroundDeliveryCenterData!,
            GDCenterFrameData = Unit(() => area.GroundDeliveryCenterData!.GetSnapshot(), () => Manager(area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.UserMiddleManagerId)),
            UDCenterFrameData = Unit(() => area.UndergroundDeliveryCenterData!.GetSnapshot(area.MineTunnelDataList.Count(t => !t.IsSealed())),
                () => Manager(area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.UserMiddleManagerId)),
            TunnelSlotDataList = [.. area.MineTunnelDataList.Select(t => new MineSummaryTunnel(t, Unit(t.GetSnapshot, () => Manager(t.UserMineTunnel?.UserMiddleManagerId ?? 0))))],
        };
    }

    // The scene's records keep these figures; here they are read from the views at once.
    private static MineSummaryUnit Unit(Func<LevelUpStatSnapshot> snapshot, Func<MiddleManagerData?> manager) => new()
    {
        Snapshot = snapshot,
        SkillSnapshot = () => manager() is { } m ? snapshot().GetSkillSnapshot(m.MiddleManager) : snapshot(),
        GetSkillActive = () => manager()?.GetSkillActive(UserManager.Now) ?? false,
        GetIncomeSkillActive = () => manager() is { } m && m.GetSkillActive(UserManager.Now) && m.MiddleManager.SkillId is
            SkillId.CorridorMineSpeed or SkillId.CorridorMoveSpeed or SkillId.ElevatorMoveSpeed or SkillId.ElevatorCapacity
            or SkillId.ElevatorCapacitySpeed or SkillId.GroundMoveSpeed or SkillId.GroundCapacitySpeed or SkillId.GroundCapacity,
    };

    private static void Seat(MineAreaUnitType kind, Action<int> arrange)
    {
        var rules = UserManager.Inst;
        var area = rules.GetCurrentMineAreaData();
        rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_RESOURCE, Key = area.MineArea.ResourceId, Value = BigInteger.Pow(10, 300) });
        var hired = rules.GachaMiddleManager(kind).Result!;
        arrange(hired.UserMiddleManager.UserMiddleManagerId);
    }
}
