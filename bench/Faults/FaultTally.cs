using System.Globalization;

namespace MergeLegion.Bench.Faults;

/// <summary>What the campaign counts, safe to add to from several runs at once; every fault found is also described.</summary>
internal sealed class FaultTally
{
    private readonly object gate = new();
    private readonly List<string> faults = new();
    private int runs;
    private int corruptStores;
    private int lostStages;
    private int crashes;
    private int hangs;
    private int killsBeforeClaim;
    private readonly List<(TimeSpan Elapsed, string What)> timed = new();

    /// <summary>Kills that came while a won stage's reward waited to be taken, the window the store must bridge.</summary>
    public int KillsBeforeClaim => Volatile.Read(ref killsBeforeClaim);

    public IReadOnlyList<string> Faults
    {
        get
        {
            lock (gate) return faults.ToArray();
        }
    }

    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"faults: {runs} runs, {corruptStores} corrupt stores, {lostStages} lost stages, {crashes} crashes, {hangs} hangs");

    /// <summary>Counts a run of the game and whatever went wrong in it.</summary>
    public void Run(string what, GameRun run)
    {
        lock (gate)
        {
            runs++;
            if (run.Hung || run.Stuck) Fault(ref hangs, what, run.Stuck ? "the bot got stuck" : $"no end within {GameRun.HangLimit.TotalSeconds:0} s");
            else if (run.Crashed) Fault(ref crashes, what, $"exit {run.ExitCode}: {LastLines(run.Errors)}");
        }
    }

    /// <summary>Keeps a run's wall time (process start included) to compare runs of the same kind.</summary>
    public void Time(string what, GameRun run)
    {
        lock (gate) timed.Add((run.Elapsed, what));
    }

    /// <summary>The median and the slowest of the timed runs.</summary>
    public string Times()
    {
        lock (gate)
        {
            if (timed.Count == 0) return "no timed runs";
            var sorted = timed.OrderBy(t => t.Elapsed).ToList();
            var slowest = sorted[^1];
            return string.Create(CultureInfo.InvariantCulture,
                $"median {sorted[sorted.Count / 2].Elapsed.TotalSeconds:F1} s, slowest {slowest.Elapsed.TotalSeconds:F1} s ({slowest.What})");
        }
    }

    public void KillBeforeClaim() => Interlocked.Increment(ref killsBeforeClaim);

    public void CorruptStore(string what, string how)
    {
        lock (gate) Fault(ref corruptStores, what, how);
    }

    public void LostStage(string what, string how)
    {
        lock (gate) Fault(ref lostStages, what, how);
    }

    private void Fault(ref int count, string what, string how)
    {
        count++;
        faults.Add($"{what}: {how}");
    }

    private static string LastLines(string errors)
    {
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(" | ", lines.TakeLast(3));
    }
}
