using Table;
using User;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>Small ways to put the current area of a harness into a known state.</summary>
public static class RulesFixtures
{
    /// <summary>Hires the first manager of a kind (optionally with a given skill) into an area and returns its record.</summary>
    public static UserMiddleManager Hire(this RulesHarness harness, int mineAreaId, MineAreaUnitType kind, SkillId? skill = null)
    {
        var row = harness.Tables.GetManagerPool(kind, 0).First(m => skill == null || m.SkillId == skill);
        var list = harness.Field.UserMiddleManagerList;
        var hire = new UserMiddleManager
        {
            UserMiddleManagerId = TorvaneMine.Player.UserManager.GenericPrimaryKey(list, m => m.UserMiddleManagerId),
            MiddleManagerId = row.MiddleManagerId,
            MineAreaId = mineAreaId,
        };
        list.Add(hire);
        harness.Rules.GetMineAreaData(mineAreaId)?.MiddleManagerDataList?.Add(new Compound.MiddleManagerData(row, hire));
        return hire;
    }

    /// <summary>
    /// Makes the current area earn idle income: its first tunnels opened at a level and every unit managed.
    /// </summary>
    public static void MakeEarning(this RulesHarness harness, int tunnels = 3, int level = 200)
    {
        var area = harness.Rules.GetCurrentMineAreaData();
        var areaId = area.MineArea.MineAreaId;
        for (var i = 0; i < tunnels; i++)
        {
            var view = area.MineTunnelDataList[i];
            var record = new UserMineTunnel
            {
                UserMineTunnelId = i + 100,
                UserMineAreaId = area.UserMineArea!.UserMineAreaId,
                MineTunnelId = view.MineTunnel.MineTunnelId,
                Level = level,
                UserMiddleManagerId = harness.Hire(areaId, MineAreaUnitType.Corridor).UserMiddleManagerId,
            };
            harness.Field.UserMineTunnelList.Add(record);
            view.UserMineTunnel = record;
        }
        area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.Level = level * 3;
        area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.UserMiddleManagerId = harness.Hire(areaId, MineAreaUnitType.Elevator).UserMiddleManagerId;
        area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.Level = level * 3;
        area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.UserMiddleManagerId = harness.Hire(areaId, MineAreaUnitType.Ground).UserMiddleManagerId;
    }
}
