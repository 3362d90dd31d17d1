using System.Globalization;

namespace MergeLegion.Bench.Faults;

/// <summary>
/// `bench -- faults [seed] [MergeLegion.dll]`: a seeded fault campaign on the real executable (the
/// build beside this program, or the one given, to compare with another version). Kills at random moments of
/// play, each followed by a restart; damaged and odd files in the data folder (the store, its copies,
/// the settings, the device id, the remote configuration, the log, a second copy of the game, a full
/// disk when this machine can mount one); and malformed values for every stored key. Prints what went
/// wrong, then one line: runs, corrupt stores, lost stages, crashes, hangs (the goal is 0 but for runs).
/// </summary>
public sealed class FaultCampaign : IBenchCommand
{
    private const int DefaultSeed = 12;
    private const int KillChains = 4;
    private const int KillsPerChain = 12;

    public string Name => "faults";

    public int Run(string[] args)
    {
        var seed = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : DefaultSeed;
        if (args.Length > 1) GameRun.GameAssembly = Path.GetFullPath(args[1]);
        Console.WriteLine($"Fault campaign with seed {seed} on {GameRun.GameAssembly}");
        var tally = new FaultTally();
        var root = Directory.CreateTempSubdirectory("merge-legion-faults-").FullName;
        try
        {
            var played = Path.Combine(root, "played");
            var setUp = GameRun.Start(played, null, "--headless", "--autoplay", "4", "--seed", "2");
            tally.Run("setting up a played game", setUp);
            Console.WriteLine($"A played game at stage {StoreProbe.Stage(played)} is the start of every damaged-file and stored-value run.");

            var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 3) };
            Parallel.For(0, KillChains, parallel, chain => KillRuns.Chain(Path.Combine(root, $"kills-{chain}"), seed * 100 + chain, KillsPerChain, tally));
            Console.WriteLine($"{KillChains * KillsPerChain} kills done, {tally.KillsBeforeClaim} of them while a won reward waited for its claim.");
            Parallel.ForEach(FileDamage.All, parallel, damage => FileDamage.Run(damage, played, Path.Combine(root, "damage-" + damage.Name), tally));
            Console.WriteLine($"{FileDamage.All.Count} damaged-file runs done.");
            var values = StoredValueFaults.All(seed);
            Parallel.ForEach(values, parallel, value => StoredValueFaults.Run(value, played, Path.Combine(root, "value-" + value.Id), tally));
            Console.WriteLine($"{values.Count} stored-value runs done (two attempts each, wall time with the process start: {tally.Times()}).");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        foreach (var fault in tally.Faults) Console.WriteLine("  " + fault);
        Console.WriteLine(tally.Line);
        return 0;
    }

    /// <summary>Copies a data folder's files (not its sub-folders) to a fresh folder.</summary>
    internal static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    internal static int DamagedCount(string dataDir) => Directory.GetFileSystemEntries(dataDir, "prefs.damaged-*").Length;
}
