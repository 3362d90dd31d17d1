namespace MergeLegion.Game.Battle;

/// <summary>What a combat unit is doing; the values are stored and must not change.</summary>
public enum CharacterState
{
    Idle = 0,
    Move = 1,
    Attack = 2,
    Die = 3,
    Hold = 4,
}
