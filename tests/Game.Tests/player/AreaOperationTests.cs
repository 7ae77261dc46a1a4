/*
 * Tests how the rules service opens, switches, boosts and settles mine areas. xUnit builds a new
 * instance per test, so the constructor gives each one an initialised service, a document that
 * already owns area 1 at index 0, and a reload counter at zero. Tests arrange the document and
 * tables through the harness, move its clock by hand, call one rule, then check both the returned
 * report and the document rows behind it. Since time moves only when a test advances it, dates can
 * be compared exactly with RulesHarness.Start.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class AreaOperationTests : IDisposable
{
    private readonly RulesHarness harness = new();
    private int reloads;

    public AreaOperationTests()
    {
        harness.Rules.Init();
        // Counting in place of reloading lets a test assert how many reloads a switch asked for
        // without needing a scene.
        harness.Rules.RequestSceneReload = () => reloads++;
    }

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    [Fact]
    public void Opening_an_area_pays_its_price_and_keys_the_record_by_the_area()
    {
        var price = harness.Tables.GetPrestige(2, 0)!.Cost;
        // The 5 on top of the price must be exactly what is left, so a wrong price or a second
        // charge shows up in the balance.
        harness.SetResource(1, price + 5);

        var result = Rules.UnlockUserMineArea(2)!;

        var record = result.Result!;
        Assert.Contains(record, harness.Field.UserMineAreaList);
        Assert.Equal((2, 2, 0, true, false), (record.UserMineAreaId, record.MineAreaId, record.PrestigeCount, record.FirstOpenFlag, record.IdleCachFlag));
        Assert.Equal(RulesHarness.Start, record.SaveDate);
        Assert.Equal(new BigInteger(5), Rules.GetResource(1));
        Assert.Equal([ConditionType.RESOURCE_AMOUNT], result.ApplyGameAssetResult.ConditionTypeList);

        // An area already owned and the id 77 are both refused with null; the two asserts below
        // show that neither call adds a record or touches the 5 left over.
        Assert.Null(Rules.UnlockUserMineArea(2));
        Assert.Null(Rules.UnlockUserMineArea(77));
        Assert.Equal(2, harness.Field.UserMineAreaList.Count);
        Assert.Equal(new BigInteger(5), Rules.GetResource(1));
    }

    [Fact]
    public void A_view_asked_for_while_the_area_was_closed_is_the_owned_one_once_it_is_opened()
    {
        // Asking before the unlock is the point of the test: a view handed out while the area was
        // closed must not hide the new record from later callers.
        Assert.Null(Rules.GetMineAreaData(2)!.UserMineArea);
        harness.SetResource(1, harness.Tables.GetPrestige(2, 0)!.Cost);

        var record = Rules.UnlockUserMineArea(2)!.Result;

        var view = Rules.GetMineAreaData(2)!;
        Assert.Same(record, view.UserMineArea);
        Assert.NotEmpty(view.MineTunnelDataList);
    }

    [Fact]
    public void Switching_stamps_the_area_left_saves_and_reloads()
    {
        Rules.UnlockUserMineArea(2);
        harness.AdvanceSeconds(90);

        Rules.SwitchCurrnetMineAreaId(2);

        Assert.Equal(2, harness.Field.LastMineAreaId);
        // Index 0 is area 1, the one being left. Its SaveDate moves to the moment of the switch,
        // 90 seconds after the start.
        Assert.Equal(RulesHarness.Start.AddSeconds(90), harness.Field.UserMineAreaList[0].SaveDate);
        Assert.True(harness.Store.HasKey(UserBinary.SaveKey));
        Assert.Equal(1, reloads);
        Assert.Equal(["LogEventUserGameData(1)"], harness.Events.Calls);

        // A refused switch keeps the current area at 2 and the reload count at 1.
        Rules.SwitchCurrnetMineAreaId(77);
        Assert.Equal((2, 1), (harness.Field.LastMineAreaId, reloads));
    }

    [Fact]
    public void By_default_a_switch_rebuilds_the_active_scene_after_the_frame()
    {
        int builds = 0;
        using var host = new HeadlessHost(_ => builds++);
        // A service untouched by the test's own reload counter.
        GameContext.Current.Users = null;
        Rules.Init();
        Rules.UnlockUserMineArea(2);

        Rules.SwitchCurrnetMineAreaId(2);
        // One build has been counted by now. The switch only raises ReloadRequested; the second
        // build happens while the frame runs, which also clears the request.
        Assert.Equal((1, true), (builds, host.Scene.ReloadRequested));

        host.Frames(1);
        Assert.Equal((2, false), (builds, host.Scene.ReloadRequested));
    }

    [Fact]
    public void A_pending_offer_keeps_the_area_idle_start()
    {
        var record = harness.Field.UserMineAreaList[0];
        // While this flag is set, stamping the area must leave SaveDate alone, or the 90 seconds
        // already waited would be lost from the idle time.
        record.IdleCachFlag = true;
        harness.AdvanceSeconds(90);

        Rules.SetSaveDateMineArea(1);

        Assert.Equal(RulesHarness.Start, record.SaveDate);
        Assert.Empty(harness.Events.Calls);
    }

    [Fact]
    public void Simulation_income_is_multiplied_by_the_ad_boost_and_the_running_item_boosts()
    {
        harness.SetResource(1, 0);
        Assert.Equal(new BigInteger(25), Credited(25));

        harness.Field.UserMineAreaList[0].ADBoostFinish = RulesHarness.Start.AddHours(1);
        Assert.Equal(new BigInteger(50), Credited(25));

        var group = Rules.GetCurrentMineAreaData().MineAreaGroupData!;
        var four = group.BoostItemEffectDataList.Single(e => e.BoostEffect.BoostValue == 4);
        // The effect goes both into the view and into the document list, so the two agree
        // whichever one a rule reads. With the ad boost the factor is 2 * 4 = 8, and 25 becomes
        // 200.
        four.UserBoostItemEffect = new UserBoostItemEffect { MineAreaGroupId = 1, BoostValue = 4, BoostStart = RulesHarness.Start, BoostFinish = RulesHarness.Start.AddMinutes(5) };
        harness.Field.UserBoostItemEffectList.Add(four.UserBoostItemEffect);
        Assert.Equal(8, Rules.GetCurrentBoostTotalFactor(1, UserManager.Now));
        Assert.Equal(new BigInteger(200), Credited(25));

        // 300 seconds land exactly on BoostFinish, where the item no longer counts; the ad boost
        // runs for an hour, so 25 gives 50 again.
        harness.AdvanceSeconds(300);
        Assert.Equal(new BigInteger(50), Credited(25));
        Assert.Equal(1, Rules.GetCurrentBoostTotalFactor(3, UserManager.Now));
        Assert.Null(Rules.ApplySimulationIncome(77, 25));
    }

    [Fact]
    public void Collecting_idle_income_credits_the_callers_amount_and_restarts_the_idle_time()
    {
        var record = harness.Field.UserMineAreaList[0];
        record.IdleCachFlag = true;
        record.SettlementStorage = 40;
        record.SettlementSeconds = 400;
        harness.AdvanceSeconds(1000);

        var report = Rules.ApplyIdleIncome(1, 1234)!;

        // The balance starts at 10, so 1244 is 10 plus the caller's 1234. Neither the 40 in
        // storage nor the 1000 seconds passed change the amount credited.
        Assert.Equal(new BigInteger(1244), Rules.GetResource(1));
        Assert.Equal([ConditionType.RESOURCE_AMOUNT], report.ConditionTypeList);
        Assert.Equal((false, 0, BigInteger.Zero), (record.IdleCachFlag, record.SettlementSeconds, record.SettlementStorage));
        Assert.Equal(RulesHarness.Start.AddSeconds(1000), record.SaveDate);
        Assert.Null(Rules.ApplyIdleIncome(2, 5));
    }

    [Fact]
    public void Interim_settlement_banks_the_closed_areas_only()
    {
        harness.MakeEarning();
        var first = harness.Field.UserMineAreaList[0];
        harness.SetResource(1, harness.Tables.GetPrestige(2, 0)!.Cost);
        var second = Rules.UnlockUserMineArea(2)!.Result!;
        // Set directly, because SwitchCurrnetMineAreaId would also stamp the area left, save and
        // reload.
        harness.Field.LastMineAreaId = 2;
        harness.AdvanceSeconds(600);
        var perSecond = Rules.GetMineAreaData(1)!.GetIdleIncome();

        Rules.ClacInterimSettlement();

        // Area 1 is closed now, so 600 seconds at its idle rate go into storage and its SaveDate
        // moves on. Area 2 is the current one and keeps its start date and zero seconds.
        Assert.Equal(perSecond * 600, first.SettlementStorage);
        Assert.Equal(600, first.SettlementSeconds);
        Assert.Equal(UserManager.Now, first.SaveDate);
        Assert.Equal(RulesHarness.Start, second.SaveDate);
        Assert.Equal(0, second.SettlementSeconds);
    }

    /// <summary>
    /// Measures income as the change in balance, so callers need not know what was held before. The
    /// return value is ignored; a refused call would show up as 0.
    /// </summary>
    private BigInteger Credited(int delivery)
    {
        var before = Rules.GetResource(1);
        Rules.ApplySimulationIncome(1, delivery);
        return Rules.GetResource(1) - before;
    }
}
