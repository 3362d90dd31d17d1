using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// Opens prefs.db in the data directory. A damaged store (see <see cref="StoreFailure"/>) is moved aside
/// and the newest good copy takes its place; without one a fresh store starts. A store that is only out
/// of reach — locked by another program, on a full or read-only disk — stays exactly as it is: the
/// result then has no table, the values to play on with (the store as it lies on disk when that is
/// complete, else its newest good copy) and the problem. Throws only when not even a fresh store can be made.
/// </summary>
internal static class PrefsStoreOpener
{
    public const string StoreFile = "prefs.db";

    // A journal no longer than its header holds no change the store file lacks.
    private const int JournalHeaderBytes = 32;

    public sealed record Result(PrefsTable? Table, Dictionary<string, PrefValue> Values, string? Problem);

    public static Result Open(string directory, double lockWaitSeconds)
    {
        Directory.CreateDirectory(directory);
        var store = Path.Combine(directory, StoreFile);

        if (Directory.Exists(store))
        {
            StoreCopies.MoveAside(store, $"{StoreFile} is a folder");
        }
        else if (File.Exists(store))
        {
            try
            {
                var table = PrefsTable.Open(store, create: false, lockWaitSeconds);
                return new Result(table, table.ReadAll(), null);
            }
            catch (Exception e) when (StoreFailure.IsDamage(e))
            {
                StoreCopies.MoveAside(store, $"{StoreFile} is damaged ({Describe(e)})");
            }
            catch (Exception e)
            {
                return OutOfReach(store, directory, e);
            }
        }
        else
        {
            StoreCopies.MoveAside(store, $"{StoreFile} is missing but left journal files");
        }

        return Restore(store, directory, lockWaitSeconds);
    }

    private static Result Restore(string store, string directory, double lockWaitSeconds)
    {
        foreach (var copy in StoreCopies.NewestFirst(directory))
        {
            var name = Path.GetFileName(copy);
            try
            {
                File.Copy(copy, store);
                var table = PrefsTable.Open(store, create: false, lockWaitSeconds);
                var values = table.ReadAll();
                if (Prefs.PassesValuesCheck(values))
                {
                    Log.Warning($"Preferences: restored the store from {name}.");
                    return new Result(table, values, null);
                }

                table.Dispose();
                Log.Warning($"Preferences: {name} holds values the game cannot reach; trying an older copy.");
            }
            catch (Exception e) when (StoreFailure.IsDamage(e))
            {
                Log.Warning($"Preferences: {name} is damaged too ({Describe(e)}).");
            }
            catch (Exception e)
            {
                StoreCopies.Delete(store);
                return OutOfReach(store, directory, e);
            }

            StoreCopies.Delete(store);
        }

        Log.Info("Preferences: starting a fresh store.");
        try
        {
            var fresh = PrefsTable.Open(store, create: true, lockWaitSeconds);
            return new Result(fresh, fresh.ReadAll(), null);
        }
        catch (Exception e) when (!StoreFailure.IsDamage(e))
        {
            StoreCopies.Delete(store);
            return new Result(null, new Dictionary<string, PrefValue>(), StoreFailure.Describe(e));
        }
    }

    /// <summary>The store cannot be opened for writing now: play on from what it holds, writing nothing.</summary>
    private static Result OutOfReach(string store, string directory, Exception e)
    {
        var problem = StoreFailure.Describe(e);
        var journal = new FileInfo(store + "-wal");
        var sources = journal.Exists && journal.Length > JournalHeaderBytes
            ? StoreCopies.NewestFirst(directory)
            : StoreCopies.NewestFirst(directory).Prepend(store);
        foreach (var source in sources)
        {
            try
            {
                var values = PrefsTable.ReadFile(source);
                if (source == store || Prefs.PassesValuesCheck(values)) return new Result(null, values, problem);
            }
            catch (Exception)
            {
                // Not readable either; the next one may be.
            }
        }

        return new Result(null, new Dictionary<string, PrefValue>(), problem);
    }

    private static string Describe(Exception e) => e.Message.ReplaceLineEndings(" ");
}
