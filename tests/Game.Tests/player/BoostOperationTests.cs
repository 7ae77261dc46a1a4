/*
 * Tests ad boosts and boost items: how their times add up, when an item is refused, and which
 * running boost ends first. Items are put straight into the document with Give and used through
 * the rules service, which lowers their count and keeps one effect row per group and strength.
 * Using an item also settles the closed areas first, so some tests add a second area to observe
 * that. The clock stands still unless a test advances it, which makes finish times exact.
 */
using DefineStruct;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class BoostOperationTests : IDisposable
{
    // 2x for 1h, 2x for 4h and 4x for 10m, all for group 1.
    private const int Double1h = 10024;
    private const int Double4h = 10023;
    private const int Quad10m = 10044;

    private readonly RulesHarness harness = new();

    public BoostOperationTests() => harness.Rules.Init();

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    /// <summary>
    /// The current area must be owned, as the null-forgiving operator does not check it.
    /// </summary>
    private UserMineArea AreaRecord => Rules.GetCurrentMineAreaData().UserMineArea!;

    /// <summary>
    /// The new finish is four hours after the later of now and the old finish, capped at 32 hours
    /// from now. So 20 becomes 24, 28 reaches 32 exactly, and 28.5 would be 32.5 but is cut to 32.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(20, 24)]
    [InlineData(28, 32)]
    [InlineData(28.5, 32)]
    [InlineData(30, 32)]
    public void A_boost_ad_adds_four_hours_but_never_reaches_past_32_hours_from_now(double hoursLeft, double hoursAfter)
    {
        var now = UserManager.Now;
        // For 0 the record is left as it is, which covers an area that has no boost running.
        if (hoursLeft > 0)
        {
            AreaRecord.ADBoostFinish = now.AddHours(hoursLeft);
        }

        var report = Rules.AddAdBoostTime(1);

        Assert.Equal(now.AddHours(hoursAfter), AreaRecord.ADBoostFinish);
        Assert.Equal(1, harness.Field.ADBoostActiveCount);
        Assert.Equal([ConditionType.ADBOOST_ACTIVE_COUNT], report.ConditionTypeList);
    }

    [Fact]
    public void A_boost_ad_for_an_area_not_owned_changes_nothing()
    {
        // Area 3 has no record in the document. The call still returns a report, but an empty one,
        // and the use is not counted.
        var report = Rules.AddAdBoostTime(3);

        Assert.Empty(report.ConditionTypeList);
        Assert.Equal(0, harness.Field.ADBoostActiveCount);
    }

    [Fact]
    public void A_second_item_of_the_same_strength_extends_its_record_and_another_strength_adds_one()
    {
        Give(Double1h, 1);
        Give(Double4h, 1);
        Give(Quad10m, 1);
        var now = UserManager.Now;

        var first = Rules.UseBoostItem(Double1h)!;
        Rules.UseBoostItem(Double4h);
        Rules.UseBoostItem(Quad10m);

        var effects = harness.Field.UserBoostItemEffectList;
        Assert.Equal(2, effects.Count);
        // Both 2x items share one row, 1 + 4 = 5 hours, while the 4x item gets its own. Running
        // strengths are added, not multiplied, so the factor below is 2 + 4 = 6.
        Assert.Equal((1, 2, now.AddHours(5)), (effects[0].MineAreaGroupId, effects[0].BoostValue, effects[0].BoostFinish));
        Assert.Equal((1, 4, now.AddMinutes(10)), (effects[1].MineAreaGroupId, effects[1].BoostValue, effects[1].BoostFinish));
        Assert.Equal(6, Rules.GetCurrentMineAreaData().GetBoostItemEffectFactor(now));
        Assert.All(harness.Field.UserBoostItemList, item => Assert.Equal(0, item.Count));
        Assert.Equal(3, harness.Field.BoostItemActiveCount);
        Assert.Equal([ConditionType.BOOSTITEM_ACTIVE_COUNT], first.ConditionTypeList);
        Assert.True(first.ChangeIdleCash);
        Assert.False(first.AddBoostItem);
        Assert.Equal(Double1h, Assert.Single(first.UserBoostItemList).BoostItemId);
    }

    [Fact]
    public void An_item_whose_strength_has_run_out_restarts_from_now()
    {
        Give(Double1h, 2);
        Rules.UseBoostItem(Double1h);
        // The first hour ended two hours ago. Extending the old finish would give a time already
        // past, so the row is reused with a new start and finish.
        harness.AdvanceSeconds(3 * 3600);
        var now = UserManager.Now;

        Rules.UseBoostItem(Double1h);

        var effect = Assert.Single(harness.Field.UserBoostItemEffectList);
        Assert.Equal((now, now.AddHours(1)), (effect.BoostStart, effect.BoostFinish));
        Assert.Equal(2, Rules.GetCurrentMineAreaData().GetBoostItemEffectFactor(now));
    }

    /// <summary>
    /// The three refusals are a row with a count of 0, no row at all, and a row with one item whose
    /// id the catalogue does not know.
    /// </summary>
    [Theory]
    [InlineData(Double1h, 0)]
    [InlineData(Double4h, null)]
    [InlineData(4242, 1)]
    public void An_item_not_held_or_not_in_the_catalogue_is_refused_before_anything_changes(int boostItemId, int? held)
    {
        if (held != null)
        {
            Give(boostItemId, held.Value);
        }
        // The closed area acts as a witness: with 100 seconds waiting, a settlement made before
        // the refusal would change its SaveDate and SettlementSeconds.
        AreaViews.AddLateArea(harness.Field, 2, RulesHarness.Start);
        harness.AdvanceSeconds(100);

        Assert.Null(Rules.UseBoostItem(boostItemId));

        Assert.Empty(harness.Field.UserBoostItemEffectList);
        Assert.Equal(0, harness.Field.BoostItemActiveCount);
        var closed = harness.Field.UserMineAreaList.Single(area => area.MineAreaId == 2);
        Assert.Equal((RulesHarness.Start, 0), (closed.SaveDate, closed.SettlementSeconds));
        Assert.Equal(held ?? 0, harness.Field.UserBoostItemList.Sum(item => item.Count));
    }

    [Fact]
    public void Using_an_item_banks_the_closed_areas_at_the_old_boost_state_first()
    {
        Give(Double1h, 1);
        AreaViews.AddLateArea(harness.Field, 2, RulesHarness.Start);
        var perSecond = Rules.GetMineAreaData(2)!.GetIdleIncome();
        harness.AdvanceSeconds(100);

        Rules.UseBoostItem(Double1h);

        var closed = harness.Field.UserMineAreaList.Single(area => area.MineAreaId == 2);
        // Without this check the next assert could pass as zero equals zero.
        Assert.True(perSecond > 0);
        // The 100 seconds passed before the item was used, so they are banked without its 2x.
        Assert.Equal(perSecond * 100, closed.SettlementStorage);
        Assert.Equal(UserManager.Now, closed.SaveDate);
    }

    [Fact]
    public void The_shortest_running_boost_of_a_group_counts_every_group_records_and_the_first_among_equals()
    {
        var now = UserManager.Now;
        List<UserBoostItemEffect> effects =
        [
            new() { MineAreaGroupId = 1, BoostValue = 2, BoostFinish = now },
            new() { MineAreaGroupId = 2, BoostValue = 4, BoostFinish = now.AddMinutes(1) },
            new() { MineAreaGroupId = 0, BoostValue = 5, BoostFinish = now.AddMinutes(5) },
            new() { MineAreaGroupId = 1, BoostValue = 10, BoostFinish = now.AddMinutes(5) },
            new() { MineAreaGroupId = 1, BoostValue = 20, BoostFinish = now.AddMinutes(9) },
        ];
        harness.Field.UserBoostItemEffectList.AddRange(effects);

        // At now, the first row has just ended and the second belongs to group 2. The rows of
        // group 0 and group 1 both end at 5 minutes, and the earlier in the list wins. Five
        // minutes on, both have ended and only the 9 minute row is left; at 9 minutes there is
        // none.
        Assert.Same(effects[2], Rules.GetShortestUserBoostItemEffect(1, now));
        Assert.Same(effects[1], Rules.GetShortestUserBoostItemEffect(2, now));
        Assert.Same(effects[4], Rules.GetShortestUserBoostItemEffect(1, now.AddMinutes(5)));
        Assert.Null(Rules.GetShortestUserBoostItemEffect(1, now.AddMinutes(9)));
    }

    [Fact]
    public void The_item_lists_join_records_with_their_catalogue_rows_in_document_order()
    {
        Give(Quad10m, 0);
        Give(4242, 3);
        Give(Double1h, 2);

        var items = Rules.GetBoostItemDataList();

        // A count of 0 is still listed, but the row with id 4242 drops out because it has no
        // catalogue row to join.
        Assert.Equal([(Quad10m, 0), (Double1h, 2)], items.Select(item => (item.BoostItem.BoostId, item.UserBoostItem.Count)));
        Assert.Empty(Rules.GetInstanceCashItemDataList());
        Assert.Empty(Rules.GetSkillPointItemDataList());
        Assert.Empty(Rules.GetChestItemDataList());
    }

    /// <summary>
    /// Adds a new row each time and never merges, so giving the same id twice makes two rows.
    /// </summary>
    private void Give(int boostItemId, int count)
    {
        var list = harness.Field.UserBoostItemList;
        list.Add(new UserBoostItem { UserBoostItemId = list.Count + 1, BoostItemId = boostItemId, Count = count });
    }
}
