using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DefineStruct;

namespace TorvaneMine.Bench;

/// <summary>The display text and the power scaling on amounts of growing length.</summary>
[MemoryDiagnoser]
public class TablesBigNumberBenchmarks
{
    private BigInteger amount;

    [Params(10, 100, 1000)]
    public int Digits;

    [GlobalSetup]
    public void Setup()
    {
        // Leading digits that are not all zeros, so the display has real rounding to do.
        amount = BigInteger.Parse("1234567891", CultureInfo.InvariantCulture) * BigInteger.Pow(10, Digits - 10) + 987654321;
        amount.MultifyFPow(1.16f, 45);
    }

    [Benchmark]
    public string ToUIString() => amount.ToUIString();

    [Benchmark]
    public BigInteger MultifyFPow() => amount.MultifyFPow(1.16f, 45);
}
