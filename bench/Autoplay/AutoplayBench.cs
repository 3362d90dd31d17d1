using System.Globalization;
using MergeLegion.Bench.Processes;
using MergeLegion.Desktop.Hosting;

namespace MergeLegion.Bench.Autoplay;

/// <summary>
/// `bench -- autoplay [attempts] [runs]`: what `--headless --seed 5 --autoplay N` runs (200 attempts unless
/// told otherwise, a bot's long session rather than its start-up), from the parsed command line to the
/// bot's last line (the store opened, the scene built, every attempt played, the game quit), each run in a
/// fresh process with a fresh data folder. The figure is the attempts played per
/// second of the main thread's processor time, the median of the runs; every run must end on the same line.
/// </summary>
public sealed class AutoplayBench : IBenchCommand
{
    private const string ChildFlag = "--child";
    private const string ChildPrefix = "autoplay-run:";
    private const string Seed = "5";

    public string Name => "autoplay";

    public int Run(string[] args)
    {
        if (args.Length > 1 && args[0] == ChildFlag) return RunChild(args[1]);
        var attempts = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var a) && a > 0 ? a : 200;
        var runs = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) && r > 0 ? r : 3;

        var seconds = new List<double>();
        string? line = null;
        for (var i = 0; i < runs; i++)
        {
            var (cpu, summary) = LaunchChild(attempts);
            if (summary == null) return 1;
            if (line != null && summary != line)
            {
                Console.Error.WriteLine($"run {i + 1} ended on another line: {summary} (run 1: {line})");
                return 1;
            }

            line = summary;
            seconds.Add(cpu);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {i + 1}: {cpu:F2} s of main-thread time; {summary}"));
        }

        seconds.Sort();
        var median = seconds[seconds.Count / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {attempts / median:0.0} attempts per real second ({attempts} attempts with seed {Seed} in {median:F2} s of main-thread time, median of {runs})"));
        return 0;
    }

    /// <summary>One measured run in a fresh process: its main-thread seconds and the bot's last line.</summary>
    private static (double Seconds, string? Summary) LaunchChild(int attempts)
    {
        var run = ChildOutput.Run(BenchProcess.Self("autoplay", ChildFlag, attempts.ToString(CultureInfo.InvariantCulture)));
        var seconds = run.After(ChildPrefix);
        var summary = Array.Find(run.Lines, l => l.StartsWith("autoplay: ", StringComparison.Ordinal));
        if (run.ExitCode == 0 && seconds != null && summary != null) return (double.Parse(seconds, CultureInfo.InvariantCulture), summary);
        run.Report("The measured run");
        return (0, null);
    }

    /// <summary>The game's own entry point with the headless bot's command line, timed on this thread.</summary>
    private static int RunChild(string attempts)
    {
        var dataDir = Directory.CreateTempSubdirectory("merge-legion-autoplay-").FullName;
        try
        {
            var start = ThreadCpuClock.Now();
            var exitCode = Desktop.Program.Main(["--headless", "--seed", Seed, "--autoplay", attempts, "--data-dir", dataDir]);
            var seconds = (ThreadCpuClock.Now() - start).TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ChildPrefix}{seconds:F4}"));
            return exitCode;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
