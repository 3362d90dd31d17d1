using MergeLegion.Engine.Physics;

namespace MergeLegion.Game.Content;

/// <summary>
/// The physics layers of the battlefield. Only projectiles meet anything that matters (hit zones and
/// boundaries), so the scene keeps zones, boundaries and projectiles of one kind from ever touching:
/// crowded units then cost the contact pass nothing. A projectile stuck in a unit deals no more damage,
/// so it moves to a layer of its own that meets the boundaries alone: the arrows riding a crowd are not
/// tested against its hit zones.
/// </summary>
public static class BattleLayers
{
    public const int HitZones = 8;

    public const int Projectiles = 9;

    public const int Boundaries = 10;

    public const int StuckProjectiles = 11;

    public static void Apply(PhysicsWorld physics)
    {
        physics.IgnoreLayerCollision(HitZones, HitZones);
        physics.IgnoreLayerCollision(HitZones, Boundaries);
        physics.IgnoreLayerCollision(Boundaries, Boundaries);
        physics.IgnoreLayerCollision(Projectiles, Projectiles);
        physics.IgnoreLayerCollision(StuckProjectiles, HitZones);
        physics.IgnoreLayerCollision(StuckProjectiles, Projectiles);
        physics.IgnoreLayerCollision(StuckProjectiles, StuckProjectiles);
    }
}
