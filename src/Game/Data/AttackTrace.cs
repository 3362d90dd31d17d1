namespace MergeLegion.Game.Data;

/// <summary>Where a troop level writes its attack-timing line to the log, for whoever tunes its pace.</summary>
public enum AttackTrace
{
    None,

    /// <summary>When an attack starts.</summary>
    OnAttack,

    /// <summary>When a shot leaves the muzzle.</summary>
    OnShot,
}
