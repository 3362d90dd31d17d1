namespace MergeLegion.Game.Content;

/// <summary>
/// The draw layers of the battlefield, back to front: scenery, board frames, units (ordered among
/// themselves by height), effects, projectiles in flight, unit widgets, board badges, damage numbers and the banners. A projectile
/// stuck in a unit drops behind the units.
/// </summary>
public static class BattleSorting
{
    public const int Boards = -500;

    public const int Units = 0;

    public const int Effects = 2;

    public const int Widgets = 10;

    /// <summary>The level and MAX badges of troops on the board, over every troop and bar.</summary>
    public const int Badges = 15;

    public const int DamageNumbers = 20;

    /// <summary>The "ready" and boss-warning banners, over everything on the battlefield.</summary>
    public const int Banners = 100;
}
