using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A fighter on the battlefield: a troop of the player or an enemy of the stage. For now it carries
/// only what the board and the stores read: its class, its level and its side.
/// </summary>
public class Character : Component
{
    public CharacterClass characterClass;

    /// <summary>The troop level, 1 or more.</summary>
    public int characterLevel = 1;

    public EnemyType enemyType;
}
