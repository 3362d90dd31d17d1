namespace MergeLegion.Engine.Preferences;

/// <summary>Where <see cref="Prefs"/> keeps its values between runs.</summary>
public interface IPrefsBackend
{
    /// <summary>Opens the store and returns every stored value. Throws when no store can be opened.</summary>
    Dictionary<string, PrefValue> LoadAll();

    /// <summary>
    /// Stores the batch all or nothing; throws when it could not be stored. A durable commit also
    /// forces everything stored so far to disk (it may be called with an empty batch for that alone).
    /// </summary>
    void Commit(PrefsBatch batch, bool durable);

    void Close();
}
