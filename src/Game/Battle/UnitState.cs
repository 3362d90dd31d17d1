using System.Numerics;

namespace MergeLegion.Game.Battle;

/// <summary>
/// What a unit is doing and has left in one battle: its side and level, its hit points and damage, the
/// speeds and reach in use, its target and state, the arrows stuck in it and the moments its death, a
/// boss's red and a hit's flash end. <see cref="Character.Init"/> sets it afresh for every use of a pooled unit.
/// </summary>
public sealed class UnitState
{
    private EnemyType side;
    private CharacterState doing;

    /// <summary>The side; a change redraws the roster of standing units.</summary>
    public EnemyType enemyType
    {
        get => side;
        set
        {
            if (value != side) UnitRoster.NoteChange();
            side = value;
        }
    }

    public BigInteger hp;
    public BigInteger attackDmg;
    public BigInteger curHp;
    public BigInteger curAttackDmg;

    /// <summary>Velocity given to the body at every physics step.</summary>
    public Vector3 targetVel;

    /// <summary>End of the last attack on the system clock; a day back after a walk.</summary>
    public DateTime lastAttack;

    public Character? target;

    /// <summary>What the unit does; falling or rising again redraws the roster of standing units.</summary>
    public CharacterState characterState
    {
        get => doing;
        set
        {
            if ((value == CharacterState.Die) != (doing == CharacterState.Die)) UnitRoster.NoteChange();
            doing = value;
        }
    }


    /// <summary>The troop level, 1 or more.</summary>
    public int characterLevel = 1;

    /// <summary>The skin number the projectiles of this unit wear.</summary>
    public int skinId;

    public float curMoveSpeed;
    public float curAttackRate;
    public float curAttackRange;

    /// <summary>True when no attack animation is running.</summary>
    public bool endAttack = true;

    /// <summary>Arrow anchors (1 to 3) of this unit taken by stuck projectiles.</summary>
    public readonly List<int> hittedArrows = new();

    /// <summary>Game time the death's wait runs out; infinite while the unit lives.</summary>
    public float deathEndsAt = float.PositiveInfinity;

    /// <summary>Game time a dying boss turns red.</summary>
    public float bossTintAt = float.PositiveInfinity;

    /// <summary>Game time the white of a hit wears off.</summary>
    public float flashEndsAt;

    public bool IsDie => characterState == CharacterState.Die;

    /// <summary>Full hit points and the damage of a fresh unit.</summary>
    public void SetStats(BigInteger maxHp, BigInteger damage)
    {
        hp = maxHp;
        attackDmg = damage;
        curHp = hp;
        curAttackDmg = attackDmg;
    }

    /// <summary>
    /// Changes the hit points by <paramref name="change"/>, never above the maximum; returns the bar's fill,
    /// zero when the unit falls (none left, or too few to show on the bar).
    /// </summary>
    public float ChangeHp(BigInteger change)
    {
        curHp += change;
        if (curHp <= 0) return 0f;
        if (curHp > hp) curHp = hp;
        var fraction = (float)Math.Exp(BigInteger.Log(curHp) - BigInteger.Log(hp));
        return fraction > 0f ? fraction : 0f;
    }

    public void Idle()
    {
        characterState = CharacterState.Idle;
        targetVel = Vector3.Zero;
    }

    /// <summary>Nothing is waiting: no death, no red, no flash.</summary>
    public void ClearTimers()
    {
        deathEndsAt = float.PositiveInfinity;
        bossTintAt = float.PositiveInfinity;
        flashEndsAt = 0f;
    }
}
