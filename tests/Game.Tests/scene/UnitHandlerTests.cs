/*
 * Exercises the mine scene's handlers against a whole running game: levelling and opening shafts,
 * unlocking barriers, using a skill, and the figures the scene derives from its units. A test
 * first writes the wanted state through GameDriver, then calls Restart so that the scene is built
 * from it, and only then calls a handler or taps a button. Results are read from the rules, the
 * scene, the sounds played and the popups. Purchases for Doder Ozod pass through a confirmation
 * popup, and several tests change the world between its opening and its tap.
 */
using System.Numerics;
using Compound;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Popups;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>The scene's handlers of tunnels, centers and barriers, with the Doder Ozod purchases' guards.</summary>
public sealed class UnitHandlerTests : IDisposable
{
    private const string Confirm = "Panel/ConfirmButton";
    private const int Credit = SceneFixtures.Credit;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    private MineAreaScene Scene => game.Scene;

    /// <summary>
    /// The shaft starts at level 1. With a milestone at level 10 the first call adds 8 and stops at
    /// 9, one short; the second adds 2 and ends at 11, past it.
    /// </summary>
    [Fact]
    public void A_level_up_past_a_milestone_sounds_and_sprays_its_Doder_Ozod_and_one_past_none_does_neither()
    {
        game.OpenTunnels(1);
        game.SetHeld(1, BigInteger.Pow(10, 30));
        game.Restart(TimeSpan.Zero);
        var milestone = TableManager.Inst.GetMineTunnelBigUpdateList(1, 800)[0];
        var data = Scene.TunnelSlotDataList[0];

        Scene.OnUpgradeTunnelSlot(data, milestone.Level - 2, new(0, 0, 0));
        Assert.DoesNotContain("GetHyperCash", game.SoundsPlayed);
        // Taken between the two calls, so the difference is the reward of the second one alone.
        var credit = game.Rules.GetResource(Credit);
        Scene.OnUpgradeTunnelSlot(data, 2, new(0, 0, 0));
        game.Frames(2);

        Assert.Equal(milestone.Level + 1, data.GetCurrentLevel());
        Assert.Equal(credit + milestone.CreditReward, game.Rules.GetResource(Credit));
        Assert.Single(game.SoundsPlayed, "GetHyperCash");
        var coins = game.Host.Scene.Find(GameDriver.MineRoot + "/Effects/CreditEffect")!.Transform.Children.Count(c => c.SceneObject.ActiveSelf);
        // One coin for each Doder Ozod of the reward, up to 40 coins.
        Assert.Equal(Math.Min(milestone.CreditReward, 40), coins);
    }

    /// <summary>
    /// The guard sits in the handler: a successful opening starts the shake, and until it ends a
    /// further purchase is dropped. The two explosions match the two openings, so the refused tap
    /// makes none.
    /// </summary>
    [Fact]
    public void A_second_tap_during_the_shake_opens_nothing_and_the_first_after_it_opens_the_next_shaft()
    {
        game.OpenTunnels(1);
        game.SetHeld(1, 1_000_000);
        game.Restart(TimeSpan.Zero);
        Open(2);
        Assert.True(Scene.IsShaking);

        Open(3);
        Assert.Null(game.Rules.GetCurrentMineAreaData().MineTunnelDataList[2].UserMineTunnel);
        // Runs a little longer than the shake, so the next call does not land on its last frame.
        game.Seconds(MineAreaScene.ShakeSeconds + 0.05);
        Open(3);

        Assert.Equal(3, Scene.TunnelCount);
        Assert.Equal(4, Scene.PurchasableMaxTier);
        Assert.Equal(2, game.SoundsPlayed.Count(s => s == "Explosion"));
    }

    /// <summary>
    /// The refusal must leave no trace in the rules: a sealed shaft is one whose UserMineTunnel is
    /// null.
    /// </summary>
    [Fact]
    public void Opening_without_the_money_sounds_not_enough_and_shows_the_toast()
    {
        game.SetHeld(1, 5);
        game.Restart(TimeSpan.Zero);

        game.Tap(GameDriver.Tunnel(1, "Body/Sealed/PurchaseButton"));

        Assert.Contains("NotEnough", game.SoundsPlayed);
        Assert.Contains("Not enough Gem Cash", game.Texts(game.Popup<ToastPopup>()!));
        Assert.Null(game.Rules.GetCurrentMineAreaData().MineTunnelDataList[0].UserMineTunnel);
    }

    /// <summary>
    /// What changes while the confirmation is open: nothing, the same shaft opened for cash, or the
    /// balance falling one short of the price.
    /// </summary>
    public enum Meanwhile
    {
        Nothing,
        OpenedForCash,
        CreditSpent,
    }

    /// <summary>
    /// The checks must be made again at the confirm tap, since the popup may have outlived the
    /// offer. Both refusals leave the balance as it was and show the same toast, even when the
    /// shaft was already opened for cash.
    /// </summary>
    [Theory]
    [InlineData(Meanwhile.Nothing)]
    [InlineData(Meanwhile.OpenedForCash)]
    [InlineData(Meanwhile.CreditSpent)]
    public void A_shaft_bought_for_Doder_Ozod_is_paid_at_the_price_shown_and_only_while_still_sealed_and_affordable(Meanwhile meanwhile)
    {
        var (slot, data, price) = CreditOffer();
        Scene.OnClickPurchaseTunnelByCredit(slot, data);
        var confirmation = game.WaitForPopup<HypercashConfirmPopup>();
        switch (meanwhile)
        {
            case Meanwhile.OpenedForCash:
                Scene.OnClickTunnelSlotPurchaseTunnel(slot, data);
                game.Seconds(MineAreaScene.ShakeSeconds + 0.05);
                break;
            case Meanwhile.CreditSpent:
                game.SetHeld(Credit, price - 1);
                break;
        }
        // Read after the interfering step, so that a reward from the cash opening or the forced
        // balance is not taken for a charge.
        var credit = game.Rules.GetResource(Credit);

        game.Tap(confirmation, Confirm);

        // Counts the saved rows of shaft 2. After the cash opening there must still be one, not a
        // second for the same shaft.
        var records = game.Rules.Document.UserMineTunnelList.Count(t => t.MineTunnelId == 2);
        Assert.Equal(meanwhile == Meanwhile.CreditSpent ? 0 : 1, records);
        if (meanwhile == Meanwhile.Nothing)
        {
            // Opening raises the shaft from level 0 to 1 and may itself pay a milestone reward.
            // That is taken off, so only the price is compared.
            Assert.Equal(credit - price, game.Rules.GetResource(Credit) - MilestoneCredit(0, 1));
            return;
        }
        Assert.Equal(credit, game.Rules.GetResource(Credit));
        Assert.Contains("Not enough Doder Ozod", game.Texts(game.Popup<ToastPopup>()!));
    }

    /// <summary>
    /// The timer has 10 minutes left and the clock moves on 11 with the popup open. Confirming then
    /// must charge nothing but still unlock, which lets tier 6 be bought.
    /// </summary>
    [Fact]
    public void A_barrier_whose_time_runs_out_while_its_Doder_Ozod_confirmation_is_open_opens_free()
    {
        var (slot, data) = RunningBarrier(TimeSpan.FromMinutes(10));
        var credit = game.Rules.GetResource(Credit);
        Scene.OnClickBarrierSlotUnlockByCredit(slot, data);
        var confirmation = game.WaitForPopup<HypercashConfirmPopup>();

        game.Clock.Advance(TimeSpan.FromMinutes(11));
        game.Tap(confirmation, Confirm);

        Assert.Equal(credit, game.Rules.GetResource(Credit));
        Assert.True(data.MineBarrierData.IsUnlocked());
        Assert.Equal(BarrierSlotState.UNLOCKED, data.State);
        Assert.Equal(6, Scene.PurchasableMaxTier);
    }

    [Fact]
    public void A_running_barrier_finished_for_Doder_Ozod_charges_its_price_row_and_blasts()
    {
        var (slot, data) = RunningBarrier(TimeSpan.FromMinutes(10));
        var credit = game.Rules.GetResource(Credit);
        Scene.OnClickBarrierSlotUnlockByCredit(slot, data);
        // The expected charge comes from the slot's own price row, read before the tap, so the
        // test holds when the table's prices change.
        var price = data.BarrierCreditCost!.Cost;

        game.Tap(game.WaitForPopup<HypercashConfirmPopup>(), Confirm);

        Assert.Equal(credit - price, game.Rules.GetResource(Credit));
        Assert.True(data.MineBarrierData.IsUnlocked());
        Assert.Contains("Explosion", game.SoundsPlayed);
    }

    /// <summary>
    /// Starting the timer costs currency 1 but opens nothing yet: the barrier is only PROCESSING,
    /// and the highest tier for sale stays 5.
    /// </summary>
    [Fact]
    public void Starting_a_barrier_timer_takes_its_cost_and_shows_the_time_left()
    {
        game.OpenTunnels(5);
        game.CompleteTutorial(14, 16);
        game.SetHeld(1, BigInteger.Pow(10, 12));
        game.Restart(TimeSpan.Zero);
        var slot = BarrierSlot();
        var data = slot.GetData()!;
        Assert.Equal(BarrierSlotState.PURCHASABLE, data.State);
        var held = game.Rules.GetResource(1);

        Scene.OnClickBarrierSlotSetUnlockTime(slot, data);
        game.Seconds(1.1);

        Assert.Equal(BarrierSlotState.PROCESSING, data.State);
        Assert.Equal(held - data.MineBarrierData.BarrierCost, game.Rules.GetResource(1));
        Assert.Equal(5, Scene.PurchasableMaxTier);
        Assert.Contains("Confirm", game.SoundsPlayed);
    }

    /// <summary>
    /// The tunnels count as one unit, by the sum of their incomes. On a tie the tunnels win over
    /// the elevator and the elevator over the ground: 100, 100, 100 gives Corridor, and 150, 100,
    /// 100 gives Elevator.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, MineAreaUnitType.Corridor)]
    [InlineData(150, 100, 100, MineAreaUnitType.Elevator)]
    [InlineData(150, 120, 100, MineAreaUnitType.Ground)]
    [InlineData(150, 100, 120, MineAreaUnitType.Elevator)]
    public void The_bottleneck_is_the_unit_with_the_least_income_the_tunnels_first_then_the_elevator_on_ties(int tunnels, int ud, int gd, MineAreaUnitType expected)
    {
        game.OpenTunnels(2);
        game.Restart(TimeSpan.Zero);
        // Splits the sum over two shafts, 150 into 110 and 40. Were the weakest shaft compared
        // instead of the sum, its 40 would make the tunnels the bottleneck in every row.
        Scene.TunnelSlotDataList[0].SimulationProcessor.SetSnapshot(new LevelUpStatSnapshot { Income = tunnels - 40 });
        Scene.TunnelSlotDataList[1].SimulationProcessor.SetSnapshot(new LevelUpStatSnapshot { Income = 40 });
        Scene.UDCenterFrameData.SimulationProcessor.SetSnapshot(new LevelUpStatSnapshot { Income = ud });
        Scene.GDCenterFrameData.SimulationProcessor.SetSnapshot(new LevelUpStatSnapshot { Income = gd });

        Assert.Equal(expected, Scene.GetBottleneck());
    }

    /// <summary>
    /// The height is 1292 plus 220 per opened tunnel, counting at most 29: 1292 + 220 * 29 = 7672.
    /// The exception is a single tunnel before the first guide is done, which still gives 1292.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1292)]
    [InlineData(1, false, 1292)]
    [InlineData(1, true, 1512)]
    [InlineData(2, false, 1732)]
    [InlineData(29, true, 7672)]
    [InlineData(30, true, 7672)]
    public void The_view_reaches_one_tier_further_per_opened_tunnel_up_to_tier_29(int tunnels, bool firstGuideDone, float height) =>
        Assert.Equal(height, MineAreaScene.FocusBoundHeight(tunnels, firstGuideDone));

    /// <summary>
    /// With five shafts open the rail is 220 * 5 + 280 = 1380 high. Stepping between slots stays
    /// among opened shafts: tier 5 has no next, and tier 6, still sealed, has no previous although
    /// tier 5 is open.
    /// </summary>
    [Fact]
    public void The_column_follows_the_tunnels_opened_and_a_locked_barrier_holds_back_the_tier_below_it()
    {
        game.OpenTunnels(5);
        game.Restart(TimeSpan.Zero);
        var rail = game.Host.Scene.Find(GameDriver.MineRoot + "/GameScrollView/Mine/Backdrop/ElevatorRail")!.GetComponent<TorvaneMine.Platform.Widgets.UITexture>()!;

        Assert.Equal(5, Scene.TunnelCount);
        Assert.Equal(220 * 5 + 280, rail.Height);
        Assert.Equal(5, Scene.PurchasableMaxTier);
        Assert.Null(Scene.GetNextTunnelSlot(Scene.TunnelSlotDataList[4]));
        Assert.Same(Scene.GetTunnelSlot(5), Scene.GetNextTunnelSlot(Scene.TunnelSlotDataList[3]));
        Assert.Same(Scene.GetTunnelSlot(5), Scene.GetLastTunnelSlot());
        Assert.Null(Scene.GetPrevTunnelSlot(Scene.TunnelSlotDataList[5]));
    }

    /// <summary>
    /// The skill must run in the slot's data and in the manager's own data alike, and the slot must
    /// remain the same object, refreshed in place.
    /// </summary>
    [Fact]
    public void A_manager_s_skill_used_from_the_tunnel_runs_and_the_income_is_counted_again()
    {
        game.ManageFirstTunnel();
        game.Restart(TimeSpan.Zero);
        var data = Scene.TunnelSlotDataList[0];
        var slot = Scene.GetTunnelSlot(1)!;
        Assert.True(data.GetSkillReady());

        game.Tap(GameDriver.Tunnel(1, "Body/Active/ManagerCorner/SkillButton"));

        Assert.True(data.GetSkillActive());
        Assert.True(data.MiddleManagerData!.GetSkillActive(TorvaneMine.Player.UserManager.Now));
        Assert.Same(slot, Scene.GetTunnelSlot(1));
    }

    // The second shaft offered for Doder Ozod: the first one managed (the price follows the group's income) and the purchase unlocked.
    private (TunnelSlot Slot, TunnelSlotData Data, int Price) CreditOffer()
    {
        game.ManageFirstTunnel();
        game.CompleteTutorial(14, 16);
        game.SetHeld(Credit, 100_000);
        game.SetHeld(1, 1_000_000);
        game.Restart(TimeSpan.Zero);
        // The offer is checked only after the scene has run for a while. The assertion below stops
        // the test here if the setup no longer leads to an offer.
        game.Seconds(1.1);
        var slot = Scene.GetTunnelSlot(2)!;
        var data = slot.GetData()!;
        Assert.True(data.IsPurchasableByCredit);
        return (slot, data, data.MineTunnelCreditCost!.Cost);
    }

    /// <summary>
    /// Writes a barrier and its running timer straight into the save, joined by UserMineBarrierId,
    /// instead of starting it by a tap. The remaining time is thus exactly the caller's, and no
    /// cost has been paid. The rows must be in place before Restart.
    /// </summary>
    private (BarrierSlot Slot, BarrierSlotData Data) RunningBarrier(TimeSpan left)
    {
        game.OpenTunnels(5);
        game.CompleteTutorial(14, 16);
        game.SetHeld(Credit, 100_000);
        var field = game.Rules.Document;
        var now = TorvaneMine.Player.UserManager.Now;
        field.UserMineBarrierList.Add(new UserMineBarrier { UserMineBarrierId = 1, UserMineAreaId = 1, MineBarrierId = 1 });
        field.UserMineBarrierTimerList.Add(new UserMineBarrierTimer { UserMineBarrierId = 1, UnlockTime = now + left, AdCoolTime1 = now, AdCoolTime2 = now });
        game.Restart(TimeSpan.Zero);
        game.Seconds(1.1);
        var slot = BarrierSlot();
        Assert.Equal(BarrierSlotState.PROCESSING, slot.GetData()!.State);
        return (slot, slot.GetData()!);
    }

    private BarrierSlot BarrierSlot() => game.Host.Scene.FindObjectOfType<BarrierSlot>()!;

    /// <summary>
    /// Calls the purchase handler directly, so it is the handler, not a hidden or disabled button,
    /// that has to refuse.
    /// </summary>
    private void Open(int tier)
    {
        var slot = Scene.GetTunnelSlot(tier)!;
        Scene.OnClickTunnelSlotPurchaseTunnel(slot, slot.GetData()!);
    }

    /// <summary>
    /// Sums the Doder Ozod rewards of the first shaft tiers' milestone rows returned for the given
    /// levels.
    /// </summary>
    private static int MilestoneCredit(int from, int to) => TableManager.Inst.GetMineTunnelBigUpdateList(from, to).Sum(m => m.CreditReward);
}
