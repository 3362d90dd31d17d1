using System.Globalization;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// The store's copies in the data directory: prefs.bak.db from the last clean quit, and two checkpoints
/// taken in play (a won stage, every few minutes), each new one over the older of the two, so a copy is
/// never replaced by the one after it before that one exists. Copies come only from a store that
/// passes SQLite's integrity check (and the game's check of its values, see <see cref="Prefs"/>).
/// Damaged files moved aside are kept, but only the newest few.
/// </summary>
internal static class StoreCopies
{
    public const string QuitCopy = "prefs.bak.db";

    /// <summary>Damaged stores kept for a look; older ones go.</summary>
    public const int KeptDamaged = 3;

    private const string DamagedPattern = "prefs.damaged-*.db";

    private static readonly string[] Checkpoints = ["prefs.bak-1.db", "prefs.bak-2.db"];

    /// <summary>SQLite's companion files, which belong to the store file they sit next to.</summary>
    public static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>Copies the open store; false (with a warning) when it fails its integrity check or cannot be copied.</summary>
    public static bool Take(PrefsTable table, string directory, bool atQuit)
    {
        try
        {
            if (!table.IsIntact())
            {
                Log.Warning("Preferences: the store fails its integrity check; its copies are left as they are.");
                return false;
            }

            table.KeepCopy(Path.Combine(directory, atQuit ? QuitCopy : OlderCheckpoint(directory)));
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Preferences: could not copy the store ({e.Message}).");
            return false;
        }
    }

    /// <summary>The copies that exist, the newest first.</summary>
    public static IEnumerable<string> NewestFirst(string directory) =>
        Checkpoints.Append(QuitCopy)
            .Select(name => Path.Combine(directory, name))
            .Where(File.Exists)
            .OrderByDescending(File.GetLastWriteTimeUtc);

    /// <summary>Renames the store and its journal files, whichever exist, to one timestamped name, keeping only the newest few such names.</summary>
    public static void MoveAside(string store, string reason)
    {
        var present = Array.FindAll(Companions, suffix => Exists(store + suffix));
        if (present.Length == 0) return;

        var aside = AsideName(store);
        foreach (var suffix in present)
        {
            if (Directory.Exists(store + suffix)) Directory.Move(store + suffix, aside + suffix);
            else File.Move(store + suffix, aside + suffix);
        }

        Log.Warning($"Preferences: {reason}; moved it aside as {Path.GetFileName(aside)}.");
        PruneDamaged(Path.GetDirectoryName(store)!);
    }

    /// <summary>Removes a store and its journal files, whichever exist, files or folders.</summary>
    public static void Delete(string store)
    {
        foreach (var suffix in Companions)
        {
            if (Directory.Exists(store + suffix)) Directory.Delete(store + suffix, recursive: true);
            else File.Delete(store + suffix);
        }
    }

    private static string OlderCheckpoint(string directory)
    {
        var paths = Array.ConvertAll(Checkpoints, name => Path.Combine(directory, name));
        var missing = Array.Find(paths, path => !File.Exists(path));
        return missing ?? paths.OrderBy(File.GetLastWriteTimeUtc).First();
    }

    private static void PruneDamaged(string directory)
    {
        // The names carry the time they were moved aside, so they sort by it.
        var stores = Directory.GetFileSystemEntries(directory, DamagedPattern).OrderByDescending(path => path, StringComparer.Ordinal).Skip(KeptDamaged);
        foreach (var store in stores) Delete(store);
    }

    private static string AsideName(string store)
    {
        var stamp = Clock.Now.ToUniversalTime().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var baseName = Path.Combine(Path.GetDirectoryName(store)!, $"prefs.damaged-{stamp}");
        var name = baseName + ".db";
        for (var n = 2; Array.Exists(Companions, suffix => Exists(name + suffix)); n++) name = $"{baseName}-{n}.db";
        return name;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
