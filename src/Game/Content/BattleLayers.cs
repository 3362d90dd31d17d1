using MergeLegion.Engine.Physics;

namespace MergeLegion.Game.Content;

/// <summary>
/// The physics layers of the battlefield. Only projectiles meet anything that matters (hit zones and
/// boundaries), so the scene keeps zones, boundaries and projectiles of one kind from ever touching:
/// crowded units then cost the contact pass nothing.
/// </summary>
public static class BattleLayers
{
    public const int HitZones = 8;

    public const int Projectiles = 9;

    public const int Boundaries = 10;

    public static void Apply(PhysicsWorld physics)
    {
        physics.IgnoreLayerCollision(HitZones, HitZones);
        physics.IgnoreLayerCollision(HitZones, Boundaries);
        physics.IgnoreLayerCollision(Boundaries, Boundaries);
        physics.IgnoreLayerCollision(Projectiles, Projectiles);
    }
}
