/*
 * Seeds a save and lists the scene actions for a screenshot tour of the game scene. Seed loads the
 * tables, fills a new UserField in memory and passes it to UserBinary.Save as its last step, so it
 * has to run before the scene reads its save. Stops pairs a shot name with the handler that brings
 * the scene to that state, and its shaft entries lean on the tunnels that Seed adds.
 */
using System.Globalization;
using System.Numerics;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Tools.GameScreen;

/// <summary>
/// A player some days in: five shafts open, four managed, spare managers, every menu introduced, Doder Ozod to spend. The tour
/// shows the mine, then opens each menu of the HUD and each unit's level-up and manager popups in turn, a screenshot of each.
/// </summary>
internal static class SceneTour
{
    /// <summary>
    /// The lambdas look up the slot and its data only when a stop is opened, so the scene must have
    /// built its tunnel slots by then. The "mine" entry does nothing, which leaves the plain scene
    /// for its shot.
    /// </summary>
    public static readonly (string Shot, Action<MineAreaScene> Open)[] Stops =
    [
        ("mine", _ => { }),
        ("worldmap", scene => scene.OnClickWorldMapPopup()),
        ("summary", scene => scene.OnClickMineSummaryPopup()),
        ("shop", scene => scene.OnClickShopPopup()),
        ("inventory", scene => scene.OnClickBoostInventoryPopup()),
        ("boost", scene => scene.OnClickWatchADBoostPopup()),
        ("income", scene => scene.OnClickCashDetail()),
        ("daily", scene => scene.OnClickDailyReward()),
        ("options", scene => scene.OnClickOption()),
        ("shaftlevel", scene => scene.OnClickTunnelSlotLevelInfo(scene.GetFirstTunnelSlot()!, scene.TunnelSlotDataList[0])),
        ("elevatorlevel", scene => scene.OnClickUDCenterLevelInfo()),
        ("warehouselevel", scene => scene.OnClickGDCenterLevelInfo()),
        ("shaftmanagers", scene => scene.OnClickTunnelSlotManagerInfo(scene.GetFirstTunnelSlot()!, scene.TunnelSlotDataList[0])),
        ("elevatormanagers", scene => scene.OnClickUDCenterManagerInfo()),
        ("warehousemanagers", scene => scene.OnClickGDCenterManagerInfo()),
        ("bottom", scene => scene.OnClickFocusBottum()),
    ];

    /// <summary>Writes the document as the current save of the data folder's store.</summary>
    public static void Seed()
    {
        TableManager.Inst.Initialze();
        var now = UserManager.Now;
        var field = UserField.New();
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 1, MineAreaId = 1, SaveDate = now.AddHours(-2) });
        // One level per tunnel, top first: i = 0 gives tunnel 1 level 160, i = 4 gives tunnel 5
        // level 6.
        int[] levels = [160, 90, 45, 20, 6];
        for (int i = 0; i < levels.Length; i++)
        {
            field.UserMineTunnelList.Add(new UserMineTunnel { UserMineTunnelId = i + 1, UserMineAreaId = 1, MineTunnelId = i + 1, Level = levels[i] });
        }
        int hires = 0;
        // Takes the row at index pick of the kind's pool and throws if the pool is shorter. The
        // running count serves as both record id and BuyOrder, and the caller stores the returned
        // id to put the manager to work.
        int Hire(MineAreaUnitType kind, int pick)
        {
            var row = TableManager.Inst.GetManagerPool(kind, 0)[pick];
            hires++;
            field.UserMiddleManagerList.Add(new UserMiddleManager { UserMiddleManagerId = hires, MiddleManagerId = row.MiddleManagerId, MineAreaId = 1, BuyOrder = hires });
            return hires;
        }
        // Stops one short of the five tunnels, so tunnel 5 keeps no manager.
        for (int i = 0; i < 4; i++)
        {
            field.UserMineTunnelList[i].UserMiddleManagerId = Hire(MineAreaUnitType.Corridor, i);
        }
        field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter { UserMineAreaId = 1, Level = 120, UserMiddleManagerId = Hire(MineAreaUnitType.Elevator, 0) });
        field.UserGroundDeliveryCenterList.Add(new UserGroundDeliveryCenter { UserMineAreaId = 1, Level = 110, UserMiddleManagerId = Hire(MineAreaUnitType.Ground, 0) });
        // A few hired and not at work, for the manager lists; the counters set the next prices.
        for (int pick = 4; pick < 7; pick++)
        {
            // Picks 4 to 6 carry on after the 0 to 3 already at work, so no pool row is hired
            // twice.
            Hire(MineAreaUnitType.Corridor, pick);
        }
        // Brings the hires to seven corridor, two elevator and one ground; the counters below
        // repeat these totals by hand and must change with them.
        Hire(MineAreaUnitType.Elevator, 1);
        (field.UserMineAreaList[0].CorridorAmountManagersBought, field.UserMineAreaList[0].ElevatorAmountManagersBought, field.UserMineAreaList[0].GroundAmountManagersBought) = (7, 2, 1);
        // Single throws unless UserField.New has already made exactly one entry for the id.
        field.UserResourceList.Single(r => r.ResourceId == 1).Amount = BigInteger.Parse("4820000", CultureInfo.InvariantCulture);
        field.UserResourceList.Single(r => r.ResourceId == 1000).Amount = 340;
        // Steps 6, 8 and 15 are left out.
        foreach (var step in new[] { 1, 2, 3, 4, 5, 7, 9, 10, 11, 12, 13, 14, 16, 17, 18 })
        {
            field.UserTutorialGuideList.Add(new UserTutorialGuide { UserTutorialGuideId = field.UserTutorialGuideList.Count + 1, TutorialGuideId = step });
        }
        for (int step = 1; step <= 11; step++)
        {
            field.UserMineAreaGuideList.Add(new UserMineAreaGuide { UserMineAreaGuideId = step, MineAreaGuideId = step, MineAreaId = 1 });
        }
        field.UserMineAreaList[0].FirstOpenFlag = false;
        UserBinary.Save(field, now);
    }
}
