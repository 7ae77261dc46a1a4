/*
 * Shows the screens that need real player data. Show first has DemoMine start an in-memory player,
 * which sets the clock, the tables and UserManager that the later calls read, then creates the
 * popup on the given track. Boost modes also build a BoostProcessor on that player, and daily
 * modes move the DemoMine clock to reach the wanted day.
 */
using Table;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Tools.PopupScreen;

/// <summary>The modes of the summary, daily reward, boost, shop and Doder Ozod confirmation screens.</summary>
internal static class SummaryShopShowcase
{
    public static readonly string[] Modes =
    [
        "summary", "summary-max", "shop", "shop-confirm", "shop-bought", "hypercash-confirm", "boost-used", "boost-got",
        "boost-info", "boost-info-idle", "boost-inventory", "boost-inventory-empty",
        "daily-boost", "daily-credit", "daily-waiting",
    ];

    public static void Show(string mode, PopupTrack track)
    {
        // There is no default case: a mode listed above without a case here leaves the bare
        // backdrop. The sections share one scope, so their variables need different names.
        switch (mode)
        {
            case "summary":
                // Seven tunnels, each 7 levels below the one before: 120 down to 78, with the
                // centers at 360.
                Summary(track, DemoMine.Start(7, 120));
                break;
            case "summary-max":
                // Thirty tunnels, from level 800 down to 597.
                Summary(track, DemoMine.Start(30, 800));
                break;
            case "shop":
                DemoMine.Start(3, 40);
                track.Show(ShopPopup.Create(null, null, null));
                break;
            case "shop-confirm":
                DemoMine.Start(3, 40);
                var shop = ShopPopup.Create(null, null, null);
                track.Show(shop);
                // Acts out a tap on the buy button once the shop is showing. Item 11002 must have
                // a slot with data, or this throws.
                shop.OnClickBuyItem(shop.FindSlot(11002)!, shop.FindSlot(11002)!.GetData()!);
                break;
            case "shop-bought":
                DemoMine.Start(3, 40);
                track.Show(ShopPopup.Create(null, null, null));
                // The purchase popup goes on the track of the shop popup just shown, not on the
                // outer one, so the shop has to be shown first.
                track.Current!.PopupTrack.Show(BuyShopPopup.Create(TableManager.Inst.GetShopItem(10503)!));
                break;
            case "hypercash-confirm":
                DemoMine.Start(3, 40);
                track.Show(HypercashConfirmPopup.Create("Unlock this barrier", 12500, () => { }));
                break;
            case "boost-used":
                DemoMine.Start(3, 40);
                track.Show(UseBoostPopup.Create(TableManager.Inst.GetBoostItem(10041)!));
                break;
            case "boost-info":
            case "boost-info-idle":
                var area = DemoMine.Start(3, 40);
                // One of each item is used, which leaves a single 10043 in stock, and the ad boost
                // runs beside them.
                var processor = DemoMine.Boosts(area, [(10024, 1), (10043, 2), (10101, 1)], [10024, 10043, 10101], true);
                track.Show(BoostInfoPopup.Create(area, processor, UserManager.Now, mode == "boost-info-idle"));
                break;
            case "boost-inventory":
                var stocked = DemoMine.Start(3, 40);
                // Using one 10043 and one 10204 leaves 1 and 11, so the list holds both running
                // and unused boosts.
                var boosts = DemoMine.Boosts(stocked, [(10024, 3), (10043, 2), (10101, 1), (10204, 12), (10503, 3), (11002, 1), (10041, 1), (10001, 2)], [10043, 10204], false);
                track.Show(BoostInventoryPopup.Create(Inventory(stocked, boosts), null, null, UserManager.Now));
                break;
            case "boost-inventory-empty":
                var bare = DemoMine.Start(3, 40);
                // No items at all, but the ad boost is running.
                var idle = DemoMine.Boosts(bare, [], [], true);
                track.Show(BoostInventoryPopup.Create(Inventory(bare, idle), null, null, UserManager.Now));
                break;
            case "daily-boost":
            case "daily-credit":
                DemoMine.Start(3, 40);
                // Daily then claims once more, so the reward shown is the third or the sixth
                // claim.
                DemoMine.ClaimDays(mode == "daily-boost" ? 2 : 5);
                Daily(track, claim: true);
                break;
            case "daily-waiting":
                DemoMine.Start(3, 40);
                DemoMine.ClaimDays(2);
                Daily(track, claim: false);
                break;
            case "boost-got":
                DemoMine.Start(3, 40);
                // The item is built by hand rather than read from the table; its time is 14 days,
                // 1 hour, 1 minute and 1 second.
                track.Show(GetBoostPopup.Create(new BoostItem { BoostItemId = 10001, BoostValue = 1000, BoostSeconds = 1209600 + 3661, Icon = "BoostIcon_1000x" }));
                break;
        }
    }

    /// <summary>
    /// The processor must be built on the same area. The effect list is copied into a new
    /// collection when the popup is made, and an applied asset makes the processor work out the
    /// idle income again.
    /// </summary>
    private static BoostInventoryPopupData Inventory(Compound.MineAreaData area, BoostProcessor processor) => new()
    {
        BoostProcessor = processor,
        BoostItemEffectDataList = [.. area.MineAreaGroupData!.BoostItemEffectDataList],
        ApplyGameAssetResultProcess = _ => processor.OnChangeCurrentMineAreaIdleIncome(UserManager.Now),
    };

    // As the scene opens it: the day offered read first, then a waiting reward claimed.
    private static void Daily(PopupTrack track, bool claim)
    {
        var rules = UserManager.Inst;
        if (claim)
        {
            // Moves on 75,475 seconds (20:57:55) from the last claim, 3:02:05 short of a full day.
            // As claims fall at noon, this passes midnight UTC.
            DemoMine.Clock.AdvanceSeconds(86400 - 3 * 3600 - 125);
        }
        var events = rules.GetLoopDailyEventData(UserManager.Now);
        var offered = events.GetCurrentDailyEvent()!.DailyEventId;
        // Without a claim the result stays null and the clock stays at the moment of the last
        // claim.
        var reward = claim ? rules.GetRewardLoopDailyEvent() : null;
        var popup = DailyRewardPopup.Creaet(new DailyRewardPopupInitData { CurrentDailyEventId = offered, DailyEventData = events, GetRewardResult = reward });
        // Ticked once by hand with the demo clock's second, as no mine scene runs here to do it.
        popup.UpdateTick(UserManager.NowSecond);
        track.Show(popup);
    }

    private static void Summary(PopupTrack track, Compound.MineAreaData area)
    {
        // The data holds delegates that read the rules when called, so the tick after Show works
        // with current figures.
        var popup = MineSummaryPopup.Create(DemoMine.SummaryData(area));
        track.Show(popup);
        popup.UpdateTick(UserManager.NowSecond);
    }
}
