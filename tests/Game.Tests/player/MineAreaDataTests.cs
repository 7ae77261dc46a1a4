/*
 * Checks idle income, boosts, settlements and open delays of MineAreaData against one small
 * hand-built area whose earnings are round numbers. Area() builds fresh user rows for each call,
 * and a test then changes those rows or passes boost effects before asking for a result. Time is
 * passed in as an argument counted from saveDate, so the results do not depend on the machine's
 * clock. The expected values rest on the area's idle rate of 10 a second, so changing a capacity,
 * manager or price in Area() shifts the numbers in many tests.
 */
using System.Globalization;
using System.Numerics;
using Compound;
using Table;
using User;
using static TorvaneMine.Game.Tests.Player.UnitViewFixtures;

namespace TorvaneMine.Game.Tests.Player;

public class MineAreaDataTests
{
    private const int Day = 86400;
    /// <summary>
    /// Passed in as the cap on idle seconds: 30 x 86400.
    /// </summary>
    private const int ThirtyDays = 2592000;

    private static readonly DateTime saveDate = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// One static row shared by the tests, so no test may write to it; what a test changes belongs
    /// on the user rows that Area() creates.
    /// </summary>
    private static readonly MineArea areaRow = new() { MineAreaId = 1, MineAreaGroupId = 1 };

    /// <summary>
    /// Three managed tunnels earning 30, 40 and 50 a second, an elevator earning 200 and a ground
    /// center earning 100, behind a barrier that guards a sealed fourth tunnel.
    /// </summary>
    private static MineAreaData Area(params BoostItemEffectData[] effects)
    {
        var tunnels = new List<MineTunnelData>();
        // Income is capacity divided by cycle time. With the speed of 4 passed below a cycle lasts
        // 5 seconds, so these give 30, 40 and 50 a second, 120 together.
        int[] caps = [150, 200, 250];
        for (int i = 0; i < caps.Length; i++)
        {
            // Manager ids start at 1 because 0 means that no manager is assigned.
            tunnels.Add(Tunnel(caps[i], 4, new UserMineTunnel { Level = 1, UserMiddleManagerId = i + 1 }, tier: i + 1));
        }
        // The null user row is what makes this tunnel sealed. Its cost base of 1000 is the opening
        // price that the open delay tests subtract from.
        tunnels.Add(Tunnel(1000, 4, null, tier: 4, costBase: 1000));
        // The barrier sits at tier 3, between the last open tunnel and the sealed one at tier 4,
        // and its price is 500.
        var barrier = new MineBarrierData(new MineBarrier { MineBarrierId = 1, MineTunnelTier = 3 }, null, null, 500);
        return new MineAreaData(areaRow,
            new UserMineArea { UserMineAreaId = 1, MineAreaId = 1, SaveDate = saveDate },
            tunnels,
            [barrier],
            Elevator(2000, 3f, new UserUndergroundDeliveryCenter { Level = 1, UserMiddleManagerId = 10 }),
            Ground(1000, 10, new UserGroundDeliveryCenter { Level = 1, UserMiddleManagerId = 11 }),
            new MineAreaGroupData(new MineAreaGroup { MineAreaGroupId = 1 }, new UserMineAreaGroup { MineAreaGroupId = 1 }, [.. effects]),
            []);
    }

    /// <summary>
    /// A null finish leaves out the user row, which stands for a boost that was never started. The
    /// group id goes on the user row, so a test can give the area an effect that belongs to another
    /// group.
    /// </summary>
    private static BoostItemEffectData Effect(int value, DateTime? finish, int groupId = 1) =>
        new(new BoostItemEffect { BoostValue = value },
            finish is null ? null : new UserBoostItemEffect { MineAreaGroupId = groupId, BoostValue = value, BoostFinish = finish.Value });

    [Fact]
    public void Idle_income_is_a_tenth_of_the_slowest_managed_link()
    {
        // The links earn 120 (tunnels together), 200 (elevator) and 100 (ground); the smallest is
        // 100, and a tenth of it is 10.
        Assert.Equal(new BigInteger(10), Area().GetIdleIncome());
    }

    /// <summary>
    /// Dropping the manager of the tunnel earning 50 leaves 30 + 40 = 70 as the smallest link,
    /// hence 7. The elevator, the ground center and the tunnels as a group each form a whole link,
    /// so losing one brings the minimum to 0.
    /// </summary>
    [Theory]
    [InlineData("tunnel", 7)]
    [InlineData("elevator", 0)]
    [InlineData("ground", 0)]
    [InlineData("every tunnel", 0)]
    public void Units_without_a_manager_earn_nothing_while_idle(string unmanaged, int idleIncome)
    {
        var area = Area();
        switch (unmanaged)
        {
            case "tunnel":
                area.MineTunnelDataList[2].UserMineTunnel!.UserMiddleManagerId = 0;
                break;
            case "elevator":
                area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.UserMiddleManagerId = 0;
                break;
            case "ground":
                area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.UserMiddleManagerId = 0;
                break;
            default:
                // The sealed tunnel has no user row to clear, so it is skipped.
                area.MineTunnelDataList.ForEach(tunnel => { if (tunnel.UserMineTunnel is { } row) row.UserMiddleManagerId = 0; });
                break;
        }
        Assert.Equal(new BigInteger(idleIncome), area.GetIdleIncome());
    }

    /// <summary>
    /// Elapsed time is cut where a boost ends, and each piece is multiplied by the factors running
    /// in it; the ad doubles and the item multiplies by its value. With the ad past the end and the
    /// item until 3000, 3600 seconds give 3000 x 2 x 3 + 600 x 2 = 19200. A boost that ended before
    /// the save date adds nothing, 40 days are cut to 30, and a negative span gives 0.
    /// </summary>
    [Theory]
    [InlineData(3600, null, 0, null, 3600)]
    [InlineData(3600, 1200, 0, null, 4800)]
    [InlineData(3600, 7200, 3, 7200, 21600)]
    [InlineData(3600, null, 3, 3000, 9600)]
    [InlineData(3600, 7200, 3, 3000, 19200)]
    [InlineData(3600, -300, 3, -300, 3600)]
    [InlineData(40 * Day, null, 0, null, ThirtyDays)]
    [InlineData(-600, 7200, 3, 7200, 0)]
    public void Idle_seconds_count_with_the_boosts_running_in_each_piece(int idleSeconds, int? adEnds, int itemValue, int? itemEnds, long boosted)
    {
        var area = Area(Effect(itemValue, itemEnds is null ? null : saveDate.AddSeconds(itemEnds.Value)));
        if (adEnds is not null)
        {
            area.UserMineArea!.ADBoostFinish = saveDate.AddSeconds(adEnds.Value);
        }

        Assert.Equal(boosted, area.GetBoostedIdleTimeToSeconds(ThirtyDays, saveDate.AddSeconds(idleSeconds)));
    }

    [Fact]
    public void An_item_boost_of_another_group_does_not_count()
    {
        // The effect would still be running at the time asked for, so the group id alone keeps the
        // 3600 seconds from being tripled.
        var area = Area(Effect(3, saveDate.AddHours(2), groupId: 2));
        Assert.Equal(3600, area.GetBoostedIdleTimeToSeconds(ThirtyDays, saveDate.AddHours(1)));
    }

    [Fact]
    public void Settlements_bank_at_most_thirty_days_until_collected()
    {
        var area = Area();
        var row = area.UserMineArea!;
        var now = saveDate;
        (int Days, long Stored, int Seconds)[] steps = [(10, 10 * 10 * Day, 10 * Day), (10, 20 * 10 * Day, 20 * Day), (25, 30 * 10 * Day, ThirtyDays), (5, 30 * 10 * Day, ThirtyDays)];
        // Each settlement pays 10 a second for the days that still fit under the cap. The 25 day
        // step finds 20 days banked and adds 10, and the last step adds none. SaveDate moves to
        // now even when nothing is added, so days beyond the cap are not paid later.
        foreach (var (days, stored, seconds) in steps)
        {
            now = now.AddDays(days);
            area.CalcInterimSettlement(ThirtyDays, now);
            Assert.Equal((new BigInteger(stored), seconds, now), (row.SettlementStorage, row.SettlementSeconds, row.SaveDate));
        }

        // Collecting empties the bank, clears this flag and restarts the count from the collection
        // time, which frees the full thirty days again.
        row.IdleCachFlag = true;
        area.OnApplyIdleIncome(now.AddHours(1));
        Assert.Equal((BigInteger.Zero, 0, false, now.AddHours(1)), (row.SettlementStorage, row.SettlementSeconds, row.IdleCachFlag, row.SaveDate));
    }

    [Fact]
    public void A_clock_set_back_settles_nothing_and_keeps_the_banked_seconds()
    {
        var area = Area();
        // Seconds banked beforehand show that a negative span neither reduces the count nor resets
        // it.
        area.UserMineArea!.SettlementSeconds = 600;

        area.CalcInterimSettlement(ThirtyDays, saveDate.AddHours(-3));

        Assert.Equal((BigInteger.Zero, 600), (area.UserMineArea.SettlementStorage, area.UserMineArea.SettlementSeconds));
    }

    [Fact]
    public void The_accumulated_amount_adds_what_came_in_since_the_last_settlement()
    {
        var area = Area();
        area.CalcInterimSettlement(ThirtyDays, saveDate.AddDays(10));

        // Ten settled days give 8,640,000 and the unsettled hour adds 10 x 3600 = 36,000. Asking
        // for the amount combines both without a new settlement.
        Assert.Equal(new BigInteger(10 * 10 * Day + 10 * 3600), area.GetCumulativeResourceAmount(ThirtyDays, saveDate.AddDays(10).AddHours(1)));
        Assert.Equal(BigInteger.Zero, new MineAreaData(areaRow).GetCumulativeResourceAmount(ThirtyDays, saveDate));
    }

    [Fact]
    public void An_area_not_owned_answers_only_its_ad_factor_and_its_amount()
    {
        // Without a user row there is no owner. The ad factor falls back to the neutral 1 and the
        // amount to 0, but idle income throws, so callers must check ownership before asking for
        // it.
        var area = new MineAreaData(areaRow);

        Assert.Equal(1, area.GetADBoostFactor(saveDate));
        Assert.Equal(BigInteger.Zero, area.GetCumulativeResourceAmount(ThirtyDays, saveDate));
        Assert.Throws<InvalidOperationException>(() => area.GetIdleIncome());
    }

    [Fact]
    public void Boost_factors_run_until_their_finish()
    {
        var area = Area(Effect(3, saveDate.AddHours(1)), Effect(5, saveDate.AddHours(2)), Effect(7, null));
        area.UserMineArea!.ADBoostFinish = saveDate.AddHours(1);

        // Item boosts add up among themselves, 3 + 5 = 8, while the effect without a user row
        // contributes nothing.
        Assert.Equal((2, 8), (area.GetADBoostFactor(saveDate), area.GetBoostItemEffectFactor(saveDate)));
        // The finish time is exclusive: at exactly one hour the ad and the item of 3 have ended,
        // leaving 1 and 5. With no item running the factor is 1, not 0, because it is used as a
        // multiplier.
        Assert.Equal((1, 5), (area.GetADBoostFactor(saveDate.AddHours(1)), area.GetBoostItemEffectFactor(saveDate.AddHours(1))));
        Assert.Equal(1, area.GetBoostItemEffectFactor(saveDate.AddHours(2)));
    }

    /// <summary>
    /// The earlier of the two finishes wins, whichever kind it is. A boost that finishes exactly at
    /// the time asked for still counts as running here, unlike in the factor methods.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, 0)]
    [InlineData(30, null, true, 30)]
    [InlineData(null, 60, true, 60)]
    [InlineData(90, 60, true, 60)]
    [InlineData(30, 60, true, 30)]
    [InlineData(null, 0, true, 0)]
    public void The_first_boost_to_end_is_found(int? adMinutes, int? itemMinutes, bool running, int endsInMinutes)
    {
        var area = Area(Effect(3, itemMinutes is null ? null : saveDate.AddMinutes(itemMinutes.Value)));
        if (adMinutes is not null)
        {
            area.UserMineArea!.ADBoostFinish = saveDate.AddMinutes(adMinutes.Value);
        }

        Assert.Equal(running, area.TryGetShortestBoostTime(saveDate, out var shortest));
        // When nothing runs, the out value is the time passed in, so the expected offset is 0
        // minutes.
        Assert.Equal(saveDate.AddMinutes(endsInMinutes), shortest);
    }

    /// <summary>
    /// Held resources are compared with the barrier's 500 first: 200 leaves 300 missing. Once 500
    /// is covered, the tunnel's 1000 counts in full, so 600 leaves 400 and not 900.
    /// </summary>
    [Theory]
    [InlineData(200, MineAreaData.OpenDelayType.Barrier, 300)]
    [InlineData(600, MineAreaData.OpenDelayType.MineTunnel, 400)]
    [InlineData(2000, MineAreaData.OpenDelayType.None, 0)]
    public void The_open_delay_waits_for_the_barrier_in_the_way_then_the_next_tunnel(int held, MineAreaData.OpenDelayType type, int missing)
    {
        var delay = Area().GetOpenDelay(held);

        Assert.Equal(type, delay.OpenDelayType);
        Assert.Equal(MineAreaData.CalcDelaySeconds(missing, 10), delay.Seconds);
    }

    [Fact]
    public void An_unlocked_barrier_no_longer_delays()
    {
        var area = Area();
        area.MineBarrierDataList[0].UserMineBarrier = new UserMineBarrier { Unlocked = true };

        // With the barrier out of the way the 200 held is measured against the tunnel: 800 missing
        // at 10 a second is 80, plus one second.
        Assert.Equal(new MineAreaData.OpenDelay(MineAreaData.OpenDelayType.MineTunnel, 81), area.GetOpenDelay(200));
    }

    /// <summary>
    /// The whole-number quotient gets one second added, so 100 and 109 at 10 a second both give 11.
    /// A quotient of 0 stays 0, which is why 5 at 10 a second gives no delay. The largest result is
    /// int.MaxValue; a quotient that would pass it after the added second gives 0.
    /// </summary>
    [Theory]
    [InlineData("0", "10", 0)]
    [InlineData("-5", "10", 0)]
    [InlineData("5", "10", 0)]
    [InlineData("100", "10", 11)]
    [InlineData("109", "10", 11)]
    [InlineData("2147483646", "1", 2147483647)]
    [InlineData("2147483647", "1", 0)]
    [InlineData("1000000000000000000000000", "1", 0)]
    public void Delays_round_up_past_the_last_whole_second(string diff, string income, int seconds)
    {
        Assert.Equal(seconds, MineAreaData.CalcDelaySeconds(BigInteger.Parse(diff, CultureInfo.InvariantCulture), BigInteger.Parse(income, CultureInfo.InvariantCulture)));
    }
}
