/*
 * Checks the two tables that turn a waiting time into a credit cost. The tunnel table consists of
 * adjoining windows, and a lookup finds the window that holds the second. The barrier table
 * consists of rising thresholds, and a lookup takes the first one that is not below the seconds.
 * Tests of the rows read the static lists, generated once for the class, while lookup tests go
 * through Built, which rebuilds the shared TableManager.
 */
using Table;

namespace TorvaneMine.Game.Tests.Tables;

public class CreditCostTableTests
{
    private static readonly List<MineTunnelCreditCost> Tunnel = TableManager.GenerationMineTunnelCreditCost();
    private static readonly List<BarrierCreditCost> Barrier = TableManager.GenerationBarrierCreditCostList();

    private static TableManager Built()
    {
        TableManager.Inst.Initialze();
        return TableManager.Inst;
    }

    /// <summary>
    /// Row n costs 10+n, so 9990 rows run from cost 10 to 9999. Each window starts where the
    /// previous one ends, which leaves no second without a price or with two.
    /// </summary>
    [Fact]
    public void TunnelWindowsAreContiguousWithOnePricePerWindow()
    {
        Assert.Equal(9990, Tunnel.Count);
        Assert.Equal(0, Tunnel[0].BeginSecond);
        Assert.Equal(28_000_000, Tunnel[^1].Second);
        for (var n = 0; n < Tunnel.Count; n++)
        {
            Assert.Equal(10 + n, Tunnel[n].Cost);
            Assert.True(Tunnel[n].BeginSecond < Tunnel[n].Second, $"window of row {n} is empty");
            if (n > 0)
            {
                Assert.Equal(Tunnel[n - 1].Second, Tunnel[n].BeginSecond);
            }
        }
    }

    /// <summary>
    /// Window ends are cut to whole seconds: a third of the way from 10000 to 11000 is 10333.3,
    /// stored as 10333, and two thirds is stored as 10666.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 10)]
    [InlineData(600, 700, 11)]
    [InlineData(3_600, 3_800, 30)]
    [InlineData(9_700, 10_000, 57)]
    [InlineData(10_000, 10_333, 58)]
    [InlineData(10_333, 10_666, 59)]
    [InlineData(10_666, 11_000, 60)]
    [InlineData(86_000, 86_500, 236)]
    [InlineData(279_166, 280_000, 505)]
    [InlineData(280_000, 281_000, 506)]
    [InlineData(1_000_000, 1_002_083, 1203)]
    [InlineData(16_776_667, 16_780_000, 7194)]
    [InlineData(27_994_974, 28_000_000, 9999)]
    // Single-precision rounding moves these ends off the exact interpolation.
    [InlineData(997_254, 997_451, 1189)]
    [InlineData(27_984_924, 27_989_950, 9997)]
    [InlineData(27_989_950, 27_994_974, 9998)]
    public void TunnelTableHoldsTheTellingRows(int beginSecond, int second, int cost)
    {
        // Costs start at 10 and rise by one for each row, so cost minus 10 is the index.
        var row = Tunnel[cost - 10];
        Assert.Equal((beginSecond, second, cost), (row.BeginSecond, row.Second, row.Cost));
    }

    /// <summary>
    /// The start belongs to the window and the end does not: 10332 still costs 58, but 10333 opens
    /// the next window at 59. The last assertion checks the same rule on the found row.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(599, 10)]
    [InlineData(600, 11)]
    [InlineData(10_332, 58)]
    [InlineData(10_333, 59)]
    [InlineData(279_999, 505)]
    [InlineData(27_999_999, 9999)]
    public void TunnelLookupFindsTheWindowHoldingTheSecond(int second, int cost)
    {
        var row = Built().GetMineTunnelCreditCost(second);
        Assert.NotNull(row);
        Assert.Equal(cost, row.Cost);
        Assert.True(row.CheckInboundSecond(second));
        Assert.False(row.CheckInboundSecond(row.Second));
    }

    /// <summary>
    /// 28,000,000 is the end of the last window and therefore already outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(28_000_000)]
    [InlineData(int.MaxValue)]
    public void TunnelLookupOutsideTheTableFindsNothing(int second) =>
        Assert.Null(Built().GetMineTunnelCreditCost(second));

    [Fact]
    public void BarrierThresholdsRiseFromOneSecondToTheLastRow()
    {
        Assert.Equal(1825, Barrier.Count);
        Assert.Equal((1, -1), (Barrier[0].Seconds, Barrier[0].Cost));
        Assert.Equal((288_001, 1823), (Barrier[^1].Seconds, Barrier[^1].Cost));
        for (var p = 1; p < Barrier.Count; p++)
        {
            Assert.True(Barrier[p].Seconds > Barrier[p - 1].Seconds, $"row {p} does not rise");
        }
    }

    /// <summary>
    /// Thresholds must keep rising for the lookup, so at positions 1677 and 1678 it is the costs
    /// that are out of order: 1677 comes before 1676.
    /// </summary>
    [Fact]
    public void BarrierCostIsThePositionMinusOneExceptTheSwappedSeventyTwoHourRows()
    {
        for (var p = 0; p < Barrier.Count; p++)
        {
            var expected = p switch { 1677 => 1677, 1678 => 1676, _ => p - 1 };
            Assert.Equal(expected, Barrier[p].Cost);
        }
    }

    // The given rows, (position, threshold before the one-second shift, cost).
    public static TheoryData<int, int, int> GivenBarrierRows()
    {
        var rows = new TheoryData<int, int, int>();
        // The first twelve rows, positions 0 to 11, where the cost is the position minus one and
        // so starts at -1.
        int[] opening = [0, 12, 43, 79, 118, 160, 204, 249, 296, 345, 396, 447];
        for (var p = 0; p < opening.Length; p++)
        {
            rows.Add(p, opening[p], p - 1);
        }
        (int Seconds, int Cost)[] hourMarks =
        [
            (3531, 55), (3610, 56), (7160, 97), (7252, 98), (14359, 169), (14465, 170), (21500, 233), (21616, 234),
            (28689, 293), (28812, 294), (43139, 405), (43273, 406), (71869, 607), (72019, 608), (86347, 702),
            (86503, 703), (118664, 903), (118830, 904), (172632, 1215), (172811, 1216), (215846, 1450), (216034, 1451),
        ];
        foreach (var (seconds, cost) in hourMarks)
        {
            rows.Add(cost + 1, seconds, cost);
        }
        // Costs 20 to 90 in steps of ten, each one position further on: 1020 belongs to cost 20 at
        // position 21.
        int[] tens = [1020, 1671, 2381, 3137, 3934, 4765, 5628, 6520];
        for (var k = 0; k < tens.Length; k++)
        {
            rows.Add((k + 2) * 10 + 1, tens[k], (k + 2) * 10);
        }
        // Costs 100 to 1800 in steps of a hundred, so 7438 is at position 101.
        int[] hundreds =
        [
            7438, 17743, 29554, 42468, 56270, 70825, 86037, 101836, 118166, 134984, 152254, 169943, 188028, 206484,
            225293, 244437, 263648, 283412,
        ];
        for (var k = 0; k < hundreds.Length; k++)
        {
            rows.Add((k + 1) * 100 + 1, hundreds[k], (k + 1) * 100);
        }
        (int Seconds, int Cost)[] seventyTwoHours = [(258809, 1674), (259005, 1675), (259145, 1677), (259200, 1676), (259340, 1678), (259536, 1679)];
        for (var i = 0; i < seventyTwoHours.Length; i++)
        {
            rows.Add(1675 + i, seventyTwoHours[i].Seconds, seventyTwoHours[i].Cost);
        }
        rows.Add(1822, 287600, 1821);
        rows.Add(1823, 287800, 1822);
        rows.Add(1824, 288000, 1823);
        return rows;
    }

    /// <summary>
    /// The groups add up as 12+22+8+18+6+3, so a row lost from any loop is noticed.
    /// </summary>
    [Fact]
    public void SixtyNineRowsAreGiven() => Assert.Equal(69, GivenBarrierRows().Count);

    [Theory]
    [MemberData(nameof(GivenBarrierRows))]
    public void BarrierTableKeepsEachGivenRowAtItsPosition(int position, int seconds, int cost)
    {
        // The given seconds lack the one-second shift, so 12 is stored as 13.
        Assert.Equal(seconds + 1, Barrier[position].Seconds);
        Assert.Equal(cost, Barrier[position].Cost);
    }

    /// <summary>
    /// The shift cancels out in a difference: cost 1 has 43-12 = 31, and cost 1823 has
    /// 288000-287800 = 200.
    /// </summary>
    [Theory]
    [InlineData(1, 31)]
    [InlineData(10, 51)]
    [InlineData(100, 93)]
    [InlineData(500, 142)]
    [InlineData(1000, 170)]
    [InlineData(1500, 190)]
    [InlineData(1800, 199)]
    [InlineData(1823, 200)]
    public void GapLeadingToCostHasItsGivenSize(int cost, int gap)
    {
        var position = Barrier.FindIndex(row => row.Cost == cost);
        Assert.Equal(gap, Barrier[position].Seconds - Barrier[position - 1].Seconds);
    }

    [Fact]
    public void GapsChangeByAtMostFiveSecondsOutsideTheSeventyTwoHourRows()
    {
        // The gaps into rows 1677 to 1679 frame the two swapped rows and follow no trend.
        for (var p = 3; p < Barrier.Count; p++)
        {
            // Row 1680 is skipped too, because its change is measured against the gap into row
            // 1679: 196-140 = 56.
            if (p is >= 1677 and <= 1680)
            {
                continue;
            }
            var change = (Barrier[p].Seconds - Barrier[p - 1].Seconds) - (Barrier[p - 1].Seconds - Barrier[p - 2].Seconds);
            Assert.True(Math.Abs(change) <= 5, $"gap into row {p} changes by {change}");
        }
    }

    /// <summary>
    /// Zero and negative seconds land on the first row with cost -1, as there is no lower limit. A
    /// threshold itself still belongs to its row: 13 costs 0 and 14 costs 1. Around 72 hours the
    /// cost drops from 1677 at 259146 to 1676 at 259147.
    /// </summary>
    [Theory]
    [InlineData(-100, -1)]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(13, 0)]
    [InlineData(14, 1)]
    [InlineData(44, 1)]
    [InlineData(45, 2)]
    [InlineData(3_600, 56)]
    [InlineData(21_600, 234)]
    [InlineData(72_000, 608)]
    [InlineData(118_800, 904)]
    [InlineData(259_007, 1677)]
    [InlineData(259_146, 1677)]
    [InlineData(259_147, 1676)]
    [InlineData(259_201, 1676)]
    [InlineData(259_202, 1678)]
    [InlineData(288_000, 1823)]
    [InlineData(288_001, 1823)]
    public void BarrierLookupTakesTheFirstThresholdAtOrAboveTheSeconds(int seconds, int cost)
    {
        var row = Built().GetBarrierCreditCost(seconds);
        Assert.NotNull(row);
        Assert.Equal(cost, row.Cost);
    }

    [Fact]
    public void BarrierLookupPastTheLastThresholdFindsNothing() => Assert.Null(Built().GetBarrierCreditCost(288_002));

    /// <summary>
    /// Rows held across a rebuild are not updated or reused: the lookups return new objects with
    /// equal costs, so callers should fetch them again.
    /// </summary>
    [Fact]
    public void RebuildReplacesBothTablesWithNewRowsOfTheSameContent()
    {
        var tables = Built();
        var tunnelRow = tables.GetMineTunnelCreditCost(600);
        var barrierRow = tables.GetBarrierCreditCost(3_600);
        tables.Initialze();

        var newTunnelRow = tables.GetMineTunnelCreditCost(600);
        var newBarrierRow = tables.GetBarrierCreditCost(3_600);
        Assert.NotSame(tunnelRow, newTunnelRow);
        Assert.NotSame(barrierRow, newBarrierRow);
        Assert.Equal(tunnelRow!.Cost, newTunnelRow!.Cost);
        Assert.Equal(barrierRow!.Cost, newBarrierRow!.Cost);
        Assert.Equal(9999, tables.GetMineTunnelCreditCost(27_999_999)!.Cost);
    }
}
