/*
 * Checks buying shop rows through UserManager.BuyShopItem: the price, the item granted, the
 * purchase record and the report returned. Each test gets a fresh RulesHarness, sets the held
 * credit, buys, then compares the rules' answers with the lists and counters in the harness's
 * document. A refused purchase returns null and must leave balance, items, records and counter as
 * they were.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class ShopOperationTests : IDisposable
{
    // The free one-time row and the 2x (1h) row for 70 Doder Ozod.
    private const int FreeRow = 10020;
    private const int Double1h = 10024;

    private readonly RulesHarness harness = new();

    public ShopOperationTests() => harness.Rules.Init();

    public void Dispose() => harness.Dispose();

    private UserManager Rules => harness.Rules;

    [Fact]
    public void A_purchase_pays_the_price_grants_one_item_and_records_itself()
    {
        harness.SetResource(UserManager.CreditResourceId, 100);
        // Moves the clock before buying, so the BuyTime checked below is the time of the purchase
        // and not of the setup.
        harness.AdvanceSeconds(42);

        var report = Rules.BuyShopItem(Double1h)!;

        // 100 held less the price of 70 leaves 30.
        Assert.Equal(new BigInteger(30), Rules.GetResource(UserManager.CreditResourceId));
        var item = Assert.Single(harness.Field.UserBoostItemList);
        Assert.Equal((Double1h, 1), (item.BoostItemId, item.Count));
        Assert.Equal([ConditionType.CREDIT_AMOUNT, ConditionType.BOOSTITEM_BUY_COUNT], report.ConditionTypeList);
        // The report carries the very object held in the document, not an equal copy.
        Assert.Same(item, Assert.Single(report.UserBoostItemList));
        Assert.True(report.AddBoostItem);
        Assert.Equal(1, harness.Field.BoostItemBuyCount);
        var purchase = Assert.Single(harness.Field.UserBuyShopItemList);
        Assert.Equal((Double1h, 1, UserManager.Now), (purchase.UserBuyShopItemId, purchase.Count, purchase.BuyTime));
        Assert.Equal(1, Rules.UserBuyShopItemCount(Double1h));
        Assert.Equal(0, Rules.UserBuyShopItemCount(FreeRow));
    }

    [Fact]
    public void The_free_row_sells_once_and_a_second_purchase_is_refused_without_change()
    {
        Assert.NotNull(Rules.BuyShopItem(FreeRow));

        Assert.Null(Rules.BuyShopItem(FreeRow));

        // The refused second purchase must not raise the count, add a record or move the buy
        // counter past 1.
        Assert.Equal(1, harness.Field.UserBoostItemList.Single().Count);
        Assert.Single(harness.Field.UserBuyShopItemList);
        Assert.Equal(1, harness.Field.BoostItemBuyCount);
    }

    /// <summary>
    /// 69 is one short of the price of 70, while 4242 names no row, so its ample 1000 credit cannot
    /// be the cause of the refusal.
    /// </summary>
    [Theory]
    [InlineData(Double1h, 69)]
    [InlineData(4242, 1000)]
    public void A_purchase_above_the_Doder_Ozod_held_or_of_an_unknown_row_is_refused_without_change(int shopItemId, int credit)
    {
        harness.SetResource(UserManager.CreditResourceId, credit);

        Assert.Null(Rules.BuyShopItem(shopItemId));

        Assert.Equal(new BigInteger(credit), Rules.GetResource(UserManager.CreditResourceId));
        Assert.Empty(harness.Field.UserBoostItemList);
        Assert.Empty(harness.Field.UserBuyShopItemList);
        Assert.Equal(0, harness.Field.BoostItemBuyCount);
    }

    [Fact]
    public void Rows_without_a_resale_limit_sell_again_and_again()
    {
        // Exactly two prices of 70, so the second purchase also shows that spending the balance
        // down to zero is allowed.
        harness.SetResource(UserManager.CreditResourceId, 140);

        Assert.NotNull(Rules.BuyShopItem(Double1h));
        Assert.NotNull(Rules.BuyShopItem(Double1h));

        // Both purchases stack on one item entry with Count 2 instead of adding a second entry.
        Assert.Equal(2, harness.Field.UserBoostItemList.Single().Count);
        Assert.Equal(2, Rules.UserBuyShopItemCount(Double1h));
        Assert.True(Rules.GetResource(UserManager.CreditResourceId).IsZero);
    }
}
