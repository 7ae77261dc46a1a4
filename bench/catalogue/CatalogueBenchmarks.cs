using System.Numerics;
using BenchmarkDotNet.Attributes;
using Table;

namespace TorvaneMine.Bench;

/// <summary>The manager roster is the largest table that every registry build makes anew.</summary>
[MemoryDiagnoser]
public class CatalogueBenchmarks
{
    [GlobalSetup]
    public void Setup() => TableManager.Inst.Initialze();

    [Benchmark]
    public List<MiddleManager> BuildRoster() => TableManager.ConvertFromHardcode();

    [Benchmark]
    public void BuildRegistry() => TableManager.Inst.Initialze();

    [Benchmark]
    public BigInteger LateCorridorHirePrice() => TableManager.Inst.GetMiddleManagerCost(MineAreaUnitType.Corridor, 120);
}
