using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A hit zone of a unit: a trigger area covering its head or body. A projectile of the other side that
/// enters it deals its damage to the unit and sticks in; friendly shots, spent shots and dead units are
/// left alone, so a shot touching two zones in one step counts once.
/// </summary>
public sealed class BodyPart : Component
{
    public Character? character;

    public BodyPartType bodyPartType;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (character == null || !other.CompareTag(Bullet.Tag)) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null || bullet.from == character.enemyType || bullet.isDie || character.IsDie()) return;
        character.AddHp(-bullet.damage);
        bullet.HitPlayer(character, bodyPartType);
    }
}
