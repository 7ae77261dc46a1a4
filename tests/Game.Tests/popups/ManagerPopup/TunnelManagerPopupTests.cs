/*
 * Runs the tunnel manager popup against tunnel 0 of a rig and checks hiring, assigning, selling,
 * skill tabs, skill start and card timers. A test first opens tunnels, then sets up managers and
 * money, and only then calls Open, because the popup is built from the state at that moment.
 * Results come back through two lists: arranged for changes to the seat, changed for hires and
 * sales that leave the seat alone. Tests then compare the popup's texts and cards with the user's
 * records, so display and data are checked together.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class TunnelManagerPopupTests : IDisposable
{
    private readonly UnitPopupRig rig = new();
    private readonly List<ApplyGameAssetResult> changed = [];
    private readonly List<ArrangedTunnelMiddleManagerResult> arranged = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use, so assertions after a press read the tunnel's current record.
    /// </summary>
    private User.UserMineTunnel Tunnel => rig.Tunnels[0].Data.MineTunnelData.UserMineTunnel!;

    /// <summary>
    /// Cost of the next hire once hiresMade hires exist: Price(0) is the first hire, Price(1) the
    /// second.
    /// </summary>
    private BigInteger Price(int hiresMade) => TableManager.Inst.GetMiddleManagerCost(MineAreaUnitType.Corridor, hiresMade);

    /// <summary>
    /// The arrange callback records the result and then hands it to the rig's handler for tunnel 0.
    /// Without that second step the tests could not expect the tunnel's own manager data to follow
    /// the popup.
    /// </summary>
    private TunnelManagerPopup Open() => rig.Show(TunnelManagerPopup.Create(rig.ManagerData(0), changed.Add, result =>
    {
        arranged.Add(result);
        rig.OnTunnelArranged(0)(result);
    }));

    /// <summary>
    /// Assigns a manager without the popup. The record is changed first and the tunnel's slot is
    /// told afterwards, so the slot refreshes from the new assignment; call it before Open when the
    /// popup should start with a filled seat.
    /// </summary>
    private void Seat(MiddleManagerData manager)
    {
        rig.User.ArrangeCorridorMiddleManager(Tunnel.UserMineTunnelId, manager.UserMiddleManager.UserMiddleManagerId);
        rig.Tunnels[0].Slot.OnChangeMiddleManager();
    }

    private static string Name(ArrangeManagerSlot card) => card.view.Name.Text;

    [Fact]
    public void Without_any_manager_the_seat_and_the_list_say_so()
    {
        rig.OpenTunnels(1, 10, 0);
        var popup = Open();

        Assert.False(rig.Ui.IsShown(popup, "ArrangedManagerSlot/Root"));
        Assert.True(rig.Ui.IsShown(popup, "isSetManager"));
        Assert.True(rig.Ui.IsShown(popup, "isHaveManager"));
        Assert.Equal(Price(0).ToUIString(), rig.Ui.Text(popup, "Cost"));
        Assert.False(popup.view.EmployButton.enabledFlag);
    }

    [Fact]
    public void A_hire_into_an_empty_seat_is_assigned_at_once_and_later_hires_wait_in_the_list()
    {
        rig.OpenTunnels(1, 10, 0);
        // Pays for exactly two hires, which is why the balance ends at 0 and the shown cost at
        // Price(2).
        rig.Resource = Price(0) + Price(1);
        var popup = Open();

        rig.Ui.Press(popup, "EmployButton");

        var first = popup.arrangedManagerSlot.initData!.MiddleManagerData;
        Assert.Equal(first.UserMiddleManager.UserMiddleManagerId, Tunnel.UserMiddleManagerId);
        Assert.Same(first, rig.Tunnels[0].Data.MiddleManagerData);
        Assert.Empty(popup.ShownCards);
        // A hire that fills the seat reports through the arrange callback alone, even though it
        // also spends money.
        Assert.Empty(changed);
        var report = Assert.Single(arranged).ApplyGameAssetResult;
        Assert.Equal([ConditionType.RESOURCE_AMOUNT, ConditionType.CORRIDOR_MIDDLEMANAGER_COUNT], report.ConditionTypeList);
        Assert.True(report.ChangeIdleCash);
        Assert.Equal(["Confirm", "VOICE_GetInPosition"], rig.Played);
        Assert.Equal((1, 20), (Vibration.Count, Vibration.LastMilliseconds));
        Assert.False(rig.Ui.IsShown(popup, "isSetManager"));

        // The seat is now taken, so this second hire must leave the assignment as it is and add a
        // card to the list.
        rig.Ui.Press(popup, "EmployButton");
        rig.Ui.Frames(1);

        var card = Assert.Single(popup.ShownCards);
        Assert.Equal(first.UserMiddleManager.UserMiddleManagerId, Tunnel.UserMiddleManagerId);
        Assert.Single(changed);
        Assert.True(card.popTween!.IsPlaying);
        Assert.Equal(0, rig.Resource);
        Assert.Equal(Price(2).ToUIString(), rig.Ui.Text(popup, "Cost"));
    }

    [Fact]
    public void Assigning_a_listed_manager_sends_the_assigned_one_back_and_taking_it_off_empties_the_seat()
    {
        rig.OpenTunnels(1, 10, 0);
        var first = rig.Hire(MineAreaUnitType.Corridor);
        var second = rig.Hire(MineAreaUnitType.Corridor);
        Seat(first);
        var popup = Open();
        var card = Assert.Single(popup.ShownCards);

        rig.Ui.TapOn(card.Part("ArrangeButton"));

        Assert.Equal(second.UserMiddleManager.UserMiddleManagerId, Tunnel.UserMiddleManagerId);
        Assert.Equal(second.MiddleManager.Name, rig.Ui.Text(popup, "ArrangedManagerSlot/Root/Name"));
        // The two managers trade places: the one that held the seat becomes the only listed card.
        Assert.Equal([first.MiddleManager.Name], popup.ShownCards.Select(Name));
        Assert.Single(arranged);

        rig.Ui.TapOn(popup.arrangedManagerSlot.Part("ArrangeButton"));

        Assert.Equal(0, Tunnel.UserMiddleManagerId);
        Assert.Null(rig.Tunnels[0].Data.MiddleManagerData);
        Assert.True(rig.Ui.IsShown(popup, "isSetManager"));
        Assert.Equal(2, popup.ShownCards.Length);
        Assert.Equal(2, arranged.Count);
    }

    [Fact]
    public void Selling_refunds_half_the_hire_price_keeps_the_next_price_and_brings_the_list_back_to_its_start()
    {
        rig.OpenTunnels(1, 10, 0);
        Seat(rig.Hire(MineAreaUnitType.Corridor));
        // One seated manager plus six listed ones; selling one of the six leaves the five cards
        // expected below.
        rig.Hire(MineAreaUnitType.Corridor, 6);
        var popup = Open();
        var scroll = popup.NonCategoryGridRoot.Transform.Find("ListPanel")!.SceneObject.GetComponent<Platform.Widgets.UIScrollView>()!;
        scroll.SetDragAmount(0, 1);
        // Proves the list really left its start. If it were too short to scroll, the final check
        // on the offset would pass without testing anything.
        Assert.True(scroll.Panel.ClipOffset.Y < -300);
        var card = popup.ShownCards[^1];
        // Kept before the sale, because the id and BuyOrder are still needed once the manager is
        // gone from the user's data.
        var sold = card.initData!.MiddleManagerData;
        var price = rig.Ui.Text(popup, "Cost");

        rig.Ui.TapOn(card.Part("SellButton"));
        rig.Ui.Frames(1);

        // The refund is half the price at this manager's own BuyOrder, not half of the next price.
        // Integer division drops a remainder, so a cost of 15 would give back 7.
        Assert.Equal(TableManager.Inst.GetMiddleManagerCost(MineAreaUnitType.Corridor, sold.UserMiddleManager.BuyOrder) / 2, rig.Resource);
        Assert.Equal(5, popup.ShownCards.Length);
        Assert.Null(rig.User.GetMiddleManagerData(sold.UserMiddleManager.UserMiddleManagerId));
        Assert.Equal([ConditionType.RESOURCE_AMOUNT], Assert.Single(changed).ConditionTypeList);
        // The next price must not fall after a sale; otherwise selling and hiring again would be
        // cheaper than the count of hires made allows.
        Assert.Equal(price, rig.Ui.Text(popup, "Cost"));
        Assert.InRange(scroll.Panel.ClipOffset.Y, -10, 10);
    }

    [Fact]
    public void The_manager_at_work_has_no_sell_button_and_cannot_be_sold()
    {
        rig.OpenTunnels(1, 10, 0);
        var seated = rig.Hire(MineAreaUnitType.Corridor);
        Seat(seated);
        var popup = Open();

        // Part throws for a button the card lacks. The sell handler is therefore called directly
        // on the next line, to show that it refuses by itself and does not depend on the button
        // being absent.
        Assert.Throws<InvalidOperationException>(() => popup.arrangedManagerSlot.Part("SellButton"));
        popup.OnClickSell(popup.arrangedManagerSlot, popup.arrangedManagerSlot.initData!);

        Assert.Equal(ManagerPopup<TunnelManagerPopupData, User.UserMineTunnel, ArrangedTunnelMiddleManagerResult>.AtWorkNotice, rig.Toast);
        Assert.NotNull(rig.User.GetMiddleManagerData(seated.UserMiddleManager.UserMiddleManagerId));
        Assert.Empty(changed);
    }

    [Fact]
    public void A_hire_that_cannot_be_paid_changes_nothing_and_says_so()
    {
        rig.OpenTunnels(1, 10, 0);
        // One unit short of the first price, the closest balance that must still be refused.
        rig.Resource = Price(0) - 1;
        var popup = Open();

        rig.Ui.Press(popup, "EmployButton");

        Assert.Empty(rig.Area.MiddleManagerDataList);
        Assert.Equal(["NotEnough"], rig.Played);
        Assert.NotNull(rig.Toast);
        Assert.Empty(arranged);
    }

    [Fact]
    public void The_hire_that_turns_the_tabs_on_shows_the_new_managers_skill_tab()
    {
        rig.OpenTunnels(1, 10, 0);
        Seat(rig.Hire(MineAreaUnitType.Corridor));
        // With the seated manager this makes eleven hires, so the next one costs Price(11). The
        // popup still opens with a single untabbed list of ten; the twelfth manager is the one
        // that switches the tabs on.
        rig.Hire(MineAreaUnitType.Corridor, 10);
        rig.Resource = Price(11);
        var popup = Open();
        Assert.Equal(10, popup.ShownCards.Length);
        // Found before the hire so the test can check afterwards that the old grid was emptied and
        // no cards stay behind in the hidden list.
        var singleGrid = popup.NonCategoryGridRoot.Transform.Find("ListPanel/ManagerGrid")!;

        rig.Ui.Press(popup, "EmployButton");
        rig.Ui.Frames(1);

        Assert.True(rig.User.IsManageTab);
        Assert.False(popup.NonCategoryGridRoot.ActiveSelf);
        Assert.True(rig.Ui.IsShown(popup, "TabUI"));
        Assert.Equal(0, singleGrid.ChildCount);
        var hired = rig.Area.MiddleManagerDataList[^1].MiddleManager.SkillId;
        Assert.NotEmpty(popup.ShownCards);
        Assert.All(popup.ShownCards, card => Assert.Equal(hired, card.initData!.MiddleManagerData.MiddleManager.SkillId));
        Assert.Equal(HelperClass.GetSkillCategoryBySkillId(hired, MineAreaUnitType.Corridor), popup.TabUI.GetComponent<UITabList>()!.SelectedTab!.TabIndex);

        // Picks the first of the three tabs with a different skill: if the hired skill is on tab 0
        // this gives 1, and if it is on tab 1 or 2 it gives 0.
        var other = Enumerable.Range(0, 3).First(i => HelperClass.GetSkillIdByIndex(i, MineAreaUnitType.Corridor) != hired);
        rig.Ui.Press(popup, "Tab" + other);
        var skill = HelperClass.GetSkillIdByIndex(other, MineAreaUnitType.Corridor);
        // The tab may have no managers, and Assert.All passes on an empty list, so the count
        // comparison is what catches missing cards.
        Assert.Equal(popup.ListedManagers.Count(c => c.MiddleManagerData.MiddleManager.SkillId == skill), popup.ShownCards.Length);
        Assert.All(popup.ShownCards, card => Assert.Equal(skill, card.initData!.MiddleManagerData.MiddleManager.SkillId));
    }

    [Fact]
    public void The_assigned_managers_skill_starts_from_its_card_once_and_then_only_says_it_is_not_ready()
    {
        rig.OpenTunnels(1, 10, 0);
        var manager = rig.Hire(MineAreaUnitType.Corridor);
        Seat(manager);
        var popup = Open();
        Assert.True(popup.arrangedManagerSlot.view.SkillButton!.enabledFlag);

        rig.Ui.Press(popup, "SkillButton");

        // Read after the press, yet compared exactly below, so the test relies on the clock giving
        // the same time here as it did during the press.
        var now = UserManager.Now;
        Assert.Equal(now.AddSeconds(manager.MiddleManager.ActiveTimeSec), manager.UserMiddleManager.BoostFinishTime);
        Assert.True(rig.Tunnels[0].Data.GetSkillActive());
        Assert.Equal(["Skill", "VOICE_CoverMe"], rig.Played);
        Assert.False(popup.arrangedManagerSlot.view.SkillButton.enabledFlag);

        // The skill is already running, so this press may add only the refusal sound; the
        // activation count stays at 1.
        rig.Ui.Press(popup, "SkillButton");

        Assert.Equal(["Skill", "VOICE_CoverMe", "NotEnough"], rig.Played);
        Assert.Equal(1, rig.Rules.Field.ManagerSkillActiveCount);
    }

    /// <summary>
    /// The skill runs 60 seconds and then cools down for 300. Never started (-1) shows the full 1m
    /// and no bar. At 45 seconds, 15 remain and the first bar holds 15/60 = 0.25. At 160, 100
    /// seconds of cooling have passed, so 200 remain (3m20s) and the second bar holds 100/300. The
    /// running bar thus empties while the cooling bar fills.
    /// </summary>
    [Theory]
    [InlineData(-1, "1m", -1f)]
    [InlineData(45, "15s", 0.25f)]
    [InlineData(160, "3m20s", 100f / 300)]
    public void A_junior_cards_timer_and_bars_follow_its_skill(int secondsSinceStart, string text, float bar)
    {
        rig.OpenTunnels(1, 10, 0);
        var junior = TableManager.Inst.GetManagerPool(MineAreaUnitType.Corridor, 0).First(m => m.Rarity == 1);
        // Built by hand instead of hired, so the rarity, and with it the expected times, is fixed.
        // The record is added to the stored list as well as the area's list, since the skill start
        // below names it only by id 50.
        var record = new User.UserMiddleManager { UserMiddleManagerId = 50, MiddleManagerId = junior.MiddleManagerId, MineAreaId = 1 };
        rig.Rules.Field.UserMiddleManagerList.Add(record);
        rig.Area.MiddleManagerDataList.Add(new MiddleManagerData(junior, record));
        if (secondsSinceStart >= 0)
        {
            rig.User.UseMiddleManagerSkill(50, UserManager.Now.AddSeconds(-secondsSinceStart));
        }
        var popup = Open();

        var card = Assert.Single(popup.ShownCards);
        Assert.Equal(text, card.view.RemainTime.Text);
        var shown = card.view.TimeBar.FindIndex(b => b.SceneObject.ActiveSelf);
        // FindIndex gives -1 when no bar is active, 0 for the running bar and 1 for the cooling
        // bar.
        Assert.Equal(bar < 0 ? -1 : secondsSinceStart < 60 ? 0 : 1, shown);
        if (shown >= 0)
        {
            Assert.Equal(bar, card.view.TimeBar[shown].Value, 0.001f);
        }
        // A listed card may have no skill button at all; a missing one counts as not enabled.
        Assert.False(card.view.SkillButton?.enabledFlag ?? false);
    }
}
