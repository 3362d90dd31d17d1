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

    /// <summary>The physics layers of its unit's side; none keeps the layer it was made on.</summary>
    public SideLayers? sideLayers;

    /// <summary>Takes the layer of its unit's side, met only by the other side's shots (the battle's sides are settled).</summary>
    public void TakeSide()
    {
        if (sideLayers is { } layers && character != null) gameObject.layer = layers.For(character.enemyType);
    }

    /// <summary>A zone coming into play (a unit taken from the pool) may be dealt to either side: both sides' shots meet it until it takes its side.</summary>
    protected override void OnEnable()
    {
        if (sideLayers is { } layers) gameObject.layer = layers.Unsided;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (character == null || !other.CompareTag(Bullet.Tag)) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null || bullet.from == character.enemyType || bullet.isDie || character.IsDie()) return;
        character.AddHp(-bullet.damage);
        bullet.HitPlayer(character, bodyPartType);
    }
}
