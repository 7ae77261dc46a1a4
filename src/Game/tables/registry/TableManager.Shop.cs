/*
 * Turns two constant row arrays into the boost shop's product list and the seven looping daily
 * events. BuildShopTables maps each array row to a table row, and the getters hand out new lists,
 * so callers can sort or trim the result without changing the table. Shop rows take their
 * description from BoostRows, matched by item id.
 */
using DefineStruct;

namespace Table;

public partial class TableManager
{
    private List<ShopItem>? shopItemList;
    private List<DailyEvent>? loopDailyEventList;

    /// <summary>
    /// Must equal the ResourceId of the Doder Ozod row in BuildResourceList; the daily events use
    /// it as the key of their currency rewards.
    /// </summary>
    private const int CreditResourceId = 1000;
    private const string ShopBuyText = "Boost has been placed in your inventory";

    /// <summary>
    /// ShowSwitch 0 marks the free first row as hidden, but GetShopItemList does not filter on it:
    /// that row comes back first, with order 0, and callers must check the switch themselves.
    /// </summary>
    private static readonly (int ItemId, string ProductName, int Price, int ShowOrder, int ShowSwitch, int ResaleCount)[] ShopRows =
    [
        (10020, "2x (1h) Boost item", 0, 0, 0, 1),
        (10024, "2x (1h) Boost item", 70, 1, 1, 0),
        (10023, "2x (4h) Boost item", 200, 2, 1, 0),
        (10022, "2x (8h) Boost item", 300, 3, 1, 0),
        (10044, "4x (10m) Boost item", 50, 4, 1, 0),
        (10043, "4x (1h) Boost item", 150, 5, 1, 0),
        (10104, "10x (10m) Boost item", 120, 6, 1, 0),
        (10204, "20x (5m) Boost item", 300, 7, 1, 0),
        (10503, "50x (5m) Boost item", 800, 8, 1, 0),
        (11002, "100x (5m) Boost item", 2000, 9, 1, 0),
    ];

    private const string DailyBoostText = "    x3        Boost Item";

    /// <summary>
    /// The meaning of Key depends on Type: a boost item id for ADD_BOOST_ITEM, a resource id for
    /// ADD_RESOURCE. Day 2 pays 500 of resource 1000. A reward item need not be a shop product:
    /// 10105 has no row in ShopRows.
    /// </summary>
    private static readonly (int Id, string DescText, string Icon, AssetType Type, int Key, int Value)[] DailyEventRows =
    [
        (1, DailyBoostText, "BoostIcon_10x", AssetType.ADD_BOOST_ITEM, 10105, 3),
        (2, "  x500      Doder Ozod", "Item_Hypercash", AssetType.ADD_RESOURCE, CreditResourceId, 500),
        (3, DailyBoostText, "BoostIcon_20x", AssetType.ADD_BOOST_ITEM, 10204, 3),
        (4, "  x700      Doder Ozod", "Item_Hypercash", AssetType.ADD_RESOURCE, CreditResourceId, 700),
        (5, DailyBoostText, "BoostIcon_50x", AssetType.ADD_BOOST_ITEM, 10503, 3),
        (6, "  x1000      Doder Ozod", "Item_Hypercash", AssetType.ADD_RESOURCE, CreditResourceId, 1000),
        (7, DailyBoostText, "BoostIcon_100x", AssetType.ADD_BOOST_ITEM, 11002, 3),
    ];

    private void BuildShopTables()
    {
        // The item id also serves as the product id, so item ids must be unique here. Each one
        // needs an entry in BoostRows, or the description lookup finds no match.
        shopItemList = ShopRows.Select(row => new ShopItem
        {
            ProductId = row.ItemId,
            ProductName = row.ProductName,
            CategoryId = 1,
            ItemId = row.ItemId,
            SaleType = 1,
            Price = row.Price,
            ProductDesc = Array.Find(BoostRows, boost => boost.Id == row.ItemId).Text,
            BuyText = ShopBuyText,
            ShowOrder = row.ShowOrder,
            BonusId = 0,
            GoogleId = 0,
            AppleId = 0,
            ShowSwitch = row.ShowSwitch,
            ResaleCount = row.ResaleCount,
        }).ToList();
        // The nested Reward initializer sets members on the Reward that a new DailyEvent already
        // holds and creates none itself. DayText is the id in digits, so ids must stay the day
        // numbers 1 to 7.
        loopDailyEventList = DailyEventRows.Select(row => new DailyEvent
        {
            DailyEventId = row.Id,
            DayText = row.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            DescText = row.DescText,
            IconSpriteName = row.Icon,
            Reward = { AssetType = row.Type, Key = row.Key, Value = row.Value },
        }).ToList();
    }

    /// <summary>Every shop row by <see cref="ShopItem.ShowOrder"/>; equal orders keep table order.</summary>
    public List<ShopItem> GetShopItemList() => BuiltTable(shopItemList).OrderBy(row => row.ShowOrder).ToList();

    /// <summary>The product that sells the given boost item (matched on the item, not the product id).</summary>
    public ShopItem? GetShopItem(int ShopItemId) => BuiltTable(shopItemList).Find(row => row.ItemId == ShopItemId);

    public List<DailyEvent> GetLoopDailyEventList() => [.. BuiltTable(loopDailyEventList)];
}
