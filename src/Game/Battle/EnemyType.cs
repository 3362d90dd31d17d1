namespace MergeLegion.Game.Battle;

/// <summary>The side a combat unit fights on; the values are stored and must not change.</summary>
public enum EnemyType
{
    Player = 0,
    Enemy = 1,
}
