/*
 * Checks single tunnel rows built through SlotRig, without the running game; the timer text and
 * the art bands need no row at all. A test sets up the area's records first and makes the slot
 * afterwards, because the slot's data is gathered at that moment. It then calls the slot's tick
 * and change handlers by hand and reads the widgets. The time is an argument of UpdateTick, so a
 * skill can run out without any waiting.
 */
using System.Numerics;
using Table;
using TorvaneMine.MineScene;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class TunnelSlotTests : IDisposable
{
    private readonly SlotRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// 725 seconds are 12 * 60 + 5. A zero seconds part is left out when there are minutes, 3725
    /// stays at 62 minutes, and a negative span reads as zero.
    /// </summary>
    [Theory]
    [InlineData(725, "12m5s")]
    [InlineData(720, "12m")]
    [InlineData(600, "10m")]
    [InlineData(59, "59s")]
    [InlineData(3725, "62m5s")]
    [InlineData(0, "0s")]
    [InlineData(-30, "0s")]
    public void The_skill_timer_reads_minutes_then_seconds_and_never_carries_into_hours(int seconds, string text) =>
        Assert.Equal(text, UnitSkillTick.TimerText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_tick_reports_a_change_only_in_the_second_the_skill_runs_out()
    {
        var hire = rig.OpenFirstTunnel(50, managed: true)!;
        var start = rig.Now;
        // Gives three phases: active up to 10 s, cooling down from 10 to 70 s, ready from 70 s on.
        hire.BoostFinishTime = start.AddSeconds(10);
        hire.BoostReadyTime = start.AddSeconds(70);
        var (slot, data) = rig.TunnelSlot(0);
        var timer = slot.tunnelSlotActiveView.MiddleManagerView.SkillTimer!;
        Assert.True(data.GetSkillActive());

        Assert.False(slot.UpdateTick(BigInteger.Zero, start.AddSeconds(5)));
        Assert.Equal(("5s", UnitMiddleManagerView.ActiveTimerColour), (timer.Text, timer.Color));

        // The finish time itself already counts as over. The label turns to the time left until
        // ready, 70 - 10 = 60 seconds, shown as 1m.
        Assert.True(slot.UpdateTick(BigInteger.Zero, start.AddSeconds(10)));
        Assert.False(data.GetSkillActive());
        Assert.Equal(("1m", UnitMiddleManagerView.CoolTimerColour), (timer.Text, timer.Color));

        Assert.False(slot.UpdateTick(BigInteger.Zero, start.AddSeconds(11)));
        Assert.Equal("59s", timer.Text);

        // Becoming ready swaps the timer for the button, yet the tick still returns false: only
        // the end of the skill is reported.
        Assert.False(slot.UpdateTick(BigInteger.Zero, start.AddSeconds(70)));
        Assert.True(data.GetSkillReady());
        Assert.True(slot.tunnelSlotActiveView.MiddleManagerView.SkillButtonRoot!.ActiveSelf);
        Assert.False(slot.tunnelSlotActiveView.MiddleManagerView.SkillTimerRoot!.ActiveSelf);
        Assert.False(slot.UpdateTick(BigInteger.Zero, start.AddSeconds(71)));
    }

    /// <summary>
    /// Box and back wall are numbered apart: level 50 gives box 03 with back 4, level 800 box 08
    /// with back 9.
    /// </summary>
    [Theory]
    [InlineData(9, "ShaftBox-01", "ShaftBack_Lv1")]
    [InlineData(50, "ShaftBox-03", "ShaftBack_Lv4")]
    [InlineData(800, "ShaftBox-08", "ShaftBack_Lv9")]
    public void The_art_follows_the_last_band_at_or_below_the_level(int level, string box, string back)
    {
        var row = TunnelSlotActiveViewSpriteInfo.ForLevel(level);
        Assert.Equal((box, back), (row.Box, row.Bg));
    }

    [Fact]
    public void The_crate_spills_ore_only_while_it_rests_tipped()
    {
        rig.OpenFirstTunnel(50, managed: false);
        var (slot, _) = rig.TunnelSlot(0);
        var box = slot.TunnelBox!;
        var spill = box.effect!;
        Assert.Same(box.Transform, spill.Transform.Parent);
        Assert.False(spill.SceneObject.ActiveSelf);

        slot.OnLoadStart();
        // Ten frames are 0.17 s, short of the quarter-second swing; ten more bring it to 0.33 s,
        // past its end.
        rig.Host.Frames(10);
        Assert.False(spill.SceneObject.ActiveSelf);
        rig.Host.Frames(10);
        Assert.True(spill.SceneObject.ActiveSelf && spill.IsPlaying);
        // An active effect is not enough, at least one piece of ore under it has to be showing.
        Assert.Contains(spill.Transform.Children, ore => ore.SceneObject.ActiveSelf);

        slot.OnLoadFinish();
        // One frame is far less than the swing back takes, so the spill must stop as that swing
        // begins.
        rig.Host.Frames(1);
        Assert.False(spill.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_opened_tunnel_shows_its_level_and_storage_and_writes_the_amount_only_when_it_changed()
    {
        rig.OpenFirstTunnel(50, managed: false);
        rig.Area.MineTunnelDataList[0].UserMineTunnel!.Storage = 1234;
        var (slot, _) = rig.TunnelSlot(0);
        var view = slot.tunnelSlotActiveView;
        Assert.Equal("[a1fef9]LEVEL[-]\n50", view.Level!.Text);
        Assert.Equal("1.23K", view.StorageAmount!.Text);
        Assert.Equal("ShaftBox-03", view.Box!.SpriteName);
        Assert.False(slot.tunnelSlotSealedView.SealedRoot!.ActiveSelf);

        // A marker that survives only if the slot skips the write: storage is still 1234 on the
        // first call, and 0 on the second, when the label must be replaced.
        view.StorageAmount.Text = "stale";
        slot.OnChangeStorage();
        Assert.Equal("stale", view.StorageAmount.Text);
        rig.Area.MineTunnelDataList[0].UserMineTunnel!.Storage = 0;
        slot.OnChangeStorage();
        Assert.Equal("0", view.StorageAmount.Text);
    }

    [Fact]
    public void A_sealed_tunnel_beyond_the_purchasable_tier_shows_nothing()
    {
        // Index 1 has no user record and lies past tier 1, so neither the active nor the sealed
        // view may show.
        var (slot, _) = rig.TunnelSlot(1, purchasableMaxTier: 1);
        Assert.False(slot.tunnelSlotActiveView.ActiveRoot!.ActiveSelf);
        Assert.False(slot.tunnelSlotSealedView.SealedRoot!.ActiveSelf);
    }

    [Fact]
    public void The_Doder_Ozod_price_follows_the_group_income_and_is_looked_up_again_only_when_the_seconds_leave_its_row()
    {
        var income = BigInteger.Zero;
        // The lambda reads the local variable at each call, so assigning income below changes what
        // the next tick sees.
        var (slot, data) = rig.TunnelSlot(4, purchasableMaxTier: 5, groupIncome: () => income);
        var price = data.MineTunnelData.GetUpgradeCost(0);
        var sealedView = slot.tunnelSlotSealedView;
        Assert.True(sealedView.SealedRoot!.ActiveSelf);

        // With no income there is no row, and the credit price stays hidden.
        slot.UpdateTick(1000, rig.Now);
        Assert.Null(data.MineTunnelCreditCost);
        Assert.False(sealedView.UpgradeCreditRoot!.ActiveSelf);

        // 2,500 seconds of income.
        income = price / 2500;
        slot.UpdateTick(1000, rig.Now);
        var row = data.MineTunnelCreditCost!;
        // The seconds are worked out again because the division above rounds down: a price of
        // 12,000 gives an income of 4, and so 3000 seconds, not 2500.
        Assert.True(row.CheckInboundSecond((int)(price / income)));
        Assert.True(sealedView.UpgradeCreditRoot.ActiveSelf);
        Assert.Equal(row.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), sealedView.UpgradeCreditCost!.Text);
        Assert.True(data.IsPurchasableByCredit);

        // One more unit of income shortens the time only a little, so the very same row object
        // must be kept.
        income += 1;
        slot.UpdateTick(1000, rig.Now);
        Assert.Same(row, data.MineTunnelCreditCost);

        income = price / 9000;
        slot.UpdateTick(1000, rig.Now);
        Assert.NotSame(row, data.MineTunnelCreditCost);
        Assert.True(data.MineTunnelCreditCost!.CheckInboundSecond((int)(price / income)));

        // The first argument is the credit at hand: with 0 the tunnel cannot be bought, while 1000
        // was enough before.
        slot.UpdateTick(0, rig.Now);
        Assert.False(data.IsPurchasableByCredit);

        // About 300,000 seconds lie beyond the rows, so the price goes away again. The lower bound
        // of one keeps this from turning into the zero-income case above.
        income = BigInteger.Max(BigInteger.One, price / 300_000);
        slot.UpdateTick(1000, rig.Now);
        Assert.Null(data.MineTunnelCreditCost);
        Assert.False(sealedView.UpgradeCreditRoot.ActiveSelf);
    }

    [Fact]
    public void The_bottleneck_arrow_marks_only_the_deepest_affordable_tunnel_while_the_tunnels_limit_income()
    {
        rig.OpenFirstTunnel(10, managed: false);
        var (slot, data) = rig.TunnelSlot(0);
        // Makes this first tunnel the deepest affordable one; it has to be set before the handler
        // picks the arrow. The two calls then differ only in which unit limits the income.
        data.UpgradableMaxTier = 1;
        slot.OnChangeBottleneck(MineAreaUnitType.Corridor);
        Assert.All(slot.tunnelSlotActiveView.LevelUpAlarm, arrow => Assert.Equal(LevelUpArrows.Bottleneck, arrow.SpriteName));
        slot.OnChangeBottleneck(MineAreaUnitType.Elevator);
        Assert.All(slot.tunnelSlotActiveView.LevelUpAlarm, arrow => Assert.Equal(LevelUpArrows.Plain, arrow.SpriteName));
    }
}
