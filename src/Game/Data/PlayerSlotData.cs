using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// The player's 16 board slots, numbered 0 to 15, and their store. Every change writes the whole
/// board under "PlayerSlotData" as the 16 slot texts in order, "null" for an empty slot, joined by
/// "|"; the board is read back when the store object is created. Every level stored on the board is
/// recorded as reached in <see cref="PlayerData"/>.
/// </summary>
public sealed class PlayerSlotData
{
    public const int maxSlot = 16;

    /// <summary>The store key of the board.</summary>
    public const string name = "PlayerSlotData";

    internal const string InitedKey = "PlayerSlotData_inited";
    private const string EmptySlot = "null";

    private static PlayerSlotData? _instance;
    private readonly SlotData?[] slots = new SlotData?[maxSlot];

    private PlayerSlotData() => Load();

    /// <summary>The store object, created (with the board read from the store) on first use.</summary>
    public static PlayerSlotData instance => _instance ??= new PlayerSlotData();

    /// <summary>Whether the first-run board has been set up.</summary>
    public bool inited
    {
        get => Prefs.GetInt(InitedKey) == 1;
        set => Prefs.SetInt(InitedKey, value ? 1 : 0);
    }

    /// <summary>Forgets the store object; the next use of <see cref="instance"/> reads the board again.</summary>
    public void Destroy() => _instance = null;

    /// <summary>A new run reads the board again when it first needs it.</summary>
    internal static void Forget() => _instance = null;

    /// <summary>Replaces the store object at once by a new one read from the store.</summary>
    public void Renew() => _instance = new PlayerSlotData();

    /// <summary>Puts the troop's class and level into the slot, or empties it for no troop, and saves.</summary>
    public void SetSlot(int slot, ITroop? character)
    {
        if (!IsSlot(slot)) return;
        var data = character is null ? null : new SlotData(character.Level, character.IsMelee);
        Store(slot, data);
    }

    /// <summary>Puts the record itself into the slot, or empties it, and saves.</summary>
    public void SetSlotData(int slot, SlotData? slotData)
    {
        if (IsSlot(slot)) Store(slot, slotData);
    }

    /// <summary>
    /// Gives the player the troop on a free slot. While the board is on screen (no match has ended)
    /// the board is asked for it with <see cref="EventID.GenCharacter"/> and the cell it lands on stores
    /// it; a scene without a match (<see cref="IMatch"/>) counts as such. After a won or lost match the troop is
    /// stored on an empty slot drawn at random, or nowhere when the board is full.
    /// </summary>
    public void SetSlotRandom(ITroop character)
    {
        if (character is null)
        {
            Log.Warning("PlayerSlotData: no troop to place");
            return;
        }

        if (!IsMatchOver())
        {
            var msg = new GenCharacterMsg { isMelee = character.IsMelee, level = character.Level };
            EventDispatcher.Instance.PostEvent(EventID.GenCharacter, null, msg);
            return;
        }

        var empty = Enumerable.Range(0, maxSlot).Where(slot => slots[slot] is null).ToList();
        if (empty.Count > 0) SetSlot(empty[Rng.Range(0, empty.Count)], character);
    }

    /// <summary>
    /// Records a level of a class as reached; true the first time that level of that class is seen. A
    /// level the catalogue does not have (a staged troop beyond it) is no troop to record.
    /// </summary>
    public bool CheckUnlock(bool isMelee, int characterLevel)
    {
        if (characterLevel < 1 || characterLevel > StoredBounds.MaxTroopLevel(isMelee)) return false;
        var levels = isMelee ? PlayerData.UnlockTankLevels : PlayerData.UnlockRangeLevels;
        if (levels.Contains(characterLevel)) return false;
        levels.Add(characterLevel);
        if (isMelee) PlayerData.UnlockTankLevels = levels;
        else PlayerData.UnlockRangeLevels = levels;
        return true;
    }

    public SlotData? GetSlotData(int slot) => IsSlot(slot) ? slots[slot] : null;

    /// <summary>The live array of the 16 slots.</summary>
    public SlotData?[] GetAllSlotData() => slots;

    public bool HasSlot() => slots.Any(slot => slot != null);

    public bool IsFull() => slots.All(slot => slot != null);

    /// <summary>The highest level of the class on the board; 1 when it has none.</summary>
    public int GetMaxLevel(bool isTank) =>
        slots.Where(slot => slot != null && slot.isMelee == isTank).Select(slot => slot!.level).DefaultIfEmpty(1).Max();

    /// <summary>Writes the whole board to the store.</summary>
    public void Save()
    {
        var text = Text(slots);
        Prefs.SetString(name, text);
        Log.Info("PlayerSlotData : " + text);
    }

    /// <summary>
    /// Reads the board: piece i of the stored text fills slot i. Empty and "null" pieces leave their
    /// slot as it is, pieces after the 16th are ignored, a piece that is not a slot text is skipped
    /// with a warning, leaving its slot as it is too, and a level above the catalogue's top reads as the top.
    /// </summary>
    public void Load() => Read(Prefs.GetString(name), slots, warn: true);

    /// <summary>The board text of the slots, "null" for an empty one.</summary>
    internal static string Text(SlotData?[] board) => string.Join(StoreText.Bar, board.Select(slot => slot?.ToString() ?? EmptySlot));

    /// <summary>Fills the slots from a board text, as <see cref="Load"/> describes.</summary>
    internal static void Read(string text, SlotData?[] board, bool warn)
    {
        var i = 0;
        foreach (var range in text.AsSpan().Split(StoreText.Bar))
        {
            if (i == maxSlot) break;
            var piece = text[range];
            if (piece.Length != 0 && piece != EmptySlot)
            {
                if (SlotData.TryParse(piece, out var data))
                {
                    data.level = StoredBounds.Within($"{name} slot {i}", data.level, 1, StoredBounds.MaxTroopLevel(data.isMelee), warn);
                    board[i] = data;
                }
                else if (warn)
                {
                    Log.Warning($"PlayerSlotData: slot {i} holds \"{StoredBounds.Shown(piece)}\", which is not a slot text; skipped");
                }
            }

            i++;
        }
    }

    private void Store(int slot, SlotData? data)
    {
        slots[slot] = data;
        if (data != null) CheckUnlock(data.isMelee, data.level);
        Save();
    }

    private static bool IsMatchOver() => EngineObject.FindObjectOfType<IMatch>() is { IsGameOver: true };

    private static bool IsSlot(int slot)
    {
        if (slot is >= 0 and < maxSlot) return true;
        Log.Warning($"PlayerSlotData: there is no slot {slot}");
        return false;
    }
}
