/*
 * Gives each of its item, shop and package lists a single placeholder row and answers lookups on
 * them. BuildCommonAndPlaceholderTables, the last step of Initialze, fills the fields. Rows join
 * by id: a ShopId selects rows in the per-kind shop lists, whose instance cash, skill point and
 * chest ids select a common item, and a PackageId selects package items. The two sale lists also
 * filter on a show switch and on a time passed in by the caller.
 */
namespace Table;

public partial class TableManager
{
    /// <summary>
    /// These fields are null until the build step has run, which is why the getters go through
    /// BuiltTable instead of reading them directly. A new Initialze call replaces the lists, so a
    /// list or row fetched earlier no longer belongs to the table.
    /// </summary>
    private List<CommonInstanceCash>? commonInstanceCashList;
    private List<CommonSkillPoint>? commonSkillPointList;
    private List<CommonChest>? commonChestList;
    private List<Shop>? shopList;
    private List<ShopBoost>? shopBoostList;
    private List<ShopInstanceCash>? shopInstanceCashList;
    private List<ShopHyperCash>? shopHyperCashList;
    private List<ShopSkillPoint>? shopSkillPointList;
    private List<ShopEliteManager>? shopEliteManagerList;
    private List<ShopChest>? shopChestList;
    private List<Package>? packageList;
    private List<PackageItem>? packageItemList;

    // Built from numbers, not parsed from text, so no culture's calendar can move the window.
    private static readonly DateTime PlaceholderSaleStart = new(2020, 1, 1, 0, 0, 0);
    /// <summary>
    /// This is midnight at the start of the day, so with the strict comparison in the sale lists
    /// that last day is already off sale. Neither bound carries a DateTimeKind and DateTime
    /// comparison ignores it, so the caller's value is compared by its clock reading alone.
    /// </summary>
    private static readonly DateTime PlaceholderSaleEnd = new(2020, 12, 31, 0, 0, 0);

    private partial void BuildCommonAndPlaceholderTables()
    {
        BuildCommonBoostTables();
        // Id 1 is also the InstanceCashId in the shop row below, so GetInstanceCashItem finds what
        // that row sells. Skill point 1 and chest 1 are paired with their shop rows in the same
        // way; change both sides together.
        commonInstanceCashList = [new() { InstanceCashId = 1, InstanceCashGrade = 1, InstanceCashSecond = 1 }];
        // Area group 1 is the only group BuildMineAreaTables creates.
        commonSkillPointList = [new() { SkillPointId = 1, MineAreaGroupId = 1 }];
        commonChestList =
        [
            new()
            {
                ChestId = 1, ChestItemRarity = 1, PartsArea = 1,
                NormalKindCount = 1, NormalCountLimit = 1, NormalCount = 1,
                RareKindCount = 1, RareCountLimit = 1, RareCount = 1,
                EpicKindCount = 1, EpicCountLimit = 1, EpicCount = 1,
                LegendKindCount = 1, LegendCountLimit = 1, LegendCount = 1,
                PerRarityUp = 1.0f,
            },
        ];
        // ShowSwitch is 1, so the sale window alone decides whether GetShopList returns this row.
        // For a time after the window the result is an empty list, not null.
        shopList =
        [
            new()
            {
                ProductId = 1, ShopType = 1, ShopId = 1, SaleType = 1, Price = 1, ShowOrder = 1,
                BonusShopType = 1, BonusShopId = 1, MarketId = 1, ShowSwitch = 1, ResaleCount = 1,
                StartSaleDate = PlaceholderSaleStart, EndSaleDate = PlaceholderSaleEnd,
            },
        ];
        // The ShopId in this and the next five lists must match the ShopId of a shop row, not its
        // ProductId; here both happen to be 1.
        shopBoostList = [new() { ShopId = 1, BoostId = 1, BoostCount = 1 }];
        shopInstanceCashList = [new() { ShopId = 1, InstanceCashId = 1, InstanceCashCount = 1 }];
        shopHyperCashList = [new() { ShopId = 1, HyperCashId = 1, HyperCashCount = 1 }];
        shopSkillPointList = [new() { ShopId = 1, SkillPointId = 1, SkillPointCount = 1 }];
        shopEliteManagerList = [new() { ShopId = 1, EliteManagerId = 1, EliteManagerCount = 1 }];
        shopChestList = [new() { ShopId = 1, ChestId = 1, ChestCount = 1 }];
        // The package shares the shop row's sale window, so both go on and off sale at the same
        // moment.
        packageList =
        [
            new()
            {
                PackageId = 1, SaleType = 1, Price = 1, ShowOrder = 1, BonusId = 1, MarketId = 1, ShowSwitch = 1,
                ResaleCount = 1, StartSaleDate = PlaceholderSaleStart, EndSaleDate = PlaceholderSaleEnd, HyperCashValue = 1,
            },
        ];
        packageItemList = [new() { PackageId = 1, ItemId = 1, ItemCount = 1 }];
    }

    public List<CommonInstanceCash> GetCommonInstanceCashList() => BuiltTable(commonInstanceCashList);

    /// <summary>
    /// Returns null for an unknown id; with the current row only item 1 is found.
    /// </summary>
    public CommonInstanceCash? GetInstanceCashItem(int itemId) => BuiltTable(commonInstanceCashList).Find(row => row.InstanceCashId == itemId);

    public List<CommonSkillPoint> GetCommonSkillPoint() => BuiltTable(commonSkillPointList);

    public CommonSkillPoint? GetSkillPointItem(int itemId) => BuiltTable(commonSkillPointList).Find(row => row.SkillPointId == itemId);

    public List<CommonChest> GetCommonChestList() => BuiltTable(commonChestList);

    public CommonChest? GetChestItem(int itemId) => BuiltTable(commonChestList).Find(row => row.ChestId == itemId);

    /// <summary>The shown products on sale at <paramref name="now"/> (both window ends excluded), by show order.</summary>
    public List<Shop> GetShopList(DateTime now) => BuiltTable(shopList)
        .Where(row => row.ShowSwitch == 1 && row.StartSaleDate < now && row.EndSaleDate > now)
        .OrderBy(row => row.ShowOrder).ToList();

    /// <summary>
    /// Several rows may share a shop id, so the result is a list. An unknown id gives an empty one,
    /// and callers can loop over it without a null check. The getters for the other kinds below
    /// work alike.
    /// </summary>
    public List<ShopBoost> GetShopBoostItem(int shopId) => BuiltTable(shopBoostList).FindAll(row => row.ShopId == shopId);

    public List<ShopInstanceCash> GetShopInstanceCashItem(int shopId) => BuiltTable(shopInstanceCashList).FindAll(row => row.ShopId == shopId);

    public List<ShopHyperCash> GetShopHyperCashItem(int shopId) => BuiltTable(shopHyperCashList).FindAll(row => row.ShopId == shopId);

    public List<ShopSkillPoint> GetShopSkillPointItem(int shopId) => BuiltTable(shopSkillPointList).FindAll(row => row.ShopId == shopId);

    public List<ShopEliteManager> GetShopEliteManagerItem(int shopId) => BuiltTable(shopEliteManagerList).FindAll(row => row.ShopId == shopId);

    public List<ShopChest> GetShopChestItem(int shopId) => BuiltTable(shopChestList).FindAll(row => row.ShopId == shopId);

    /// <summary>The shown packages on sale at <paramref name="now"/> (both window ends excluded), by show order.</summary>
    public List<Package> GetPackageList(DateTime now) => BuiltTable(packageList)
        .Where(row => row.ShowSwitch == 1 && row.StartSaleDate < now && row.EndSaleDate > now)
        .OrderBy(row => row.ShowOrder).ToList();

    /// <summary>
    /// Matches on the package, not the item: package 1 gives its one row, any other id an empty
    /// list.
    /// </summary>
    public List<PackageItem> GetPackageItem(int packageId) => BuiltTable(packageItemList).FindAll(row => row.PackageId == packageId);
}
