using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Physics;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A curse rather than a missile: it plays its "attack" animation where it was launched and deals its damage
/// to its target when that animation ends, then goes back to the pool. No distance limit, no anchoring and
/// no boundary apply to it.
/// </summary>
public sealed class R18_Evil_Eye_Bullet : Bullet
{
    public const string AttackAnimation = "attack";

    /// <summary>The unit it damages.</summary>
    public Character? target;

    /// <summary>Keeps the target it is cast at and plays its "attack" instead of the flight.</summary>
    public override void Setup(EnemyType _from, Vector3 pos, Vector2 vel, BigInteger dmg, Character? target, Character fromChar)
    {
        base.Setup(_from, pos, vel, dmg, target, fromChar);
        this.target = target;
        anim?.AnimationState.SetAnimation(0, AttackAnimation, false);
    }

    public override void AnimCompleteEvent(TrackEntry entry)
    {
        if (entry.Animation.Name != AttackAnimation || isDie) return;
        var unit = target;
        if (unit != null && !unit.IsDie() && unit.gameObject.activeInHierarchy) unit.AddHp(-damage);
        isDie = true;
        Release();
    }

    protected override void Update()
    {
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
    }
}
