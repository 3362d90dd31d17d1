/*
 * Registers the shared animations on the rig's skeleton data and fills each with keys per bone.
 * Times are in seconds, angles in degrees, and values are offsets from the rest pose, so 0 (or
 * scale 1) means at rest. Idle, walk and hold end on the values they began with, so they can
 * repeat without a jump; death does not. Add needs a finished rig, since the helpers use its bones
 * and slots.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Game.Battle;
using static MergeLegion.Engine.Animation.CurveType;

namespace MergeLegion.Game.Content.Troops;

/// <summary>The animations both classes share: idle, walk, death and being held. None carries an event.</summary>
public static class TroopMotions
{
    public static void Add(TroopRig rig)
    {
        Idle(rig, rig.Data.AddAnimation(UnitRig.Idle));
        // The same breath is built a second time under another name, so a change to Idle reaches
        // both.
        Idle(rig, rig.Data.AddAnimation(TroopSkeletons.IdleAlias));
        Walk(rig, rig.Data.AddAnimation(UnitRig.Walk));
        Die(rig, rig.Data.AddAnimation(UnitRig.Die));
        Hold(rig, rig.Data.AddAnimation(UnitRig.Hold));
    }

    /// <summary>A 1 s breath: the body swells a little, the head nods, the arms sway.</summary>
    private static void Idle(TroopRig rig, Animation a)
    {
        a.Translate(rig.Hip).Key(0f, 0f, 0f, EaseInOut).Key(0.5f, 0f, -0.025f, EaseInOut).Key(1f, 0f, 0f);
        a.Scale(rig.Body).Key(0f, 1f, 1f, EaseInOut).Key(0.5f, 0.98f, 1.04f, EaseInOut).Key(1f, 1f, 1f);
        a.Rotate(rig.Head).Key(0f, 0f, EaseInOut).Key(0.5f, 3f, EaseInOut).Key(1f, 0f);
        a.Rotate(rig.ArmFront).Key(0f, 0f, EaseInOut).Key(0.5f, 6f, EaseInOut).Key(1f, 0f);
        a.Rotate(rig.ArmBack).Key(0f, 0f, EaseInOut).Key(0.5f, -6f, EaseInOut).Key(1f, 0f);
        a.Rotate(rig.Cape).Key(0f, 0f, EaseInOut).Key(0.5f, -4f, EaseInOut).Key(1f, 0f);
    }

    /// <summary>A 0.5 s stride: two bobs, legs and arms swinging against each other, leaning into the walk.</summary>
    private static void Walk(TroopRig rig, Animation a)
    {
        // The hip is highest at 0.125 s and 0.375 s, just when the swinging legs pass through
        // upright. Shift these times and the leg keys together.
        a.Translate(rig.Hip).Key(0f, 0f, 0f, EaseOut).Key(0.125f, 0f, 0.07f, EaseIn).Key(0.25f, 0f, 0f, EaseOut)
            .Key(0.375f, 0f, 0.07f, EaseIn).Key(0.5f, 0f, 0f);
        // Legs rest at -90, so +32 puts this one forward at -58. The other leg and the arm on this
        // side take the opposite sign.
        a.Rotate(rig.LegFront).Key(0f, 32f, EaseInOut).Key(0.25f, -32f, EaseInOut).Key(0.5f, 32f);
        a.Rotate(rig.LegBack).Key(0f, -32f, EaseInOut).Key(0.25f, 32f, EaseInOut).Key(0.5f, -32f);
        a.Rotate(rig.ArmFront).Key(0f, -28f, EaseInOut).Key(0.25f, 28f, EaseInOut).Key(0.5f, -28f);
        a.Rotate(rig.ArmBack).Key(0f, 28f, EaseInOut).Key(0.25f, -28f, EaseInOut).Key(0.5f, 28f);
        a.Rotate(rig.Body).Key(0f, -6f, EaseInOut).Key(0.125f, -3f, EaseInOut).Key(0.25f, -6f, EaseInOut).Key(0.375f, -3f, EaseInOut).Key(0.5f, -6f);
        // Undoes part of the body's lean, since the head is the body's child: -6 + 4 and -3 + 1
        // both leave -2, so the head keeps a steady angle.
        a.Rotate(rig.Head).Key(0f, 4f, EaseInOut).Key(0.125f, 1f, EaseInOut).Key(0.25f, 4f, EaseInOut).Key(0.375f, 1f, EaseInOut).Key(0.5f, 4f);
        a.Rotate(rig.Cape).Key(0f, 10f, EaseInOut).Key(0.25f, 18f, EaseInOut).Key(0.5f, 10f);
        // Shrinks at the top of each bob, as if the troop had left the ground.
        a.Scale(rig.ShadowBone).Key(0f, 1f).Key(0.125f, 0.9f).Key(0.25f, 1f).Key(0.375f, 0.9f).Key(0.5f, 1f);
    }

    /// <summary>0.8 s: staggers, tips over backwards with a small bounce, then fades away.</summary>
    private static void Die(TroopRig rig, Animation a)
    {
        // The pivot lies at the feet, so the whole troop turns about them. Facing right, -10 is a
        // stumble forward and 86 is flat on the back; the dip to 76 is the bounce. The shadow bone
        // hangs from the root and is not tipped.
        a.Rotate(rig.Pivot).Key(0f, 0f, EaseOut).Key(0.12f, -10f, EaseIn).Key(0.42f, 86f, EaseOut).Key(0.52f, 76f, EaseIn).Key(0.6f, 86f);
        a.Translate(rig.Pivot).Key(0f, 0f, 0f).Key(0.12f, 0.06f, 0f, EaseIn).Key(0.42f, -0.3f, 0f);
        a.Rotate(rig.Head).Key(0f, 0f).Key(0.42f, 18f, EaseOut).Key(0.6f, 10f);
        a.Rotate(rig.ArmFront).Key(0f, 0f).Key(0.2f, 70f, EaseOut).Key(0.6f, 40f);
        a.Rotate(rig.ArmBack).Key(0f, 0f).Key(0.2f, -60f, EaseOut).Key(0.6f, -30f);
        a.Rotate(rig.LegFront).Key(0f, 0f).Key(0.42f, 30f);
        a.Scale(rig.ShadowBone).Key(0f, 1f).Key(0.42f, 1.3f, 0.8f);
        // Fades slot by slot from 0.5 s to 0.8 s. The list is read now, so a slot added to the
        // data after this call would stay visible.
        foreach (var slot in rig.Data.Slots) a.Color(slot).Alpha(0.5f, 1f).Alpha(0.8f, 0f, EaseIn);
    }

    /// <summary>0.8 s loop: lifted off the ground, feet dangling, arms up, wriggling.</summary>
    private static void Hold(TroopRig rig, Animation a)
    {
        // Lifting the pivot leaves the shadow on the ground. Its scale below falls from 0.7 to
        // 0.62 as the height rises from 0.32 to 0.4.
        a.Translate(rig.Pivot).Key(0f, 0f, 0.32f, EaseInOut).Key(0.4f, 0f, 0.4f, EaseInOut).Key(0.8f, 0f, 0.32f);
        a.Rotate(rig.Pivot).Key(0f, -5f, EaseInOut).Key(0.4f, 5f, EaseInOut).Key(0.8f, -5f);
        a.Rotate(rig.LegFront).Key(0f, 18f, EaseInOut).Key(0.4f, -14f, EaseInOut).Key(0.8f, 18f);
        a.Rotate(rig.LegBack).Key(0f, -14f, EaseInOut).Key(0.4f, 18f, EaseInOut).Key(0.8f, -14f);
        // From a rest of -90 this raises the front arm to between 30 and 50 degrees, while the
        // back arm mirrors it on the other side.
        a.Rotate(rig.ArmFront).Key(0f, 120f, EaseInOut).Key(0.4f, 140f, EaseInOut).Key(0.8f, 120f);
        a.Rotate(rig.ArmBack).Key(0f, -140f, EaseInOut).Key(0.4f, -120f, EaseInOut).Key(0.8f, -140f);
        a.Rotate(rig.Head).Key(0f, -4f, EaseInOut).Key(0.4f, 6f, EaseInOut).Key(0.8f, -4f);
        a.Scale(rig.ShadowBone).Key(0f, 0.7f, EaseInOut).Key(0.4f, 0.62f, EaseInOut).Key(0.8f, 0.7f);
        a.Rotate(rig.Cape).Key(0f, 8f, EaseInOut).Key(0.4f, -8f, EaseInOut).Key(0.8f, 8f);
    }
}
