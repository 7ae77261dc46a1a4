/*
 * Checks the barrier slot of the mine scene at two levels: the state that BarrierSlotData derives
 * from the player's rows, and what a BarrierSlot then shows. Record builds the data for the area's
 * first barrier, and Slot derives the state and binds the data to a new slot. Time passes only
 * through the moments given to UpdateTick, so a test can stand exactly on a boundary.
 */
using Compound;
using Foundation;
using Table;
using TorvaneMine.MineScene;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class BarrierSlotTests : IDisposable
{
    private readonly SlotRig rig = new();

    public void Dispose() => rig.Dispose();

    private MineBarrier First => rig.Area.MineBarrierDataList[0].MineBarrier;

    /// <summary>
    /// No barrier row means the barrier has not been bought, and no timer row means that no wait is
    /// running. The credit cost starts at the price of the full cooldown, until a tick recalculates
    /// it from the time left.
    /// </summary>
    private BarrierSlotData Record(int opened, UserMineBarrier? barrier = null, UserMineBarrierTimer? timer = null) =>
        new()
        {
            MineBarrierData = new MineBarrierData(First, barrier, timer, 100),
            OpenedMineTunnelMaxTier = opened,
            CostStrCashed = "100",
            BarrierCreditCost = TableManager.Inst.GetBarrierCreditCost(First.Cooltime),
        };

    /// <summary>
    /// The state is derived before SetData, so the slot already finds the right one when it chooses
    /// which view to show.
    /// </summary>
    private static BarrierSlot Slot(BarrierSlotData data)
    {
        data.UpdateBarrierSlotState();
        var slot = GenericPrefab.Instantiate<BarrierSlot>()!;
        slot.SetData(data);
        return slot;
    }

    /// <summary>
    /// Without a row, the opened tier decides: 5 reaches this barrier and 4 does not. With a row, a
    /// timer means processing, no timer means ready, and the unlocked flag means unlocked.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, false, BarrierSlotState.PURCHASABLE)]
    [InlineData(4, false, false, false, BarrierSlotState.LOCKED)]
    [InlineData(5, true, true, false, BarrierSlotState.PROCESSING)]
    [InlineData(5, true, false, false, BarrierSlotState.READY)]
    [InlineData(5, true, false, true, BarrierSlotState.UNLOCKED)]
    public void The_state_comes_from_the_player_rows(int opened, bool started, bool timing, bool unlocked, BarrierSlotState state)
    {
        // The timer's UnlockTime is left unset and the state is still PROCESSING, so here the
        // presence of the timer counts and not its time. The change to READY is left to
        // UpdateTick.
        var data = Record(opened, started ? new UserMineBarrier { MineBarrierId = 1, Unlocked = unlocked } : null, timing ? new UserMineBarrierTimer() : null);
        data.UpdateBarrierSlotState();
        Assert.Equal(state, data.State);
    }

    /// <summary>
    /// Unlike the map's boost text, this one drops units that are zero and puts no space between
    /// the rest: 86400 gives "1d", and 3725 = 3600 + 2 * 60 + 5 gives "1h2m5s".
    /// </summary>
    [Theory]
    [InlineData(3725, "1h2m5s")]
    [InlineData(86400, "1d")]
    [InlineData(3599, "59m59s")]
    [InlineData(0, "")]
    public void The_barrier_times_run_their_units_together(int seconds, string text) => Assert.Equal(text, BarrierSlotData.TimeText(seconds));

    [Fact]
    public void A_purchasable_barrier_shows_its_cost_and_whole_wait()
    {
        var slot = Slot(Record(5));
        Assert.True(slot.purchasableView.Root!.ActiveSelf);
        Assert.False(slot.progressingView.Root!.ActiveSelf);
        Assert.Equal(("100", "1h"), (slot.purchasableView.Cost!.Text, slot.purchasableView.Time!.Text));
    }

    [Fact]
    public void A_running_timer_turns_ready_at_the_exact_second_and_shows_the_ad_cool_down_meanwhile()
    {
        var start = rig.Now;
        // Both ad cooldowns end one second before the barrier does, which leaves a single moment,
        // 3599, when ads are offered and the barrier is still processing.
        var timer = new UserMineBarrierTimer { UnlockTime = start.AddSeconds(3600), AdCoolTime1 = start.AddSeconds(3599), AdCoolTime2 = start.AddSeconds(3599) };
        var data = Record(5, new UserMineBarrier { MineBarrierId = 1 }, timer);
        var slot = Slot(data);
        var view = slot.progressingView;

        slot.UpdateTick(1000, start);
        Assert.Equal(BarrierSlotState.PROCESSING, data.State);
        Assert.Equal(("Next Ads", "59m59s"), (view.CooltimeButtonText1!.Text, view.CooltimeButtonText2!.Text));
        Assert.False(view.AdButton!.enabledFlag);
        Assert.Equal("1h", view.Time!.Text);
        Assert.Equal(TableManager.Inst.GetBarrierCreditCost(3600), data.BarrierCreditCost);
        Assert.True(data.IsUnlockableByCredit);

        // Half of the 3600 seconds are gone, so the ratio is 0.5 and the credit price is that of
        // the remaining 1800.
        slot.UpdateTick(1000, start.AddSeconds(1800));
        Assert.Equal(0.5f, data.ProcessRatio);
        Assert.Equal("30m", view.Time.Text);
        Assert.Equal(TableManager.Inst.GetBarrierCreditCost(1800), data.BarrierCreditCost);
        slot.UpdateTick(1000, start.AddSeconds(3599));
        Assert.Equal(("Show AD", "-30m"), (view.CooltimeButtonText1.Text, view.CooltimeButtonText2.Text));
        Assert.True(view.AdButton.enabledFlag);
        Assert.Equal(BarrierSlotState.PROCESSING, data.State);

        // Zero seconds left already counts as finished. One second earlier the state was still
        // PROCESSING.
        slot.UpdateTick(1000, start.AddSeconds(3600));
        Assert.Equal(BarrierSlotState.READY, data.State);
        Assert.True(slot.readyView.Root!.ActiveSelf);
        Assert.False(view.Root!.ActiveSelf);
    }

    [Fact]
    public void More_time_left_than_the_price_table_covers_hides_the_price_and_offers_no_finish()
    {
        var start = rig.Now;
        // The 400,000 seconds, more than four days, lie beyond the price table, so the tick must
        // leave the cost null.
        var timer = new UserMineBarrierTimer { UnlockTime = start.AddSeconds(400_000), AdCoolTime2 = start };
        var data = Record(5, new UserMineBarrier { MineBarrierId = 1 }, timer);
        data.BarrierCreditCost = null;
        int finishes = 0;
        data.OnClickUnlockByCredit = (_, _) => finishes++;
        var slot = Slot(data);

        slot.UpdateTick(1_000_000, start);
        Assert.Null(data.BarrierCreditCost);
        Assert.False(data.IsUnlockableByCredit);
        Assert.False(slot.progressingView.UnlockByCreditButton!.enabledFlag);
        Assert.All(slot.progressingView.UnlockCreditCost, label => Assert.False(label.SceneObject.ActiveSelf));
        // Calls the handler directly, past the disabled button, so the refusal has to come from
        // the handler itself.
        slot.OnClickUnlockByCredit();
        Assert.Equal(0, finishes);
    }

    [Fact]
    public void An_unlocked_barrier_hides_the_whole_slot()
    {
        // The row is unlocked and has no timer, and the slot's own object is switched off, not
        // just one of its views.
        var slot = Slot(Record(5, new UserMineBarrier { MineBarrierId = 1, Unlocked = true }));
        Assert.False(slot.SceneObject.ActiveSelf);
    }
}
