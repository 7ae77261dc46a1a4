/*
 * Exercises the shop from card tap to confirmation to the popup that presents the purchase, over
 * real rules and a headless popup host. The shop shows its follow-up popups on its own PopupTrack,
 * so the tests read PopupTrack.Current to learn which one is up and step time to let one close
 * before the next. Results are checked on both sides: the credit, purchase counts and boosts in
 * the rules, and the cards and popups on screen. Each change the shop reports lands in the reports
 * list.
 */
using System.Numerics;
using DefineStruct;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Game.Tests.ui;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class ShopPopupTests : IDisposable
{
    // The free row sold once, and the 2x (1h) row for 70 Doder Ozod without a limit.
    private const int FreeRow = 10020;
    private const int Double1h = 10024;

    private readonly RulesHarness rules = new();
    private readonly PopupHarness harness = new();
    private readonly List<ApplyGameAssetResult> reports = [];

    public ShopPopupTests() => rules.Rules.Init();

    /// <summary>
    /// The popups go before the rules they were shown over.
    /// </summary>
    public void Dispose()
    {
        harness.Dispose();
        rules.Dispose();
    }

    private BigInteger Credit => rules.Rules.GetResource(UserManager.CreditResourceId);

    [Fact]
    public void A_row_with_a_resale_limit_leaves_the_shop_once_bought_out_and_one_without_stays()
    {
        rules.SetResource(UserManager.CreditResourceId, 1000);
        var shop = OpenShop();
        // The starting number of cards; the later count of 9 is this less the free row, as the
        // boost row stays after two purchases.
        Assert.Equal(10, CardCount(shop));

        Buy(shop, FreeRow);
        Assert.Null(shop.FindSlot(FreeRow));
        Buy(shop, Double1h);
        Buy(shop, Double1h);

        Assert.NotNull(shop.FindSlot(Double1h));
        Assert.Equal(9, CardCount(shop));
        Assert.Equal((1, 2), (rules.Rules.UserBuyShopItemCount(FreeRow), rules.Rules.UserBuyShopItemCount(Double1h)));
        // The free row costs nothing and the boost is bought twice at 70, so 1000 falls by 140 to
        // 860.
        Assert.Equal(new BigInteger(1000 - 140), Credit);
        Assert.Equal(3, reports.Count);
    }

    [Fact]
    public void A_purchase_asks_first_then_presents_the_bought_boost_which_closes_itself()
    {
        rules.SetResource(UserManager.CreditResourceId, 100);
        var shop = OpenShop();
        harness.TapOn(shop.FindSlot(Double1h)!.SceneObject);
        var confirm = Assert.IsType<ShopConfirmPopup>(shop.PopupTrack.Current);
        Assert.Equal(["Buy Boost", "2x income for 1h in all planets", "70"], harness.Texts(confirm));

        harness.Press(confirm, "BuyButton");
        // The confirmation needs its closing time before the track moves on to the purchase popup;
        // the extra 0.1 keeps the check off the exact boundary.
        harness.Seconds(PopupFrame.CloseSeconds + 0.1);

        var bought = Assert.IsType<BuyShopPopup>(shop.PopupTrack.Current);
        Assert.True(confirm.IsDestroyed);
        Assert.Equal(["Purchase Complete!", "2x Income Boost!!", "1h"], harness.Texts(bought));
        harness.Seconds(BuyShopPopup.ShowSeconds - 0.5);
        Assert.True(bought.IsOpen);
        // Half a second was left of the show time, so one second covers that rest and the closing
        // as well. The shop beneath must still be open.
        harness.Seconds(1);
        Assert.True(bought.IsDestroyed);
        Assert.True(shop.IsOpen);
    }

    [Fact]
    public void A_double_click_on_buy_charges_and_credits_once()
    {
        rules.SetResource(UserManager.CreditResourceId, 1000);
        var shop = OpenShop();
        harness.TapOn(shop.FindSlot(Double1h)!.SceneObject);
        var confirm = (ShopConfirmPopup)shop.PopupTrack.Current!;

        harness.Press(confirm, "BuyButton");
        // Pressed again with no time stepped in between, while the confirmation has not yet had
        // time to close. One charge of 70 leaves 930, and the boost count and the reports must
        // agree with that.
        harness.Press(confirm, "BuyButton");
        harness.Seconds(1);

        Assert.Equal(new BigInteger(930), Credit);
        Assert.Equal(1, rules.Field.UserBoostItemList.Single().Count);
        Assert.Single(reports);
    }

    [Fact]
    public void A_refused_purchase_changes_nothing_shows_the_toast_and_closes_the_confirmation()
    {
        // One short of the price of 70, so this is the highest balance that must still be refused.
        rules.SetResource(UserManager.CreditResourceId, 69);
        var shop = OpenShop();
        harness.TapOn(shop.FindSlot(Double1h)!.SceneObject);
        var confirm = (ShopConfirmPopup)shop.PopupTrack.Current!;

        harness.Press(confirm, "BuyButton");
        harness.Seconds(1);

        Assert.Equal("Not enough Doder Ozod", ToastPopup.instance?.EnoughText?.Text);
        Assert.True(confirm.IsDestroyed);
        // An idle track shows that the confirmation has closed and that no purchase popup followed
        // it.
        Assert.False(shop.PopupTrack.Running);
        Assert.Equal(new BigInteger(69), Credit);
        Assert.Empty(rules.Field.UserBoostItemList);
        Assert.Empty(reports);
        Assert.Equal(10, CardCount(shop));
    }

    [Fact]
    public void The_Doder_Ozod_confirmation_runs_its_action_once_on_confirm_and_never_when_closed()
    {
        // Shared by both popups below: it must reach 1 after the double press on the first and
        // still be 1 after the second is closed unconfirmed.
        var confirmed = 0;
        var popup = harness.Show(HypercashConfirmPopup.Create("Unlock this barrier", 120, () => confirmed++));
        Assert.Equal(["Confirm", "Unlock this barrier", "120"], harness.Texts(popup));
        harness.Press(popup, "ConfirmButton");
        harness.Press(popup, "ConfirmButton");
        harness.Seconds(1);
        Assert.Equal(1, confirmed);
        Assert.True(popup.IsDestroyed);

        var dismissed = harness.Show(HypercashConfirmPopup.Create("Unlock this mine shaft", 45, () => confirmed++));
        harness.Press(dismissed, "CloseButton");
        harness.Seconds(1);
        Assert.Equal(1, confirmed);
        Assert.True(dismissed.IsDestroyed);
    }

    private ShopPopup OpenShop() => harness.Show(ShopPopup.Create(null, null, reports.Add));

    /// <summary>
    /// Counts the grid's children whether shown or not, so a sold-out card must be removed from the
    /// grid, not just hidden.
    /// </summary>
    private static int CardCount(ShopPopup shop) => shop.shopItemUIGrid.Transform.ChildCount;

    /// <summary>
    /// Buys one item through the interface and returns with the shop uncovered. The wait lets the
    /// confirmation close, CloseAll then dismisses what the track shows next, and the last second
    /// lets that finish. Without these steps the next TapOn could find the card covered and throw.
    /// The item must still have a card, since FindSlot gives null for a row that is gone.
    /// </summary>
    private void Buy(ShopPopup shop, int itemId)
    {
        harness.TapOn(shop.FindSlot(itemId)!.SceneObject);
        harness.Press(shop.PopupTrack.Current!, "BuyButton");
        harness.Seconds(PopupFrame.CloseSeconds + 0.1);
        shop.PopupTrack.CloseAll();
        harness.Seconds(1);
    }
}
