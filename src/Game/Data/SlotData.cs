using System.Diagnostics.CodeAnalysis;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// What stands in one board slot: a troop's class and level. Its slot text is the level, "-", then 1
/// for melee or 0 for ranged: a level-3 melee troop is 3-1.
/// </summary>
public sealed class SlotData : ITroop
{
    /// <summary>The highest troop level the board can hold without a catalogue to tell (the staging panel's top).</summary>
    public const int MaxLevel = 99;

    private int _level = 1;

    public bool isMelee;

    public SlotData()
    {
    }

    public SlotData(int level, bool isMelee)
    {
        this.level = level;
        this.isMelee = isMelee;
    }

    /// <summary>The troop level; any value below 1 is stored as 1.</summary>
    public int level
    {
        get => _level;
        set => _level = Math.Max(1, value);
    }

    bool ITroop.IsMelee => isMelee;

    int ITroop.Level
    {
        get => level;
        set => level = value;
    }

    public override string ToString() => $"{StoreText.Format(level)}-{(isMelee ? 1 : 0)}";

    /// <summary>
    /// The record of a slot text. Only a second number of exactly 1 means melee (5-2 is a level-5
    /// ranged troop). Text that is not two integers joined by "-" gives no record and a warning.
    /// </summary>
    public static SlotData? FromString(string input)
    {
        if (TryParse(input, out var data)) return data;
        Log.Warning($"SlotData: \"{StoredBounds.Shown(input ?? "")}\" is not a slot text");
        return null;
    }

    internal static bool TryParse(string? input, [NotNullWhen(true)] out SlotData? data)
    {
        data = null;
        var pieces = input?.Split('-');
        if (pieces is not { Length: 2 }
            || !StoreText.TryParseInt(pieces[0], out var parsedLevel)
            || !StoreText.TryParseInt(pieces[1], out var kind))
        {
            return false;
        }

        data = new SlotData(parsedLevel, kind == 1);
        return true;
    }
}
