using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// The game's key-value preference store. Reads come from a cache filled when the backend is plugged
/// in; a missing key or a value of another kind reads as the caller's default. Writes land in the
/// cache at once and join the frame's batch, which <see cref="CommitFrame"/> stores all or nothing.
/// </summary>
public static class Prefs
{
    private static readonly PrefsBatch Pending = new();
    private static IPrefsBackend backend = new MemoryPrefsBackend();
    private static Dictionary<string, PrefValue> cache = new();
    private static bool commitFailing;

    /// <summary>Closes the current backend as on quitting, then loads every value of the new one.</summary>
    public static void Use(IPrefsBackend newBackend)
    {
        Close();
        cache = new Dictionary<string, PrefValue>();
        if (newBackend == null)
        {
            Log.Warning("Preferences: no backend given; keeping values in memory only.");
            return;
        }

        try
        {
            cache = newBackend.LoadAll();
            backend = newBackend;
        }
        catch (Exception e)
        {
            Log.Error($"Preferences: the store could not be opened ({e.Message}); keeping values in memory only.");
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

    /// <summary>Called by the frame loop at the end of every frame.</summary>
    public static void CommitFrame()
    {
        if (Pending.IsEmpty) return;
        Commit(durable: false);
    }

    /// <summary>
    /// Quitting: stores the pending changes, forces them to disk and closes the store. The values stay
    /// readable afterwards, but later changes are kept in memory only until the next <see cref="Use"/>.
    /// </summary>
    public static void Close()
    {
        Commit(durable: true);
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
    }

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

    // A batch that fails stays pending, so later frames retry it together with their own changes.
    private static void Commit(bool durable)
    {
        try
        {
            backend.Commit(Pending, durable);
            Pending.Clear();
            if (!commitFailing) return;
            commitFailing = false;
            Log.Info("Preferences: the store accepts changes again.");
        }
        catch (Exception e)
        {
            if (commitFailing) return;
            commitFailing = true;
            Log.Error($"Preferences: changes could not be stored ({e.Message}); retrying next frame.");
        }
    }
}
