using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// The game's key-value preference store. Reads come from a cache filled when the backend is plugged
/// in; a missing key or a value of another kind reads as the caller's default. Writes land in the
/// cache at once and join the frame's batch, which <see cref="CommitFrame"/> stores all or nothing.
/// When the store cannot take the batch (a full disk, a lock), the game plays on from the cache,
/// <see cref="SaveProblem"/> says why, and the batch is tried again every <see cref="RetrySeconds"/>.
/// Copies of the store are kept at a clean quit, when the game asks (<see cref="KeepCopy"/>) and every
/// <see cref="CopySeconds"/>, but only of values that pass <see cref="ValuesCheck"/>.
/// </summary>
public static class Prefs
{
    /// <summary>Real seconds between two tries of a batch the store refused.</summary>
    public const float RetrySeconds = 3f;

    /// <summary>Real seconds of play between two checkpoint copies of the store.</summary>
    public const float CopySeconds = 300f;

    private static readonly PrefsBatch Pending = new();
    private static IPrefsBackend backend = new MemoryPrefsBackend();
    private static Dictionary<string, PrefValue> cache = new();
    private static bool commitFailing;
    private static float retryAt;
    private static float lastCopyAt;
    private static bool copyWanted;

    /// <summary>Why the progress cannot be saved now, in the player's words ("disk full"); null while it can.</summary>
    public static string? SaveProblem { get; private set; }

    /// <summary>
    /// The game's check that stored values are ones it can reach; a store whose values fail it is not
    /// copied, and a copy whose values fail it is not restored. Null passes everything.
    /// </summary>
    public static Func<IReadOnlyDictionary<string, PrefValue>, bool>? ValuesCheck { get; set; }

    /// <summary>Closes the current backend as on quitting, then loads every value of the new one.</summary>
    public static void Use(IPrefsBackend newBackend)
    {
        Close();
        cache = new Dictionary<string, PrefValue>();
        lastCopyAt = Time.realtimeSinceStartup;
        if (newBackend == null)
        {
            Log.Warning("Preferences: no backend given; keeping values in memory only.");
            return;
        }

        try
        {
            cache = newBackend.LoadAll();
            backend = newBackend;
            if (newBackend.Problem is { } problem) Fail(problem);
        }
        catch (Exception e)
        {
            Log.Error($"Preferences: the store could not be opened ({e.Message}); keeping values in memory only.");
            SaveProblem = "the save folder can't be used";
        }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefType.Int, out var value) ? value.Int : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PrefValue.FromInt(value));

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefType.Float, out var value) ? value.Float : defaultValue;

    public static void SetFloat(string key, float value) => Set(key, PrefValue.FromFloat(value));

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefType.String, out var value) ? value.Text! : defaultValue;

    public static void SetString(string key, string value)
    {
        if (value == null)
        {
            Log.Warning($"Preferences: a null text for \"{key}\" was ignored.");
            return;
        }

        Set(key, PrefValue.FromString(value));
    }

    public static bool HasKey(string key) => IsValidKey(key) && cache.ContainsKey(key);

    /// <summary>The stored value of a key whatever its kind; false when there is none.</summary>
    public static bool TryGetValue(string key, out PrefValue value)
    {
        value = default;
        return IsValidKey(key) && cache.TryGetValue(key, out value);
    }

    /// <summary>Stores a value of any kind, as the typed setters do.</summary>
    public static void SetValue(string key, PrefValue value)
    {
        if (value.Type == PrefType.String && value.Text == null) return;
        Set(key, value);
    }

    public static void DeleteKey(string key)
    {
        if (!IsValidKey(key) || !cache.Remove(key)) return;
        Pending.Delete(key);
    }

    public static void DeleteAll()
    {
        cache.Clear();
        Pending.DeleteAll();
    }

    /// <summary>Stores the pending changes now and forces everything stored to disk.</summary>
    public static void Save() => Commit(durable: true);

    /// <summary>Asks for a checkpoint copy of the store, taken once this frame's changes are stored (a won stage).</summary>
    public static void KeepCopy() => copyWanted = true;

    /// <summary>Called by the frame loop at the end of every frame.</summary>
    public static void CommitFrame()
    {
        if (commitFailing)
        {
            if (Time.realtimeSinceStartup < retryAt) return;
        }
        else if (Pending.IsEmpty)
        {
            KeepCopyWhenDue();
            return;
        }

        if (Commit(durable: false)) KeepCopyWhenDue();
    }

    /// <summary>
    /// Quitting: stores the pending changes, forces them to disk, copies the store and closes it. The
    /// values stay readable afterwards, but later changes are kept in memory only until the next <see cref="Use"/>.
    /// </summary>
    public static void Close()
    {
        if (Commit(durable: true) && PassesValuesCheck(cache)) backend.KeepCopy(atQuit: true);
        try
        {
            backend.Close();
        }
        catch (Exception e)
        {
            Log.Error($"Preferences: closing the store failed ({e.Message}).");
        }

        Pending.Clear();
        backend = new MemoryPrefsBackend();
        commitFailing = false;
        copyWanted = false;
        SaveProblem = null;
    }

    internal static bool PassesValuesCheck(IReadOnlyDictionary<string, PrefValue> values) => ValuesCheck?.Invoke(values) ?? true;

    private static void Set(string key, PrefValue value)
    {
        if (!IsValidKey(key)) return;
        cache[key] = value;
        Pending.Set(key, value);
    }

    private static bool TryGet(string key, PrefType type, out PrefValue value)
    {
        value = default;
        return IsValidKey(key) && cache.TryGetValue(key, out value) && value.Type == type;
    }

    private static bool IsValidKey(string key)
    {
        if (key != null) return true;
        Log.Warning("Preferences: a null key was ignored.");
        return false;
    }

    // A batch that fails stays pending, so later tries store it together with the changes made since.
    private static bool Commit(bool durable)
    {
        try
        {
            backend.Commit(Pending, durable);
            Pending.Clear();
            if (!commitFailing) return true;
            commitFailing = false;
            SaveProblem = null;
            Log.Info("Preferences: the store accepts changes again.");
            return true;
        }
        catch (Exception e)
        {
            var problem = StoreFailure.Describe(e);
            if (problem != SaveProblem) Log.Error($"Preferences: changes could not be stored ({e.Message}); retrying every {RetrySeconds:0} s.");
            Fail(problem);
            return false;
        }
    }

    private static void Fail(string problem)
    {
        commitFailing = true;
        SaveProblem = problem;
        retryAt = Time.realtimeSinceStartup + RetrySeconds;
    }

    // A copy waits for a frame whose changes are all stored, and is only of values the game can reach.
    private static void KeepCopyWhenDue()
    {
        var now = Time.realtimeSinceStartup;
        if (!copyWanted && now - lastCopyAt < CopySeconds) return;
        copyWanted = false;
        lastCopyAt = now;
        if (PassesValuesCheck(cache)) backend.KeepCopy(atQuit: false);
        else Log.Warning("Preferences: stored values are out of the game's bounds; no copy taken.");
    }
}
