/*
 * Checks the mine summary popup: income shares, the lowest-unit mark, skill buttons and timers,
 * scroll arrows and closing. The rules harness holds the game state, the fixture supplies incomes
 * and records the skills fired, and the popup harness shows the popup and sends it input. Each
 * popup test calls MakeEarning first, then adjusts incomes, managers or skill start times, and
 * builds the popup from fixture.Data() last. Times are set relative to UserManager.Now, so a skill
 * can be placed at an exact point of its run or cool-down.
 */
using System.Numerics;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;
using User;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class MineSummaryPopupTests : IDisposable
{
    private readonly RulesHarness rules = new();
    private readonly PopupHarness harness = new();
    private readonly SummaryFixture fixture;

    /// <summary>
    /// Init has to run before the fixture is built on the same rules.
    /// </summary>
    public MineSummaryPopupTests()
    {
        rules.Rules.Init();
        fixture = new SummaryFixture(rules);
    }

    /// <summary>
    /// The popup harness goes first, so popups are gone before the rules they were built on.
    /// </summary>
    public void Dispose()
    {
        harness.Dispose();
        rules.Dispose();
    }

    /// <summary>
    /// Shares are cut, not rounded: 33339 of 100000 is 33.339 percent and gives 33.33. Whole
    /// results have no decimals (50), others have two (12.50). A share above zero but below a
    /// hundredth is raised to 0.01, as for 1 of 3,000,000, and a total of 0 gives 0 instead of a
    /// division error. The German and French cultures normally write a decimal comma, which must
    /// not appear.
    /// </summary>
    public static TheoryData<string, long, long, string> Shares()
    {
        var data = new TheoryData<string, long, long, string>();
        foreach (var culture in new[] { "en-US", "de-DE", "fr-FR" })
        {
            data.Add(culture, 7, 7, "100");
            data.Add(culture, 33339, 100000, "33.33");
            data.Add(culture, 1, 8, "12.50");
            data.Add(culture, 1, 3_000_000, "0.01");
            data.Add(culture, 1, 2, "50");
            data.Add(culture, 0, 0, "0");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shares))]
    public void A_share_is_cut_after_two_decimals_written_with_a_point_in_any_culture_and_0_for_no_total(string culture, long income, long total, string expected)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, CorridorSummarySlotData.ShareText(income, total));
        // Amounts beyond every fixed-size number keep their share.
        var big = BigInteger.Pow(10, 60);
        // Scaling both values by the same factor leaves the ratio unchanged, so the same text is
        // expected; 0 of 0 stays 0 of 0.
        Assert.Equal(expected, CorridorSummarySlotData.ShareText(income * big, total * big));
    }

    [Fact]
    public void The_tunnel_rows_show_their_income_and_share_of_the_built_tunnels()
    {
        rules.MakeEarning(tunnels: 3);
        (fixture.Incomes["tunnel 1"], fixture.Incomes["tunnel 2"], fixture.Incomes["tunnel 3"]) = (1, 1, 1);
        var popup = harness.Show(MineSummaryPopup.Create(fixture.Data()));

        // Three equal shares add up to 99.99; no row is raised to make the sum 100.
        Assert.Equal(["33.33%", "33.33%", "33.33%"], popup.CorridorSlots.Select(row => row.view.SharePercent.Text));
        Assert.Equal(["Mine Shaft [7CE5FF]1", "1/s"], [popup.CorridorSlots[0].view.Unit.Area.Text, popup.CorridorSlots[0].view.Capacity.Text]);
        Assert.Equal("3/s", harness.Text(popup, "CorridorIncome/Income"));
    }

    [Fact]
    public void A_single_built_tunnel_has_the_whole_share()
    {
        rules.MakeEarning(tunnels: 1);
        var popup = harness.Show(MineSummaryPopup.Create(fixture.Data()));

        var row = Assert.Single(popup.CorridorSlots);
        Assert.Equal("100%", row.view.SharePercent.Text);
    }

    /// <summary>
    /// A tie for the lowest value marks nothing: 1, 1, 3 has two lowest units, so all three stay
    /// normal, while 5, 1, 5 marks the elevator.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, "Ground")]
    [InlineData(5, 1, 5, "Elevator")]
    [InlineData(3, 3, 1, "Corridor")]
    [InlineData(1, 1, 3, "")]
    [InlineData(2, 2, 2, "")]
    public void Only_a_unit_strictly_below_both_others_is_marked_lowest(int ground, int elevator, int tunnels, string marked)
    {
        // With a single tunnel, the income of tunnel 1 is the whole corridor income being
        // compared.
        rules.MakeEarning(tunnels: 1);
        (fixture.Incomes["ground"], fixture.Incomes["elevator"], fixture.Incomes["tunnel 1"]) = (ground, elevator, tunnels);
        var popup = harness.Show(MineSummaryPopup.Create(fixture.Data()));

        foreach (var kind in new[] { "Ground", "Elevator", "Corridor" })
        {
            Assert.Equal(kind == marked, harness.IsShown(popup, kind + "Income/Lowest"));
            Assert.Equal(kind != marked, harness.IsShown(popup, kind + "Income/Normal"));
        }
    }

    [Fact]
    public void Activate_all_fires_exactly_the_skills_that_are_ready()
    {
        rules.MakeEarning(tunnels: 4);
        var area = fixture.Area;
        var now = UserManager.Now;
        var elevator = Manager(area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.UserMiddleManagerId);
        // Started its full active time plus 10 seconds ago, so the skill has ended and is cooling
        // down.
        rules.Rules.UseMiddleManagerSkill(elevator.UserMiddleManagerId, now.AddSeconds(-Row(elevator).ActiveTimeSec - 10));
        var running = Manager(area.MineTunnelDataList[2].UserMineTunnel!.UserMiddleManagerId);
        // Started 5 seconds ago, so the third tunnel's skill is still running.
        rules.Rules.UseMiddleManagerSkill(running.UserMiddleManagerId, now.AddSeconds(-5));
        // An id of 0 leaves the fourth tunnel without a manager, the last of the three reasons for
        // not firing.
        area.MineTunnelDataList[3].UserMineTunnel!.UserMiddleManagerId = 0;
        var popup = harness.Show(MineSummaryPopup.Create(fixture.Data()));
        Assert.True(popup.view.ActiveButton.enabledFlag);

        harness.Press(popup, "ActiveButton");

        // Only ground and the first two tunnels are left ready, and they fire in that order.
        Assert.Equal(["ground", "tunnel 1", "tunnel 2"], fixture.Fired);
        Assert.False(popup.HasPossibleManager());
        Assert.False(popup.view.ActiveButton.enabledFlag);
        // Nothing is ready any more, so a second press must not add to the three skills already
        // fired.
        harness.Press(popup, "ActiveButton");
        Assert.Equal(3, fixture.Fired.Count);
    }

    [Fact]
    public void A_row_skill_button_fires_only_a_ready_skill_and_only_through_a_slot_the_scene_has()
    {
        rules.MakeEarning(tunnels: 2);
        // The second tunnel's skill is ready, but the scene has no slot for it, so tapping its
        // button must fire nothing.
        fixture.MissingSlots.Add(fixture.Area.MineTunnelDataList[1].MineTunnel.MineTunnelId);
        var popup = harness.Show(MineSummaryPopup.Create(fixture.Data()));
        var first = popup.CorridorSlots[0].Part("SkillButton");

        harness.TapOn(first);
        // The first tap started the skill, so this repeat finds it running and is ignored.
        harness.TapOn(first);
        harness.TapOn(popup.CorridorSlots[1].Part("SkillButton"));

        Assert.Equal(["tunnel 1"], fixture.Fired);
        Assert.Equal(SummarySlotView.ActiveTimeColour, popup.CorridorSlots[0].view.Unit.RemainTime.Color);
        Assert.True(popup.CorridorSlots[0].view.Unit.TimeBar[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_timer_shows_the_running_skill_the_cool_down_or_the_ready_skill_and_an_empty_seat_shows_no_timer()
    {
        rules.MakeEarning(tunnels: 3);
        var area = fixture.Area;
        var now = UserManager.Now;
        var running = Manager(area.MineTunnelDataList[0].UserMineTunnel!.UserMiddleManagerId);
        // The start is chosen so that start plus active time falls at now + 65, which gives the
        // expected 1m5s.
        rules.Rules.UseMiddleManagerSkill(running.UserMiddleManagerId, now.AddSeconds(65 - Row(running).ActiveTimeSec));
        var cooling = Manager(area.MineTunnelDataList[1].UserMineTunnel!.UserMiddleManagerId);
        // Start plus active time plus cool-down falls at now + 60, so the skill is over and one
        // minute of cooling remains.
        rules.Rules.UseMiddleManagerSkill(cooling.UserMiddleManagerId, now.AddSeconds(-Row(cooling).ActiveTimeSec - Row(cooling).CooldownSec + 60));
        area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.UserMiddleManagerId = 0;
        var popup = harness.Show(MineSummaryPopup.Create(fixture.Data()));
        // Runs a tick by hand, so the timers are brought up to the current time without waiting
        // for one.
        popup.UpdateTick(UserManager.Now);

        var (active, cool, ready) = (popup.CorridorSlots[0].view.Unit, popup.CorridorSlots[1].view.Unit, popup.CorridorSlots[2].view.Unit);
        Assert.Equal(("1m5s", true, false, false), (active.RemainTime.Text, active.TimeBar[0].SceneObject.ActiveSelf, active.TimeBar[1].SceneObject.ActiveSelf, active.SkillButton.enabledFlag));
        Assert.Equal(("1m", false, true, false), (cool.RemainTime.Text, cool.TimeBar[0].SceneObject.ActiveSelf, cool.TimeBar[1].SceneObject.ActiveSelf, cool.SkillButton.enabledFlag));
        // The cooling bar shows the part already passed: with 60 seconds left of a 300 second
        // cool-down it would stand at 0.8.
        Assert.Equal(1 - 60f / Row(cooling).CooldownSec, cool.TimeBar[1].Value, 3);
        // A ready skill shows its full active time, as nothing has been used up yet.
        Assert.Equal(RemainTimeText.MinuteSecond(Row(Manager(area.MineTunnelDataList[2].UserMineTunnel!.UserMiddleManagerId)).ActiveTimeSec), ready.RemainTime.Text);
        Assert.True(ready.SkillButton.enabledFlag);

        var seat = popup.groundSummarySlot.view;
        Assert.Equal(("mng_emptymanager_dum", "", "", ""), (seat.Face.SpriteName, seat.Name.Text, seat.RemainTime.Text, seat.SkillName.Text));
        Assert.True(harness.IsShown(popup, "GroundSummarySlot/EmptyMsg"));
        Assert.False(harness.IsShown(popup, "GroundSummarySlot/SkillBar") || harness.IsShown(popup, "GroundSummarySlot/CoolBar"));
        Assert.Equal("WareHouse", seat.Area.Text);
    }

    [Fact]
    public void The_arrows_follow_the_tunnel_list_and_spring_it_to_either_end()
    {
        rules.MakeEarning(tunnels: 6);
        var popup = harness.Show(MineSummaryPopup.Create(fixture.Data()));
        // Gives the list time to settle before the arrows are read; at the top only the down arrow
        // shows.
        harness.Seconds(0.3);
        Assert.Equal((false, true), (harness.IsShown(popup, "UpButton"), harness.IsShown(popup, "DownButton")));

        harness.Press(popup, "DownButton");
        // The list springs to its end over time, so the arrows and the visible row are checked
        // only after it has had time to arrive.
        harness.Seconds(2);
        Assert.Equal((true, false), (harness.IsShown(popup, "UpButton"), harness.IsShown(popup, "DownButton")));
        Assert.True(popup.scrollView.Panel.IsVisible(popup.CorridorSlots[5].Transform.Position));

        harness.Press(popup, "UpButton");
        harness.Seconds(2);
        Assert.Equal((false, true), (harness.IsShown(popup, "UpButton"), harness.IsShown(popup, "DownButton")));
        Assert.True(popup.scrollView.Panel.IsVisible(popup.CorridorSlots[0].Transform.Position));
    }

    [Fact]
    public void Closing_removes_the_summary_at_once_and_tells_the_scene()
    {
        rules.MakeEarning(tunnels: 1);
        var log = new List<string>();
        var popup = MineSummaryPopup.Create(fixture.Data());
        // The callbacks are set between Create and Show; set any later, the "open" entry would be
        // missed.
        popup.SetCallback(() => log.Add("open"), () => log.Add("close"));
        harness.Show(popup);

        harness.Press(popup, "CloseButton");

        // No time is advanced after the press, so the popup has to be destroyed by the press
        // itself and not at the end of a closing animation.
        Assert.True(popup.IsDestroyed);
        Assert.Equal(["open", "close"], log);
    }

    /// <summary>
    /// Single throws unless exactly one record has this id, so a wrong setup fails here and not in
    /// a later assertion.
    /// </summary>
    private UserMiddleManager Manager(int userMiddleManagerId) => rules.Field.UserMiddleManagerList.Single(m => m.UserMiddleManagerId == userMiddleManagerId);

    /// <summary>
    /// Goes from the user's record to its table row, which holds the active and cool-down lengths
    /// the timer tests calculate with.
    /// </summary>
    private MiddleManager Row(UserMiddleManager manager) => rules.Tables.GetMiddleManager(manager.MiddleManagerId)!;
}
