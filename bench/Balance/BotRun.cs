using System.Diagnostics;
using System.Globalization;
using MergeLegion.Bench.Processes;

namespace MergeLegion.Bench.Balance;

/// <summary>
/// One seeded bot run: the built game started headless with `--autoplay`, in a fresh data folder, with its
/// log on. The bot logs "Autoplay: attempt N done, stage S" after every attempt; those lines give the stage
/// reached after each attempt.
/// </summary>
public sealed class BotRun
{
    private const string AttemptLine = "Autoplay: attempt ";

    private BotRun(int seed, int[] stages, bool finished)
    {
        Seed = seed;
        Stages = stages;
        Finished = finished;
    }

    public int Seed { get; }

    /// <summary>The stage the player stands at after each attempt (index 0: after the first).</summary>
    public int[] Stages { get; }

    /// <summary>False when the bot got stuck or the game failed before the last attempt.</summary>
    public bool Finished { get; }

    public static BotRun Play(int seed, int attempts, string folder)
    {
        var dataDir = Path.Combine(folder, "run-" + seed.ToString(CultureInfo.InvariantCulture));
        var start = BenchProcess.Game("--headless", "--mute", "--log", "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--autoplay", attempts.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir);
        var stages = new List<int>(attempts);
        using (var process = Process.Start(start)!)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            while (process.StandardError.ReadLine() is { } line)
            {
                if (ReadStage(line) is { } stage) stages.Add(stage);
            }

            process.WaitForExit();
            output.Wait();
            var finished = process.ExitCode == 0 && stages.Count == attempts;
            Directory.Delete(dataDir, recursive: true);
            return new BotRun(seed, Padded(stages, attempts), finished);
        }
    }

    /// <summary>The stage in a line "… Autoplay: attempt N done, stage S, coins C", or none for any other line.</summary>
    public static int? ReadStage(string line)
    {
        var at = line.IndexOf(AttemptLine, StringComparison.Ordinal);
        if (at < 0) return null;
        var stageAt = line.IndexOf(", stage ", at, StringComparison.Ordinal);
        if (stageAt < 0) return null;
        var digits = line.AsSpan(stageAt + ", stage ".Length);
        var end = digits.IndexOf(',');
        return int.TryParse(end < 0 ? digits : digits[..end], NumberStyles.None, CultureInfo.InvariantCulture, out var stage) ? stage : null;
    }

    /// <summary>A run that ended early stays at its last stage for the attempts it did not play.</summary>
    private static int[] Padded(List<int> stages, int attempts)
    {
        var padded = new int[attempts];
        for (var i = 0; i < attempts; i++) padded[i] = i < stages.Count ? stages[i] : stages.Count > 0 ? stages[^1] : 1;
        return padded;
    }
}
