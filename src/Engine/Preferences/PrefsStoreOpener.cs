using System.Globalization;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// Opens prefs.db in the data directory. A store that cannot be opened, fails its integrity check or
/// lacks its table is moved aside under a timestamped name and the copy prefs.bak.db takes its place;
/// without a usable copy a fresh store starts. Throws only when not even a fresh store can be made.
/// </summary>
internal static class PrefsStoreOpener
{
    public const string StoreFile = "prefs.db";
    public const string CopyFile = "prefs.bak.db";

    // SQLite's companion files, which belong to the store file they sit next to.
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    public static PrefsTable Open(string directory, out Dictionary<string, PrefValue> values)
    {
        Directory.CreateDirectory(directory);
        var store = Path.Combine(directory, StoreFile);
        var copy = Path.Combine(directory, CopyFile);

        if (File.Exists(store) || Directory.Exists(store))
        {
            if (TryOpen(store, out var table, out values, out var problem)) return table;
            MoveAside(store, $"{StoreFile} is unusable ({problem})");
        }
        else
        {
            MoveAside(store, $"{StoreFile} is missing but left journal files");
        }

        if (File.Exists(copy))
        {
            File.Copy(copy, store);
            if (TryOpen(store, out var restored, out values, out var problem))
            {
                Log.Warning($"Preferences: restored the store from {CopyFile}.");
                return restored;
            }

            MoveAside(store, $"{CopyFile} is unusable too ({problem})");
        }

        Log.Info("Preferences: starting a fresh store.");
        var fresh = PrefsTable.Open(store, create: true);
        values = fresh.ReadAll();
        return fresh;
    }

    private static bool TryOpen(string path, out PrefsTable table, out Dictionary<string, PrefValue> values, out string problem)
    {
        PrefsTable? opened = null;
        try
        {
            opened = PrefsTable.Open(path, create: false);
            values = opened.ReadAll();
            table = opened;
            problem = "";
            return true;
        }
        catch (Exception e)
        {
            opened?.Dispose();
            table = null!;
            values = null!;
            problem = e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }

    /// <summary>Renames the store and its journal files, whichever exist, to one timestamped name.</summary>
    private static void MoveAside(string store, string reason)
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
    }

    private static string AsideName(string store)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var baseName = Path.Combine(Path.GetDirectoryName(store)!, $"prefs.damaged-{stamp}");
        var name = baseName + ".db";
        for (var n = 2; Array.Exists(Companions, suffix => Exists(name + suffix)); n++) name = $"{baseName}-{n}.db";
        return name;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
