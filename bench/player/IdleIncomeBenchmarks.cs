using System.Numerics;
using BenchmarkDotNet.Attributes;
using Compound;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Player;

namespace TorvaneMine.Bench.Player;

/// <summary>
/// Idle income of five late areas of 30 managed tunnels each, as the world map and the start-up
/// ask for it. Target: under 20 us per area (the figure shown is per area).
/// </summary>
[MemoryDiagnoser]
public class IdleIncomeBenchmarks
{
    private const int AreaCount = 5;

    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<MineAreaData> areas = [];

    [GlobalSetup]
    public void Setup()
    {
        TableManager.Inst.Initialze();
        var field = UserField.New();
        for (int id = 1; id <= AreaCount; id++)
        {
            AreaViews.AddLateArea(field, id, now.AddHours(-id));
        }
        for (int id = 1; id <= AreaCount; id++)
        {
            areas.Add(AreaViews.Build(field, id));
        }
    }

    [Benchmark(OperationsPerInvoke = AreaCount)]
    public BigInteger IdleIncome()
    {
        var total = BigInteger.Zero;
        foreach (var area in areas)
        {
            total += area.GetIdleIncome();
        }
        return total;
    }

    [Benchmark(OperationsPerInvoke = AreaCount)]
    public BigInteger AccumulatedIdleIncome()
    {
        var total = BigInteger.Zero;
        foreach (var area in areas)
        {
            total += area.GetCumulativeResourceAmount(TableManager.IdleIncomeMaxSeconds, now);
        }
        return total;
    }
}
