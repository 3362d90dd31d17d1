namespace MergeLegion.Game.Battle;

/// <summary>The two classes of troops; the values are stored and must not change.</summary>
public enum CharacterClass
{
    Range = 0,
    Melee = 1,
}
