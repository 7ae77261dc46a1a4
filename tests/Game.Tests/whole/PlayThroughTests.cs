using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Game.Tests.MineScene;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>
/// The whole game played from a fresh data folder by input alone, as a newcomer following the tutorial
/// would: after every step the player's document differs from the one before it in what the step must
/// change and in nothing else.
/// </summary>
public sealed class PlayThroughTests : IDisposable
{
    private const int CreditId = 1000;
    private const string Cash = "UserResourceList[0].Amount";
    private const string Ozod = "UserResourceList[3].Amount";
    private const string LevelUp = "Panel/MultiLevelUpFrame/LevelUpButton";
    private const string AdBoostButton = GameDriver.HudRoot + "/Top/Right/Button (2)";
    private const string Hud = GameDriver.HudRoot;
    private const string Elevator = GameDriver.ColumnRoot + "/UDCenterFrame";
    private const string Ground = GameDriver.ColumnRoot + "/GDCenterFrame";
    private const string Barrier = GameDriver.ColumnRoot + "/BarrierRoot/BarrierSlot";
    private static readonly string Miner = GameDriver.Tunnel(1, "Body/Active/SimulationOnceButton");

    // The autosave of every minute of play.
    private static readonly string[] Saves = ["SaveDate", "UserMineAreaList[*].SaveDate"];

    // What the miners, the elevator and the carriers change once managers keep them working.
    private static readonly string[] Work =
    [
        .. Saves, Cash, "UserMineTunnelList[*].Storage", "UserMineTunnelList[*].SaveStorage",
        "UserUndergroundDeliveryCenterList[*].Storage", "UserUndergroundDeliveryCenterList[*].SaveStorage",
    ];

    private readonly GameDriver game = new();
    private string[] background = Saves;

    public void Dispose() => game.Dispose();

    private UserField Document => game.Rules.Document;

    private MineAreaData Area => game.Rules.GetCurrentMineAreaData();

    private BigInteger Held => game.Rules.GetResource(1);

    private BigInteger Credit => game.Rules.GetResource(CreditId);

    [Fact]
    public void A_fresh_game_played_through_by_input_changes_only_what_each_step_must()
    {
        FirstDeliveries();
        FirstShopAndBoost();
        LevellingWithEveryStep();
        Managers();
        BoostsAndShop();
        LastShaftsAndRewards();
        BarrierByTime();
        SecondArea();
        ReturnAnHourLater();

        Assert.Equal([5, 9, 10, 11, 12, 13, 1, 2, 3, 16, 14, 4, 7, 17, 18], Document.UserTutorialGuideList.Select(t => t.TutorialGuideId));
        Assert.All(game.Rules.GetMineAreaGuideDataList(1), guide => Assert.True(guide.IsComplete(), $"guide {guide.MineAreaGuide.MineAreaGuideId}"));
        Assert.Empty(game.Problems);
    }

    // The guide's hand leads from the first shaft to the warehouse; the cash of taps opens the second shaft.
    private void FirstDeliveries()
    {
        Step("open the first shaft", ["UserMineTunnelList[0]", Cash, .. NewGuides(1)], [Ozod], () => game.TapGuide());
        Assert.Equal(1, Area.MineTunnelDataList[0].UserMineTunnel?.Level);
        Assert.Equal(0, Held);

        Step("the miner digs", ["UserMineTunnelList[0].Storage", .. NewGuides(1)], ["UserMineTunnelList[0].SaveStorage"], () => TapAndWait(Miner));
        Step("the elevator hauls", ["UserMineTunnelList[0].Storage", "UserUndergroundDeliveryCenterList[0].Storage", .. NewGuides(1)],
            ["UserMineTunnelList[0].SaveStorage", "UserUndergroundDeliveryCenterList[0].SaveStorage"], () => TapAndWait(Elevator + "/SimulationOnceButton"));
        Step("the carriers deliver", [Cash, "UserUndergroundDeliveryCenterList[0].Storage", .. NewGuides(1)],
            ["UserUndergroundDeliveryCenterList[0].SaveStorage"], () => TapAndWait(Ground + "/SimulationOnceButton"));
        Assert.Equal(20, Held);
        Assert.Equal([1, 2, 3, 4], Document.UserMineAreaGuideList.Select(g => g.MineAreaGuideId));

        var cost = Area.MineTunnelDataList[0].GetUpgradeCost(1);
        Step("level the shaft by one where the hand points", ["UserMineTunnelList[0].Level", Cash, .. NewGuides(1)], [Ozod], () =>
        {
            game.TapGuide();
            var popup = game.WaitForPopup<TunnelLevelUpPopup>();
            game.Tap(popup, "Panel/MultiLevelUpFrame/Stepx1");
            game.TapGuide();
            Close(popup);
        });
        Assert.Equal(2, Area.MineTunnelDataList[0].UserMineTunnel?.Level);
        Assert.Equal(20 - cost, Held);

        EarnByHand(1000);
        OpenShaft(2, pointed: true, NewTutorials(2));
        Assert.Equal([5, 9], Document.UserTutorialGuideList.Select(t => t.TutorialGuideId));
        Assert.True(game.IsShown(Hud + "/Bottom/Shop"));
    }

    // The tutorial's free boost from the shop, used from the boost inventory, and the elevator's first level.
    private void FirstShopAndBoost()
    {
        Step("take the free boost from the shop", ["BoostItemBuyCount", "UserBoostItemList[0]", "UserBuyShopItemList[0]", .. NewTutorials(2)], [], () =>
        {
            TapPointed(Hud + "/Bottom/Shop");
            var shop = game.WaitForPopup<ShopPopup>();
            game.TapGuide();
            game.WaitForPopup<ShopConfirmPopup>();
            game.TapGuide();
            game.WaitForPopup<BuyShopPopup>();
            game.Seconds(BuyShopPopup.ShowSeconds + 1);
            Close(shop);
        });
        Assert.Equal(1, Document.UserBoostItemList.Single(i => i.BoostItemId == 10020).Count);
        Assert.Equal(1, game.Rules.UserBuyShopItemCount(10020));

        Step("use it", ["BoostItemActiveCount", "UserBoostItemList[0].Count", "UserBoostItemEffectList[0]", .. NewTutorials(1)], Saves, () =>
        {
            TapPointed(Hud + "/Bottom/BoostInventory");
            var inventory = game.WaitForPopup<BoostInventoryPopup>();
            game.TapGuide();
            game.WaitForPopup<UseBoostPopup>();
            game.Seconds(UseBoostPopup.ShowSeconds + 1);
            Close(inventory);
        });
        Assert.Equal(0, Document.UserBoostItemList[0].Count);
        Assert.Equal(UserManager.Now.AddHours(1), Document.UserBoostItemEffectList[0].BoostFinish, TimeSpan.FromSeconds(10));

        EarnByHand(Area.UndergroundDeliveryCenterData!.GetUpgradeCost(1));
        LevelUnit(MineAreaUnitType.Elevator, "x1", 1, [.. NewTutorials(1)], pointed: true);
        Assert.True(game.Rules.IsCompleteTutorialGuide(13));
    }

    // A unit's level-up popup by each of its four steps; no manager works yet, so the cash moves by the prices alone.
    private void LevellingWithEveryStep()
    {
        // The developer popup opens only from the ad boost button, which the guide shows from the third shaft on,
        // and that shaft's price is far beyond what taps earn: what is missing is added to the purse, as the
        // rules add any income, and the scene is told as it is of every change.
        var price = Area.MineTunnelDataList[2].GetUpgradeCost(0);
        Step("the third shaft's price is given", [Cash], [], () => game.Scene.ApplyGameAssetResultProcess(game.Rules.ApplyGameAsset(
            new GameAsset { AssetType = AssetType.ADD_RESOURCE, Key = 1, Value = price - Held })));
        OpenShaft(3, pointed: false, NewTutorials(1));
        Assert.True(game.IsShown(AdBoostButton));

        var credit = Credit;
        Step("cash and Doder Ozod from the developer popup", [Cash, Ozod], [], () => Cheat("Cash x1001", "Cash x1001", "Cash x1001", "+1K Ozod"));
        Assert.Equal(10_020_010, Held);
        Assert.Equal(credit + 1000, Credit);

        LevelUnit(MineAreaUnitType.Corridor, "x10", 10, [.. NewGuides(5)]);
        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 9, 10, 11], Document.UserMineAreaGuideList.Select(g => g.MineAreaGuideId));
        LevelUnit(MineAreaUnitType.Corridor, "x50", 50);
        LevelUnit(MineAreaUnitType.Elevator, "x10", 10);
        LevelUnit(MineAreaUnitType.Ground, "x1", 1);
        LevelUnit(MineAreaUnitType.Ground, "x10", 10);
        MoreCash();
        LevelUnit(MineAreaUnitType.Elevator, "x50", 50);
        LevelUnit(MineAreaUnitType.Ground, "x50", 50);
        foreach (var kind in Enum.GetValues<MineAreaUnitType>())
        {
            LevelUnit(kind, "MAX", levels: null);
            MoreCash();
        }
    }

    // The guide's hand through the three managers' popups; then a second manager per unit, assigned, with its skill.
    private void Managers()
    {
        var held = Held;
        var hires = Enum.GetValues<MineAreaUnitType>().Select(kind => TableManager.Inst.GetMiddleManagerCost(kind, 0)).Aggregate(BigInteger.Add);
        Step("hire a manager for each unit where the hand points",
            [.. NewRows("UserMiddleManagerList", 3), .. Enum.GetValues<MineAreaUnitType>().Select(kind => Record(kind) + ".UserMiddleManagerId"),
                "UserMineAreaList[0].CorridorAmountManagersBought", "UserMineAreaList[0].ElevatorAmountManagersBought",
                "UserMineAreaList[0].GroundAmountManagersBought", Cash, .. NewGuides(1)], Work, () =>
        {
            foreach (var kind in Enum.GetValues<MineAreaUnitType>())
            {
                Assert.Contains(Corner(kind) + "/NoManager/Seat", game.GuideTargets());
                var popup = OpenUnitPopup(Corner(kind) + "/ManagerButton");
                game.TapGuide();
                game.Seconds(0.5);
                if (kind != MineAreaUnitType.Ground)
                {
                    Assert.Contains(popup.SceneObject.Path + "/Panel/CloseButton", game.GuideTargets());
                }
                Close(popup);
            }
        });
        // From here the managers keep the mine working through every step.
        background = Work;
        Assert.Equal([1, 2, 3], Enum.GetValues<MineAreaUnitType>().Select(ManagerOf));
        Assert.True(held - hires <= Held);
        Assert.True(game.Scene.MineAreaGuideProcessor.IsComplteGuide(7));

        foreach (var kind in Enum.GetValues<MineAreaUnitType>())
        {
            var working = ManagerOf(kind);
            Step($"a second {Name(kind)} manager takes over and starts the skill",
                [.. NewRows("UserMiddleManagerList", 1), Record(kind) + ".UserMiddleManagerId", $"UserMineAreaList[0].{kind}AmountManagersBought", "ManagerSkillActiveCount"],
                [], () => Manage(kind));
            var hired = Document.UserMiddleManagerList[^1];
            Assert.Equal(hired.UserMiddleManagerId, ManagerOf(kind));
            Assert.True(Area.MiddleManagerDataList.Single(m => m.UserMiddleManager == hired).GetSkillActive(UserManager.Now));
            Assert.Contains(Document.UserMiddleManagerList, m => m.UserMiddleManagerId == working);
        }
    }

    // The ad boost where the tutorial points, and a boost bought for Doder Ozod.
    private void BoostsAndShop()
    {
        Step("watch the ad for the income boost", ["ADBoostActiveCount", "UserMineAreaList[0].ADBoostFinish", .. NewTutorials(1)], [], () =>
        {
            TapPointed(AdBoostButton);
            var boost = game.WaitForPopup<WatchADBoostPopup>();
            game.WaitFor(() => game.IsShown(boost.SceneObject.Path + "/Panel/AdButton/AdReady"), "the ad to load");
            game.TapGuide();
            WatchAd();
            game.Seconds(WatchADBoostPopup.ResultSeconds + 1);
            Close(boost);
        });
        Assert.Equal(UserManager.Now.AddHours(4), Area.UserMineArea!.ADBoostFinish, TimeSpan.FromSeconds(10));
        Assert.True(game.Rules.IsCompleteTutorialGuide(2));

        var credit = Credit;
        var row = TableManager.Inst.GetShopItem(10044)!;
        Step("buy a boost in the shop", ["BoostItemBuyCount", "UserBoostItemList[1]", "UserBuyShopItemList[1]", Ozod], [], () =>
        {
            game.Tap(Hud + "/Bottom/Shop");
            var shop = game.WaitForPopup<ShopPopup>();
            game.Tap(shop.FindSlot(row.ItemId)!.SceneObject);
            var confirm = game.WaitForPopup<ShopConfirmPopup>();
            game.Tap(confirm, "Panel/BuyButton");
            game.WaitForPopup<BuyShopPopup>();
            game.Seconds(BuyShopPopup.ShowSeconds + 1);
            Close(shop);
        });
        Assert.Equal(credit - row.Price, Credit);
        Assert.Equal(1, Document.UserBoostItemList.Single(i => i.BoostItemId == row.ItemId).Count);
    }

    // The fourth and fifth shafts bring the tutorial's gift, the world map, the mine summary and the daily reward.
    private void LastShaftsAndRewards()
    {
        OpenShaft(4, pointed: false, NewTutorials(2));
        var credit = Credit;
        Step("claim the tutorial's gift where the hand points", [Ozod, .. NewTutorials(1)], [], () =>
        {
            var gift = game.WaitForPopup<CongratulationPopup>();
            game.TapGuide();
            game.Seconds(1);
            Assert.True(gift.IsDestroyed);
        });
        Assert.Equal(credit + 200, Credit);

        Step("look at the world map", [.. NewTutorials(1)], [], () =>
        {
            TapPointed(Hud + "/Bottom/WorldMap");
            Close(game.WaitForPopup<WorldMapPopup>());
        });
        OpenShaft(5, pointed: false, NewTutorials(2));
        Assert.True(game.IsShown(Hud + "/Bottom/MineSummary"));

        Step("claim the daily reward", ["userLoopDailyEvent", "UserBoostItemList[2]", .. NewTutorials(1)], [], () =>
        {
            TapPointed(Hud + "/Bottom/DailyReward");
            var daily = game.WaitForPopup<DailyRewardPopup>();
            game.Seconds(2);
            Close(daily);
        });
        var day = TableManager.Inst.GetLoopDailyEventList()[0].Reward;
        Assert.Equal(day.Value, Document.UserBoostItemList.Single(i => i.BoostItemId == day.Key).Count);
        Assert.Equal(1, Document.userLoopDailyEvent!.CompleteCount);
    }

    // The first barrier's timer started and left to run out, an hour of play later.
    private void BarrierByTime()
    {
        var cost = Area.MineBarrierDataList[0].BarrierCost;
        var held = Held;
        Step("start the first barrier", ["UserMineBarrierList[0]", "UserMineBarrierTimerList[0]", Cash], [], () => TapShown(Barrier + "/Purchasable/SetUnlockTimeButton"));
        var due = Document.UserMineBarrierTimerList[0].UnlockTime;
        Assert.Equal(UserManager.Now.AddSeconds(Area.MineBarrierDataList[0].MineBarrier.Cooltime), due, TimeSpan.FromSeconds(2));
        Assert.True(Held <= held - cost + held / 1000, "the barrier's price is paid");

        Step("play until the barrier's hour is up", [], [], () =>
        {
            // An hour at a frame a second: the barrier waits on the clock alone.
            game.Host.Window.FrameSeconds = 1;
            game.WaitFor(() => UserManager.Now > due, "the barrier to be due");
            game.Host.Window.FrameSeconds = 1.0 / 60;
            game.Seconds(1);
        });
        Step("open the first barrier", ["UserMineBarrierList[0].Unlocked", "UserMineBarrierTimerList[0]"], [], () => TapShown(Barrier + "/Ready/UnlockButton"));
        Assert.True(Area.MineBarrierDataList[0].UserMineBarrier!.Unlocked);
        Assert.Empty(Document.UserMineBarrierTimerList);
    }

    // The second area bought on the world map, its shafts, its first barrier opened by two ads, and the way back.
    private void SecondArea()
    {
        MoreCash();
        MoreCash();
        var price = TableManager.Inst.GetPrestige(2, 0)!.Cost;
        var held = Held;
        Step("buy the second area on the world map and go there",
            ["LastMineAreaId", "UserMineAreaList[1]", "UserUndergroundDeliveryCenterList[1]", "UserGroundDeliveryCenterList[1]", Cash], [], () =>
        {
            Travel(2);
            game.Tap(game.WaitForPopup<NewPlanetPopup>(), "Panel/StartButton");
            game.Seconds(1);
        });
        Assert.Equal([1, 2], game.Rules.GetOwnedMineAreaDataList().Select(a => a.MineArea.MineAreaId));
        Assert.False(Area.UserMineArea!.FirstOpenFlag);
        Assert.True(Held <= held - price + held / 1000, "the area's price is paid");

        // Nobody works in the new area yet and the first area stands while it is not shown: prices alone move the cash.
        background = Saves;
        for (int tier = 1; tier <= 5; tier++)
        {
            held = Held;
            var cost = Area.MineTunnelDataList[tier - 1].GetUpgradeCost(0);
            Step($"open shaft {tier} of the second area", [$"UserMineTunnelList[{Document.UserMineTunnelList.Count}]", Cash],
                [Ozod, .. NewGuides(1)], () => TapShown(GameDriver.Tunnel(tier, "Body/Sealed/PurchaseButton")));
            Assert.Equal(held - cost, Held);
            Assert.Equal(2, Document.UserMineTunnelList[^1].UserMineAreaId);
        }

        held = Held;
        Step("start the second area's first barrier", ["UserMineBarrierList[1]", "UserMineBarrierTimerList[0]", Cash], [],
            () => TapShown(Barrier + "/Purchasable/SetUnlockTimeButton"));
        Assert.Equal(held - Area.MineBarrierDataList[0].BarrierCost, Held);
        var timer = Document.UserMineBarrierTimerList[0];
        var due = timer.UnlockTime;
        Step("an ad takes half an hour off the barrier", ["UserMineBarrierTimerList[0].ADCount", "UserMineBarrierTimerList[0].AdCoolTime1",
            "UserMineBarrierTimerList[0].UnlockTime"], [], WatchBarrierAd);
        Step("a second ad takes off the other half", ["UserMineBarrierTimerList[0].ADCount", "UserMineBarrierTimerList[0].AdCoolTime1",
            "UserMineBarrierTimerList[0].AdCoolTime2", "UserMineBarrierTimerList[0].UnlockTime"], [], WatchBarrierAd);
        Assert.Equal(due.AddHours(-1), timer.UnlockTime);
        Assert.True(UserManager.Now >= timer.UnlockTime);
        Step("open the second area's barrier", ["UserMineBarrierList[1].Unlocked", "UserMineBarrierTimerList[0]"], [], () => TapShown(Barrier + "/Ready/UnlockButton"));
        Assert.True(Area.MineBarrierDataList[0].UserMineBarrier!.Unlocked);
        Step("a minute in the second area", [], [], () => game.Seconds(60));

        background = Work;
        Step("back to the first area, whose managers earned while it was away", ["LastMineAreaId", Cash], [], () =>
        {
            Travel(1);
            game.Tap(game.WaitForPopup<IdleIncomeAdPopup>(), "Panel/CollectButton");
            game.Seconds(1);
        });
        Assert.False(Area.UserMineArea!.IdleCachFlag);
    }

    // Closing the window saves; an hour later the game starts where it was and offers what the managers earned.
    private void ReturnAnHourLater()
    {
        var perSecond = Area.GetIdleIncome();
        var levels = Area.MineTunnelDataList.Select(t => t.UserMineTunnel?.Level ?? 0).ToList();
        List<string> offer = [];
        BigInteger collected = 0;
        Step("quit, start again an hour later and collect the idle income", [Cash], [], () =>
        {
            game.Quit();
            game.Clock.Advance(TimeSpan.FromHours(1));
            game.Start();
            var held = Held;
            var idle = game.WaitForPopup<IdleIncomeAdPopup>();
            offer = game.Texts(idle);
            game.Tap(idle, "Panel/CollectButton");
            collected = Held - held;
            game.Seconds(1);
        });
        // The ad boost, watched less than four hours ago, doubled the whole hour away: the offer shows the plain
        // income and what the boost adds to it, and collecting pays both.
        var plain = collected / 2;
        Assert.Equal(BigInteger.Zero, plain % perSecond);
        Assert.InRange(plain, perSecond * 3600, perSecond * 3620);
        Assert.Contains(plain.ToUIString(), offer);
        Assert.Contains("+" + (collected - plain).ToUIString(), offer);
        Assert.Equal(levels, Area.MineTunnelDataList.Select(t => t.UserMineTunnel?.Level ?? 0));
        Assert.False(Area.UserMineArea!.IdleCachFlag);
    }

    private void Step(string name, string[] must, string[] may, Action play)
    {
        var before = PlayThroughRecords.Of(Document);
        play();
        PlayThroughRecords.Of(Document).AssertChangedFrom(before, name, must, [.. may, .. background]);
    }

    // The rows the next completions of the mine-area guide and of the tutorial add.
    private string[] NewGuides(int count) => NewRows("UserMineAreaGuideList", count);

    private string[] NewTutorials(int count) => NewRows("UserTutorialGuideList", count);

    private string[] NewRows(string list, int count)
    {
        var start = list switch
        {
            "UserMineAreaGuideList" => Document.UserMineAreaGuideList.Count,
            "UserTutorialGuideList" => Document.UserTutorialGuideList.Count,
            _ => Document.UserMiddleManagerList.Count,
        };
        return [.. Enumerable.Range(start, count).Select(i => $"{list}[{i}]")];
    }

    private void OpenShaft(int tier, bool pointed, string[] tutorials)
    {
        var cost = Area.MineTunnelDataList[tier - 1].GetUpgradeCost(0);
        var held = Held;
        var button = GameDriver.Tunnel(tier, "Body/Sealed/PurchaseButton");
        Step($"open shaft {tier}", [$"UserMineTunnelList[{tier - 1}]", Cash, .. tutorials], [Ozod], () =>
        {
            if (pointed)
            {
                Assert.Contains(button, game.GuideTargets());
            }
            TapShown(button);
        });
        Assert.Equal(1, Area.MineTunnelDataList[tier - 1].UserMineTunnel?.Level);
        if (background == Saves)
        {
            Assert.Equal(held - cost, Held);
        }
    }

    // A level-up popup's step and its upgrade button; null levels for as many as the cash pays.
    private void LevelUnit(MineAreaUnitType kind, string step, int? levels, string[]? guides = null, bool pointed = false)
    {
        var before = LevelOf(kind);
        var held = Held;
        Step($"level the {Name(kind)} by {step}", [Record(kind) + ".Level", Cash, .. guides ?? []], [Ozod], () =>
        {
            if (pointed)
            {
                Assert.Contains(LevelButton(kind), game.GuideTargets());
            }
            var popup = OpenUnitPopup(LevelButton(kind));
            game.Tap(popup, "Panel/MultiLevelUpFrame/Step" + step);
            game.Tap(popup, LevelUp);
            Close(popup);
        });
        var after = LevelOf(kind);
        Assert.Equal(held - Cost(kind, before, after), Held);
        if (levels is { } count)
        {
            Assert.Equal(before + count, after);
        }
        else
        {
            Assert.True(Held < Cost(kind, after, after + 1), $"the {Name(kind)} stopped at {after} with {Held} left");
        }
    }

    // The developer popup's cash button: 1,001 times what is held.
    private void MoreCash()
    {
        var held = Held;
        Step("more cash from the developer popup", [Cash], [], () => Cheat("Cash x1001"));
        if (background == Saves)
        {
            Assert.Equal(held * 1001, Held);
        }
    }

    // A drag on the ad boost button opens the developer popup of non-release builds.
    private void Cheat(params string[] buttons)
    {
        var point = game.TouchPoint(AdBoostButton);
        game.Drag(point.X, point.Y, -60);
        var popup = game.WaitForPopup<DebugPopup>();
        foreach (var button in buttons)
        {
            game.Tap(popup, "Panel/" + button);
        }
        Close(popup);
    }

    // In the unit's manager popup: one more hire, assigned in place of the working one, whose skill is then started.
    private void Manage(MineAreaUnitType kind)
    {
        var popup = OpenUnitPopup(Corner(kind) + "/ManagerButton");
        game.Tap(popup, "Panel/EmployButton");
        game.Frames(2);
        game.Tap(Assert.Single(game.Host.Scene.AllObjects(), o => o.Name == "ArrangeButton" && o.ActiveInHierarchy && o.Path.Contains("/ManagerGrid/")));
        game.Tap(popup, "Panel/ArrangedManagerSlot/Root/SkillButton");
        Close(popup);
    }

    private Popup OpenUnitPopup(string button)
    {
        game.Tap(button);
        game.WaitFor(() => game.Scene.ResourceConsumingPopup is { IsOpen: true }, $"the popup of '{button}'");
        game.Seconds(PopupFrame.OpenSeconds + 0.1);
        return game.Scene.ResourceConsumingPopup!;
    }

    private void WatchBarrierAd()
    {
        var button = Barrier + "/Processing/AdButton";
        game.WaitFor(() => game.IsShown(button + "/AdIcon"), "the barrier's ad to load");
        TapShown(button);
        WatchAd();
    }

    // The stand-in ad network shows its ad; its close button, once the reward is earned, pays it.
    private void WatchAd()
    {
        game.WaitFor(() => game.Find(SimulatedAdScreen.ObjectName) is { } ad && ad.GetComponent<SimulatedAdScreen>()!.CloseAllowed, "the ad's reward");
        var close = SimulatedAdScreen.CloseButtonRect;
        game.Tap(close.X + close.Width / 2, close.Y + close.Height / 2);
        game.Seconds(1);
    }

    private void Close(Popup popup)
    {
        game.Tap(popup, "Panel/CloseButton");
        game.Seconds(PopupFrame.CloseSeconds + 0.1);
        Assert.True(popup.IsDestroyed);
    }

    // The tutorial points at what the player taps next.
    private void TapPointed(string path)
    {
        Assert.Contains(path, game.GuideTargets());
        game.Tap(path);
        game.Seconds(1);
    }

    // The mine scrolls by the wheel until the object is well inside the screen and nothing covers it.
    private void TapShown(string path)
    {
        for (int turn = 0; ; turn++)
        {
            var point = game.TouchPoint(path);
            if (Math.Abs(point.Y) < 420 && game.Host.Scene.Order.HitTest(game.Host.Scene, point)?.Path == path)
            {
                break;
            }
            Assert.True(turn < 40, $"'{path}' could not be scrolled into view");
            game.Host.Input.Scroll(point.Y < 0 ? -1 : 1);
            game.Seconds(0.5);
        }
        game.Tap(path);
        game.Seconds(1);
    }

    // The world map comes in under a fade that takes the touches until it has cleared; a planet's tap buys or
    // goes to its area, and the scene is built again there.
    private void Travel(int mineAreaId)
    {
        game.Tap(Hud + "/Bottom/WorldMap");
        var planet = game.WaitForPopup<WorldMapPopup>().SceneObject.Path + "/Panel/MapView/Map/Planet" + mineAreaId;
        game.WaitFor(() => game.Host.Scene.Order.HitTest(game.Host.Scene, game.TouchPoint(planet))?.Path == planet, $"'{planet}' to be uncovered");
        game.Tap(planet);
        game.WaitFor(() => game.Scene.Initialized && game.Rules.GetLastMineAreaId() == mineAreaId, $"area {mineAreaId}");
    }

    // A tap on a unit's button, then frames until the unit is back and its button shows again.
    private void TapAndWait(string button)
    {
        game.Tap(button);
        game.WaitFor(() => game.IsShown(button), $"'{button}' to come back");
    }

    // Trips of the miner, then of the elevator and the carriers, until the warehouse holds the amount.
    private void EarnByHand(BigInteger amount) => Step($"dig and deliver {amount} by hand", [Cash],
        ["UserMineTunnelList[0].Storage", "UserMineTunnelList[0].SaveStorage", "UserUndergroundDeliveryCenterList[0].Storage",
            "UserUndergroundDeliveryCenterList[0].SaveStorage"], () =>
    {
        while (Held < amount)
        {
            while (Held + Document.UserMineTunnelList[0].Storage < amount)
            {
                TapAndWait(Miner);
            }
            while (Document.UserMineTunnelList[0].Storage > 0)
            {
                TapAndWait(Elevator + "/SimulationOnceButton");
            }
            while (Document.UserUndergroundDeliveryCenterList[0].Storage > 0)
            {
                TapAndWait(Ground + "/SimulationOnceButton");
            }
        }
    });

    private static string Name(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => "shaft",
        MineAreaUnitType.Elevator => "elevator",
        _ => "warehouse",
    };

    private static string Record(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => "UserMineTunnelList[0]",
        MineAreaUnitType.Elevator => "UserUndergroundDeliveryCenterList[0]",
        _ => "UserGroundDeliveryCenterList[0]",
    };

    private static string LevelButton(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => GameDriver.Tunnel(1, "Body/Active/LevelButton"),
        MineAreaUnitType.Elevator => Elevator + "/LevelButton",
        _ => Ground + "/LevelButton",
    };

    private static string Corner(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => GameDriver.Tunnel(1, "Body/Active/ManagerCorner"),
        MineAreaUnitType.Elevator => Elevator + "/ManagerCorner",
        _ => Ground + "/ManagerCorner",
    };

    private int LevelOf(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => Area.MineTunnelDataList[0].UserMineTunnel!.Level,
        MineAreaUnitType.Elevator => Area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.Level,
        _ => Area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.Level,
    };

    private BigInteger Cost(MineAreaUnitType kind, int from, int to) => kind switch
    {
        MineAreaUnitType.Corridor => Area.MineTunnelDataList[0].GetUpgradeAccumulateCost(from, to),
        MineAreaUnitType.Elevator => Area.UndergroundDeliveryCenterData!.GetUpgradeAccumulateCost(from, to),
        _ => Area.GroundDeliveryCenterData!.GetUpgradeAccumulateCost(from, to),
    };

    private int ManagerOf(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => Document.UserMineTunnelList[0].UserMiddleManagerId,
        MineAreaUnitType.Elevator => Document.UserUndergroundDeliveryCenterList[0].UserMiddleManagerId,
        _ => Document.UserGroundDeliveryCenterList[0].UserMiddleManagerId,
    };
}
