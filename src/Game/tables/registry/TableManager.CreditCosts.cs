namespace Table;

public partial class TableManager
{
    private List<MineTunnelCreditCost>? mineTunnelCreditCostList;
    private List<BarrierCreditCost>? barrierCreditCostList;

    // Anchor rows of the tunnel price table, (second, cost); the prices between them are interpolated.
    private static readonly (int Second, int Cost)[] MineTunnelCreditCostOpening =
    [
        (600, 10), (700, 11), (800, 12), (1000, 13), (1200, 14), (1400, 15), (1600, 16), (1700, 17),
        (1800, 18), (1900, 19), (2000, 20), (2200, 21), (2400, 22), (2600, 23), (2800, 24), (3000, 25),
        (3200, 26), (3300, 27), (3500, 28), (3600, 29), (3800, 30), (3900, 31), (4100, 32), (4300, 33),
        (4500, 34), (4700, 35), (5000, 36), (5300, 37), (5500, 38), (5700, 39), (5900, 40), (6200, 41),
        (6400, 42), (6600, 43), (6800, 44), (7100, 45), (7300, 46), (7500, 47), (7700, 48), (8000, 49),
        (8200, 50), (8400, 51), (8700, 52), (8900, 53), (9200, 54), (9400, 55), (9700, 56), (10000, 57),
    ];

    // The other anchors stand at evenly spaced seconds: each block lists its first second, its spacing and its costs.
    private static readonly (int FirstSecond, int Spacing, int[] Costs)[] MineTunnelCreditCostBlocks =
    [
        (11_000, 1_000,
        [
            60, 64, 68, 72, 76, 80, 83, 86, 88, 92, 95, 98, 100, 102, 104, 108, 111, 114, 117, 118, 121, 124, 126, 129,
            132, 134, 136, 138, 140, 142, 144, 146, 148, 151, 153, 156, 158, 160, 162, 165, 167, 170, 172, 174, 175, 177,
            179, 181, 183, 184, 186, 188, 190, 192, 195, 197, 199, 201, 202, 205, 207, 209, 211, 213, 215, 216, 218, 220,
            222, 223, 225, 227, 229, 231, 233, 235, 237, 238, 240, 241, 243, 245, 246, 248, 250, 251, 253, 254, 256, 258,
        ]),
        (110_000, 10_000,
        [
            273, 288, 303, 318, 333, 348, 373, 385, 395, 409, 422, 433, 444, 456, 468, 480, 493, 505, 515, 526, 540, 552,
            562, 572, 582, 592, 602, 612, 622, 632, 644, 654, 664, 674, 685, 695, 705, 715, 725, 735, 745, 755, 765, 775,
            785, 794, 803, 812, 821, 829, 838, 846, 853, 860, 867, 875, 892, 899, 907, 915, 923, 931, 939, 947, 955, 964,
            973, 982, 990, 999, 1007, 1015, 1024, 1032, 1040, 1047, 1055, 1063, 1070, 1078, 1086, 1094, 1102, 1110, 1118,
            1126, 1135, 1143, 1151, 1202,
        ]),
        (1_100_000, 100_000,
        [
            1250, 1305, 1390, 1479, 1530, 1578, 1630, 1685, 1740, 1791, 1850, 1910, 1970, 2032, 2095, 2161, 2190, 2260,
            2330, 2380, 2430, 2473, 2520, 2570, 2620, 2660, 2700, 2750, 2790, 2840, 2880, 2930, 2974, 3030, 3093, 3130,
            3170, 3215, 3250, 3290, 3337, 3380, 3420, 3460, 3500, 3540, 3580, 3618, 3660, 3700, 3740, 3780, 3820, 3860,
            3900, 3940, 3980, 4020, 4060, 4100, 4130, 4170, 4200, 4240, 4270, 4310, 4350, 4390, 4430, 4460, 4500, 4530,
            4561, 4600, 4640, 4680, 4720, 4760, 4800, 4835, 4870, 4905, 4940, 4975, 5010, 5045, 5080, 5115, 5150, 5185,
        ]),
        (11_000_000, 1_000_000,
        [
            5480, 5775, 6070, 6365, 6660, 6960, 7260, 7600, 7910, 8150, 8410, 8700, 9000, 9200, 9400, 9600, 9800, 9999,
        ]),
    ];

    private partial void BuildCreditCostTables()
    {
        mineTunnelCreditCostList = GenerationMineTunnelCreditCost();
        barrierCreditCostList = GenerationBarrierCreditCostList();
    }

    /// <summary>
    /// The tunnel price table: one window of seconds per price from 10 to 9999, interpolated between the anchors
    /// in single precision; the float rounding is part of the table (some window ends move by a second).
    /// </summary>
    public static List<MineTunnelCreditCost> GenerationMineTunnelCreditCost()
    {
        var anchors = new List<MineTunnelCreditCost>();
        foreach (var (second, cost) in MineTunnelCreditCostOpening)
        {
            anchors.Add(new MineTunnelCreditCost { Second = second, Cost = cost });
        }
        foreach (var (firstSecond, spacing, costs) in MineTunnelCreditCostBlocks)
        {
            for (var k = 0; k < costs.Length; k++)
            {
                anchors.Add(new MineTunnelCreditCost { Second = firstSecond + spacing * k, Cost = costs[k] });
            }
        }

        var between = new List<MineTunnelCreditCost>();
        for (var n = 0; n + 1 < anchors.Count; n++)
        {
            MineTunnelCreditCost a = anchors[n], b = anchors[n + 1];
            var d = b.Cost - a.Cost;
            if (d < 2)
            {
                continue;
            }
            var step = (float)(b.Second - a.Second) / (float)d;
            for (var i = 1; i < d; i++)
            {
                var offset = (float)i * step;
                var end = offset + (float)a.Second;
                between.Add(new MineTunnelCreditCost { Second = (int)end, Cost = a.Cost + i });
            }
        }

        anchors.AddRange(between);
        var rows = anchors.OrderBy(row => row.Second).ToList();
        for (var n = 1; n < rows.Count; n++)
        {
            rows[n].BeginSecond = rows[n - 1].Second;
        }
        return rows;
    }

    /// <summary>The barrier price table: the literal rows with every threshold moved up by one second.</summary>
    public static List<BarrierCreditCost> GenerationBarrierCreditCostList() =>
        BarrierCreditCostRows.Select(row => new BarrierCreditCost { Seconds = row.Seconds + 1, Cost = row.Cost }).ToList();

    /// <summary>The window holding <paramref name="second"/>, or null outside 0 to 28,000,000.</summary>
    public MineTunnelCreditCost? GetMineTunnelCreditCost(int second) =>
        BuiltTable(mineTunnelCreditCostList).Find(row => row.CheckInboundSecond(second));

    /// <summary>The first row whose threshold is at least <paramref name="seconds"/>, or null past the last one.</summary>
    public BarrierCreditCost? GetBarrierCreditCost(int seconds) =>
        BuiltTable(barrierCreditCostList).Find(row => row.Seconds >= seconds);
}
