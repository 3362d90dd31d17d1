using System.Globalization;
using System.Text.RegularExpressions;
using MergeLegion.Bench.Launch;

namespace MergeLegion.Bench.Startup;

/// <summary>
/// `bench -- startup [runs] [--game PATH]`: launch to the first frame shown, of the built game as a
/// player starts it (no options but a fresh data folder, under xvfb-run when there is no display): runtime
/// start, window, font, store, scene and the first frame drawn and shown, from the game's own `--log` line
/// timed from the moment the operating system started the process. Each run is a fresh process; the
/// median is the figure. `--game` measures another build (a published one, or the build before a change).
/// </summary>
public sealed partial class StartupBench : IBenchCommand
{
    private const int DefaultRuns = 7;
    private const double TargetMilliseconds = 400;

    public string Name => "startup";

    public int Run(string[] args)
    {
        var runs = DefaultRuns;
        var game = Path.Combine(AppContext.BaseDirectory, "MergeLegion.dll");
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--game" && i + 1 < args.Length) game = Path.GetFullPath(args[++i]);
            else if (int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) runs = n;
        }

        var results = new List<double>();
        for (var run = 1; run <= runs; run++)
        {
            var dataDir = Directory.CreateTempSubdirectory("merge-legion-startup-").FullName;
            try
            {
                var (exitCode, errors) = GameLauncher.Run(game, ["--log", "--frames", "1", "--data-dir", dataDir]);
                var shown = FirstFrameLine().Match(errors);
                if (exitCode != 0 || !shown.Success)
                {
                    Console.Error.WriteLine($"The game run failed (exit code {exitCode}):");
                    Console.Error.WriteLine(errors);
                    return 1;
                }

                var total = double.Parse(shown.Groups["ms"].Value, CultureInfo.InvariantCulture);
                results.Add(total);
                var phases = PhasesLine().Match(errors);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"run {run}: {total:F0} ms to the first frame{(phases.Success ? $" ({phases.Groups["phases"].Value})" : "")} (load average {LoadAverage.Read()})"));
            }
            finally
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }

        results.Sort();
        var median = results[results.Count / 2];
        var verdict = median < TargetMilliseconds ? "under" : "OVER";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup: {median:F0} ms from launch to the first frame (median of {runs}, best {results[0]:F0}; {verdict} the {TargetMilliseconds:F0} ms target)"));
        return 0;
    }

    [GeneratedRegex(@"First frame shown (?<ms>\d+) ms after launch")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Start-up: (?<phases>[^\r\n]+)")]
    private static partial Regex PhasesLine();
}
