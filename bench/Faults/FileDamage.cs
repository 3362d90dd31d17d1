/*
 * Holds the table of damage cases and runs one of them on its own copy of a played folder. Run
 * notes the stage, applies the damage, starts the game, then reads the store back through
 * StoreProbe and reports to the shared FaultTally. The second-copy case branches off to
 * RunSecondCopy, which takes the folder lock itself and compares file hashes. FaultCampaign runs
 * the cases in parallel, so an Apply may touch only the folder it is given.
 */
using System.Diagnostics;
using MergeLegion.Desktop.Hosting;

namespace MergeLegion.Bench.Faults;

/// <summary>
/// A played data folder with one of its files damaged or replaced by something odd, then a start with
/// the bot playing: the game must play on, keep (or restore from its clean-quit copy) the stage, and
/// leave a whole store. A second copy of the game on the folder must refuse to start and touch nothing.
/// </summary>
internal sealed record FileDamage(string Name, Action<string> Apply, bool SecondCopy = false)
{
    private const string Settings = "settings.json";
    private const string DeviceId = "device-id";

    /// <summary>
    /// FaultCampaign also builds each case's folder name from Name, so names must be unique and
    /// valid in a path.
    /// </summary>
    public static readonly IReadOnlyList<FileDamage> All =
    [
        new("store-truncated", dir => Truncate(Store(dir))),
        new("store-bytes-flipped", dir => FlipBytes(Store(dir))),
        new("store-zero-filled", dir => File.WriteAllBytes(Store(dir), new byte[new FileInfo(Store(dir)).Length])),
        new("store-folder", dir => { File.Delete(Store(dir)); Directory.CreateDirectory(Store(dir)); }),
        new("store-missing", dir => File.Delete(Store(dir))),
        new("store-and-quit-copy-damaged", dir => { FlipBytes(Store(dir)); Truncate(Path.Combine(dir, "prefs.bak.db")); }),
        new("settings-garbage", dir => File.WriteAllBytes(Path.Combine(dir, Settings), RandomBytes(4000))),
        new("settings-gigabyte", dir => Sparse(Path.Combine(dir, Settings), 1L << 30)),
        new("settings-fifo", dir => Fifo(Path.Combine(dir, Settings))),
        new("settings-dev-zero", dir => Link(Path.Combine(dir, Settings), "/dev/zero")),
        new("settings-folder", dir => { File.Delete(Path.Combine(dir, Settings)); Directory.CreateDirectory(Path.Combine(dir, Settings)); }),
        new("device-id-600-mb", dir => Sparse(Path.Combine(dir, DeviceId), 600L << 20)),
        new("device-id-fifo", dir => Fifo(Path.Combine(dir, DeviceId))),
        new("remote-config-dev-zero", dir => RemoteConfigAt(dir, "/dev/zero")),
        new("remote-config-fifo", dir => { Fifo(Path.Combine(dir, "remote.fifo")); RemoteConfigAt(dir, "remote.fifo"); }),
        new("log-folder", dir => Directory.CreateDirectory(Path.Combine(dir, LogMirror.FileName))),
        new("second-copy", _ => { }, SecondCopy: true),
    ];

    public static void Run(FileDamage damage, string played, string dataDir, FaultTally tally)
    {
        FaultCampaign.CopyFolder(played, dataDir);
        // Read before the damage, since a broken store may no longer give its stage.
        var stage = StoreProbe.Stage(dataDir);
        damage.Apply(dataDir);
        var what = "damaged file " + damage.Name;
        if (damage.SecondCopy)
        {
            RunSecondCopy(dataDir, what, tally);
            return;
        }

        var run = GameRun.Start(dataDir, null, "--headless", "--autoplay", "2", "--log", "--seed", "5");
        tally.Run(what, run);
        // Integrity is checked first because reading the stage of a broken store can throw. The
        // bot may raise the stage, so only a drop counts as lost.
        if (!StoreProbe.IsIntact(dataDir)) tally.CorruptStore(what, "no whole store after the run");
        else if (StoreProbe.Stage(dataDir) < stage) tally.LostStage(what, $"stage {StoreProbe.Stage(dataDir)} after the run, {stage} before");
    }

    /// <summary>The folder is held by a running copy: a second one must say so, fail, and change no file.</summary>
    private static void RunSecondCopy(string dataDir, string what, FaultTally tally)
    {
        var before = Snapshot(dataDir);
        GameRun second;
        // This process stands in for the first copy: it keeps what TryTake returns until the
        // second run has ended.
        using (DataFolderLock.TryTake(dataDir)) second = GameRun.Start(dataDir, null, "--headless", "--frames", "30", "--log");
        // A non-zero exit alone proves no refusal, as a crash or a kill at the hang limit can give
        // one too; the message must be there as well.
        var refused = second.ExitCode != 0 && second.Errors.Contains(DataFolderLock.AlreadyRunning, StringComparison.Ordinal);
        // Refusing is how this run should end, so it is no crash; a hang still counts.
        tally.Run(what, second with { ExitCode = 0 });
        if (!refused) tally.CorruptStore(what, "a second copy started on a folder in use");
        else if (!before.SequenceEqual(Snapshot(dataDir))) tally.CorruptStore(what, "the second copy changed the folder");
    }

    private static string Store(string dir) => StoreProbe.StorePath(dir);

    /// <summary>
    /// Keeps the first half, rounded down: 4097 bytes become 2048.
    /// </summary>
    private static void Truncate(string path) => File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);

    private static void FlipBytes(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Changes bytes 100, 197, 294 and so on, leaving SQLite's 100-byte file header as it was.
        // A file of 100 bytes or fewer stays unchanged.
        for (var i = 100; i < bytes.Length; i += 97) bytes[i] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // Seeded with the count, so the garbage is the same whatever the campaign's seed.
        new Random(count).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Setting the length writes no data, so where the file system supports sparse files even a
    /// gigabyte takes hardly any disk.
    /// </summary>
    private static void Sparse(string path, long length)
    {
        File.Delete(path);
        using var file = File.Create(path);
        file.SetLength(length);
    }

    /// <summary>
    /// Opening a pipe to read normally blocks until a writer comes, and none does here, so a game
    /// that waits on it runs into the hang limit.
    /// </summary>
    private static void Fifo(string path)
    {
        File.Delete(path);
        Process.Start("mkfifo", [path])!.WaitForExit();
    }

    private static void Link(string path, string target)
    {
        // A link cannot be created over an existing file, so the old one goes first.
        File.Delete(path);
        File.CreateSymbolicLink(path, target);
    }

    private static void RemoteConfigAt(string dir, string path)
    {
        var settings = Path.Combine(dir, Settings);
        var text = File.ReadAllText(settings);
        // Only the value of a key already in the file is swapped; without a match the text is
        // written back as it was.
        File.WriteAllText(settings, System.Text.RegularExpressions.Regex.Replace(text, "\"remoteConfigPath\": \"[^\"]*\"", $"\"remoteConfigPath\": \"{path}\""));
    }

    /// <summary>
    /// Sorted by path so that two snapshots compare item by item; an added, removed or altered file
    /// shows, a change inside a sub-folder does not.
    /// </summary>
    private static List<string> Snapshot(string dir) =>
        Directory.GetFiles(dir).Order(StringComparer.Ordinal).Select(path => path + ":" + Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))).ToList();
}
