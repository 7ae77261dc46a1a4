/*
 * Opens the world map or one of three other popups over a player document made up for the purpose.
 * Show first has StartRules build the document, save it and load it into UserManager.Inst, since
 * every popup that needs player data reads it from there. The greeting, options and developer
 * modes then show their popup and return. The remaining modes share one world map and push it into
 * its state by calling the handlers a player's scroll or click would reach.
 */
using System.Globalization;
using System.Security.Cryptography;
using Table;
using TorvaneMine.Platform.Input;
using System.Numerics;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;
using User;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>
/// The world map, the new-area greeting, the options and the developer popup over a player three areas in:
/// the amethyst planet current, the gold and garnet planets earning idle income, the jade one for sale
/// (for the boost, every area is owned).
/// </summary>
internal static class WorldMapScreens
{
    /// <summary>
    /// Show has no check for unknown names: one it does not test for ends up as the plain world
    /// map.
    /// </summary>
    public static readonly string[] Modes = ["worldmap", "worldmap-locked", "worldmap-zoomed", "worldmap-panel", "worldmap-collect", "worldmap-boost", "newplanet", "options", "debug"];

    /// <summary>
    /// Used both for the saved last area and for the map's current area, so the two agree. It must
    /// be one of the areas StartRules adds.
    /// </summary>
    private const int CurrentArea = 2;

    public static void Show(string mode, PopupTrack track)
    {
        // The locked and zoomed modes get a smaller balance than the rest. Both amounts are beyond
        // the range of a long, hence the parsed string and the power of ten.
        StartRules(mode is "worldmap-locked" or "worldmap-zoomed" ? BigInteger.Parse("1500000000000000000000000000", CultureInfo.InvariantCulture) : BigInteger.Pow(10, 30) * 5, everyArea: mode == "worldmap-boost");
        var rules = UserManager.Inst;
        switch (mode)
        {
            case "newplanet":
                track.Show(NewPlanetPopup.Create(rules.GetMineAreaData(3)!));
                return;
            case "options":
                track.Show(OptionPopup.Create(new OptionPopupInitData()));
                return;
            case "debug":
                track.Show(DebugPopup.Create(new DebugPopupInitData
                {
                    applyGameAssetResultProcessHyperPlus = Nothing,
                    applyGameAssetResultProcessPlus = Nothing,
                    applyGameAssetResultProcessMinus = Nothing,
                    applyGameAssetResultProcessReset = Nothing,
                    OnClickBarrierSlotUnlock = Nothing,
                    OnClickClearBoostTime = Nothing,
                    OnClickClearHideBoostTime = Nothing,
                    OnClickDailyRewardNext = Nothing,
                    ReloadScene = Nothing,
                }) ?? throw new InvalidOperationException("This build is a release: it has no developer popup"));
                return;
        }
        var map = WorldMapPopup.Create(new WorldMapPopupData
        {
            CurrentMineAreaId = CurrentArea,
            CurrentResourceId = 1,
            CurrentResourceAmount = rules.GetResource(1),
            OwnedMineAreaDataList = rules.GetOwnedMineAreaDataList(),
            GetMineAreaData = rules.GetMineAreaData,
            SwitchMineArea = _ => { },
            // Stands in for the ad: the reward is earned at once.
            CreateADPopup = (_, reward) =>
            {
                // The reward runs before the popup is returned, so its effect is already in the
                // rules when the map receives the popup.
                reward();
                return CongratulationPopup.Create(null);
            },
        }, null);
        // The map goes on the track before the steps below, which act on a map already being
        // shown.
        track.Show(map);
        if (mode == "worldmap-zoomed")
        {
            // As far out as the wheel goes, then scrolled to the top of the map.
            ((IScrollHandler)map.zoom!).OnScroll(-10);
            map.zoom.ScrollView!.MoveRelative(new Vector3(0, -600, 0));
        }
        // Collecting and boosting start from the open panel too, so all three modes pass through
        // here first.
        if (mode is "worldmap-panel" or "worldmap-collect" or "worldmap-boost")
        {
            map.OnClickCollect();
        }
        if (mode is "worldmap-collect" or "worldmap-boost")
        {
            // Takes the first row of the panel opened above, so at least one area must be listed
            // there.
            var row = map.GroupRows[0];
            if (mode == "worldmap-collect")
            {
                map.OnClickADCollect(row, row.GetData()!);
            }
            else
            {
                map.OnClickADBoost(row, row.GetData()!);
            }
            // Closes what the ad click opened on the map's own track, such as the congratulation
            // popup, so that it does not cover the map. The caller's track is a different one and
            // keeps the map.
            map.PopupTrack.CloseAll();
        }
    }

    private static void Nothing()
    {
    }

    // A player document saved and loaded the way the game does, so the rules hold it as their own.
    private static void StartRules(BigInteger cash, bool everyArea)
    {
        // The tables come first because Hire looks up manager pools in them while the document is
        // being built.
        TableManager.Inst.Initialze();
        // The key must be set before Save. It is random for each run, and nothing here keeps it
        // afterwards.
        UserBinary.SetKey(RandomNumberGenerator.GetBytes(16));
        // Read once, so that the save dates, the boost and the barrier timer all count from the
        // same moment.
        var now = UserManager.Now;
        var field = UserField.New();
        field.UserResourceList[0].Amount = cash;
        field.UserResourceList[3].Amount = 480;
        field.LastMineAreaId = CurrentArea;
        var key = 1;
        (int Area, int Tunnels, int HoursAway)[] areas = everyArea ? [(1, 5, 9), (2, 3, 0), (3, 4, 3), (4, 2, 1), (5, 1, 0)] : [(1, 5, 9), (2, 3, 0), (3, 4, 3)];
        foreach (var (area, tunnels, hoursAway) in areas)
        {
            // Hours away become a save date in the past: area 1 was saved nine hours ago and the
            // current area 2 just now. Only area 1 has a boost, with three hours left.
            field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = area, MineAreaId = area, SaveDate = now.AddHours(-hoursAway), ADBoostFinish = area == 1 ? now.AddHours(3) : default });
            for (var tier = 1; tier <= tunnels; tier++)
            {
                // The tunnel id is read before Hire advances the key, so a tunnel and its manager
                // share a number. Area 1's five tunnels take 1 to 5, its elevator and ground
                // managers 6 and 7, and area 2's first tunnel 8.
                field.UserMineTunnelList.Add(new UserMineTunnel { UserMineTunnelId = key, UserMineAreaId = area, MineTunnelId = tier, Level = 120, UserMiddleManagerId = Hire(field, area, MineAreaUnitType.Corridor, ref key) });
            }
            field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter { UserMineAreaId = area, Level = 300, UserMiddleManagerId = Hire(field, area, MineAreaUnitType.Elevator, ref key) });
            field.UserGroundDeliveryCenterList.Add(new UserGroundDeliveryCenter { UserMineAreaId = area, Level = 300, UserMiddleManagerId = Hire(field, area, MineAreaUnitType.Ground, ref key) });
        }
        // The gold planet's sixth tunnel waits behind a barrier with two hours to go.
        field.UserMineBarrierList.Add(new UserMineBarrier { UserMineBarrierId = 1, UserMineAreaId = 1, MineBarrierId = 1 });
        // The timer finds its barrier by the shared UserMineBarrierId, so the two ids must match.
        field.UserMineBarrierTimerList.Add(new UserMineBarrierTimer { UserMineBarrierId = 1, UnlockTime = now.AddHours(2) });
        UserBinary.Save(field, now);
        var rules = UserManager.Inst;
        // Cleared before Init, so that loading the document cannot call a reload handler.
        rules.RequestSceneReload = null;
        rules.Init();
    }

    /// <summary>
    /// Adds a manager to the document and returns its id for the unit to store. It takes the first
    /// entry of the pool, so the pool must not be empty, and all managers of one kind are the same.
    /// </summary>
    private static int Hire(UserField field, int area, MineAreaUnitType kind, ref int key)
    {
        var id = key++;
        field.UserMiddleManagerList.Add(new UserMiddleManager { UserMiddleManagerId = id, MiddleManagerId = TableManager.Inst.GetManagerPool(kind, 0)[0].MiddleManagerId, MineAreaId = area });
        return id;
    }
}
