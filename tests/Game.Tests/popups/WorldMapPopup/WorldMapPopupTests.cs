/*
 * Drives the world map popup through presses and frames, and checks both what it shows and what
 * changes in the player's rows. Open builds the popup's data from the current rules and passes
 * callbacks that only record, so travel requests, ad types, rewards and refresh results collect in
 * four lists. A purchase goes through the rules at once, but travel and an ad's payout happen only
 * when a test carries them out, by switching the area or invoking the recorded reward. Own,
 * OpenPanel and Wheel prepare a situation, and Snapshot condenses an area's rows for comparison.
 */
using Foundation;
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Popups.WorldMap;

/// <summary>
/// xUnit creates a new instance for each test case, so the scope and the recording lists start
/// fresh and Dispose closes the scope after each case.
/// </summary>
public sealed class WorldMapPopupTests : IDisposable
{
    /// <summary>
    /// The order counts: the visible roots are filtered from this list and compared as a sequence,
    /// so the expected arrays in Planets must name their roots in the same order.
    /// </summary>
    private static readonly string[] StateRoots = ["ClickRoot", "OpenRoot", "ResourceAmountRoot", "LockRoot", "ReadyRoot", "DisableRoot"];

    private readonly ScreenScope scope = new();
    /// <summary>
    /// Keeps adding up when a test opens the map twice, which is why the round trip expects [2, 1]
    /// at its end and not just [1].
    /// </summary>
    private readonly List<int> switched = [];
    private readonly List<AdType> ads = [];
    /// <summary>
    /// Rewards wait here until a test invokes them, which lets it look at the state between the
    /// request for an ad and its payout.
    /// </summary>
    private readonly List<Action> rewards = [];
    private readonly List<ApplyGameAssetResult> refreshes = [];

    public void Dispose() => scope.Dispose();

    private UserManager Rules => scope.Manager;

    /// <summary>
    /// The cost at prestige 0, the one paid to open the area. An area without such a table row
    /// fails here with a null reference.
    /// </summary>
    private static BigInteger Price(int area) => TableManager.Inst.GetPrestige(area, 0)!.Cost;

    /// <summary>
    /// Each row says whether area 2 is already owned, how much cash there is, which planet to look
    /// at, and the state and visible roots expected of it. Area 1 is the current one in each case,
    /// so the last row has area 2 owned but not current.
    /// </summary>
    public static TheoryData<bool, string, int, WorldMapPopupMineAreaUpdaterState, string[]> Planets => new()
    {
        { false, "price-1", 2, WorldMapPopupMineAreaUpdaterState.NotEnoughCost, ["LockRoot"] },
        { false, "price", 2, WorldMapPopupMineAreaUpdaterState.Purchasable, ["ReadyRoot"] },
        // It could be paid for, but the area before it is not open.
        { false, "huge", 3, WorldMapPopupMineAreaUpdaterState.Disable, ["DisableRoot"] },
        { false, "huge", 1, WorldMapPopupMineAreaUpdaterState.Current, ["ClickRoot", "OpenRoot"] },
        { true, "huge", 2, WorldMapPopupMineAreaUpdaterState.Open, ["OpenRoot", "ResourceAmountRoot"] },
    };

    [Theory]
    [MemberData(nameof(Planets))]
    public void A_planet_shows_what_its_area_offers(bool ownSecond, string cash, int area, WorldMapPopupMineAreaUpdaterState state, string[] shown)
    {
        if (ownSecond)
        {
            Own(2);
        }
        // Set after Own, which puts back the cash it found. A name other than the two price ones,
        // such as "huge", falls through to 10^40.
        scope.Rules.SetResource(1, cash switch { "price-1" => Price(2) - 1, "price" => Price(2), _ => BigInteger.Pow(10, 40) });

        var map = Open();

        Assert.Equal(state, map.UpdateProcessor.GetWorldMapPopupMineAreaUpdater(area)!.State);
        // Filtering the whole list, and not just looking for the expected roots, also catches a
        // root that is visible and should not be: a locked planet must yield exactly LockRoot.
        Assert.Equal(shown, StateRoots.Where(root => scope.Ui.IsShown(map, $"Planet{area}/{root}")));
        Assert.Equal(TableManager.Inst.GetMineArea(area)!.Name, scope.Ui.Text(map, $"Planet{area}/PlanetName"));
    }

    [Fact]
    public void A_planet_too_dear_or_closed_buys_nothing_and_the_scenes_amount_updates_its_state()
    {
        // One unit short, the largest amount that must still be refused.
        scope.Rules.SetResource(1, Price(2) - 1);
        var map = Open();

        scope.Ui.Press(map, "Planet2");
        Assert.Equal("Not enough Gem Cash", scope.Toast);
        scope.Ui.Press(map, "Planet3");
        // Checked after both presses: neither asked for travel, and the single record left is the
        // area owned from the start.
        Assert.Empty(switched);
        Assert.Single(scope.Rules.Field.UserMineAreaList);

        // The amount goes straight to the popup while the rules still hold Price(2) - 1, so the
        // planet must turn ready on the passed value alone.
        map.OnResourceUpdate(Price(2));
        Assert.True(scope.Ui.IsShown(map, "Planet2/ReadyRoot"));
        Assert.Equal(Price(2).ToUIString(), scope.Ui.Text(map, "Panel/ResourceAmount"));
        Assert.Equal("Gem Cash", scope.Ui.Text(map, "ResourceName"));
    }

    [Fact]
    public void An_area_bought_on_the_map_is_travelled_to_and_back_with_both_areas_records_whole()
    {
        scope.Rules.MakeEarning();
        // Taken before the purchase. Cash is not part of a snapshot, so paying for area 2 must
        // leave this string unchanged.
        var first = Snapshot(1);
        // The 5 on top must be what remains, which shows that the price was taken exactly once.
        scope.Rules.SetResource(1, Price(2) + 5);
        var map = Open();

        scope.Ui.Press(map, "Planet2");

        // The press bought the area and asked for travel to it, but the callback only noted the
        // number, so the switch itself still has to be made below.
        Assert.Equal([2], switched);
        var bought = scope.Rules.Field.UserMineAreaList.Single(area => area.MineAreaId == 2);
        Assert.True(bought.FirstOpenFlag);
        Assert.Equal(new BigInteger(5), Rules.GetResource(1));
        Assert.Equal(first, Snapshot(1));

        // The scene's switch saves and reloads; the new scene starts the rules again from the save.
        Rules.SwitchCurrnetMineAreaId(2);
        map.Close();
        // Has to come before Open, which reads the current area and the owned areas from the rules
        // when it builds the popup's data.
        Rules.Init();
        map = Open();
        // Recorded after the first reload, so the last comparison covers the trip back and the
        // second reload for area 2 as well.
        var second = Snapshot(2);
        Assert.True(scope.Ui.IsShown(map, "Planet2/ClickRoot"));
        scope.Ui.Press(map, "Planet1");
        Assert.Equal([2, 1], switched);
        Rules.SwitchCurrnetMineAreaId(1);
        Rules.Init();

        Assert.Equal(1, scope.Rules.Field.LastMineAreaId);
        Assert.Equal(first, Snapshot(1));
        Assert.Equal(second, Snapshot(2));
    }

    [Fact]
    public void Tapping_the_current_planet_closes_the_map()
    {
        var map = Open();

        scope.Ui.Press(map, "Planet1");
        // Runs frames for the closing time and a little more, so that the closing has ended before
        // the popup is checked for destruction.
        scope.Ui.Seconds(PopupFrame.CloseSeconds + 0.05);

        Assert.True(map.IsDestroyed);
        Assert.Empty(switched);
    }

    [Fact]
    public void A_watched_ad_collects_twice_the_idle_income_of_the_groups_other_areas()
    {
        scope.Rules.MakeEarning();
        Own(2);
        // Makes area 1 a non-current area before the clock moves, so that its income waits to be
        // collected from the map.
        scope.Rules.Field.LastMineAreaId = 2;
        scope.Rules.AdvanceSeconds(600);
        var waiting = Rules.GetMineAreaData(1)!.GetCumulativeResourceAmount(TableManager.IdleIncomeMaxSeconds, UserManager.Now);
        // Guards the rest of the test: with nothing waiting, a doubled zero would satisfy the
        // credit check below.
        Assert.True(waiting > 0);
        var before = Rules.GetResource(1);
        var map = Open();
        OpenPanel(map);

        var row = map.GroupRows.Single();
        // Two areas are owned, and the current one gets a row too although it has nothing to
        // collect, so the height is the base plus two area rows.
        Assert.Equal(MineralGroupSlot.BaseHeight + 2 * MineralGroupSlot.AreaRowHeight, row.wedget!.Height);
        Assert.Equal(waiting.ToUIString(), scope.Ui.Text(map, "TotalSettlementCash"));
        var areaRows = row.SceneObject.GetComponentsInChildren<MineralSlot>();
        Assert.Equal((true, false), (areaRows[0].view.BG!.ActiveSelf, areaRows[1].view.BG!.ActiveSelf));
        Assert.Equal((waiting.ToUIString(), false), (areaRows[0].view.SettlementCash!.Text, areaRows[0].view.CurrentRoot!.ActiveSelf));
        Assert.Equal((string.Empty, true), (areaRows[1].view.SettlementCash!.Text, areaRows[1].view.CurrentRoot!.ActiveSelf));

        scope.Ui.Press(map, "ADCollectButton");
        Assert.Equal([AdType.IdleIncome], ads);
        // Asking for the ad credits nothing. The payout comes with the recorded reward invoked
        // next: with 100 waiting, the cash would rise by 200 and the area's stored settlement
        // would drop to zero.
        Assert.Equal(before, Rules.GetResource(1));
        rewards.Single()();

        Assert.Equal(before + waiting * 2, Rules.GetResource(1));
        Assert.Equal(BigInteger.Zero, scope.Rules.Field.UserMineAreaList.Single(area => area.MineAreaId == 1).SettlementStorage);
        Assert.Contains(ConditionType.RESOURCE_AMOUNT, refreshes.Single().ConditionTypeList);
        Assert.Equal($"{(waiting * 2).ToUIString()} Collected", scope.Ui.Text(map, "ADCollectResult/CollectedResourceAmount"));
        // These row objects were fetched before the payout, so the open panel must have updated
        // them in place.
        Assert.Equal("0", areaRows[0].view.SettlementCash!.Text);
        Assert.False(map.moneyEffect!.IsPlaying);
        // The effect starts only after its delay. The further ResultSeconds below then carry the
        // time past the moment when the result is hidden.
        scope.Ui.Seconds(WorldMapPopup.SprayDelaySeconds + 0.1);
        Assert.True(map.moneyEffect.IsPlaying);
        scope.Ui.Seconds(WorldMapPopup.ResultSeconds);
        Assert.False(scope.Ui.IsShown(map, "ADCollectResult"));
    }

    [Fact]
    public void A_group_row_is_370_high_with_no_area_rows_and_670_with_three()
    {
        scope.Rules.MakeEarning();
        Own(2);
        Own(3);
        var map = Open();
        OpenPanel(map);

        var row = map.GroupRows.Single();
        Assert.Equal(3, row.GetData()!.MineralSlotDataList.Count);
        Assert.Equal(670, row.wedget!.Height);

        // A slot made apart from the map, with the same group but no areas. Its 370 is the height
        // without rows, which leaves (670 - 370) / 3 = 100 for each area row.
        var bare = GenericPrefab.Instantiate<MineralGroupSlot>()!;
        bare.SetData(new MineralGroupSlotData(row.GetData()!.MineAreaGroupUpdater, []));
        Assert.Equal(370, bare.wedget!.Height);
        Assert.Empty(bare.SceneObject.GetComponentsInChildren<MineralSlot>());
    }

    [Fact]
    public void With_only_the_current_area_the_panel_is_hidden_and_a_collection_credits_nothing()
    {
        var before = Rules.GetResource(1);
        var map = Open();
        Assert.False(scope.Ui.IsShown(map, "Sheet"));

        // The panel holding the button is hidden, so the handler is called directly. The reward
        // must still run to its end with nothing to collect, and report 0.
        map.GroupRows.Single().OnClickADCollect();
        rewards.Single()();

        Assert.Equal(before, Rules.GetResource(1));
        Assert.Equal("0 Collected", scope.Ui.Text(map, "ADCollectResult/CollectedResourceAmount"));
    }

    [Fact]
    public void The_ad_boost_asks_for_a_whole_group_and_then_boosts_every_area_of_it()
    {
        Own(2);
        var map = Open();
        OpenPanel(map);
        // Only areas 1 and 2 of the group are owned. The button is marked disabled, yet a press is
        // still answered, with a toast naming the condition and without an ad.
        Assert.False(map.GroupRows.Single().view.ADBoostButton!.enabledFlag);

        scope.Ui.Press(map, "ADBoostButton");
        Assert.Equal("All mine on Gem Gallaxy must be unlocked first.", scope.Toast);
        Assert.Empty(ads);

        // Together with areas 1 and 2 these complete the group.
        foreach (var area in new[] { 3, 4, 5 })
        {
            Own(area);
        }
        // The owned areas are handed over when the popup is built, so the map is closed and opened
        // again to take in the new ones.
        map.Close();
        scope.Ui.Seconds(PopupFrame.CloseSeconds + 0.05);
        map = Open();
        OpenPanel(map);
        var areaRows = map.GroupRows.Single().SceneObject.GetComponentsInChildren<MineralSlot>();
        Assert.All(areaRows, row => Assert.Equal(WorldMapPopupMineAreaUpdater.NoBoostText, row.view.BoostDesc!.Text));

        scope.Ui.Press(map, "ADBoostButton");
        rewards.Single()();

        Assert.Equal([AdType.Boost], ads);
        // No time is run between the reward and this check, so the finish can be compared exactly
        // with four hours from now.
        Assert.All(scope.Rules.Field.UserMineAreaList, area => Assert.Equal(UserManager.Now.AddHours(4), area.ADBoostFinish));
        Assert.All(areaRows, row => Assert.Equal("Boost : 4h 0m", row.view.BoostDesc!.Text));
        Assert.True(scope.Ui.IsShown(map, "ADBoostResult"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ad_buttons_wait_only_while_an_ad_loads(bool loads)
    {
        // Two of the group's five areas are enough for collecting, but the boost needs the whole
        // group, so its button stays disabled even after the ad has loaded.
        Own(2);
        var service = scope.StartAds();
        var map = Open();
        OpenPanel(map);
        var view = map.GroupRows.Single().view;

        Assert.True(service.IsLoading());
        Assert.Equal((false, false), (view.ADCollectButton!.enabledFlag, view.ADBoostButton!.enabledFlag));
        Assert.True(scope.Ui.IsShown(map, "Loading"));
        scope.Ui.Press(map, "ADCollectButton");
        Assert.Empty(ads);

        if (loads)
        {
            scope.Ads.LastAd!.RaiseLoaded();
        }
        else
        {
            scope.Ads.LastAd!.RaiseFailedToLoad();
        }
        scope.Ui.Frames(2);

        // A failed load still pays out through the ad popup's countdown, so the button works then too.
        Assert.Equal((true, false), (view.ADCollectButton.enabledFlag, view.ADBoostButton.enabledFlag));
        Assert.False(scope.Ui.IsShown(map, "Loading"));
        scope.Ui.Press(map, "ADCollectButton");
        Assert.Equal([AdType.IdleIncome], ads);
    }

    [Fact]
    public void The_space_fills_the_view_when_the_map_opens_on_its_first_planet_and_as_the_wheel_zooms_it()
    {
        // The first planet lies near the map's foot, so centring on it would lift the space off the view's bottom.
        var map = Open();
        var zoom = map.zoom!;
        AssertSpaceFillsView(zoom);

        // Two notches bring the target to 1.05; ten more and then twenty back push against both
        // ends, where the scale must stop. The fill is checked again at the smallest scale, where
        // the space covers the least.
        Wheel(2);
        Assert.Equal(1.05f, zoom.TargetScale, 3);
        Wheel(10);
        Assert.Equal(WorldMapZoom.MaxScale, zoom.Transform.LocalScale.X, 3);
        Wheel(-20);
        Assert.Equal(WorldMapZoom.MinScale, zoom.Transform.LocalScale.X, 3);
        AssertSpaceFillsView(zoom);
    }

    [Fact]
    public void Each_tick_counts_the_idle_income_up_and_the_barrier_timer_down()
    {
        scope.Rules.MakeEarning(tunnels: 5);
        Own(2);
        scope.Rules.Field.LastMineAreaId = 2;
        var gold = Rules.GetMineAreaData(1)!;
        var barrier = new User.UserMineBarrier { UserMineBarrierId = 1, UserMineAreaId = 1, MineBarrierId = 1 };
        var timer = new User.UserMineBarrierTimer { UserMineBarrierId = 1, UnlockTime = UserManager.Now.AddHours(2) };
        scope.Rules.Field.UserMineBarrierList.Add(barrier);
        scope.Rules.Field.UserMineBarrierTimerList.Add(timer);
        // The barrier and timer go into the player's lists and also onto the barrier data the map
        // reads, so that both describe the same running barrier.
        var view = gold.MineBarrierDataList.Single(b => b.MineBarrier.MineBarrierId == 1);
        (view.UserMineBarrier, view.UserMineBarrierTimer) = (barrier, timer);
        var map = Open();
        Assert.Equal("2h 0m", scope.Ui.Text(map, "Planet1/BarrierTimerRoot/BarrierTime"));
        var amount = scope.Ui.Text(map, "Planet1/ResourceAmountRoot/Amount/ResourceAmount");

        // One second past the two hours, so the timer has certainly run out. The map stays open,
        // and the single tick that follows must bring both the barrier and the income up to date.
        scope.Rules.AdvanceSeconds(2 * 3600 + 1);
        map.UpdateTick(UserManager.Now);

        Assert.True(scope.Ui.IsShown(map, "Planet1/BarrierClearRoot"));
        Assert.False(scope.Ui.IsShown(map, "Planet1/BarrierTimerRoot"));
        Assert.NotEqual(amount, scope.Ui.Text(map, "Planet1/ResourceAmountRoot/Amount/ResourceAmount"));
        Assert.Equal(gold.GetCumulativeResourceAmount(TableManager.IdleIncomeMaxSeconds, UserManager.Now).ToUIString(), scope.Ui.Text(map, "Planet1/ResourceAmountRoot/Amount/ResourceAmount"));
    }

    /// <summary>
    /// Builds the popup from the rules as they stand at the call, so cash and ownership must be set
    /// first. Travel is only recorded. An ad request stores its type and reward and returns a
    /// congratulation popup, so no ad plays and nothing is paid until the test invokes the reward.
    /// </summary>
    private WorldMapPopup Open()
    {
        var current = Rules.GetCurrentMineAreaData();
        var data = new WorldMapPopupData
        {
            CurrentMineAreaId = current.MineArea.MineAreaId,
            CurrentResourceId = current.MineArea.ResourceId,
            CurrentResourceAmount = Rules.GetResource(current.MineArea.ResourceId),
            OwnedMineAreaDataList = Rules.GetOwnedMineAreaDataList(),
            GetMineAreaData = Rules.GetMineAreaData,
            SwitchMineArea = switched.Add,
            CreateADPopup = (type, reward) =>
            {
                ads.Add(type);
                rewards.Add(reward);
                return CongratulationPopup.Create(null);
            },
        };
        return scope.Ui.Show(WorldMapPopup.Create(data, refreshes.Add));
    }

    /// <summary>
    /// The clip region holds its centre in X and Y and its size in Z and W, so an edge lies half a
    /// size from the centre: centre 0 and width 100 give -50 to 50. The space must reach both edges
    /// on each axis, give or take the slack.
    /// </summary>
    private static void AssertSpaceFillsView(WorldMapZoom zoom)
    {
        const float Slack = 0.01f;
        var clip = zoom.ScrollView!.Panel.FinalClipRegion;
        var space = WidgetBounds.CalculateRelative(zoom.ScrollView.Transform, zoom.BackGround!.Transform);
        Assert.True(space.Min.X <= clip.X - clip.Z / 2 + Slack && space.Max.X >= clip.X + clip.Z / 2 - Slack);
        Assert.True(space.Min.Y <= clip.Y - clip.W / 2 + Slack && space.Max.Y >= clip.Y + clip.W / 2 - Slack, $"space {space.Min.Y}..{space.Max.Y}, view {clip.Y - clip.W / 2}..{clip.Y + clip.W / 2}");
    }

    /// <summary>
    /// Waits half a second for the panel to open and then requires its close button, so a panel
    /// that stays shut fails here and not in a later check.
    /// </summary>
    private void OpenPanel(WorldMapPopup map)
    {
        scope.Ui.Press(map, "CollectButton");
        scope.Ui.Seconds(0.5);
        Assert.True(scope.Ui.IsShown(map, "CollectClose"));
    }

    /// <summary>
    /// Buys the area through the rules with exactly its price and then restores the cash, so the
    /// test's amounts are not disturbed. A refused unlock returns null and fails at once.
    /// </summary>
    private void Own(int area)
    {
        var cash = Rules.GetResource(1);
        scope.Rules.SetResource(1, Price(area));
        Assert.NotNull(Rules.UnlockUserMineArea(area));
        scope.Rules.SetResource(1, cash);
    }

    /// <summary>
    /// Positive notches zoom in, negative ones out. The pointer is placed on the map's view before
    /// scrolling, and the second of frames lets the scale reach its target, because callers read
    /// the transform right afterwards.
    /// </summary>
    private void Wheel(float notches)
    {
        scope.Ui.Host.Input.MoveTo(0, WorldMapPopupTemplate.ViewY);
        scope.Ui.Host.Input.Scroll(notches);
        scope.Ui.Seconds(1);
    }

    // What the player's rows hold for an area: its record, its units and its managers.
    private string Snapshot(int area)
    {
        var field = scope.Rules.Field;
        // Throws unless the area has exactly one record. FirstOpenFlag is left out of the text, so
        // a change in it does not count as a difference, while a changed order of the unit or
        // manager rows does.
        var record = field.UserMineAreaList.Single(a => a.MineAreaId == area);
        return string.Join("|",
            $"{record.UserMineAreaId} {record.PrestigeCount} {record.ADBoostFinish.Ticks} {record.SettlementStorage}",
            string.Join(",", field.UserMineTunnelList.Where(t => t.UserMineAreaId == area).Select(t => $"{t.MineTunnelId}:{t.Level}:{t.UserMiddleManagerId}")),
            string.Join(",", field.UserMiddleManagerList.Where(m => m.MineAreaId == area).Select(m => $"{m.UserMiddleManagerId}:{m.MiddleManagerId}")),
            string.Join(",", field.UserUndergroundDeliveryCenterList.Where(c => c.UserMineAreaId == area).Select(c => $"{c.Level}:{c.UserMiddleManagerId}")),
            string.Join(",", field.UserGroundDeliveryCenterList.Where(c => c.UserMineAreaId == area).Select(c => $"{c.Level}:{c.UserMiddleManagerId}")));
    }
}
