namespace MergeLegion.Bench.Balance;

/// <summary>The stage reached after each attempt at chosen percentiles over many runs.</summary>
public sealed class StageBands
{
    private readonly double[][] byPercentile;

    public StageBands(IReadOnlyList<BotRun> runs, int attempts, IReadOnlyList<double> percentiles)
    {
        Attempts = attempts;
        Percentiles = percentiles;
        byPercentile = new double[percentiles.Count][];
        for (var p = 0; p < percentiles.Count; p++) byPercentile[p] = new double[attempts];
        var column = new double[runs.Count];
        for (var a = 0; a < attempts; a++)
        {
            for (var r = 0; r < runs.Count; r++) column[r] = runs[r].Stages[a];
            Array.Sort(column);
            for (var p = 0; p < percentiles.Count; p++) byPercentile[p][a] = Percentile(column, percentiles[p]);
        }
    }

    public int Attempts { get; }

    public IReadOnlyList<double> Percentiles { get; }

    /// <summary>The stage at percentile number <paramref name="index"/> after each attempt.</summary>
    public double[] Series(int index) => byPercentile[index];

    /// <summary>The stage at the percentile after the given number of attempts (1 or more).</summary>
    public double At(int index, int attempt) => byPercentile[index][attempt - 1];

    /// <summary>Linear between the two nearest ranks of the sorted values.</summary>
    public static double Percentile(double[] sorted, double percentile)
    {
        if (sorted.Length == 0) return double.NaN;
        var rank = percentile / 100.0 * (sorted.Length - 1);
        var low = (int)Math.Floor(rank);
        var high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }
}
