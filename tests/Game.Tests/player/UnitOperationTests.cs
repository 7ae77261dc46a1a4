/*
 * Checks the upgrade and purchase operations of UserManager on tunnels and on the two delivery
 * centers. The constructor initialises the rules and then fills resource 1, so cost never blocks
 * an upgrade and the exact price can be read from the balance. Most tests take the expected price
 * from the area's unit view before upgrading, because the view's answer depends on the levels
 * passed to it, then compare balance, result and the event calls recorded by the harness. Resource
 * 1000 receives the credit that milestones pay.
 */
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class UnitOperationTests : IDisposable
{
    /// <summary>
    /// 10 to the power 60 lies far beyond a long, so the balance checks also cover BigInteger
    /// arithmetic.
    /// </summary>
    private static readonly BigInteger Rich = BigInteger.Pow(10, 60);

    private readonly RulesHarness harness = new();

    public UnitOperationTests()
    {
        harness.Rules.Init();
        harness.SetResource(1, Rich);
    }

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    private Compound.MineAreaData Area => Rules.GetCurrentMineAreaData();

    /// <summary>
    /// Tiers count from 1 and the list from 0, so this relies on the area's list being in tier
    /// order.
    /// </summary>
    private MineTunnel Tunnel(int tier) => Area.MineTunnelDataList[tier - 1].MineTunnel;

    [Fact]
    public void Opening_a_sealed_tunnel_makes_its_record_at_level_one_and_pays_that_milestone()
    {
        // Level 0 stands for a sealed tunnel, so this is the price of opening it.
        var price = Area.MineTunnelDataList[0].GetUpgradeCost(0);

        var result = Rules.UpgradeMineTunnel(Tunnel(1), 1)!;

        var record = Assert.Single(harness.Field.UserMineTunnelList);
        Assert.Same(record, result.Result);
        // The area view must point at the new record itself, or later upgrades through the view
        // would miss it.
        Assert.Same(record, Area.MineTunnelDataList[0].UserMineTunnel);
        Assert.Equal((1, 1, 1, 1), (record.UserMineTunnelId, record.UserMineAreaId, record.MineTunnelId, record.Level));
        Assert.Equal(Rich - price, Rules.GetResource(1));
        Assert.Equal(2, result.CreditAmount);
        Assert.Equal(new BigInteger(2), Rules.GetResource(1000));
        // The three condition types match the three things that changed: resource 1, the credit
        // and the tunnel's level.
        Assert.Equal([ConditionType.RESOURCE_AMOUNT, ConditionType.CREDIT_AMOUNT, ConditionType.CORRIDOR_LEVEL], result.ApplyGameAssetResult.ConditionTypeList);
        Assert.True(result.ApplyGameAssetResult.ChangeIdleCash);
        // The level event gives the old and new level, 0 and 1, and the second event follows
        // because level 1 is itself a milestone.
        Assert.Equal(["MineTunnelLevelUp(1, 1, 0, 1)", "LogEventMineTunnelBigUpdate(1, 0, 1, 1)"], harness.Events.Calls);
    }

    [Fact]
    public void A_step_across_several_milestones_pays_their_sum_with_one_event_each()
    {
        // Opening the tunnel pays the level 1 milestone and logs events, so the events are cleared
        // and the balances read only after it.
        Rules.UpgradeMineTunnel(Tunnel(2), 1);
        harness.Events.Calls.Clear();
        var credit = Rules.GetResource(1000);
        // The cost call takes a start and an end level while the upgrade takes a number of steps:
        // from 1 to 50 is 49 steps.
        var price = Area.MineTunnelDataList[1].GetUpgradeAccumulateCost(1, 50);
        var before = Rules.GetResource(1);

        var result = Rules.UpgradeMineTunnel(Tunnel(2), 49)!;

        Assert.Equal(50, result.Result!.Level);
        // The 6 credits are the sum for levels 10, 25 and 50; level 1 was paid before the balance
        // was read.
        Assert.Equal(6, result.CreditAmount);
        Assert.Equal(credit + 6, Rules.GetResource(1000));
        Assert.Equal(before - price, Rules.GetResource(1));
        // One level event covers the whole step, followed by the milestones in rising order.
        Assert.Equal(
            ["MineTunnelLevelUp(1, 2, 1, 50)", "LogEventMineTunnelBigUpdate(1, 0, 2, 10)", "LogEventMineTunnelBigUpdate(1, 0, 2, 25)", "LogEventMineTunnelBigUpdate(1, 0, 2, 50)"],
            harness.Events.Calls);
    }

    /// <summary>
    /// A skill that ends exactly now, with 0 seconds left, already counts as over.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(0, false)]
    [InlineData(-60, false)]
    public void The_cost_skill_cheapens_the_step_only_while_it_runs(int secondsLeft, bool cheapened)
    {
        Rules.UpgradeMineTunnel(Tunnel(1), 1);
        var hire = harness.Hire(1, MineAreaUnitType.Corridor, SkillId.CorridorUpgradeCost);
        hire.BoostFinishTime = UserManager.Now.AddSeconds(secondsLeft);
        hire.BoostReadyTime = UserManager.Now.AddSeconds(secondsLeft + 600);
        // The manager works on the tunnel only through this id, so without the assignment a
        // running skill would not touch the price.
        Area.MineTunnelDataList[0].UserMineTunnel!.UserMiddleManagerId = hire.UserMiddleManagerId;
        var full = Area.MineTunnelDataList[0].GetUpgradeAccumulateCost(1, 11);
        var factor = harness.Tables.GetMiddleManager(hire.MiddleManagerId)!.EffectValue;
        var before = Rules.GetResource(1);

        Rules.UpgradeMineTunnel(Tunnel(1), 10);

        // The factor is applied to the accumulated cost of the 10 steps from level 1 to 11, so any
        // rounding happens once.
        Assert.Equal(before - (cheapened ? full.MultifyF(factor) : full), Rules.GetResource(1));
        // Shows that the factor really lowers the price; with a factor of 1 the cases could not
        // tell a discount from none.
        Assert.True(full.MultifyF(factor) < full);
    }

    [Fact]
    public void A_manager_with_another_skill_does_not_cheapen_the_step()
    {
        Rules.UpgradeMineTunnel(Tunnel(1), 1);
        var hire = harness.Hire(1, MineAreaUnitType.Corridor, SkillId.CorridorMineSpeed);
        // The boost is running, so the skill's kind is the only reason left for the full price.
        hire.BoostFinishTime = UserManager.Now.AddSeconds(60);
        Area.MineTunnelDataList[0].UserMineTunnel!.UserMiddleManagerId = hire.UserMiddleManagerId;
        var full = Area.MineTunnelDataList[0].GetUpgradeAccumulateCost(1, 11);
        var before = Rules.GetResource(1);

        Rules.UpgradeMineTunnel(Tunnel(1), 10);

        Assert.Equal(before - full, Rules.GetResource(1));
    }

    [Fact]
    public void Doder_Ozod_opens_only_a_sealed_tunnel()
    {
        harness.SetResource(1000, 100);
        var price = new MineTunnelCreditCost { Cost = 40 };

        var result = Rules.PurchaseMineTunnelByCredit(Tunnel(3), price)!;

        Assert.Equal((1, 3), (result.Result!.Level, result.Result.MineTunnelId));
        // The price of 40 is paid and opening still earns the 2 credits of the level 1 milestone,
        // which gives 62.
        Assert.Equal(new BigInteger(100 - 40 + 2), Rules.GetResource(1000));
        Assert.Equal(Rich, Rules.GetResource(1));
        Assert.Equal(["MineTunnelLevelUp(1, 3, 0, 1)", "LogEventMineTunnelBigUpdate(1, 0, 3, 1)"], harness.Events.Calls);

        // The tunnel is now open, so the same purchase returns null and the balance stays at 62
        // with a single record.
        Assert.Null(Rules.PurchaseMineTunnelByCredit(Tunnel(3), price));
        Assert.Single(harness.Field.UserMineTunnelList);
        Assert.Equal(new BigInteger(62), Rules.GetResource(1000));
    }

    [Fact]
    public void A_tunnel_of_another_group_changes_nothing()
    {
        // Tier 1 exists in the area but id 999 is not the tunnel there, so matching on the tier
        // alone would wrongly accept it.
        var stranger = new MineTunnel { MineTunnelId = 999, MineTunnelTier = 1 };

        Assert.Null(Rules.UpgradeMineTunnel(stranger, 1));
        Assert.Null(Rules.PurchaseMineTunnelByCredit(stranger, new MineTunnelCreditCost { Cost = 1 }));
        Assert.Empty(harness.Field.UserMineTunnelList);
        Assert.Equal(Rich, Rules.GetResource(1));
        Assert.Empty(harness.Events.Calls);
    }

    [Fact]
    public void The_UD_center_pays_its_milestones_and_logs_them_in_the_first_area_only()
    {
        var view = Area.UndergroundDeliveryCenterData!;
        var price = view.GetUpgradeAccumulateCost(1, 60);
        var milestones = harness.Tables.GetUndergroundDeliveryCenterBigUpdateList(1, 60);
        // With fewer than two milestones in the range, the sum below would not show that several
        // are added up.
        Assert.True(milestones.Count >= 2);

        // The center already stands at level 1, so 59 steps bring it to 60, the end level used for
        // the price.
        var result = Rules.UpgradeUndergroundDeviveryCenter(1, 59)!;

        Assert.Equal(60, result.Result!.Level);
        Assert.Equal(milestones.Sum(m => m.CreditReward), result.CreditAmount);
        Assert.Equal(Rich - price, Rules.GetResource(1));
        // The milestones make up the whole event list, so a center's upgrade logs no separate
        // level event.
        Assert.Equal(milestones.Select(m => $"LogEventUDCenterBigUpdate(1, {m.Level})"), harness.Events.Calls);
        Assert.Equal([ConditionType.RESOURCE_AMOUNT, ConditionType.CREDIT_AMOUNT], result.ApplyGameAssetResult.ConditionTypeList);
        Assert.True(result.ApplyGameAssetResult.ChangeIdleCash);

        // With a prestige count of 1 further milestones still pay credit but log nothing, so the
        // event count stays at that of the first upgrade.
        harness.Field.UserMineAreaList[0].PrestigeCount = 1;
        var again = Rules.UpgradeUndergroundDeviveryCenter(1, 200)!;
        Assert.True(again.CreditAmount > 0);
        Assert.Equal(milestones.Count, harness.Events.Calls.Count);
    }

    [Fact]
    public void The_GD_center_pays_its_milestones_and_applies_its_cost_skill()
    {
        var view = Area.GroundDeliveryCenterData!;
        var hire = harness.Hire(1, MineAreaUnitType.Ground, SkillId.GroundUpgradeCost);
        hire.BoostFinishTime = UserManager.Now.AddSeconds(30);
        view.UserGroundDeliveryCenter.UserMiddleManagerId = hire.UserMiddleManagerId;
        var factor = harness.Tables.GetMiddleManager(hire.MiddleManagerId)!.EffectValue;
        // The expected price is the accumulated cost times the skill's factor, since the assigned
        // manager's boost has 30 seconds left.
        var price = view.GetUpgradeAccumulateCost(1, 60).MultifyF(factor);
        var milestones = harness.Tables.GetGroundDeliveryCenterBigUpdateList(1, 60);

        var result = Rules.UpgradeGroundDeliveryCenter(1, 59)!;

        Assert.Equal(60, result.Result!.Level);
        Assert.Equal(Rich - price, Rules.GetResource(1));
        Assert.Equal(milestones.Sum(m => m.CreditReward), result.CreditAmount);
        Assert.Equal(milestones.Select(m => $"LogEventGDCenterBigUpdate(1, {m.Level})"), harness.Events.Calls);
    }

    [Fact]
    public void A_center_of_another_area_is_refused()
    {
        // Area 2 is not the current one, so both calls return null before anything is charged or a
        // center record is made for it.
        Assert.Null(Rules.UpgradeUndergroundDeviveryCenter(2, 5));
        Assert.Null(Rules.UpgradeGroundDeliveryCenter(2, 5));
        Assert.Equal(Rich, Rules.GetResource(1));
        Assert.DoesNotContain(harness.Field.UserUndergroundDeliveryCenterList, c => c.UserMineAreaId == 2);
    }
}
