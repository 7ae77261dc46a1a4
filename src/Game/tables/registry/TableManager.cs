namespace Table;

/// <summary>
/// Registry of all static game content. Every content group lives in its own partial file and
/// adds its lists at its step of <see cref="Initialze"/>; the order of the steps is fixed.
/// </summary>
public partial class TableManager
{
    public static readonly int IdleIncomeMaxSeconds = 2592000;
    public static readonly double MaxADBoostTimeToSeconds = 115200;
    public static readonly double FourHourToSeconds = 14400;
    public static readonly int MaxMineTunnelOpenSecondsByCredit = 280000;

    public static TableManager Inst => LazyInitializer.EnsureInitialized(ref TorvaneMine.GameContext.Current.Tables, static () => new TableManager());

    private TableManager()
    {
        InitializeMiddleManagerCostBases();
    }

    /// <summary>Builds every table anew; each call replaces all lists with new rows.</summary>
    public void Initialze()
    {
        BuildResourceList();
        BuildMiddleManagerRoster();
        BuildWorkerAndCurveTables();
        BuildGuideTables();
        BuildMineAreaTables();
        BuildMiddleManagerCostTables();
        BuildBoostAndShopTables();
        BuildCreditCostTables();
        BuildCommonAndPlaceholderTables();
    }

    // Step 1: resources.
    private partial void BuildResourceList();

    // Steps 2 and 3: the manager roster and its hire pools.
    private partial void BuildMiddleManagerRoster();

    // Steps 4 to 17: workers, curves, bonus tables, milestones, barriers and tunnels.
    private partial void BuildWorkerAndCurveTables();

    // Step 18: mine-area guides, then tutorial guides.
    private partial void BuildGuideTables();

    // Step 19: mine areas, prestige, mine-area groups.
    private partial void BuildMineAreaTables();

    // Step 20: hire cost bases and curves, then the manager figure paths.
    private partial void BuildMiddleManagerCostTables();

    // Steps 21 and 22: boost items and effects, shop items and the looping daily events.
    private partial void BuildBoostAndShopTables();

    // Step 23: the Doder Ozod price tables.
    private partial void BuildCreditCostTables();

    // Steps 24 and 25: common items and boosts, then the placeholder catalogues.
    private partial void BuildCommonAndPlaceholderTables();

    // Constructor: the three hire cost bases start at 100.
    private partial void InitializeMiddleManagerCostBases();
}
