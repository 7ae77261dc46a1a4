using BenchmarkDotNet.Attributes;
using Table;

namespace TorvaneMine.Bench;

/// <summary>A full rebuild of the table registry, as every scene start does.</summary>
[MemoryDiagnoser]
public class TablesBenchmarks
{
    [GlobalSetup]
    public void Setup() => TableManager.Inst.Initialze();

    [Benchmark]
    public void Initialze() => TableManager.Inst.Initialze();
}
