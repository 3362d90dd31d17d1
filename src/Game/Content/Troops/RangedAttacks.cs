/*
 * Writes the shooters' one attack into the rig's data. Both arms rise by 0.2 s, the back arm draws
 * from 70 to 40 degrees by 0.34, and the recoil peaks at 0.4 before everything returns to rest.
 */
using MergeLegion.Game.Battle;
using static MergeLegion.Engine.Animation.CurveType;

namespace MergeLegion.Game.Content.Troops;

/// <summary>The shooters' attack: raise and aim, draw back, release with one "shoot" event, recover.</summary>
public static class RangedAttacks
{
    /// <summary>0.6 s, release at 0.36 s.</summary>
    public static void Add(TroopRig rig)
    {
        var a = rig.Data.AddAnimation(UnitRig.Attack);
        a.Rotate(rig.ArmFront).Key(0f, 0f, EaseOut).Key(0.2f, 82f, EaseInOut).Key(0.34f, 80f, EaseOut).Key(0.4f, 96f, EaseInOut).Key(0.6f, 0f);
        a.Rotate(rig.Weapon).Key(0f, 0f, EaseOut).Key(0.2f, -140f).Key(0.34f, -140f, EaseOut).Key(0.4f, -130f, EaseInOut).Key(0.6f, 0f);
        a.Rotate(rig.ArmBack).Key(0f, 0f, EaseOut).Key(0.2f, 70f, EaseInOut).Key(0.34f, 40f, EaseOut).Key(0.4f, 20f, EaseInOut).Key(0.6f, 0f);
        a.Rotate(rig.Body).Key(0f, 0f, EaseOut).Key(0.2f, 4f, EaseInOut).Key(0.34f, 8f, EaseOut).Key(0.4f, -6f, EaseInOut).Key(0.6f, 0f);
        a.Translate(rig.Hip).Key(0f, 0f, 0f).Key(0.34f, -0.04f, 0f, EaseOut).Key(0.4f, -0.09f, 0f, EaseInOut).Key(0.6f, 0f, 0f);
        a.Rotate(rig.Head).Key(0f, 0f).Key(0.2f, -4f).Key(0.4f, 2f, EaseInOut).Key(0.6f, 0f);
        // Falls between the full draw at 0.34 and the recoil's peak at 0.40, a third of the way
        // in, so the shot leaves as the bow arm starts to kick.
        a.AddEvent(TroopSkeletons.ShootEvent, 0.36f);
    }
}
