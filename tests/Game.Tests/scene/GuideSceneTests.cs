/*
 * Plays a whole game through GameDriver to check which guide steps complete, which objects they
 * reveal and where the pointing hand goes. Most tests first write the saved state (open tunnels,
 * held amounts, completed steps) and then call Restart, so that the scene starts its guides from
 * that state. They go on with taps or direct calls to the scene. Completion is visible as soon as
 * the call returns, but the hand's targets are read after a frame or more.
 */
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>The two guides in the running scene, over the game's own guide table and scene data.</summary>
public sealed class GuideSceneTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one starts with
    /// its own game.
    /// </summary>
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Opening_the_second_shaft_completes_two_tutorial_steps_reveals_the_shop_and_starts_its_step_in_one_pass()
    {
        game.OpenTunnels(1);
        game.SetHeld(1, 1000);
        game.Restart(TimeSpan.Zero);
        Assert.Contains(GameDriver.Tunnel(2, "Body/Sealed/PurchaseButton"), game.GuideTargets());

        var second = game.Scene.GetTunnelSlot(2)!;
        // Calls the scene's handler and not a tap, so no frame passes before the assertions below:
        // both completions, the revealed shop and the start of step 10 must all come from this one
        // call.
        game.Scene.OnClickTunnelSlotPurchaseTunnel(second, second.GetData()!);

        Assert.True(game.Rules.IsCompleteTutorialGuide(5));
        Assert.True(game.Rules.IsCompleteTutorialGuide(9));
        Assert.True(game.Scene.TutorialGuideProcessor.IsActiveGuide(10));
        Assert.True(game.IsShown(GameDriver.HudRoot + "/Bottom/Shop"));
        // The hand moves to the new step's target only with the next frame.
        game.Frames(1);
        Assert.Contains(GameDriver.HudRoot + "/Bottom/Shop", game.GuideTargets());
    }

    [Fact]
    public void A_delivery_made_before_the_warehouse_step_started_still_completes_it_when_the_steps_before_it_complete()
    {
        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));
        // The warehouse's level badge pops up over the carriers' tap area as the shaft opens; let it settle.
        game.Seconds(2);
        var document = game.Rules.Document;
        // Fills the elevator's storage by hand, so the carriers have something to deliver although
        // no miner or elevator has worked yet.
        document.UserUndergroundDeliveryCenterList[0].Storage = 100;
        var ground = GameDriver.ColumnRoot + "/GDCenterFrame/SimulationOnceButton";
        game.Tap(ground);
        game.WaitFor(() => game.Rules.GetResource(1) > 0, "the delivery");
        // The delivery has been made, but step 4 does not count while the steps before it are
        // open.
        Assert.False(game.Scene.MineAreaGuideProcessor.IsComplteGuide(4));

        document.UserMineTunnelList[0].Storage = 50;
        document.UserUndergroundDeliveryCenterList[0].Storage = 50;
        var report = new ApplyGameAssetResult();
        // One report with only the corridor condition has to carry the guide through steps 2, 3
        // and 4, the last on the strength of the delivery made earlier.
        report.OnApplyConditionType(ConditionType.CORRIDOR_RESOURCE_AMOUNT);
        game.Scene.ApplyGameAssetResultProcess(report);

        Assert.All(new[] { 2, 3, 4 }, step => Assert.True(game.Scene.MineAreaGuideProcessor.IsComplteGuide(step)));
        game.Frames(1);
        Assert.Equal([GameDriver.Tunnel(1, "Body/Active/LevelButton")], game.GuideTargets());
    }

    [Fact]
    public void A_newcomer_tapping_where_the_hand_points_levels_the_first_shaft_to_five_and_hires_a_manager_for_each_unit()
    {
        game.OpenTunnels(1);
        game.CompleteMineAreaGuide(1, 2, 3, 4);
        game.CompleteTutorial(5);
        var tunnel = game.Rules.GetCurrentMineAreaData().MineTunnelDataList[0];
        // Adds up the price of one manager for each unit kind, since the guide has the player hire
        // one for each.
        var hires = Enum.GetValues<MineAreaUnitType>().Select(kind => TableManager.Inst.GetMiddleManagerCost(kind, 0)).Aggregate(BigInteger.Add);
        // The held amount covers the upgrades to level 5 and the three hires, so a lack of money
        // cannot stop the guide halfway.
        game.SetHeld(1, tunnel.GetUpgradeAccumulateCost(1, 5) + hires);
        game.Restart(TimeSpan.Zero);

        // Stops as soon as step 7 is complete. The limit of 20 taps ends the loop if the guide
        // gets stuck, and the assertion below then names the step that is missing.
        for (int tap = 0; tap < 20 && !game.Scene.MineAreaGuideProcessor.IsComplteGuide(7); tap++)
        {
            game.TapGuide();
            // Gives the scene time to react, so the next tap goes to the hand's new target.
            game.Seconds(0.5);
        }

        Assert.All(new[] { 5, 6, 7 }, step => Assert.True(game.Scene.MineAreaGuideProcessor.IsComplteGuide(step), $"step {step}"));
        var area = game.Rules.GetCurrentMineAreaData();
        Assert.Equal(5, area.MineTunnelDataList[0].UserMineTunnel!.Level);
        // A manager id of 0 means that the unit has no manager.
        Assert.NotEqual(0, area.MineTunnelDataList[0].UserMineTunnel!.UserMiddleManagerId);
        Assert.NotEqual(0, area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.UserMiddleManagerId);
        Assert.NotEqual(0, area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.UserMiddleManagerId);
    }

    [Fact]
    public void The_elevator_step_of_the_tutorial_completes_when_the_player_upgrades_it_where_the_hand_points()
    {
        game.ManageFirstTunnel(level: 10);
        // Puts the elevator back to level 1, so that the step still has an upgrade to wait for.
        game.Rules.Document.UserUndergroundDeliveryCenterList[0].Level = 1;
        // With these mine-area steps done, the tutorial's hand is the only one pointing, as the
        // single target below requires.
        game.CompleteMineAreaGuide(1, 2, 3, 4, 5, 6, 7, 8);
        game.CompleteTutorial(5, 12);
        game.SetHeld(1, 1000);
        game.Restart(TimeSpan.Zero);
        Assert.Equal([GameDriver.ColumnRoot + "/UDCenterFrame/LevelButton"], game.GuideTargets());

        game.TapGuide();
        // The first tap only opens the popup. The hand must find its target inside it before the
        // second tap can buy the upgrade from level 1 to 2.
        game.WaitForPopup<UDCenterLevelUpPopup>();
        game.TapGuide();

        Assert.True(game.Rules.IsCompleteTutorialGuide(13));
        Assert.Equal(2, game.Rules.GetCurrentMineAreaData().UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.Level);
    }

    [Fact]
    public void Steps_already_done_at_start_are_stored_silently_their_objects_revealed_and_no_completion_runs()
    {
        game.OpenTunnels(4);
        // Marks step 14 alone. Steps 3 and 16, asserted below, are never marked here, so they must
        // be recognised as done from the state of the game at the start.
        game.CompleteTutorial(14);
        game.Restart(TimeSpan.Zero);
        // Leaves time for a completion popup to appear; without it, finding none would prove
        // little.
        game.Seconds(2);

        Assert.True(game.Rules.IsCompleteTutorialGuide(3));
        Assert.True(game.Rules.IsCompleteTutorialGuide(16));
        Assert.True(game.IsShown(GameDriver.HudRoot + "/Bottom/WorldMap"));
        Assert.True(game.IsShown(GameDriver.HudRoot + "/Top/Right/Button (2)"));
        Assert.Null(game.Popup<CongratulationPopup>());
        Assert.True(game.Scene.MineAreaGuideProcessor.IsComplteGuide(1));
        Assert.DoesNotContain(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"), game.GuideTargets());
    }

    [Fact]
    public void A_fresh_game_shows_only_what_the_guide_has_introduced_and_every_mine_object_the_guide_names_exists()
    {
        // The same list serves twice: every path must be hidden in the fresh game and shown after
        // the steps are completed and the game restarted.
        string[] hidden = ["Top/Right/Button (0)", "Top/Right/Button (2)", "Bottom/WorldMap", "Bottom/MineSummary", "Bottom/BoostInventory", "Bottom/Shop", "Bottom/DailyReward"];
        Assert.All(hidden, path => Assert.False(game.IsShown($"{GameDriver.HudRoot}/{path}"), path));
        Assert.True(game.IsShown(GameDriver.HudRoot + "/Bottom/Option"));
        Assert.False(game.IsShown(GameDriver.ColumnRoot + "/UDCenterFrame/ManagerCorner"));

        game.OpenTunnels(2);
        game.CompleteTutorial(1, 3, 7, 9, 11, 14, 17);
        game.Rules.Document.UserMineAreaGuideList.Add(new User.UserMineAreaGuide { UserMineAreaGuideId = 1, MineAreaGuideId = 6, MineAreaId = 1 });
        game.Restart(TimeSpan.Zero);
        var mineRows = GuideSceneData.Load().Where(row => row.Path.StartsWith(GameDriver.MineRoot, StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so a wrong path prefix would otherwise go unnoticed.
        Assert.NotEmpty(mineRows);
        // Asks only that the object exists in the scene, not that it is shown.
        Assert.All(mineRows, row => Assert.True(game.Host.Scene.Find(row.Path) != null, row.Path));
        Assert.All(hidden, path => Assert.True(game.IsShown($"{GameDriver.HudRoot}/{path}"), path));
    }
}
