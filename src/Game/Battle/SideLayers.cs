namespace MergeLegion.Game.Battle;

/// <summary>
/// The physics layers a battle object takes by side: one for each side, and one while its side is not known
/// yet. The scene sets which of them meet, so that a shot is only ever tested against the other side's hit zones.
/// </summary>
public readonly record struct SideLayers(int Unsided, int Player, int Enemy)
{
    public int For(EnemyType side) => side == EnemyType.Player ? Player : Enemy;
}
