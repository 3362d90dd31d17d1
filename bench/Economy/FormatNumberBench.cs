/*
 * Times MyUtil.FormatNumber on one prepared amount for each pairing of digit count and detail
 * flag, with the parsing kept in the setup.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using MergeLegion.Game.Economy;

namespace MergeLegion.Bench.Economy;

/// <summary>The display of an amount, from one digit to well past the last suffix.</summary>
[MemoryDiagnoser]
public class FormatNumberBench
{
    private BigInteger number;

    [Params(1, 4, 5, 16, 40, 70)]
    public int Digits { get; set; }

    [Params(false, true)]
    public bool Detail { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The digits count up from 1 and wrap through 0: 5 gives 12345, 16 gives 1234567890123456.
        var digits = string.Concat(Enumerable.Range(1, Digits).Select(i => (char)('0' + i % 10)));
        number = BigInteger.Parse(digits, CultureInfo.InvariantCulture);
    }

    [Benchmark]
    public string FormatNumber() => MyUtil.FormatNumber(number, Detail);
}
