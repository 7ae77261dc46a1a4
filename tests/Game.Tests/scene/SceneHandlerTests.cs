/*
 * Runs the whole game without a window and checks how the mine scene answers reports, button
 * clicks and drags. A test prepares the save through the driver, often restarts so that the scene
 * comes up from it, then taps, drags or calls a scene handler and reads labels and visibility by
 * their paths in the scene. Popups and scrolling take time, so frames or seconds are run before a
 * result is read. Each test has its own game, started with the test object and closed by Dispose.
 */
using DefineStruct;
using Foundation;
using TorvaneMine.MineScene;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>The result refresh by condition type, the menu toggles and the developer's buttons of the running scene.</summary>
public sealed class SceneHandlerTests : IDisposable
{
    private const string CashLabel = GameDriver.HudRoot + "/Top/Left/ResourceAmount";
    private const string CreditLabel = GameDriver.HudRoot + "/Top/Right/Button (0)/CreditAmount";
    /// <summary>
    /// This button starts the first tunnel's miner and is also the target the guide points at, so
    /// its absence from the guide targets shows that the guide has moved on.
    /// </summary>
    private static readonly string Miner = GameDriver.Tunnel(1, "Body/Active/SimulationOnceButton");

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The three flags are what must change for each type: the cash label, the credit label and the
    /// guide. Cash moves the guide as well as its label, credit moves only its label, and
    /// MINEAREA_OPEN does none of the three.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.RESOURCE_AMOUNT, true, false, true)]
    [InlineData(ConditionType.CREDIT_AMOUNT, false, true, false)]
    [InlineData(ConditionType.CORRIDOR_RESOURCE_AMOUNT, false, false, true)]
    [InlineData(ConditionType.BOOSTITEM_BUY_COUNT, false, false, true)]
    [InlineData(ConditionType.MINEAREA_OPEN, false, false, false)]
    public void A_change_report_refreshes_what_its_condition_type_names_and_only_the_guide_types_move_the_guides(
        ConditionType type, bool cashShown, bool creditShown, bool guideMoved)
    {
        // The first shaft open; behind the screen's back the tunnel's storage would finish the miner's guide step.
        game.CompleteTutorial(14);
        game.Restart(TimeSpan.Zero);
        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
        game.Rules.Document.UserMineTunnelList[0].Storage = 50;
        // The old texts are read before the amounts change. SetHeld leaves the labels alone, so a
        // type that does not name a currency must still show the old text after the report.
        var (cash, credit) = (game.Text(CashLabel), game.Text(CreditLabel));
        game.SetHeld(1, 777);
        game.SetHeld(SceneFixtures.Credit, 55);

        var report = new ApplyGameAssetResult();
        report.OnApplyConditionType(type);
        game.Scene.ApplyGameAssetResultProcess(report);

        Assert.Equal(cashShown ? "777" : cash, game.Text(CashLabel));
        Assert.Equal(creditShown ? "55" : credit, game.Text(CreditLabel));
        Assert.Equal(guideMoved, !game.GuideTargets().Contains(Miner));
    }

    [Fact]
    public void A_report_of_changed_idle_cash_shows_the_income_even_with_no_condition_and_one_adding_an_item_raises_the_notice()
    {
        // A managed first tunnel gives the mine an idle income, which is what puts the income
        // label on the HUD.
        game.ManageFirstTunnel();
        game.Restart(TimeSpan.Zero);
        var idle = GameDriver.HudRoot + "/Top/Centre/IdleIncome";
        var notice = GameDriver.HudRoot + "/Bottom/BoostInventory/Noti";
        Assert.True(game.IsShown(idle));
        Assert.EndsWith("/s", game.Text(idle + "/Amount"));
        var ground = game.Rules.Document.UserGroundDeliveryCenterList[0];
        var manager = ground.UserMiddleManagerId;
        // Taking the manager from the ground delivery centre ends the idle income in the save
        // only; the label cannot disappear until a report tells the scene to look again.
        ground.UserMiddleManagerId = 0;

        // The report carries the flag alone and no condition type, so the refresh has to hang on
        // the flag.
        game.Scene.ApplyGameAssetResultProcess(new ApplyGameAssetResult { ChangeIdleCash = true });
        Assert.False(game.IsShown(idle));
        ground.UserMiddleManagerId = manager;

        game.Scene.ApplyGameAssetResultProcess(new ApplyGameAssetResult { AddBoostItem = true });
        // The default handed to Get is the opposite of the expected value, here and in the last
        // check, so a key that was never written cannot pass.
        Assert.True(new PlayerPrefsWrapBool(MineAreaScene.BoostInventoryNotiKey).Get(false));
        game.CompleteTutorial(11);
        // The notice is kept in the preferences and not just in the running scene, so it has to be
        // there after a restart. Opening the inventory clears both the mark and the stored value.
        game.Restart(TimeSpan.Zero);
        Assert.True(game.IsShown(notice));
        game.Tap(GameDriver.HudRoot + "/Bottom/BoostInventory");
        Assert.False(game.IsShown(notice));
        Assert.False(new PlayerPrefsWrapBool(MineAreaScene.BoostInventoryNotiKey).Get(true));
    }

    [Fact]
    public void The_menu_buttons_toggle_their_own_popup_and_one_menu_closes_another()
    {
        game.CompleteTutorial(7, 9);
        game.OpenTunnels(2);
        game.Restart(TimeSpan.Zero);
        string shop = GameDriver.HudRoot + "/Bottom/Shop", summary = GameDriver.HudRoot + "/Bottom/MineSummary";

        game.Scene.OnClickShopPopup();
        game.WaitForPopup<ShopPopup>();
        // The same handler that opened the shop closes it. The second that follows gives the
        // closing time to finish before the popups are counted.
        game.Scene.OnClickShopPopup();
        game.Seconds(1);
        Assert.Equal(0, game.Count<ShopPopup>());

        game.Tap(summary);
        var opened = game.WaitForPopup<MineSummaryPopup>();
        Assert.Same(opened, game.Scene.ResourceConsumingPopup);
        // Opening the shop over the summary must close the summary and also release the scene's
        // reference to it, or amount changes would go on being sent to a closed popup.
        game.Scene.OnClickShopPopup();
        game.WaitForPopup<ShopPopup>();
        Assert.Equal(0, game.Count<MineSummaryPopup>());
        Assert.Null(game.Scene.ResourceConsumingPopup);
        Assert.True(game.IsShown(shop));
    }

    [Fact]
    public void The_two_boost_overviews_share_one_place_and_either_button_closes_the_open_one()
    {
        game.Scene.OnClickCashDetail();
        game.WaitForPopup<BoostInfoPopup>();

        // With the cash overview open, the idle cash button only closes it; a count of zero shows
        // that no second overview took its place.
        game.Scene.OnClickIdleCashDetail();
        game.Seconds(1);

        Assert.Equal(0, game.Count<BoostInfoPopup>());
    }

    [Fact]
    public void Opening_the_daily_reward_claims_the_waiting_reward_once_before_the_popup_shows()
    {
        // The finished guide and the restart bring the game up with a reward waiting, which the
        // notice on the button shows.
        game.CompleteTutorial(17);
        game.Restart(TimeSpan.Zero);
        Assert.True(game.IsShown(GameDriver.HudRoot + "/Bottom/DailyReward/Noti"));

        game.Tap(GameDriver.HudRoot + "/Bottom/DailyReward");
        var first = game.WaitForPopup<DailyRewardPopup>();
        Assert.Equal(1, game.Rules.Document.userLoopDailyEvent?.CompleteCount);
        // A second click brings up a new popup, told apart from the first by the other argument,
        // yet the complete count stays at 1 because the claim was already made.
        game.Scene.OnClickDailyReward();
        game.WaitForPopup<DailyRewardPopup>(other: first);

        Assert.Equal(1, game.Rules.Document.userLoopDailyEvent?.CompleteCount);
        Assert.False(game.IsShown(GameDriver.HudRoot + "/Bottom/DailyReward/Noti"));
    }

    /// <summary>
    /// A purse at zero or below is set to 10, since multiplying it would give nothing; otherwise
    /// the cheat adds a thousand times the held amount, so 3 becomes 3 + 3000 = 3003.
    /// </summary>
    [Theory]
    [InlineData(-5, 10)]
    [InlineData(0, 10)]
    [InlineData(3, 3003)]
    public void The_currency_cheat_gives_10_to_an_empty_purse_and_multiplies_a_full_one_by_1001(int held, int expected)
    {
        game.SetHeld(1, held);

        game.Scene.OnClickDebugAddResource();

        Assert.Equal(expected, game.Rules.GetResource(1));
        Assert.Equal(new System.Numerics.BigInteger(expected).ToUIString(), game.Text(CashLabel));
    }

    [Fact]
    public void A_drag_on_the_ad_boost_button_opens_the_developer_popup_and_with_it_the_scene_s_developer_buttons()
    {
        game.OpenTunnels(3);
        game.Restart(TimeSpan.Zero);
        var button = game.TouchPoint(GameDriver.HudRoot + "/Top/Right/Button (2)");
        Assert.False(game.IsShown(GameDriver.HudRoot + "/DebugButtons"));

        // The press starts on the button and ends 60 units to the left and below, with frames
        // between the moves so that the scene sees a drag and not a tap.
        game.Host.Input.Press(button.X, button.Y);
        game.Frames(1);
        game.Host.Input.MoveTo(button.X - 60, button.Y - 60);
        game.Frames(2);
        game.Host.Input.Release();
        game.Frames(1);

        game.WaitForPopup<DebugPopup>();
        Assert.True(game.IsShown(GameDriver.HudRoot + "/DebugButtons"));
        Assert.Equal("X1", game.Text(GameDriver.HudRoot + "/DebugButtons/Speed/Caption"));
    }

    [Fact]
    public void An_outdated_app_is_held_at_the_update_prompt_whose_button_opens_the_store_page()
    {
        // The configuration is written while the game is down, because the version check has to
        // meet it during the start. A minimum of 99.0.0 makes the running app count as outdated.
        game.Quit();
        File.WriteAllText(Path.Combine(game.DataDir, "remote_config.json"), """{ "aos_version_min": "99.0.0" }""");
        game.Start();
        var prompt = game.WaitForPopup<CommonPopup>();
        // The scripted device records opened addresses instead of opening them, so it must be in
        // place before the button is tapped.
        var device = new TorvaneMine.Platform.Device.ScriptedDeviceSystem();
        TorvaneMine.Platform.Sdk.PlatformSdk.System = device;

        Assert.Contains(MineAreaScene.UpdateGuideMessage, game.Texts(prompt));
        game.Tap(prompt, "Panel/OneButton/ConfirmButton");
        // Neither the confirm button nor the back key may dismiss the prompt, or an outdated app
        // could be played on.
        game.Back();

        Assert.Equal([MineAreaScene.StorePage], device.OpenedUrls);
        Assert.True(prompt.IsOpen);
    }

    [Fact]
    public void A_drag_on_the_rock_scrolls_the_mine_as_far_as_the_opened_tunnels_reach_and_the_arrows_jump_to_the_ends()
    {
        var (view, deepest) = FiveShaftMine();

        // Ten moves of 40 carry the view about 400 units; the range leaves room for the glide
        // after the release, down to the limit.
        DragUp(100, -300, 40, 10);
        game.Seconds(1);
        Assert.InRange(view.LocalPosition.Y, 300, deepest);
        // Far more scrolling than there is mine left, so the view has to come to rest on its
        // limit.
        game.Host.Input.Scroll(-20);
        game.Seconds(1);
        Assert.Equal(deepest, view.LocalPosition.Y, 0.5f);

        game.Tap(GameDriver.HudRoot + "/Bottom/FocusTop");
        game.Seconds(2);
        Assert.Equal(0, view.LocalPosition.Y, 0.5f);
        game.Tap(GameDriver.HudRoot + "/Bottom/FocusBottom");
        game.Seconds(2);
        Assert.InRange(view.LocalPosition.Y, 600, deepest);
        Assert.True(game.IsShown(GameDriver.Tunnel(5, "Body/Active")));
    }

    [Fact]
    public void A_drag_begun_on_a_shafts_button_that_carries_the_shaft_out_of_sight_still_lets_the_mine_go()
    {
        var (view, deepest) = FiveShaftMine();
        var button = game.TouchPoint(GameDriver.Tunnel(1, "Body/Active/LevelButton"));

        // The finger travels 60 × 30 = 1800 units, more than the whole depth of the mine, and
        // stays down so that the button can be checked as hidden while it is still pressed.
        DragUp(button.X, button.Y, 60, 30, release: false);
        Assert.False(game.IsShown(GameDriver.Tunnel(1, "Body/Active/LevelButton")), "the pressed shaft was not carried out of sight");
        // The release comes when the pressed button is no longer shown. If it were lost, the view
        // would stay bound to the finger and not settle within its limits.
        game.Host.Input.Release();
        game.Seconds(3);
        var settled = view.LocalPosition.Y;
        Assert.InRange(settled, 0, deepest);

        // A small drag back afterwards glides on a little, with no speed left from the first.
        DragUp(100, -300, -6, 5);
        game.Seconds(3);
        // This drag goes the other way, 6 × 5 = 30 units, so the view moves back by roughly that
        // plus a short glide. Speed kept from the long drag would push the result out of the
        // range.
        Assert.InRange(settled - view.LocalPosition.Y, 20, 200);
    }

    // Five shafts open and the mine's guides done: the mine's scroll view, and how deep it may go.
    private (Platform.Engine.Transform View, float Deepest) FiveShaftMine()
    {
        // The save is prepared first and the restart comes last, so that the scene is built with
        // five open shafts and its bound already at full height.
        game.OpenTunnels(5);
        game.CompleteTutorial(14, 16);
        // For five shafts the bound is 220 × 4 + 1512 = 2392 high; less the screen's 1280 that
        // leaves 1112 units of scrolling.
        game.Restart(TimeSpan.Zero);
        // The view may go down until the bound's foot, 220 (5 - 1) + 1512 below its head, meets the screen's.
        return (game.Host.Scene.Find(GameDriver.MineRoot + "/GameScrollView")!.Transform, MineAreaScene.FocusBoundHeight(5, firstGuideDone: true) - 1280);
    }

    // A press moved up by a step each frame for some frames, then (unless told) let go.
    private void DragUp(float x, float y, float step, int steps, bool release = true)
    {
        game.Host.Input.Press(x, y);
        game.Frames(1);
        // Counting from 1 makes the first frame already move, and the last position is step ×
        // steps away from the press. A negative step drags downwards.
        for (int i = 1; i <= steps; i++)
        {
            game.Host.Input.MoveTo(x, y + step * i);
            game.Frames(1);
        }
        if (release)
        {
            game.Host.Input.Release();
        }
    }
}
