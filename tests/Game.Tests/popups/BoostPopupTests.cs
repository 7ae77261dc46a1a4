/*
 * Checks the boost popups against real rules and a real BoostProcessor. RulesHarness holds the
 * document and the game clock, while PopupHarness shows popups, taps them and runs their animation
 * time. A test gives or uses items, starts the processor with the current area and then opens a
 * popup. The popups are told the time through Create and UpdateTick, so moving the game clock
 * alone does not refresh them.
 */
using DefineStruct;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;
using User;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class BoostPopupTests : IDisposable
{
    // 2x for an hour, 4x for ten minutes, 4x for an hour.
    private const int Double1h = 10024;
    private const int Quad10m = 10044;
    private const int Quad1h = 10043;

    private readonly RulesHarness rules = new();
    private readonly PopupHarness harness = new();
    private readonly BoostProcessor processor = new();
    /// <summary>
    /// Collects what the inventory reports when an item is used, so a test can tell one use from
    /// two.
    /// </summary>
    private readonly List<ApplyGameAssetResult> reports = [];

    public BoostPopupTests()
    {
        rules.Rules.Init();
        rules.MakeEarning();
    }

    public void Dispose()
    {
        harness.Dispose();
        rules.Dispose();
    }

    /// <summary>
    /// Item boosts add up and the ad boost multiplies: 2x and 4x make 6x, doubled to 12x. With no
    /// item the base is 1x. The 4x item is used first, so the expected rows prove the sorting. The
    /// row of three spaces is a blank separator whose four texts are empty.
    /// </summary>
    public static TheoryData<int[], bool, string[], string> Overviews => new()
    {
        { [], false, ["= 1x Income Boost "], "1x" },
        { [], true, ["= 1x Income Boost ", "   ", "x 2x Ad watched 4h 0m"], "2x" },
        { [Quad1h, Double1h], false, ["+ 2x Income Boost 1h 0m", "+ 4x Income Boost 1h 0m", "= 6x Income Boost "], "6x" },
        { [Quad1h, Double1h], true, ["+ 2x Income Boost 1h 0m", "+ 4x Income Boost 1h 0m", "= 6x Income Boost ", "   ", "x 2x Ad watched 4h 0m"], "12x" },
    };

    [Theory]
    [MemberData(nameof(Overviews))]
    public void The_overview_adds_the_running_item_boosts_weakest_first_and_doubles_for_the_ad_boost(int[] used, bool adBoost, string[] lines, string total)
    {
        foreach (var id in used)
        {
            Use(id);
        }
        if (adBoost)
        {
            rules.Rules.AddAdBoostTime(Area.MineArea.MineAreaId);
        }
        // The items and the ad boost are applied before the start, so the processor finds them
        // already running.
        StartProcessor();

        var popup = harness.Show(BoostInfoPopup.Create(Area, processor, UserManager.Now, false));

        Assert.Equal(lines, Lines(popup));
        Assert.Equal(total, harness.Text(popup, "Total"));
        Assert.Equal(("Boost Overview", "Income"), (popup.title.Text, popup.lastName.Text));
    }

    [Fact]
    public void The_idle_overview_differs_only_in_its_titles_and_drops_an_effect_once_it_ended()
    {
        Use(Quad10m);
        StartProcessor();
        var popup = harness.Show(BoostInfoPopup.Create(Area, processor, UserManager.Now, true));
        Assert.Equal(("Boost Overview(Idle)", "Idle Cash"), (popup.title.Text, popup.lastName.Text));

        // The end is inclusive: exactly ten minutes in, the effect is still listed with no time
        // left, and one second later it is gone and the total is back to 1x.
        popup.UpdateTick(UserManager.Now.AddMinutes(10));
        Assert.Equal(["+ 4x Income Boost ", "= 4x Income Boost "], Lines(popup));
        popup.UpdateTick(UserManager.Now.AddMinutes(10).AddSeconds(1));
        Assert.Equal(["= 1x Income Boost "], Lines(popup));
    }

    [Fact]
    public void Using_an_item_shows_its_result_starts_the_boost_and_spends_one()
    {
        Give(Double1h, 2);
        StartProcessor();
        var inventory = harness.Show(BoostInventoryPopup.Create(InventoryData(), null, null, UserManager.Now));
        Assert.True(harness.IsShown(inventory, "BoostDeactive"));
        var card = inventory.FindItemSlot(Double1h)!;
        Assert.Equal(["x2", "1h"], [card.view.Count.Text, card.view.Time.Text]);

        // Taken before the first tap, while the card is still uncovered, so the second tap can hit
        // the same spot.
        var at = PopupTaps.CentreOf(card.SceneObject);
        harness.TapOn(card.SceneObject);
        // A second tap lands on the result, which now covers the card.
        harness.Tap(at.X, at.Y);

        var result = Assert.IsType<UseBoostPopup>(inventory.PopupTrack.Current);
        Assert.Equal(["Boost Activated!", "2x Income Boost!!", "1h"], harness.Texts(result));
        // One item left of two, together with the single report below, shows that the second tap
        // did not use another.
        Assert.Equal("x1", card.view.Count.Text);
        Assert.Single(reports);
        Assert.True(processor.GetActiveBoostItemEffect());
        Assert.Equal(2, processor.GetBoostValue());
        Assert.True(harness.IsShown(inventory, "BoostActive"));
        Assert.Equal(["x2", "1h 0m"], [harness.Text(inventory, "BoostActive/Value"), harness.Text(inventory, "BoostActive/TimerRow/Timer")]);
        var first = inventory.BoostEffectSlotDataList[0];
        Assert.Equal((2, "1h 0m"), (first.BoostFinishData.BoostEffect.BoostValue, first.ActiveSecondsText));

        // Waits out the display and closing times plus a small margin, so the result is gone and
        // the card can be tapped again.
        harness.Seconds(UseBoostPopup.ShowSeconds + PopupFrame.CloseSeconds + 0.2);
        Assert.True(result.IsDestroyed);
        harness.TapOn(card.SceneObject);

        Assert.Null(inventory.FindItemSlot(Double1h));
        Assert.True(harness.IsShown(inventory, "NoHaveBoost"));
        // The second use lengthens the running effect instead of starting another: one hour and
        // one hour make 2h 0m.
        Assert.Equal("2h 0m", inventory.BoostEffectSlotDataList[0].ActiveSecondsText);
        // Looks at the counts and not at the number of rows, so a used-up item may stay in the
        // document with a count of zero.
        Assert.DoesNotContain(rules.Field.UserBoostItemList, item => item.Count > 0);
    }

    [Fact]
    public void An_effect_that_ran_out_moves_behind_the_running_ones_with_its_idle_look()
    {
        Use(Quad10m);
        Use(Double1h);
        StartProcessor();
        var inventory = harness.Show(BoostInventoryPopup.Create(InventoryData(), null, null, UserManager.Now));
        Assert.Equal([4, 2], Values(inventory).Take(2));

        // Eleven minutes end the ten-minute 4x boost but not the 2x one. The popup learns of it
        // from the tick that follows.
        rules.AdvanceSeconds(11 * 60);
        inventory.UpdateTick(UserManager.Now);

        var order = Values(inventory);
        Assert.Equal(2, order[0]);
        // Behind the running 2x, the slots that are not running go from strongest to weakest, the
        // ended 4x among them.
        Assert.Equal(order.Skip(1).OrderDescending(), order.Skip(1));
        var ended = inventory.boostEffectUIGrid.Transform.Children.Select(t => t.SceneObject.GetComponent<BoostEffectSlot>()!)
            .Single(slot => slot.GetData()!.BoostFinishData.BoostEffect.BoostValue == 4);
        Assert.Equal((false, true), (ended.view.ActiveRoot[0].ActiveSelf, ended.view.DeactvieRoot[0].ActiveSelf));
        Assert.True(harness.IsShown(inventory, "NoHaveBoost"));
    }

    /// <summary>
    /// The overview opens on the inventory's own popup track and with the income titles, not the
    /// idle ones. Its total is 4x, as one item runs and no ad boost.
    /// </summary>
    [Fact]
    public void The_detail_button_shows_the_income_overview_over_the_inventory()
    {
        Use(Quad1h);
        StartProcessor();
        var inventory = harness.Show(BoostInventoryPopup.Create(InventoryData(), null, null, UserManager.Now));

        harness.Press(inventory, "DetailButton");

        var overview = Assert.IsType<BoostInfoPopup>(inventory.PopupTrack.Current);
        Assert.Equal(("Boost Overview", "4x"), (overview.title.Text, overview.text.Text));
    }

    private Compound.MineAreaData Area => rules.Rules.GetCurrentMineAreaData();

    /// <summary>
    /// Joins the four texts of a row with single spaces, so a row without a time ends in a space,
    /// which the expected lines must include.
    /// </summary>
    private static List<string> Lines(BoostInfoPopup popup) =>
        [.. popup.rowUIGrid.Transform.Children.Select(t => t.SceneObject.GetComponent<BoostInfoRowSlot>()!.view)
            .Select(v => $"{v.Sign.Text} {v.Multiple.Text} {v.Boost.Text} {v.Time.Text}")];

    private static List<int> Values(BoostInventoryPopup inventory) =>
        [.. inventory.BoostEffectSlotDataList.Select(data => data.BoostFinishData.BoostEffect.BoostValue)];

    /// <summary>
    /// Adds a new row even if the item is already there. Numbering by count gives unique ids as
    /// long as no row is removed.
    /// </summary>
    private void Give(int id, int count) =>
        rules.Field.UserBoostItemList.Add(new UserBoostItem { UserBoostItemId = rules.Field.UserBoostItemList.Count + 1, BoostItemId = id, Count = count });

    /// <summary>
    /// The item given is spent at once, so a boost runs while the inventory stays empty, which is
    /// why NoHaveBoost can be shown beside a running effect.
    /// </summary>
    private void Use(int id)
    {
        Give(id, 1);
        rules.Rules.UseBoostItem(id);
    }

    /// <summary>
    /// The shortest effect is handed over as a method and not as a value, so the processor can ask
    /// the rules again after items are used.
    /// </summary>
    private void StartProcessor() => processor.Initialize(new BoostProcessorInitData
    {
        CurrentMineAreaData = Area,
        MineAreaDataListGroup = rules.Rules.GetMineAreaDataListByMineAreaGroupId(Area.MineArea.MineAreaGroupId),
        GetShortestUserBoostItemEffect = rules.Rules.GetShortestUserBoostItemEffect,
    }, UserManager.NowSecond);

    // The scene's refresh brings its boost processor up to date after a boost item is used.
    private BoostInventoryPopupData InventoryData() => new()
    {
        BoostProcessor = processor,
        BoostItemEffectDataList = [.. Area.MineAreaGroupData!.BoostItemEffectDataList],
        ApplyGameAssetResultProcess = report =>
        {
            reports.Add(report);
            processor.OnChangeCurrentMineAreaIdleIncome(UserManager.Now);
        },
    };
}
