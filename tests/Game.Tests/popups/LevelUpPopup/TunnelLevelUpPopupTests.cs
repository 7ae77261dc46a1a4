/*
 * Checks the tunnel level-up popup: buying by tap and by hold, the four step sizes, milestones,
 * skill effects and paging between tunnels. UnitPopupRig opens tunnels at a chosen level with a
 * chosen amount of currency and records sounds, toasts and reports. Prices and counts come from
 * the tunnel's level-up processor, and the tests compare the popup with it through Choice. The
 * chosen step is kept in the player preferences and read when a popup is made, so a test that
 * needs a certain step stores it before Open.
 */
using System.Numerics;
using Foundation;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class TunnelLevelUpPopupTests : IDisposable
{
    private readonly UnitPopupRig rig = new();

    public void Dispose() => rig.Dispose();

    private int Level => rig.Tunnels[0].Data.GetCurrentLevel();

    /// <summary>
    /// The step's numeric value is the index into the processor's list, so the order of the list
    /// has to follow the enum.
    /// </summary>
    private LevelUpTypeData Choice(MultiLevelUpType step) => rig.Tunnels[0].Data.MultiLevelUpProcessor.LevelUpTypeDataList[(int)step];

    /// <summary>
    /// Pass a list to record the requests to leave for another popup; without one the test does not
    /// look at them.
    /// </summary>
    private TunnelLevelUpPopup Open(List<string>? pages = null) =>
        rig.Show(TunnelLevelUpPopup.Create(rig.LevelUpData(0, pages)));

    /// <summary>
    /// Presses at the centre of the button, lets the time run and releases. The two extra frames
    /// let the popup handle the release before the test reads the result.
    /// </summary>
    private void Hold(Popup popup, double seconds)
    {
        var at = PopupTaps.CentreOf(popup.Part("LevelUpButton"));
        rig.Ui.Host.Input.Press(at.X, at.Y);
        rig.Ui.Seconds(seconds);
        rig.Ui.Host.Input.Release();
        rig.Ui.Frames(2);
    }

    /// <summary>
    /// Repeats fall at 0.7, 0.9 and 1.1 seconds. A hold of 1.0 therefore buys two levels and one of
    /// 1.2 buys three, with no tap added on release. At 0.1 and 0.6 nothing has repeated, so the
    /// release counts as a tap and buys one.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.6, 1)]
    [InlineData(1.0, 2)]
    [InlineData(1.2, 3)]
    public void A_hold_repeats_after_0_7_seconds_and_then_every_0_2_and_only_a_hold_that_never_repeated_ends_in_a_tap(double seconds, int levels)
    {
        rig.OpenTunnels(1, 20, BigInteger.Pow(10, 30));
        var popup = Open();

        Hold(popup, seconds);

        Assert.Equal(20 + levels, Level);
        Assert.Equal(levels, rig.Played.Count(s => s == "Confirm"));
        Assert.False(popup.multiLevelUpFrame.IsContinueUpgrade);
    }

    [Fact]
    public void A_second_press_of_a_held_button_starts_no_second_repeat()
    {
        rig.OpenTunnels(1, 20, BigInteger.Pow(10, 30));
        var popup = Open();

        // One repeat running for a second buys at 0.7 and 0.9, from 20 to 22. A second one
        // alongside it would push the level higher.
        popup.multiLevelUpFrame.OnPressUpgrade();
        popup.multiLevelUpFrame.OnPressUpgrade();
        rig.Ui.Seconds(1.0);
        popup.multiLevelUpFrame.OnReleaseUpgrade();

        Assert.Equal(22, Level);
    }

    [Fact]
    public void Repeats_stop_without_a_toast_once_the_step_cannot_be_paid()
    {
        rig.OpenTunnels(1, 20, 0);
        var data = rig.Tunnels[0].Data;
        // Exactly the price of the levels from 20 to 23. The tunnel is opened with nothing first,
        // because its data is needed to work out that price. Three seconds would allow about
        // twelve repeats, so it is the money that stops them.
        rig.Resource = data.MineTunnelData.GetUpgradeAccumulateCost(20, 23);
        var popup = Open();

        Hold(popup, 3);

        Assert.Equal(23, Level);
        // Running out in the middle of a hold is silent, unlike a tap on a step that cannot be
        // paid, which gives a toast and the NotEnough sound.
        Assert.Null(rig.Toast);
        Assert.DoesNotContain("NotEnough", rig.Played);
        Assert.False(popup.multiLevelUpFrame.IsContinueUpgrade);
        Assert.False(popup.multiLevelUpFrame.view.LevelUpButton.enabledFlag);
    }

    [Fact]
    public void A_tap_on_a_step_that_cannot_be_paid_says_so_and_changes_nothing()
    {
        rig.OpenTunnels(1, 20, 1);
        var popup = Open();

        rig.Ui.Press(popup, "LevelUpButton");

        Assert.Equal(20, Level);
        Assert.Equal(["NotEnough"], rig.Played);
        Assert.NotNull(rig.Toast);
        Assert.Equal(1, rig.Resource);
    }

    [Theory]
    [InlineData(MultiLevelUpType.ONE)]
    [InlineData(MultiLevelUpType.TEN)]
    [InlineData(MultiLevelUpType.FIFTY)]
    [InlineData(MultiLevelUpType.MAX)]
    public void Each_step_shows_and_buys_its_choice_of_the_level_up_processor(MultiLevelUpType step)
    {
        rig.OpenTunnels(1, 40, 0);
        // Enough for 73 levels and a part of the next: MAX stops at 73.
        var tunnel = rig.Tunnels[0].Data.MineTunnelData;
        rig.Resource = tunnel.GetUpgradeAccumulateCost(40, 113) + tunnel.GetUpgradeCost(113) / 2;
        var popup = Open();
        // Kept before anything is bought, so that the balance can be checked against the exact
        // cost afterwards.
        var held = rig.Resource;

        rig.Ui.Press(popup, "Step" + Caption(step));
        var choice = Choice(step);

        // MAX must come to 73 because the money reaches level 113 and only half of the next price
        // is left: 113 - 40 = 73.
        Assert.Equal(step == MultiLevelUpType.MAX ? 73 : Caption(step) switch { "x1" => 1, "x10" => 10, _ => 50 }, choice.LevelUpCount);
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"LEVEL x{choice.LevelUpCount}"), rig.Ui.Text(popup, "LevelUpCount"));
        Assert.Equal(choice.CostString, rig.Ui.Text(popup, "Cost"));
        Assert.Equal($"Level 40", rig.Ui.Text(popup, "Level"));
        // Cost and count are copied before the press, because the purchase raises the level and
        // the processor's choice may then describe the next purchase.
        var cost = choice.Cost;
        var count = choice.LevelUpCount;

        rig.Ui.Press(popup, "LevelUpButton");

        Assert.Equal(40 + count, Level);
        Assert.Equal(held - cost, rig.Resource);
        Assert.Equal($"Level {40 + count}", rig.Ui.Text(popup, "Level"));
        Assert.Equal(step, popup.LevelUpType);
        // The step is also kept in the preferences. The fallback of -1 is none of the four steps,
        // so a value that was not stored cannot pass.
        Assert.Equal((int)step, new PlayerPrefsWrapInt(TunnelLevelUpPopup.CursorHolderKey).Get(-1));
    }

    /// <summary>
    /// The four steps have the values 0 to 3, so -1 and 4 lie just outside on either side and 77
    /// far beyond. The kept value must not reach the processor's list as an index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(77)]
    public void A_kept_step_outside_the_four_reads_as_one(int kept)
    {
        rig.OpenTunnels(1, 40, BigInteger.Pow(10, 30));
        new PlayerPrefsWrapInt(TunnelLevelUpPopup.CursorHolderKey).Set(kept);

        var popup = Open();

        Assert.Equal(MultiLevelUpType.ONE, popup.LevelUpType);
        Assert.Equal("LEVEL x1", rig.Ui.Text(popup, "LevelUpCount"));
        rig.Ui.Press(popup, "LevelUpButton");
        Assert.Equal(41, Level);
    }

    [Fact]
    public void At_the_highest_level_the_button_reads_max_and_does_nothing_for_any_step()
    {
        // Ample money rules out the price as the reason why nothing is bought; the level alone
        // must block it.
        rig.OpenTunnels(1, 800, BigInteger.Pow(10, 60));
        var popup = Open();

        foreach (var step in new[] { "x1", "x10", "x50", "MAX" })
        {
            rig.Ui.Press(popup, "Step" + step);
            Assert.False(rig.Ui.IsShown(popup, "CostInfo"));
            Assert.Equal("MAX", rig.Ui.Text(popup, "UpgradeLabel"));
            Assert.False(popup.multiLevelUpFrame.view.LevelUpButton.enabledFlag);
            rig.Ui.Press(popup, "LevelUpButton");
        }
        // Holding goes through the repeat as well as the tap, so both ways of buying are covered
        // at the highest level.
        Hold(popup, 1.5);

        Assert.Equal(800, Level);
        Assert.DoesNotContain("Confirm", rig.Played);
        Assert.DoesNotContain("NotEnough", rig.Played);
        Assert.Empty(rig.Reports);
        Assert.True(rig.Ui.IsShown(popup, "MaxLevel"));
    }

    /// <summary>
    /// Level 2 with ONE reaches only 3, short of the milestone at 10, so its +2 comes from the
    /// band. Level 9 with TEN reaches 19 and passes 10, and level 1 with FIFTY reaches 51 and shows
    /// the larger +6.
    /// </summary>
    [Theory]
    [InlineData(1, MultiLevelUpType.FIFTY, "+6")]
    [InlineData(2, MultiLevelUpType.ONE, "+2")]
    [InlineData(9, MultiLevelUpType.TEN, "+2")]
    public void The_milestone_reward_is_the_larger_of_the_bands_and_the_passed_milestones(int level, MultiLevelUpType step, string credit)
    {
        rig.OpenTunnels(1, level, BigInteger.Pow(10, 30));
        new PlayerPrefsWrapInt(TunnelLevelUpPopup.CursorHolderKey).Set((int)step);

        var popup = Open();

        Assert.Equal(credit, rig.Ui.Text(popup, "BigUpdateCredit"));
        Assert.True(rig.Ui.IsShown(popup, "BigUpdateCreditIcon"));
        Assert.Equal("Next boost at level 10", rig.Ui.Text(popup, "NextBoostLevel"));
        // The second bar shows the level after the purchase, so it may not fall behind the bar of
        // the current level.
        Assert.True(popup.bigUpdateView.NextBigUpdateRatio.Value >= popup.bigUpdateView.CurrentBigUpdateRatio.Value);
    }

    [Fact]
    public void Past_the_last_milestone_the_bars_are_full_and_no_reward_is_shown()
    {
        // Level 800 leaves no milestone ahead, so reward and level texts are empty and both bars
        // stand at 1 instead of a share of a next band.
        rig.OpenTunnels(1, 800, 0);
        var popup = Open();

        Assert.Equal(string.Empty, popup.bigUpdateView.BigUpdateCredit.Text);
        Assert.False(rig.Ui.IsShown(popup, "BigUpdateCreditIcon"));
        Assert.Equal(string.Empty, popup.bigUpdateView.NextBoostLevel[0].Text);
        Assert.Equal((1f, 1f), (popup.bigUpdateView.CurrentBigUpdateRatio.Value, popup.bigUpdateView.NextBigUpdateRatio.Value));
    }

    /// <summary>
    /// Levels 4 and 5 sit on either side of the limit: the hint shows at 4 and is gone at 5.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_first_tunnel_hints_at_hiring_a_manager_below_level_5(int level, bool shown)
    {
        rig.OpenTunnels(1, level, 0);
        var popup = Open();

        Assert.Equal(shown, rig.Ui.IsShown(popup, "FirstGetMiddleManager"));
        Assert.Equal("Mine Shaft [f0ff00]1", popup.view.Title.Text);
    }

    [Fact]
    public void The_rows_show_the_figures_now_and_the_steps_increase_with_the_running_skill_in_yellow()
    {
        rig.OpenTunnels(1, 30, BigInteger.Pow(10, 30));
        var manager = rig.Hire(Table.MineAreaUnitType.Corridor);
        var (slot, data) = rig.Tunnels[0];
        // The manager is assigned first, then the slot is told of the change, and only then is the
        // skill started. The popup opens last, so that it shows the running skill from the start.
        rig.User.ArrangeCorridorMiddleManager(data.MineTunnelData.UserMineTunnel!.UserMineTunnelId, manager.UserMiddleManager.UserMiddleManagerId);
        slot.OnChangeMiddleManager();
        slot.OnClickUseSkill();
        var popup = Open();

        var rows = popup.StatRows.Select(r => r.GetData()!).ToList();
        Assert.Equal(["Total Extraction", "Worker Count", "Movement Speed", "Mining Speed", "Capacity"], rows.Select(r => r.Name));
        var skill = manager.MiddleManager.SkillId;
        // The total row is marked for either skill, since its figure includes the effect. The
        // movement and mining speed rows are marked only for their own skill, and worker count and
        // capacity for neither.
        Assert.Equal([true, false, skill == Table.SkillId.CorridorMoveSpeed, skill == Table.SkillId.CorridorMineSpeed, false], rows.Select(r => r.IsActiveSkill));
        // Both snapshots have the manager's skill applied, so their difference is the gain from
        // the level alone and not from the skill.
        var now = data.Snapshot.GetSkillSnapshot(manager.MiddleManager);
        var next = Choice(MultiLevelUpType.ONE).Snapshot!.GetSkillSnapshot(manager.MiddleManager);
        Assert.Equal(DefineStruct.BigIntegerExtensions.ToUIString(now.Income) + "/s", rows[0].Value);
        Assert.Equal("+" + DefineStruct.BigIntegerExtensions.ToUIString(next.Capacity - now.Capacity), rows[4].DeltaValue);
        Assert.Equal(LevelUpStatSlotView.SkillValueColour, popup.StatRows[0].view.Value.Color);
        Assert.Equal(Platform.Rendering.Rgba.White, popup.StatRows[1].view.Value.Color);
    }

    [Theory]
    [InlineData(true, MultiLevelUpFrameView.ActiveSkill)]
    [InlineData(false, MultiLevelUpFrameView.NotEnough)]
    public void While_the_upgrade_cost_skill_runs_an_affordable_cost_is_marked_as_discounted(bool affordable, string colours)
    {
        rig.OpenTunnels(1, 30, 0);
        var manager = rig.Rules.Hire(1, Table.MineAreaUnitType.Corridor, Table.SkillId.CorridorUpgradeCost);
        var (slot, data) = rig.Tunnels[0];
        // The manager is linked by writing the id into the tunnel's record directly; the slot then
        // has to be told before its skill can be used.
        data.MineTunnelData.UserMineTunnel!.UserMiddleManagerId = manager.UserMiddleManagerId;
        slot.OnChangeMiddleManager();
        slot.OnClickUseSkill();
        var choice = Choice(MultiLevelUpType.ONE);
        Assert.True(choice.IsActiveSkill);
        Assert.Equal(data.DiscountedCost(data.MineTunnelData.GetUpgradeCost(30)), choice.Cost);
        // The exact discounted price or one less, which tests both sides of the limit. Comparing
        // with the full price would call the first case too expensive.
        rig.Resource = affordable ? choice.Cost : choice.Cost - 1;

        var popup = Open();

        var palette = popup.multiLevelUpFrame.view.CostColor.colorPalette.Single(set => set.Name == colours);
        Assert.Equal(palette.ColorTint, popup.multiLevelUpFrame.view.Cost.Color);
        Assert.Equal(affordable, popup.multiLevelUpFrame.view.LevelUpButton.enabledFlag);
        // This skill changes the price and none of the tunnel's figures, so no stat row may be
        // marked.
        Assert.DoesNotContain(popup.StatRows, row => row.GetData()!.IsActiveSkill);
    }

    /// <summary>
    /// The limit is exclusive: 50 pixels either way do nothing, while 51 page. From the first
    /// tunnel a drag of 51 asks for the elevator and closes the popup, and one of -51 moves the
    /// same popup on to tunnel 2.
    /// </summary>
    [Theory]
    [InlineData(50, 0, "Mine Shaft [f0ff00]1")]
    [InlineData(-50, 0, "Mine Shaft [f0ff00]1")]
    [InlineData(51, 0, "Mine Shaft [f0ff00]1")]
    [InlineData(-51, 1, "Mine Shaft [f0ff00]2")]
    public void Only_a_drag_of_more_than_50_pixels_pages(float drag, int windDrops, string title)
    {
        rig.PixelPerUnit();
        rig.OpenTunnels(2, 10, 0);
        var pages = new List<string>();
        var popup = Open(pages: pages);

        rig.Drag(drag);

        Assert.Equal(title, popup.view.Title.Text);
        // Both kinds of paging play the sound once: windDrops counts the move to the next tunnel,
        // and the added 1 the move to the elevator.
        Assert.Equal(windDrops + (drag == 51 ? 1 : 0), rig.Played.Count(s => s == "Wind"));
        Assert.Equal(drag == 51 ? ["elevator"] : [], pages);
        rig.Ui.Seconds(0.5);
        Assert.Equal(drag == 51, popup.IsDestroyed);
    }

    [Fact]
    public void Past_the_deepest_built_tunnel_the_ground_centers_popup_is_asked_for_and_this_one_closes()
    {
        rig.PixelPerUnit();
        rig.OpenTunnels(2, 10, 0);
        var pages = new List<string>();
        var popup = Open(pages: pages);

        // The first drag goes from tunnel 1 to tunnel 2 inside the open popup. The second finds no
        // deeper tunnel and asks for the ground center.
        rig.Drag(-120);
        Assert.True(popup.IsOpen);
        rig.Drag(-120);

        Assert.Equal(["ground"], pages);
        rig.Ui.Seconds(0.5);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void Paging_from_a_tunnel_at_its_highest_level_to_one_below_it_gives_the_button_back_its_wording()
    {
        rig.PixelPerUnit();
        rig.OpenTunnels(2, 10, BigInteger.Pow(10, 60));
        var top = rig.Tunnels[0].Data;
        // Raises the first tunnel from 10 to 800 through the user data. Snapshot and choices are
        // then refreshed by hand, or the popup would open on figures for level 10.
        rig.User.UpgradeMineTunnel(top.MineTunnelData.MineTunnel, 790);
        top.UpdateCurrentSnapshot(UserManager.Now);
        top.MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
        var popup = Open();
        Assert.Equal("MAX", rig.Ui.Text(popup, "UpgradeLabel"));

        // The second tunnel is still at level 10, so the wording, price and enabled state left by
        // the maximum level must all be set again.
        rig.Drag(-120);

        Assert.Equal("Mine Shaft [f0ff00]2", popup.view.Title.Text);
        Assert.Equal("Upgrade", rig.Ui.Text(popup, "UpgradeLabel"));
        Assert.True(rig.Ui.IsShown(popup, "CostInfo"));
        Assert.True(popup.multiLevelUpFrame.view.LevelUpButton.enabledFlag);
    }

    /// <summary>
    /// Gives the caption that also ends the names of the step buttons, as in "Stepx10". Whatever is
    /// not one of the first three counts as MAX.
    /// </summary>
    private static string Caption(MultiLevelUpType step) => step switch
    {
        MultiLevelUpType.ONE => "x1",
        MultiLevelUpType.TEN => "x10",
        MultiLevelUpType.FIFTY => "x50",
        _ => "MAX",
    };
}
