using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// Holds the game's authored catalogue in the scene: the two troop templates, the names and skeletons of
/// every troop level, and the environments in chapter order. When it wakes it counts the levels of each
/// class, puts both templates back to level 1, brings stored values back within their bounds, pays a
/// reward the last run left unpaid, sets up the first-run board (never over a troop) and notes the stage.
/// </summary>
public sealed class GameData : Component
{
    /// <summary>The slot of the one melee recruit a new player starts with.</summary>
    public const int FirstRunSlot = 6;

    /// <summary>The catalogue of the current scene, set when it wakes.</summary>
    public static GameData? instance;

    public int fakeLevel;

    /// <summary>The pictures of each environment.</summary>
    public Dictionary<EnvironmentType, EnvironmentSprite> environment = new();

    /// <summary>The order in which environments follow each other by chapter.</summary>
    public List<EnvironmentType> list = new();

    /// <summary>The stage when the scene was loaded.</summary>
    public int CurLevel;

    public CharInfos charInfos = new();

    public Template? tankerPf;

    public Template? rangerPf;

    /// <summary>The number of melee levels: the highest melee level.</summary>
    public int tankerAmount;

    /// <summary>The number of ranged levels: the highest ranged level.</summary>
    public int rangerAmount;

    /// <summary>The display name of a level of a class; empty when the catalogue has no such level.</summary>
    public string GetCharName(bool isTank, int level) => GetCharInfo(isTank, level)?.name ?? string.Empty;

    public CharInfo? GetCharInfo(bool isTank, int level)
        => (isTank ? charInfos.tankData : charInfos.rangeData).GetValueOrDefault(level);

    protected override void Awake()
    {
        instance = this;
        fakeLevel = 0;
        tankerAmount = charInfos.tankData.Count;
        rangerAmount = charInfos.rangeData.Count;
        ResetTemplateLevel(tankerPf);
        ResetTemplateLevel(rangerPf);
        StoredValues.Heal();
        PendingReward.PayIfLeft();
        var board = PlayerSlotData.instance;
        if (!board.inited)
        {
            // A board that already holds troops has been played on (the flag alone was lost): it keeps them.
            board.inited = true;
            if (!board.HasSlot()) board.SetSlotData(FirstRunSlot, new SlotData(1, true));
            board.Load();
            Log.Info("GameData load");
        }

        CurLevel = PlayerData.Stage;
    }

    protected override void OnApplicationQuit()
    {
        Log.Info("OnApplicationQuit");
        PlayerSlotData.instance.Destroy();
    }

    private static void ResetTemplateLevel(Template? template)
    {
        var troop = template?.GetComponent<ITroop>();
        if (troop != null) troop.Level = 1;
    }
}
