/*
 * Plays the opening of the game from its first tap to a return after an hour away, following the
 * targets the guide points at. GameDriver taps buttons by path and runs frames, and the test reads
 * the rules and the screen in between. The steps build on each other, since each purchase needs
 * the cash carried up by the trips before it.
 */
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>A stranger's first session, played by taps only, then the return an hour later.</summary>
public sealed class FirstPlayTests : IDisposable
{
    /// <summary>
    /// These paths serve both as tap targets and as the values expected from GuideTargets, so the
    /// guide must point at exactly the button the player has to press.
    /// </summary>
    private static readonly string OpenFirst = GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton");
    private static readonly string Miner = GameDriver.Tunnel(1, "Body/Active/SimulationOnceButton");
    private static readonly string Elevator = GameDriver.ColumnRoot + "/UDCenterFrame/SimulationOnceButton";
    private static readonly string Ground = GameDriver.ColumnRoot + "/GDCenterFrame/SimulationOnceButton";
    private static readonly string OpenSecond = GameDriver.Tunnel(2, "Body/Sealed/PurchaseButton");
    private static readonly string ShopButton = GameDriver.HudRoot + "/Bottom/Shop";

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_guide_leads_from_the_first_shaft_to_the_warehouse_the_cash_opens_a_second_shaft_and_the_game_comes_back_as_it_was_left()
    {
        Assert.Equal([OpenFirst], game.GuideTargets());
        Assert.False(game.IsShown(ShopButton));

        game.Tap(OpenFirst);
        Assert.Equal(1, game.Rules.GetCurrentMineAreaData().MineTunnelDataList[0].UserMineTunnel?.Level);
        // The first shaft takes the whole starting cash, so what is earned from here on comes from
        // trips alone.
        Assert.Equal(0, game.Rules.GetResource(1));
        Assert.Equal([Miner], game.GuideTargets());

        TapAndWait(Miner);
        Assert.Equal([Elevator], game.GuideTargets());
        TapAndWait(Elevator);
        Assert.Equal([Ground], game.GuideTargets());
        TapAndWait(Ground);
        // One miner's load of 20, carried by the elevator and then to the warehouse, becomes cash.
        Assert.Equal(20, game.Rules.GetResource(1));
        Assert.Equal("20", game.Text(GameDriver.HudRoot + "/Top/Left/ResourceAmount"));
        Assert.Equal([GameDriver.Tunnel(1, "Body/Active/LevelButton")], game.GuideTargets());

        // Fifty trips of the miner, two of the elevator and one to the warehouse pay for the second shaft.
        for (int trip = 0; trip < 50; trip++)
        {
            TapAndWait(Miner);
        }
        // The miner's 50 loads of 20 make 1000. With the 20 already held that is 1020, and the
        // second shaft costs 1000 of it, which leaves the 20 checked below. The order follows the
        // load: miner, elevator, warehouse.
        TapAndWait(Elevator);
        TapAndWait(Elevator);
        TapAndWait(Ground);
        Assert.Equal(1000 + 20, game.Rules.GetResource(1));
        Assert.Contains(OpenSecond, game.GuideTargets());

        game.Tap(OpenSecond);
        game.Seconds(1);
        var area = game.Rules.GetCurrentMineAreaData();
        Assert.Equal(1, area.MineTunnelDataList[1].UserMineTunnel?.Level);
        Assert.Equal(20, game.Rules.GetResource(1));
        Assert.True(game.IsShown(ShopButton));
        Assert.Contains(ShopButton, game.GuideTargets());

        game.Restart(TimeSpan.FromHours(1));

        // Nobody manages the units yet, so nothing was earned while away and nothing is offered.
        Assert.Null(game.Popup<IdleIncomeAdPopup>());
        // Read again after the restart, so the checks look at the reloaded data and not at objects
        // of the earlier session.
        area = game.Rules.GetCurrentMineAreaData();
        Assert.Equal([1, 1], area.MineTunnelDataList.Take(2).Select(t => t.UserMineTunnel?.Level));
        Assert.Null(area.MineTunnelDataList[2].UserMineTunnel);
        Assert.Equal(20, game.Rules.GetResource(1));
        Assert.Equal("20", game.Text(GameDriver.HudRoot + "/Top/Left/ResourceAmount"));
        Assert.Equal([1, 2, 3, 4], game.Rules.GetMineAreaGuideDataList(1).Where(g => g.IsComplete()).Select(g => g.MineAreaGuide.MineAreaGuideId));
        Assert.True(game.Rules.IsCompleteTutorialGuide(5));
        Assert.True(game.IsShown(ShopButton));
        Assert.Contains(ShopButton, game.GuideTargets());
        Assert.True(game.IsShown(GameDriver.Tunnel(2, "Body/Active/SimulationOnceButton")));
    }

    // A tap on a unit's button, then frames until the unit is back and its button shows again.
    private void TapAndWait(string button)
    {
        // Relies on the button being hidden by the time Tap returns. If it were still shown, the
        // wait would be over before the unit had done its trip.
        game.Tap(button);
        game.WaitFor(() => game.IsShown(button), $"'{button}' to come back");
    }
}
