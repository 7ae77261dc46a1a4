/*
 * Checks how the report of one asset change is merged into another. Conditions behave like an
 * ordered set, boost items like a plain list, and flags are combined with a logical or. The last
 * test does the same through result types that hold such a report.
 */
using DefineStruct;
using User;

namespace TorvaneMine.Game.Tests.Player;

public class ApplyGameAssetResultTests
{
    [Fact]
    public void Merge_keeps_each_condition_once_in_first_touched_order_and_all_items()
    {
        var shared = new UserBoostItem { UserBoostItemId = 1 };
        var other = new UserBoostItem { UserBoostItemId = 2 };
        var report = new ApplyGameAssetResult();
        report.OnApplyConditionType(ConditionType.RESOURCE_AMOUNT);
        // The repeat must not add a second entry.
        report.OnApplyConditionType(ConditionType.RESOURCE_AMOUNT);
        report.OnApplyUserBoostItem(shared);

        var step = new ApplyGameAssetResult { ChangeIdleCash = true };
        step.OnApplyConditionType(ConditionType.CREDIT_AMOUNT);
        // Already known to report, so merging appends just CREDIT_AMOUNT, behind the existing
        // RESOURCE_AMOUNT.
        step.OnApplyConditionType(ConditionType.RESOURCE_AMOUNT);
        step.OnApplyUserBoostItem(shared);
        step.OnApplyUserBoostItem(other);

        report.Merge(step);

        Assert.Equal([ConditionType.RESOURCE_AMOUNT, ConditionType.CREDIT_AMOUNT], report.ConditionTypeList);
        // Items are not deduplicated: shared was reported on both sides and appears twice, with
        // the step's items last.
        Assert.Equal([shared, shared, other], report.UserBoostItemList);
        Assert.True(report.ChangeIdleCash);
        Assert.False(report.AddBoostItem);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Merge_ors_the_flags(bool mine, bool theirs, bool expected)
    {
        var report = new ApplyGameAssetResult { ChangeIdleCash = mine, AddBoostItem = mine };
        report.Merge(new ApplyGameAssetResult { ChangeIdleCash = theirs, AddBoostItem = theirs });
        Assert.Equal((expected, expected), (report.ChangeIdleCash, report.AddBoostItem));
    }

    /// <summary>
    /// Merge on a result passes the step to its own ApplyGameAssetResult and leaves Result and
    /// Result1 unset.
    /// </summary>
    [Fact]
    public void Result_bases_merge_into_their_own_report()
    {
        var single = new UpgradeMineTunnelResult();
        var twin = new UnlockMineBarrierResult();
        var step = new ApplyGameAssetResult();
        step.OnApplyConditionType(ConditionType.CORRIDOR_LEVEL);

        single.Merge(step);
        twin.Merge(step);

        Assert.Equal([ConditionType.CORRIDOR_LEVEL], single.ApplyGameAssetResult.ConditionTypeList);
        Assert.Equal([ConditionType.CORRIDOR_LEVEL], twin.ApplyGameAssetResult.ConditionTypeList);
        Assert.Null(single.Result);
        Assert.Null(twin.Result1);
    }
}
