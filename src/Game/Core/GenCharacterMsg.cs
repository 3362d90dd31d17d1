namespace MergeLegion.Game.Core;

/// <summary>The parameter of <see cref="EventID.GenCharacter"/>: the class and level of the troop to create.</summary>
public sealed class GenCharacterMsg
{
    /// <summary>True for a melee troop, false for a ranged one.</summary>
    public bool isMelee;

    /// <summary>The troop level, 1 or more.</summary>
    public int level;
}
