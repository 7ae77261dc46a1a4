/*
 * Expands the literal boost rows into four lists in two separate steps. BuildBoostAndShopTables
 * fills the sale rows and the multiplier icons and then starts the shop build, while
 * BuildCommonBoostTables fills the item and boost catalogues. Until its step has run, a list is
 * null and its getters throw through BuiltTable. The rows share their ids across the sale, item
 * and boost lists, so one id leads to the same boost in each of them.
 */
namespace Table;

public partial class TableManager
{
    /// <summary>
    /// Set by BuildBoostAndShopTables, one entry per row of BoostRows and in the same order.
    /// </summary>
    private List<BoostItem>? boostItemList;
    private List<BoostItemEffect>? boostEffectList;
    /// <summary>
    /// Set by BuildCommonBoostTables together with commonBoostList, so both stay null after the
    /// first step alone.
    /// </summary>
    private List<CommonItem>? commonItemList;
    private List<CommonBoost>? commonBoostList;

    // One literal row per boost item; the catalogue, item and sale tables are all built from it so they always agree.
    private static readonly (int Id, BoostItemGrade Grade, int Value, int Seconds, string Text, bool ForSale, int Cost)[] BoostRows =
    [
        (10020, BoostItemGrade.R, 2, 3600, "2x income for 1h in all planets", false, 0),
        (10021, BoostItemGrade.R, 2, 43200, "2x income for 12h in all planets", true, 400),
        (10022, BoostItemGrade.NONE, 2, 28800, "2x income for 8h in all planets", true, 300),
        (10023, BoostItemGrade.NONE, 2, 14400, "2x income for 4h in all planets", true, 200),
        (10024, BoostItemGrade.NONE, 2, 3600, "2x income for 1h in all planets", true, 70),
        (10041, BoostItemGrade.L, 4, 1209600, "4x income for 14d in all planets", false, 0),
        (10042, BoostItemGrade.E, 4, 604800, "4x income for 7d in all planets", true, 2700),
        (10043, BoostItemGrade.R, 4, 3600, "4x income for 1h in all planets", true, 150),
        (10044, BoostItemGrade.NONE, 4, 600, "4x income for 10m in all planets", true, 50),
        (10051, BoostItemGrade.R, 5, 3600, "5x income for 1h in all planets", false, 0),
        (10052, BoostItemGrade.NONE, 5, 600, "5x income for 10m in all planets", false, 0),
        (10101, BoostItemGrade.R, 10, 43200, "10x income for 12h in all planets", true, 1800),
        (10102, BoostItemGrade.R, 10, 14400, "10x income for 4h in all planets", false, 0),
        (10103, BoostItemGrade.R, 10, 3600, "10x income for 1h in all planets", true, 300),
        (10104, BoostItemGrade.NONE, 10, 600, "10x income for 10m in all planets", true, 120),
        (10105, BoostItemGrade.NONE, 10, 300, "10x income for 5m in all planets", false, 0),
        (10201, BoostItemGrade.R, 20, 14400, "20x income for 4h in all planets", false, 0),
        (10202, BoostItemGrade.R, 20, 3600, "20x income for 1h in all planets", true, 1000),
        (10203, BoostItemGrade.R, 20, 600, "20x income for 10m in all planets", false, 0),
        (10204, BoostItemGrade.NONE, 20, 300, "20x income for 5m in all planets", true, 300),
        (10501, BoostItemGrade.E, 50, 3600, "50x income for 1h in all planets", true, 3000),
        (10502, BoostItemGrade.R, 50, 600, "50x income for 10m in all planets", true, 1500),
        (10503, BoostItemGrade.R, 50, 300, "50x income for 5m in all planets", true, 800),
        (11001, BoostItemGrade.E, 100, 3600, "100x income for 1h in all planets", false, 0),
        (11002, BoostItemGrade.E, 100, 300, "100x income for 5m in all planets", true, 2000),
        (15001, BoostItemGrade.L, 500, 300, "500x income for 5m in all planets", false, 0),
        (10001, BoostItemGrade.L, 1000, 300, "1000x income for 5m in all planets", false, 0),
    ];

    /// <summary>
    /// Kept by hand next to BoostRows: a multiplier added only there would show up in
    /// GetBoostValueList but get no row in the effect list. At present both give the same nine
    /// values in the same order.
    /// </summary>
    private static readonly int[] BoostMultipliers = [2, 4, 5, 10, 20, 50, 100, 500, 1000];

    // Every boost item belongs to the one mine-area group.
    private const int BoostMineAreaGroupId = 1;

    private partial void BuildBoostAndShopTables()
    {
        // Row 10021, for example, becomes value 2 for 43200 seconds (12 hours) at cost 400, with
        // icon "BoostIcon_2x".
        boostItemList = BoostRows.Select(row => new BoostItem
        {
            BoostItemId = row.Id,
            BoostValue = row.Value,
            BoostSeconds = row.Seconds,
            MineAreaGroupId = BoostMineAreaGroupId,
            Desc = row.Text,
            ForSale = row.ForSale,
            Cost = row.Cost,
            BoostItemGrade = row.Grade,
            Icon = BoostIconName(row.Value),
        }).ToList();
        // Built from the multipliers rather than the boost rows, which repeat a value, so there is
        // one icon row per multiplier.
        boostEffectList = BoostMultipliers.Select(value => new BoostItemEffect
        {
            BoostValue = value,
            BoostEffectIcon = BoostIconName(value),
        }).ToList();
        // Runs last, when the two lists above are already stored and their getters no longer
        // throw.
        BuildShopTables();
    }

    // Step 24 runs after the price tables; the placeholder catalogues follow it.
    private void BuildCommonBoostTables()
    {
        // ItemId is the boost id itself, so GetCommonItem and GetBoostItem accept the same number.
        commonItemList = BoostRows.Select(row => new CommonItem
        {
            ItemId = row.Id,
            ItemName = BoostItemName(row.Grade, row.Value),
            ItemIcon = BoostIconName(row.Value),
            ItemType = 1,
            ItemUseText = row.Text,
            HyperCashValue = 1,
            ItemDesc = string.Empty,
        }).ToList();
        commonBoostList = BoostRows.Select(row => new CommonBoost
        {
            BoostId = row.Id,
            BoostGrade = row.Grade,
            BoostValue = row.Value,
            BoostSecond = row.Seconds,
            MineAreaGroupId = BoostMineAreaGroupId,
            BoostText = row.Text,
            BoostDesc = string.Empty,
        }).ToList();
    }

    /// <summary>
    /// Scans the list from the start and gives null for an unknown id; the row returned is the
    /// stored object, not a copy.
    /// </summary>
    public CommonBoost? GetBoostItem(int boostItemId) => BuiltTable(commonBoostList).Find(row => row.BoostId == boostItemId);

    public CommonItem? GetCommonItem(int itemId) => BuiltTable(commonItemList).Find(row => row.ItemId == itemId);

    /// <summary>
    /// Hands out the stored list, so adding or removing rows in it changes what GetBoostItem finds
    /// afterwards.
    /// </summary>
    public List<CommonBoost> GetCommonBoostList() => BuiltTable(commonBoostList);

    public List<CommonItem> GetCommonItemList() => BuiltTable(commonItemList);

    public List<BoostItemEffect> GetBoostItemEffectList() => BuiltTable(boostEffectList);

    // The sale rows have no reader in the game beyond the multiplier list; tests check them against the shop.
    internal List<BoostItem> GetBoostItemList() => BuiltTable(boostItemList);

    /// <summary>The distinct multipliers of the sale table, in order of first appearance.</summary>
    public List<int> GetBoostValueList() => BuiltTable(boostItemList).Select(row => row.BoostValue).Distinct().ToList();

    /// <summary>
    /// The sale, effect and item rows take their icon from here, which keeps the name equal for
    /// equal multipliers.
    /// </summary>
    private static string BoostIconName(int multiplier) => $"BoostIcon_{multiplier}x";

    /// <summary>
    /// Grade R with multiplier 2 gives "BoostR2X", and NONE with 10 gives "BoostN10X". The duration
    /// is left out, so 10020 and 10021 share a name; look rows up by id instead.
    /// </summary>
    private static string BoostItemName(BoostItemGrade grade, int multiplier)
    {
        // The enum member's own name goes into the text, so renaming a grade changes the item
        // names.
        var letter = grade == BoostItemGrade.NONE ? "N" : grade.ToString();
        return $"Boost{letter}{multiplier}X";
    }
}
