using System.Numerics;
using BenchmarkDotNet.Attributes;
using MergeLegion.Game.Economy;

namespace MergeLegion.Bench.Economy;

/// <summary>Price and loot curves, from the first purchase or stage to far beyond play.</summary>
[MemoryDiagnoser]
public class StatUtilBench
{
    [Params(1, 10, 100, 1000, 10000)]
    public int N { get; set; }

    [Benchmark]
    public BigInteger GetPrice() => StatUtil.GetPrice(N);

    [Benchmark]
    public BigInteger GetLoot() => StatUtil.GetLoot(N);
}
