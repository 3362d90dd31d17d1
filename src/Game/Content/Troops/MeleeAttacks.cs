/*
 * Writes the fighters' three attack animations into the rig's data. Add creates each under its
 * UnitRig name and passes it to one method, which keys the bones and places the hit event. Each
 * track starts and ends in the rest pose, so a strike can follow idle without a jump. Times are
 * plain numbers repeated from track to track, so a change of timing has to be made in all tracks
 * of a strike and in its event.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Game.Battle;
using static MergeLegion.Engine.Animation.CurveType;

namespace MergeLegion.Game.Content.Troops;

/// <summary>
/// The fighters' three strikes, each winding up, striking and recovering, with one "hit" event at
/// the moment of impact. The weapon arm swings a full circle: back, over the head, down in front.
/// </summary>
public static class MeleeAttacks
{
    public static void Add(TroopRig rig)
    {
        Overhead(rig, rig.Data.AddAnimation(UnitRig.Attack));
        Thrust(rig, rig.Data.AddAnimation(UnitRig.Attack2));
        Leap(rig, rig.Data.AddAnimation(UnitRig.Attack3));
    }

    /// <summary>0.6 s overhead chop, impact at 0.32 s.</summary>
    private static void Overhead(TroopRig rig, Animation a)
    {
        // The angle keeps falling, 0, -135, -300, -360, so the arm goes on round the same way.
        // -360 looks like 0; ending on 0 instead would swing the arm back through 300 degrees.
        a.Rotate(rig.ArmFront).Key(0f, 0f, EaseOut).Key(0.24f, -135f, EaseIn).Key(0.32f, -300f, EaseInOut).Key(0.6f, -360f);
        a.Rotate(rig.Weapon).Key(0f, 0f, EaseOut).Key(0.24f, -125f).Key(0.32f, -140f, EaseInOut).Key(0.6f, 0f);
        a.Rotate(rig.ArmBack).Key(0f, 0f, EaseOut).Key(0.24f, 35f).Key(0.32f, -25f, EaseInOut).Key(0.6f, 0f);
        a.Rotate(rig.Body).Key(0f, 0f, EaseOut).Key(0.24f, 12f, EaseIn).Key(0.32f, -14f, EaseInOut).Key(0.6f, 0f);
        a.Rotate(rig.Head).Key(0f, 0f).Key(0.24f, 6f).Key(0.32f, -6f, EaseInOut).Key(0.6f, 0f);
        a.Translate(rig.Hip).Key(0f, 0f, 0f, EaseOut).Key(0.24f, -0.06f, 0.02f, EaseIn).Key(0.32f, 0.14f, -0.03f, EaseInOut).Key(0.6f, 0f, 0f);
        // Matches the 0.32 keys above, where arm, body and hip reach the end of the blow.
        a.AddEvent(TroopSkeletons.HitEvent, 0.32f);
    }

    /// <summary>0.55 s lunge with a forward thrust, impact at 0.28 s.</summary>
    private static void Thrust(TroopRig rig, Animation a)
    {
        // No full circle here: the arm draws back to -60, drives 150 degrees forward to 90 within
        // 0.08 s, then returns to 0.
        a.Rotate(rig.ArmFront).Key(0f, 0f, EaseOut).Key(0.2f, -60f, EaseIn).Key(0.28f, 90f, EaseInOut).Key(0.55f, 0f);
        // The second key repeats 0 to hold the weapon still until 0.2; without it the turn would
        // begin at once.
        a.Rotate(rig.Weapon).Key(0f, 0f, EaseOut).Key(0.2f, 0f, EaseIn).Key(0.28f, -150f, EaseInOut).Key(0.55f, 0f);
        a.Rotate(rig.ArmBack).Key(0f, 0f).Key(0.2f, 40f).Key(0.28f, -30f, EaseInOut).Key(0.55f, 0f);
        a.Rotate(rig.Body).Key(0f, 0f, EaseOut).Key(0.2f, 8f, EaseIn).Key(0.28f, -12f, EaseInOut).Key(0.55f, 0f);
        a.Translate(rig.Hip).Key(0f, 0f, 0f, EaseOut).Key(0.2f, -0.1f, 0f, EaseIn).Key(0.28f, 0.24f, -0.02f, EaseInOut).Key(0.55f, 0f, 0f);
        // The legs have no key at 0.2, so they spread in one move from the start to the impact.
        a.Rotate(rig.LegFront).Key(0f, 0f).Key(0.28f, 30f, EaseInOut).Key(0.55f, 0f);
        a.Rotate(rig.LegBack).Key(0f, 0f).Key(0.28f, -25f, EaseInOut).Key(0.55f, 0f);
        a.AddEvent(TroopSkeletons.HitEvent, 0.28f);
    }

    /// <summary>0.7 s jumping smash: crouch, leap, slam on landing at 0.46 s.</summary>
    private static void Leap(TroopRig rig, Animation a)
    {
        // The pivot dips to -0.05, peaks at 0.36 and is back on the ground at 0.46, then stays 0.2
        // forward until 0.56 before it returns.
        a.Translate(rig.Pivot).Key(0f, 0f, 0f, EaseOut).Key(0.16f, 0f, -0.05f, EaseOut).Key(0.36f, 0.12f, 0.36f, EaseIn).Key(0.46f, 0.2f, 0f, EaseOut)
            .Key(0.56f, 0.2f, -0.04f, EaseInOut).Key(0.7f, 0f, 0f);
        // Squash and stretch roughly keep the body's area: 1.1 by 0.88 is about 0.97 in the
        // crouch, 0.94 by 1.08 about 1.02 in the air.
        a.Scale(rig.Hip).Key(0f, 1f, 1f).Key(0.16f, 1.1f, 0.88f, EaseOut).Key(0.3f, 0.94f, 1.08f).Key(0.46f, 1.12f, 0.86f, EaseOut).Key(0.6f, 1f, 1f);
        a.Rotate(rig.ArmFront).Key(0f, 0f, EaseOut).Key(0.36f, -170f, EaseIn).Key(0.46f, -300f, EaseInOut).Key(0.7f, -360f);
        a.Rotate(rig.Weapon).Key(0f, 0f, EaseOut).Key(0.36f, -125f).Key(0.46f, -140f, EaseInOut).Key(0.7f, 0f);
        a.Rotate(rig.Body).Key(0f, 0f).Key(0.36f, 14f, EaseIn).Key(0.46f, -18f, EaseInOut).Key(0.7f, 0f);
        a.Rotate(rig.LegFront).Key(0f, 0f).Key(0.36f, 35f).Key(0.46f, 0f, EaseInOut).Key(0.7f, 0f);
        a.Rotate(rig.LegBack).Key(0f, 0f).Key(0.36f, -20f).Key(0.46f, 0f, EaseInOut).Key(0.7f, 0f);
        // The shadow is smallest at 0.36, when the pivot is highest, and widest at 0.46 on
        // landing, so these times follow the pivot's.
        a.Scale(rig.ShadowBone).Key(0f, 1f).Key(0.36f, 0.7f, EaseIn).Key(0.46f, 1.15f, EaseOut).Key(0.7f, 1f);
        a.AddEvent(TroopSkeletons.HitEvent, 0.46f);
    }
}
