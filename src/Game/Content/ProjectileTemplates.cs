/*
 * Wraps the building of a projectile in a template, whose callback makes a new object for a given
 * parent; the copies share one SkeletonData.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Content;

/// <summary>The projectile template: a visual wearing the shooter's skin number, a small trigger tagged "Bullet" and a body.</summary>
public static class ProjectileTemplates
{
    private const float HitRadius = 0.14f;

    public static Template Bullet(SkeletonData skeleton) => new("Bullet", parent => Build(parent, skeleton));

    private static GameObject Build(Transform? parent, SkeletonData skeleton)
    {
        // Battle.Bullet is spelled out because plain Bullet in an expression here means the method
        // above.
        var root = new GameObject("Bullet", parent) { tag = Battle.Bullet.Tag, layer = BattleLayers.Projectiles };
        // Kept inactive until the fields are filled, so the Bullet component wakes with its
        // animation and layers already set.
        root.SetActive(false);
        root.AddComponent<Rigidbody2D>();
        var collider = root.AddComponent<CircleCollider2D>();
        collider.radius = HitRadius;
        collider.isTrigger = true;
        var anim = root.AddComponent<SkeletonAnimation>();
        anim.skeletonData = skeleton;
        var bullet = root.AddComponent<Bullet>();
        bullet.anim = anim;
        bullet.stuckLayer = BattleLayers.StuckProjectiles;
        bullet.flightLayers = BattleLayers.Shots;
        root.SetActive(true);
        return root;
    }
}
