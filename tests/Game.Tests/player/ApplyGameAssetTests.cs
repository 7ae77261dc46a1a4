/*
 * Checks how applying a GameAsset changes resources and boost items, and what the returned report
 * says. Each test gets its own RulesHarness, whose rules are initialised in the constructor; the
 * tests then call ApplyGameAsset and compare the report with the stored state.
 */
using System.Numerics;
using DefineStruct;

namespace TorvaneMine.Game.Tests.Player;

public sealed class ApplyGameAssetTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public ApplyGameAssetTests() => harness.Rules.Init();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Keys 1 and 2 start at 10, so adding 5 gives 15 and taking 25 gives -15, with no stop at
    /// zero. Key 1000 starts at 0 and reports CREDIT_AMOUNT, and even a change of zero is reported.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 15, ConditionType.RESOURCE_AMOUNT)]
    [InlineData(2, -25, -15, ConditionType.RESOURCE_AMOUNT)]
    [InlineData(1000, 0, 0, ConditionType.CREDIT_AMOUNT)]
    [InlineData(1000, -3, -3, ConditionType.CREDIT_AMOUNT)]
    public void Resources_change_without_bound_and_report_their_kind(int key, int value, int held, ConditionType reported)
    {
        var report = harness.Rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_RESOURCE, Key = key, Value = value });

        Assert.Equal(new BigInteger(held), harness.Rules.GetResource(key));
        Assert.Equal([reported], report.ConditionTypeList);
        Assert.Empty(report.UserBoostItemList);
        Assert.False(report.ChangeIdleCash);
    }

    [Fact]
    public void A_resource_without_a_record_is_a_clear_error()
    {
        // Key 4 has no resource record; the change throws instead of creating one.
        Assert.Throws<InvalidOperationException>(() =>
            harness.Rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_RESOURCE, Key = 4, Value = 1 }));
    }

    [Fact]
    public void A_new_boost_item_gets_the_next_key_and_later_changes_reach_the_same_record()
    {
        // Takes id 7, so the next new record gets 8. Gaining 3 and then using 1 leaves a count of
        // 2 on that same record.
        harness.Field.UserBoostItemList.Add(new User.UserBoostItem { UserBoostItemId = 7, BoostItemId = 1, Count = 1 });

        var gained = harness.Rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_BOOST_ITEM, Key = 12, Value = 3 });
        var used = harness.Rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_BOOST_ITEM, Key = 12, Value = -1 });

        var record = harness.Field.UserBoostItemList.Single(row => row.BoostItemId == 12);
        Assert.Equal((8, 2), (record.UserBoostItemId, record.Count));
        Assert.Equal([record], gained.UserBoostItemList);
        Assert.Equal([record], used.UserBoostItemList);
        Assert.True(gained.AddBoostItem);
        // Only the gain sets AddBoostItem; using the item up in part still lists its record.
        Assert.False(used.AddBoostItem);
        Assert.Empty(gained.ConditionTypeList);
    }

    [Fact]
    public void An_unknown_asset_type_changes_nothing()
    {
        // ToList copies the amounts now; a lazy query would read them after the call and match
        // whatever had changed.
        var before = harness.Rules.GetResourceList().Select(row => row.Amount).ToList();

        // The cast makes a value that is meant to match no known asset type; the result is an
        // empty report, not an exception.
        var report = harness.Rules.ApplyGameAsset(new GameAsset { AssetType = (AssetType)7, Key = 1, Value = 100 });

        Assert.Equal(before, harness.Rules.GetResourceList().Select(row => row.Amount));
        Assert.Empty(report.ConditionTypeList);
        Assert.Empty(report.UserBoostItemList);
    }
}
