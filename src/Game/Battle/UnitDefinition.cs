using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Battle;

/// <summary>
/// What a unit is, as its template authors it: its class, its base reach, pace and speed, its projectile,
/// its voice and the names of the animations its states play. Nothing here changes while the unit lives.
/// </summary>
public sealed class UnitDefinition
{
    public string animIdle = UnitRig.Idle;
    public string animMove = UnitRig.Walk;
    public string animAttack = UnitRig.Attack;
    public string dieAnim = UnitRig.Die;
    public string animAttack2 = UnitRig.Attack2;
    public string animAttack3 = UnitRig.Attack3;
    public string animHold = UnitRig.Hold;

    public CharacterClass characterClass;

    /// <summary>Base attack range in world units.</summary>
    public float rangeAtk;

    /// <summary>Base walking speed in world units per second.</summary>
    public float moveSpeed = 5f;

    /// <summary>Base pause between attacks in seconds.</summary>
    public float attackTime = 1f;

    /// <summary>The projectile template; none for a unit that strikes directly.</summary>
    public Template? bulletPref;

    /// <summary>Selects the death cry.</summary>
    public sex sexx;

    /// <summary>Ranged units only: an archer's shot sounds different from a mage's.</summary>
    public bool isArcher;

    public bool IsMelee => characterClass == CharacterClass.Melee;

    /// <summary>True for any of the three swings.</summary>
    public bool IsAttack(string? animation) => animation == animAttack || animation == animAttack2 || animation == animAttack3;

    /// <summary>The swing for a roll of 0 to 2: a fighter wearing skins varies its swing, every other unit keeps the main one.</summary>
    public string Swing(int roll) => roll switch
    {
        1 => animAttack2,
        2 => animAttack3,
        _ => animAttack,
    };
}
