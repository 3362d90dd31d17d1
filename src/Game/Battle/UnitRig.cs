namespace MergeLegion.Game.Battle;

/// <summary>
/// The names a unit's skeleton answers to: the animations of its states and the bones the battle reads
/// (where the widget group and damage numbers ride, where a hit lands and arrows stick, where a shot
/// leaves). The troop skeletons are built with these names and their test checks them.
/// </summary>
public static class UnitRig
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";

    /// <summary>The other two swings a fighter picks among.</summary>
    public const string Attack2 = "attack2";

    public const string Attack3 = "attack3";
    public const string Die = "Die";

    /// <summary>The pose while the player holds the troop on the board.</summary>
    public const string Hold = "hold";

    /// <summary>Above the head: the widget group and the damage numbers.</summary>
    public const string HitPointTip = "hp_tip";

    /// <summary>Where hits land and a shot aims; the first of the three arrow anchors of the body.</summary>
    public const string TargetTip = "target_tip";

    public const string TargetTip2 = "target_tip2";
    public const string TargetTip3 = "target_tip3";

    /// <summary>The head, where a head hit's arrow rides.</summary>
    public const string HeadTip = "target_tip4";

    /// <summary>The muzzle of a ranged unit, and of a fighter that shoots.</summary>
    public const string Muzzle = "gun_tip1";

    public const string WeaponTip = "gun_tip";

    /// <summary>The anchors a body hit's arrow takes, 1 to 3.</summary>
    public static readonly string[] ArrowAnchors = { TargetTip, TargetTip2, TargetTip3 };
}
