/*
 * Checks the figures behind the world map without showing the popup: the text for the remaining
 * boost, and the idle income of areas the player owns but is not in. Each test first arranges the
 * player's rows and the clock through RulesHarness, then calls Processor, which computes from the
 * state at that moment.
 */
using System.Numerics;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.Popups.WorldMap;

public sealed class WorldMapPopupUpdateProcessorTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public WorldMapPopupUpdateProcessorTests()
    {
        harness.Rules.Init();
        // No scene runs here, so the rules are left without a reload callback.
        harness.Rules.RequestSceneReload = null;
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The smaller unit is kept even at zero, so 60 gives "1m 0s", and 90000 = 86400 + 3600 gives
    /// "1d 1h". Under a minute only seconds remain, and zero gives the fixed text.
    /// </summary>
    [Theory]
    [InlineData(0, "No Boosted!")]
    [InlineData(5, "Boost : 5s")]
    [InlineData(60, "Boost : 1m 0s")]
    [InlineData(3600, "Boost : 1h 0m")]
    [InlineData(14400, "Boost : 4h 0m")]
    [InlineData(90000, "Boost : 1d 1h")]
    public void The_boost_line_shows_the_two_largest_units_of_the_time_left(int seconds, string line)
    {
        harness.Field.UserMineAreaList[0].ADBoostFinish = UserManager.Now.AddSeconds(seconds);

        var area = Processor().GetWorldMapPopupMineAreaUpdater(1)!;

        Assert.Equal(line, area.BoostTimeStr);
    }

    [Fact]
    public void Another_owned_areas_idle_income_stops_growing_after_thirty_days()
    {
        harness.MakeEarning();
        var price = harness.Tables.GetPrestige(2, 0)!.Cost;
        harness.SetResource(1, price);
        harness.Rules.UnlockUserMineArea(2);
        harness.Field.LastMineAreaId = 2;
        var perSecond = harness.Rules.GetMineAreaData(1)!.GetIdleIncome();
        // Ten days beyond the limit, so income counted without the cap would exceed the expected
        // product. The rate was read before the jump.
        harness.AdvanceSeconds(TableManager.IdleIncomeMaxSeconds + 10 * 86400);

        var processor = Processor();

        var gold = processor.GetWorldMapPopupMineAreaUpdater(1)!;
        Assert.Equal(perSecond * TableManager.IdleIncomeMaxSeconds, gold.SettlementResource);
        Assert.Equal(BigInteger.Zero, processor.GetWorldMapPopupMineAreaUpdater(2)!.SettlementResource);
        Assert.Equal(gold.SettlementResource, processor.GetWorldMapPopupMineAreaGroupUpdaterList().Single().TotalSettlementResource);
    }

    /// <summary>
    /// Feeds the processor in a fixed order: the areas first, then the cash, then a tick at the
    /// current time. Changes made to the harness must precede the call.
    /// </summary>
    private WorldMapPopupUpdateProcessor Processor()
    {
        var rules = harness.Rules;
        var processor = new WorldMapPopupUpdateProcessor();
        processor.Initialize(new WorldMapPopupUpdateProcessorInitData { CurrentMineAreaData = rules.GetCurrentMineAreaData(), GetMineAreaData = rules.GetMineAreaData }, UserManager.Now);
        processor.OnUpdateResource(1, rules.GetResource(1));
        processor.OnUpdateTick(UserManager.Now);
        return processor;
    }
}
