namespace MergeLegion.Engine.Preferences;

/// <summary>Where <see cref="Prefs"/> keeps its values between runs.</summary>
public interface IPrefsBackend
{
    /// <summary>Opens the store and returns every stored value. Throws when no store can be opened.</summary>
    Dictionary<string, PrefValue> LoadAll();

    /// <summary>
    /// Why changes cannot be stored now, in the player's words ("disk full"); null while they can.
    /// Set by <see cref="LoadAll"/> when the store could be read but not opened for writing.
    /// </summary>
    string? Problem { get; }

    /// <summary>
    /// Stores the batch all or nothing; throws when it could not be stored. A durable commit also
    /// forces everything stored so far to disk (it may be called with an empty batch for that alone).
    /// </summary>
    void Commit(PrefsBatch batch, bool durable);

    /// <summary>Keeps a copy of what is stored now: the clean quit's copy, or the next checkpoint of play.</summary>
    void KeepCopy(bool atQuit);

    void Close();
}
