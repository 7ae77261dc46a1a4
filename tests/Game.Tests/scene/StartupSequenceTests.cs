/*
 * Drives the whole game through a GameDriver and checks which popups meet the player after a start
 * or a return to the window. A test prepares the save, restarts with a chosen time away, waits for
 * the popup, taps it and lets a little time run before it looks at the result. Payments are
 * measured as differences, so the amount held has to be read before the tap that collects. Several
 * tests end with a short second restart, which shows that what was paid or greeted does not come
 * back from the save.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>The popups on arrival: the idle income and its doubling, the reset on a return meanwhile, the first visit and the tutorial reward.</summary>
public sealed class StartupSequenceTests : IDisposable
{
    /// <summary>
    /// Path below the popup's own root; the plain offer and the doubled result are both collected
    /// through it.
    /// </summary>
    private const string Collect = "Panel/CollectButton";

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_hour_away_with_every_unit_managed_offers_the_idle_income_once_and_collecting_credits_it()
    {
        var perSecond = game.OpenAndManageFirstTunnel();
        game.Restart(TimeSpan.FromHours(1));
        // Read after the restart and before the tap, so the difference later holds what collecting
        // paid.
        var held = game.Rules.GetResource(1);

        var popup = game.WaitForPopup<IdleIncomeAdPopup>();
        Assert.Contains((perSecond * 3600).ToUIString(), game.Texts(popup));
        game.Tap(popup, Collect);
        game.Seconds(1);

        AssertEarned(held, perSecond, 3600, factor: 1);
        Assert.False(game.Rules.GetCurrentMineAreaData().UserMineArea!.IdleCachFlag);
        Assert.Null(game.Popup<IdleIncomeAdPopup>());

        // Five seconds away must bring no offer, neither for the hour already paid nor for the
        // short absence.
        game.Restart(TimeSpan.FromSeconds(5));
        game.Seconds(1);
        Assert.Null(game.Popup<IdleIncomeAdPopup>());
    }

    [Fact]
    public void Watching_the_ad_doubles_the_idle_income_and_the_double_is_credited_once()
    {
        var perSecond = game.OpenAndManageFirstTunnel();
        game.Restart(TimeSpan.FromHours(1));
        var held = game.Rules.GetResource(1);
        // The popup appears before its ad is ready, so the wait asks for both; the popup is looked
        // up anew on each poll because it may not exist yet.
        game.WaitFor(() => game.Popup<IdleIncomeAdPopup>() != null && game.IsShown(game.Popup<IdleIncomeAdPopup>()!.SceneObject.Path + "/Panel/AdButton/AdReady"), "the ad to load");

        game.Tap(game.Popup<IdleIncomeAdPopup>()!, "Panel/AdButton");
        // Closing is allowed only from some point in the ad on, and the test takes that as the
        // sign that the reward is earned.
        game.WaitFor(() => game.Find(SimulatedAdScreen.ObjectName) is { } ad && ad.GetComponent<SimulatedAdScreen>()!.CloseAllowed, "the ad's reward");
        var close = SimulatedAdScreen.CloseButtonRect;
        // The close button is hit by screen position, at the middle of its rectangle: with X 100
        // and Width 40 the tap lands at 120.
        game.Tap(close.X + close.Width / 2, close.Y + close.Height / 2);
        var doubled = game.WaitForPopup<IdleIncomeAdResultPopup>();
        // Watching the ad pays nothing by itself; the whole doubled sum comes with the tap on the
        // result popup.
        Assert.Equal(held, game.Rules.GetResource(1));
        game.Tap(doubled, Collect);
        game.Seconds(1);

        AssertEarned(held, perSecond, 3600, factor: 2);
        Assert.Null(game.Popup<IdleIncomeAdResultPopup>());
    }

    [Fact]
    public void Leaving_while_the_offer_waits_offers_it_again_for_the_whole_time_away_and_loses_nothing()
    {
        var perSecond = game.OpenAndManageFirstTunnel();
        game.Restart(TimeSpan.FromHours(1));
        var held = game.Rules.GetResource(1);
        var first = game.WaitForPopup<IdleIncomeAdPopup>();

        // The frame run without focus lets the game notice that it was left before the clock moves
        // on half an hour.
        game.Host.Window.IsFocused = false;
        game.Frames(1);
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Host.Window.IsFocused = true;
        // The first popup is passed in to be ruled out, so the wait ends only with a new one.
        var again = game.WaitForPopup<IdleIncomeAdPopup>(other: first);

        Assert.True(first.IsDestroyed);
        // Dropping the first offer pays nothing, so the new one has to cover 3600 + 1800 = 5400
        // seconds.
        Assert.Equal(held, game.Rules.GetResource(1));
        Assert.Contains((perSecond * (3600 + 1800)).ToUIString(), game.Texts(again));
        game.Tap(again, Collect);
        game.Seconds(1);
        AssertEarned(held, perSecond, 3600 + 1800, factor: 1);
    }

    [Fact]
    public void The_first_visit_of_an_area_greets_once()
    {
        // Enough to pay for the area: a save with a negative amount would not load.
        game.SetHeld(Table.TableManager.Inst.GetMineArea(2)!.ResourceId, Table.TableManager.Inst.GetPrestige(2, 0)!.Cost);
        game.Rules.UnlockUserMineArea(2);
        game.Scene.SwitchMineArea(2);
        // Initialized alone does not tell which area is loaded, so the area id is checked with it.
        game.WaitFor(() => game.Scene.Initialized && game.Rules.GetLastMineAreaId() == 2, "the second area");

        var greeting = game.WaitForPopup<NewPlanetPopup>();
        game.Tap(greeting, "Panel/StartButton");
        game.Seconds(1);
        Assert.False(game.Rules.GetCurrentMineAreaData().UserMineArea!.FirstOpenFlag);

        game.Restart(TimeSpan.FromSeconds(5));
        game.Seconds(1);
        Assert.Null(game.Popup<NewPlanetPopup>());
    }

    [Fact]
    public void Opening_the_fourth_shaft_and_a_return_at_once_wait_on_one_congratulation_that_pays_its_200_once()
    {
        game.OpenTunnels(3);
        // Pays for the fourth tunnel, which is bought through the scene's own click handler and
        // not written into the save.
        game.SetHeld(1, 1_000_000);
        game.Restart(TimeSpan.FromSeconds(5));

        var fourth = game.Scene.GetTunnelSlot(4)!;
        game.Scene.OnClickTunnelSlotPurchaseTunnel(fourth, fourth.GetData()!);
        // Read after the purchase, so that only the congratulation's payment counts in the
        // comparisons below.
        var credit = game.Rules.GetResource(SceneFixtures.Credit);
        game.Frames(1);
        game.Host.Window.IsFocused = false;
        game.Frames(1);
        game.Host.Window.IsFocused = true;
        var congratulation = game.WaitForPopup<CongratulationPopup>();
        // Leaves time for a second popup to turn up, since both the purchase and the regained
        // focus could ask for one.
        game.Seconds(2);
        Assert.Equal(1, game.Count<CongratulationPopup>());
        game.Tap(congratulation, "Panel/ClaimButton");
        game.Seconds(2);

        Assert.Equal(credit + 200, game.Rules.GetResource(SceneFixtures.Credit));
        Assert.True(game.Rules.IsCompleteTutorialGuide(14));
        game.Restart(TimeSpan.FromSeconds(5));
        game.Seconds(2);
        Assert.Null(game.Popup<CongratulationPopup>());
        Assert.Equal(credit + 200, game.Rules.GetResource(SceneFixtures.Credit));
    }

    // Idle income is counted in whole seconds up to the moment the offer was made, a few frames after the start.
    private void AssertEarned(BigInteger held, BigInteger perSecond, int secondsAway, int factor)
    {
        // With 10 per second, 3600 seconds and factor 2, the sum must lie from 72,000 to 72,060
        // and be a multiple of 20. The three extra seconds cover the frames before the offer, and
        // the remainder rules out part seconds and a sum that was not doubled. An income of zero
        // would throw at the remainder.
        var earned = game.Rules.GetResource(1) - held;
        Assert.InRange(earned, perSecond * secondsAway * factor, perSecond * (secondsAway + 3) * factor);
        Assert.Equal(BigInteger.Zero, earned % (perSecond * factor));
    }
}
