using MergeLegion.Engine.Physics;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Content;

/// <summary>
/// The physics layers of the battlefield. Only projectiles meet anything that matters (hit zones and
/// boundaries), so the scene keeps zones, boundaries and projectiles of one kind from ever touching:
/// crowded units then cost the contact pass nothing. A shot never harms its own side, so shots and hit
/// zones each have a layer per side and a shot is tested against the other side's zones alone; zones whose
/// side is not settled yet are met by the shots of both. A projectile stuck in a unit deals no more damage,
/// so it moves to a layer of its own that meets the boundaries alone: the arrows riding a crowd are not
/// tested against its hit zones.
/// </summary>
public static class BattleLayers
{
    public const int HitZones = 8;

    public const int Projectiles = 9;

    public const int Boundaries = 10;

    public const int StuckProjectiles = 11;

    public const int PlayerHitZones = 12;

    public const int EnemyHitZones = 13;

    public const int PlayerProjectiles = 14;

    public const int EnemyProjectiles = 15;

    public static readonly SideLayers Zones = new(HitZones, PlayerHitZones, EnemyHitZones);

    public static readonly SideLayers Shots = new(Projectiles, PlayerProjectiles, EnemyProjectiles);

    public static void Apply(PhysicsWorld physics)
    {
        foreach (var zone in Layers(Zones))
        {
            foreach (var other in Layers(Zones)) physics.IgnoreLayerCollision(zone, other);
            physics.IgnoreLayerCollision(zone, Boundaries);
            physics.IgnoreLayerCollision(zone, StuckProjectiles);
        }

        foreach (var shot in Layers(Shots))
        {
            foreach (var other in Layers(Shots)) physics.IgnoreLayerCollision(shot, other);
            physics.IgnoreLayerCollision(shot, StuckProjectiles);
        }

        physics.IgnoreLayerCollision(PlayerProjectiles, PlayerHitZones);
        physics.IgnoreLayerCollision(EnemyProjectiles, EnemyHitZones);
        physics.IgnoreLayerCollision(Boundaries, Boundaries);
        physics.IgnoreLayerCollision(StuckProjectiles, StuckProjectiles);
    }

    private static int[] Layers(SideLayers layers) => [layers.Unsided, layers.Player, layers.Enemy];
}
