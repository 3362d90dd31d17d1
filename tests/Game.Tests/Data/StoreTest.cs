using MergeLegion.Game.Tests.Support;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

/// <summary>
/// Every test starts as a first run of the game: an empty store, a fresh world, no kept caches, no
/// board store object and no match controller.
/// </summary>
public abstract class StoreTest : IDisposable
{
    private protected readonly LogCapture log = new();

    protected StoreTest()
    {
        Prefs.Use(new MemoryPrefsBackend());
        GameRun.Reset();
        GameManager.instance = null;
    }

    public virtual void Dispose() => log.Dispose();

    /// <summary>What a restart of the process forgets: the kept progress and the board store object.</summary>
    protected static void ForgetRun()
    {
        PlayerData.ResetCaches();
        PlayerSlotData.instance.Destroy();
    }

    protected static Character Troop(bool isMelee, int level)
    {
        var troop = new GameObject("troop").AddComponent<Character>();
        troop.characterClass = isMelee ? CharacterClass.Melee : CharacterClass.Range;
        troop.characterLevel = level;
        return troop;
    }
}
