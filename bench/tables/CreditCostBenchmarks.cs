using BenchmarkDotNet.Attributes;
using Table;

namespace TorvaneMine.Bench.Tables;

/// <summary>The price tables are rebuilt at every scene start and scanned linearly by the tunnel and barrier slots.</summary>
[MemoryDiagnoser]
public class CreditCostBenchmarks
{
    [GlobalSetup]
    public void Setup() => TableManager.Inst.Initialze();

    [Benchmark]
    public List<MineTunnelCreditCost> BuildTunnelTable() => TableManager.GenerationMineTunnelCreditCost();

    [Benchmark]
    public List<BarrierCreditCost> BuildBarrierTable() => TableManager.GenerationBarrierCreditCostList();

    // The deepest rows are the slowest to find.
    [Benchmark]
    public MineTunnelCreditCost? LookUpLastTunnelWindow() => TableManager.Inst.GetMineTunnelCreditCost(27_999_999);

    [Benchmark]
    public BarrierCreditCost? LookUpLastBarrierRow() => TableManager.Inst.GetBarrierCreditCost(288_001);
}
