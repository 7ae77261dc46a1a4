/*
 * Checks how MultiLevelUpProcessor fills its four level-up choices (one, ten, fifty, as many as
 * affordable) with count, cost, target snapshot and affordability. Most tests drive it through
 * Unit, whose simple prices can be summed independently and whose counter reveals when cached
 * prices are reused. The processor reads level, resource and skill state through callbacks, so a
 * test changes a field and then calls an update method to see the effect. The last test connects
 * the callbacks to real tunnels built from the game tables.
 */
using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public class MultiLevelUpProcessorTests
{
    /// <summary>A unit whose step from level l costs l + 1 (half while its skill runs), counting every price asked.</summary>
    private sealed class Unit
    {
        /// <summary>
        /// The fields stay writable because the callbacks read them at each call; a change shows in
        /// the choices once an update runs.
        /// </summary>
        public int Level;
        public BigInteger Resource;
        public bool SkillActive;
        public int PricesAsked;
        public readonly MultiLevelUpProcessor Processor = new();

        public Unit(int level, BigInteger resource, int maxLevel = 800)
        {
            Level = level;
            Resource = resource;
            Processor.Initialize(new MultiLevelUpProcessorInitData
            {
                MaxLevel = maxLevel,
                CalcUpgradeCost = level =>
                {
                    // Counted here and not in Price, so the sums a test works out for itself do
                    // not disturb the count.
                    PricesAsked++;
                    return Price(level);
                },
                GetSnapshot = level => new LevelUpStatSnapshot { Level = level },
                GetCurrentLevel = () => Level,
                GetResource = () => Resource,
                IsActiveSkillUpgradeCost = () => SkillActive,
            });
        }

        /// <summary>
        /// Halving is whole-number division: level 200 costs 201 / 2 = 100 while the skill runs.
        /// </summary>
        public BigInteger Price(int level) => SkillActive ? (level + 1) / 2 : level + 1;

        /// <summary>
        /// Adds the steps from the first level up to, but not including, the last, and uses the
        /// skill state at the time of the call.
        /// </summary>
        public BigInteger Sum(int from, int to) => Enumerable.Range(from, to - from).Aggregate(BigInteger.Zero, (sum, level) => sum + Price(level));

        /// <summary>
        /// The enum value serves as the list index, so the processor's list has to keep the order
        /// of the enum.
        /// </summary>
        public LevelUpTypeData this[MultiLevelUpType type] => Processor.LevelUpTypeDataList[(int)type];

        public int[] Counts() => Processor.LevelUpTypeDataList.Select(choice => choice.LevelUpCount).ToArray();
    }

    /// <summary>
    /// Far above the cost of reaching level 800, so the top level and not the amount limits the
    /// count.
    /// </summary>
    private static readonly BigInteger plenty = BigInteger.Pow(10, 30);

    [Fact]
    public void Five_levels_below_the_top_every_step_stops_at_the_top()
    {
        var unit = new Unit(795, plenty);
        unit.Processor.UpdateLevelUpTypeDataList();

        Assert.Equal([1, 5, 5, 5], unit.Counts());
        // Steps of ten and fifty are cut to the five levels left and priced for those alone: 796 +
        // 797 + 798 + 799 + 800 = 3990.
        Assert.Equal(unit.Sum(795, 800), unit[MultiLevelUpType.TEN].Cost);
        Assert.Equal(unit.Sum(795, 800), unit[MultiLevelUpType.MAX].Cost);
        Assert.Equal(800, unit[MultiLevelUpType.MAX].Snapshot!.Level);
        Assert.Equal(unit[MultiLevelUpType.MAX].Cost.ToUIString(), unit[MultiLevelUpType.MAX].CostString);
        // The alarm count is 1 here, neither the four choices nor the five levels within reach.
        Assert.Equal(1, unit.Processor.GetLevelUpAlarmCount());

        // One short of the next level's price of 796, which takes the alarm away.
        unit.Processor.UpdateUpgradableLevelUpTypeDataList(unit.Price(795) - 1);
        Assert.Equal(0, unit.Processor.GetLevelUpAlarmCount());
    }

    [Fact]
    public void At_the_top_every_count_is_zero_and_nothing_is_announced()
    {
        var unit = new Unit(799, plenty);
        // An update just below the top fills the choices first, so the second one has to replace
        // real counts and costs with zeros.
        unit.Processor.UpdateLevelUpTypeDataList();
        unit.Level = 800;
        unit.Processor.UpdateLevelUpTypeDataList();

        Assert.All(unit.Processor.LevelUpTypeDataList, choice => Assert.True(choice.IsMaxLevel));
        Assert.Equal([0, 0, 0, 0], unit.Counts());
        Assert.All(unit.Processor.LevelUpTypeDataList, choice => Assert.Equal(BigInteger.Zero, choice.Cost));
        Assert.Equal(0, unit.Processor.GetLevelUpAlarmCount());
    }

    [Fact]
    public void Holding_less_than_one_level_shows_one_level_out_of_reach()
    {
        var unit = new Unit(40, 10);
        unit.Processor.UpdateLevelUpTypeDataList();

        var max = unit[MultiLevelUpType.MAX];
        // The next level costs 41 and 10 are held. The largest step still shows one level with its
        // price, marked as not affordable, instead of a count of zero.
        Assert.Equal((1, unit.Price(40), false), (max.LevelUpCount, max.Cost, max.Upgradable));
        Assert.All(unit.Processor.LevelUpTypeDataList, choice => Assert.False(choice.Upgradable));
    }

    [Fact]
    public void A_rising_amount_prices_only_the_new_levels_and_a_falling_one_counts_again()
    {
        var unit = new Unit(10, 0);
        // Exactly the price of levels 10 to 99, 4995, so the count must come out at 90. It is set
        // after construction because Sum needs the unit.
        unit.Resource = unit.Sum(10, 100);
        unit.Processor.UpdateLevelUpTypeDataList();
        Assert.Equal(90, unit[MultiLevelUpType.MAX].LevelUpCount);

        int asked = unit.PricesAsked;
        // This method takes the amount as an argument; the unit's Resource stays at 4995, yet the
        // count rises to 100. Level 100 was already priced when the first count stopped there.
        unit.Processor.UpdateUpgradableLevelUpTypeDataList(unit.Sum(10, 110));
        var max = unit[MultiLevelUpType.MAX];
        Assert.Equal((100, unit.Sum(10, 110), true), (max.LevelUpCount, max.Cost, max.Upgradable));
        // Levels 101 to 110 are new; level 110 is priced to find where the count stops.
        Assert.Equal(10, unit.PricesAsked - asked);

        asked = unit.PricesAsked;
        // One short of twenty levels: 409 is held, nineteen levels cost 380 and twenty would cost
        // 410.
        unit.Processor.UpdateUpgradableLevelUpTypeDataList(unit.Sum(10, 30) - 1);
        // The max variable was fetched before this update and still shows the new values, because
        // the processor changes its choices in place.
        Assert.Equal((19, unit.Sum(10, 29)), (max.LevelUpCount, max.Cost));
        // The shorter count is found from prices already cached, without asking again.
        Assert.Equal(0, unit.PricesAsked - asked);
        Assert.Equal(29, max.Snapshot!.Level);
    }

    [Fact]
    public void After_a_level_up_each_step_is_priced_from_the_new_level()
    {
        var unit = new Unit(795, plenty);
        unit.Processor.UpdateLevelUpTypeDataList();
        // The target level 800 is the same before and after, so a choice kept because its target
        // did not move would still show 3990 instead of 3194.
        unit.Level = 796;
        unit.Processor.UpdateLevelUpTypeDataList();

        Assert.Equal([1, 4, 4, 4], unit.Counts());
        Assert.Equal(unit.Price(796), unit[MultiLevelUpType.ONE].Cost);
        foreach (var type in new[] { MultiLevelUpType.TEN, MultiLevelUpType.FIFTY, MultiLevelUpType.MAX })
        {
            Assert.Equal(800, unit[type].Snapshot!.Level);
            Assert.Equal(unit.Sum(796, 800), unit[type].Cost);
        }
    }

    [Fact]
    public void After_a_level_up_the_max_step_moves_on_even_when_its_count_stays()
    {
        // Twenty levels from 100 cost 101 + ... + 120 = 2210; a further one at 121 would pass
        // 2300.
        var unit = new Unit(100, 2300);
        unit.Processor.UpdateLevelUpTypeDataList();
        var max = unit[MultiLevelUpType.MAX];
        Assert.Equal((20, 120), (max.LevelUpCount, max.Snapshot!.Level));

        unit.Level = 101;
        unit.Processor.UpdateLevelUpTypeDataList();

        // From 101 the same 2300 again buys twenty levels, for 2230. The count alone therefore
        // does not show that the choice is out of date; target and cost must move on too.
        Assert.Equal((20, 121), (max.LevelUpCount, max.Snapshot!.Level));
        Assert.Equal(unit.Sum(101, 121), max.Cost);
        Assert.True(max.Upgradable);
    }

    [Fact]
    public void A_running_cost_skill_reprices_every_step_after_the_cache_is_cleared()
    {
        var unit = new Unit(200, 5000);
        unit.Processor.UpdateLevelUpTypeDataList();

        unit.SkillActive = true;
        // The cached prices were asked for before the skill started, so they have to be dropped
        // before the update for the halved ones to be used.
        unit.Processor.ClearCashe();
        unit.Processor.UpdateLevelUpTypeDataList();

        Assert.All(unit.Processor.LevelUpTypeDataList, choice => Assert.True(choice.IsActiveSkill));
        // With the skill on, both sides use halved prices: ten levels from 200 cost 1025 instead
        // of 2055.
        Assert.Equal(unit.Sum(200, 210), unit[MultiLevelUpType.TEN].Cost);
        var max = unit[MultiLevelUpType.MAX];
        // Tests the count by its definition: the chosen levels fit into 5000, and one more level
        // would not.
        Assert.True(max.Cost <= 5000 && max.Cost + unit.Price(200 + max.LevelUpCount) > 5000);
    }

    [Fact]
    public void Steps_of_a_real_tunnel_sum_its_own_prices()
    {
        // The tables must be loaded before the area is built from them.
        TableManager.Inst.Initialze();
        var area = AreaViews.Build(AreaViews.Document(1, DateTime.UnixEpoch, 30), 1);
        var open = area.MineTunnelDataList[0];
        var sealedTunnel = area.MineTunnelDataList[1];

        // Wires a processor to a tunnel with a fixed amount held. A sealed tunnel reports level 0,
        // so its first step is the opening, priced by GetUpgradeCost(0).
        MultiLevelUpProcessor Processor(MineTunnelData tunnel, BigInteger held)
        {
            var processor = new MultiLevelUpProcessor();
            processor.Initialize(new MultiLevelUpProcessorInitData
            {
                MaxLevel = MineTunnelData.MaxLevel,
                CalcUpgradeCost = tunnel.GetUpgradeCost,
                GetSnapshot = tunnel.GetSnapshot,
                GetCurrentLevel = () => tunnel.UserMineTunnel?.Level ?? 0,
                GetResource = () => held,
                IsActiveSkillUpgradeCost = () => false,
            });
            processor.UpdateLevelUpTypeDataList();
            return processor;
        }

        // Holding exactly the price of ten levels shows that an equal amount counts as affordable:
        // the largest step is 10 and can be bought.
        var tenLevels = open.GetUpgradeAccumulateCost(30, 40);
        var choices = Processor(open, tenLevels).LevelUpTypeDataList;
        Assert.Equal(tenLevels, choices[(int)MultiLevelUpType.TEN].Cost);
        // The fifty step keeps its full count and price up to level 80 although the amount held
        // covers ten levels.
        Assert.Equal(open.GetUpgradeAccumulateCost(30, 80), choices[(int)MultiLevelUpType.FIFTY].Cost);
        Assert.Equal((10, true), (choices[(int)MultiLevelUpType.MAX].LevelUpCount, choices[(int)MultiLevelUpType.MAX].Upgradable));
        Assert.Equal(open.GetSnapshot(40).Income, choices[(int)MultiLevelUpType.TEN].Snapshot!.Income);

        // Even with nothing held, the sealed tunnel offers its opening and previews level 1.
        var opening = Processor(sealedTunnel, 0).LevelUpTypeDataList[(int)MultiLevelUpType.ONE];
        Assert.Equal((1, sealedTunnel.GetUpgradeCost()), (opening.Snapshot!.Level, opening.Cost));
    }
}
