using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace MergeLegion.Bench.Balance;

/// <summary>
/// `bench -- balance --runs N [--attempts M] [--chart FILE] [--jobs J]`: the balance lab. N bot runs of M
/// attempts (default 200), seeded 1 to N, each the built game headless in a process of its own, as many at
/// once as the machine has cores. Prints the stage reached by the 10th, 50th and 90th percentile of runs
/// after 10, 50, 100 and 200 attempts, writes a chart of stage against attempts with percentile bands
/// (default docs/balance.png), and ends with the runs per minute of wall-clock time on every core.
/// Each process runs its own game, so the game's single instances and caches never meet another run's.
/// </summary>
public sealed class BalanceBench : IBenchCommand
{
    private static readonly double[] Percentiles = [10, 25, 50, 75, 90];
    private static readonly int[] Checkpoints = [10, 50, 100, 200];

    public string Name => "balance";

    public int Run(string[] args)
    {
        var runs = Option(args, "--runs", 20);
        var attempts = Option(args, "--attempts", 200);
        var jobs = Option(args, "--jobs", Environment.ProcessorCount);
        var chart = OptionText(args, "--chart") ?? Path.Combine("docs", "balance.png");
        if (runs < 1 || attempts < 1 || jobs < 1)
        {
            Console.Error.WriteLine("balance: --runs, --attempts and --jobs take whole numbers above 0");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("merge-legion-balance-").FullName;
        var results = new ConcurrentBag<BotRun>();
        var watch = Stopwatch.StartNew();
        try
        {
            Parallel.For(1, runs + 1, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
            {
                var run = BotRun.Play(seed, attempts, folder);
                results.Add(run);
                if (!run.Finished) Console.Error.WriteLine($"run with seed {seed} ended after stage {run.Stages[^1]} before its last attempt");
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        var minutes = watch.Elapsed.TotalMinutes;
        var ordered = results.OrderBy(r => r.Seed).ToList();
        var bands = new StageBands(ordered, attempts, Percentiles);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{runs} runs of {attempts} attempts, {ordered.Count(r => r.Finished)} played to the end; stage reached:"));
        foreach (var checkpoint in Checkpoints.Where(c => c <= attempts))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  after {checkpoint,3} attempts: 10th percentile {bands.At(0, checkpoint):0.#}, median {bands.At(2, checkpoint):0.#}, 90th percentile {bands.At(4, checkpoint):0.#}"));
        }

        BalanceChart.Write(bands, runs, chart);
        Console.WriteLine($"chart: {Path.GetFullPath(chart)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"balance: {runs / minutes:0.0} runs per minute ({runs} runs of {attempts} attempts in {watch.Elapsed.TotalSeconds:0} s on {jobs} cores)"));
        return ordered.All(r => r.Finished) ? 0 : 1;
    }

    private static int Option(string[] args, string name, int fallback)
        => OptionText(args, name) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static string? OptionText(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
