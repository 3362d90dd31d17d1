/*
 * Builds the skeleton on the SkeletonData it is given and keeps a handle to most of its bones and
 * all its slots. The constructor does all the work: bones first, parents before children, then the
 * slots that hang on them. Skins then fill the slots and TroopMotions keys the bones through these
 * handles, without looking up names. Two branches leave the root: the shadow, and the pivot that
 * carries everything else.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Content.Troops;

/// <summary>
/// The bones and slots both troop classes share. Skeleton space is in world units with the feet at
/// the origin and the troop facing right; at scale 1 the head top sits at about <see cref="HeadTop"/>.
/// </summary>
public sealed class TroopRig
{
    /// <summary>The head top's height above the feet at scale 1.</summary>
    public const float HeadTop = 1.6f;

    /// <summary>How far above the head bone the "hp_tip" bone sits, where the unit's widget group and damage numbers ride.</summary>
    public const float HitPointTipAboveHead = 1.26f;

    public TroopRig(SkeletonData data)
    {
        Data = data;
        Root = data.AddBone("root", null);
        ShadowBone = data.AddBone("shadow", Root);
        // Sits at the feet with no offset, so death and holding can tip or lift the troop while
        // the shadow stays down.
        Pivot = data.AddBone("pivot", Root);
        // Heights add up through the chain: 0.34 for the hip, 0.08 for the body and 0.52 for the
        // head put the head bone at 0.94.
        Hip = data.AddBone("hip", Pivot, 0f, 0.34f);
        // Turned by -90 so that x runs down the leg. The joint is 0.36 above the ground and
        // TeamSkins' boot reaches 0.355 along it, which leaves the sole just above zero.
        LegBack = data.AddBone("leg_back", Hip, -0.11f, 0.02f, -90f);
        LegFront = data.AddBone("leg_front", Hip, 0.12f, 0.02f, -90f);
        Body = data.AddBone("body", Hip, 0f, 0.08f);
        Cape = data.AddBone("cape", Body, -0.12f, 0.42f);
        Head = data.AddBone("head", Body, 0.02f, 0.52f);
        // The widget group rides 0.3 below this tip; this high, its bar clears the head of even the smallest troop.
        data.AddBone(UnitRig.HitPointTip, Head, 0f, HitPointTipAboveHead);
        data.AddBone(UnitRig.HeadTip, Head, 0.06f, 0.3f);
        data.AddBone(UnitRig.TargetTip, Body, 0.06f, 0.2f);
        data.AddBone(UnitRig.TargetTip2, Body, -0.1f, 0.32f);
        data.AddBone(UnitRig.TargetTip3, Body, 0.14f, 0.06f);
        ArmBack = data.AddBone("arm_back", Body, -0.2f, 0.34f, -90f);
        ArmFront = data.AddBone("arm_front", Body, 0.2f, 0.32f, -90f);
        // The +90 cancels the arm's -90, so a shield is upright at rest and can be drawn that way.
        Shield = data.AddBone("shield", ArmBack, 0.26f, 0.05f, 90f);
        WeaponBack = data.AddBone("weapon_back", ArmBack, 0.27f, 0f, 150f);
        // With the arm at -90, 150 leaves the weapon aiming 60 degrees upwards at rest.
        // RangedWeapons.Tome turns its book by -60 to lie level again, so a new angle here needs a
        // matching change there.
        Weapon = data.AddBone("weapon", ArmFront, 0.27f, 0f, 150f);

        // The slots are added from back to front, and this order decides what covers what. Put a
        // new slot where it belongs in depth, not at the end.
        Shadow = data.AddSlot("shadow", ShadowBone);
        // Hangs on the pivot, so unlike the shadow it moves with a troop that is lifted or falls.
        Aura = data.AddSlot("aura", Pivot);
        CapeSlot = data.AddSlot("cape", Cape);
        Wings = data.AddSlot("wings", Body);
        WeaponBackSlot = data.AddSlot("weapon_back", WeaponBack);
        ArmBackSlot = data.AddSlot("arm_back", ArmBack);
        HandBack = data.AddSlot("hand_back", ArmBack);
        LegBackSlot = data.AddSlot("leg_back", LegBack);
        BootBack = data.AddSlot("boot_back", LegBack);
        LegFrontSlot = data.AddSlot("leg_front", LegFront);
        BootFront = data.AddSlot("boot_front", LegFront);
        BodySlot = data.AddSlot("body", Body);
        Tabard = data.AddSlot("tabard", Body);
        Belt = data.AddSlot("belt", Body);
        // Comes before the head so that hood backs and the sun disc show behind it.
        Halo = data.AddSlot("halo", Head);
        HeadSlot = data.AddSlot("head", Head);
        Face = data.AddSlot("face", Head);
        Helmet = data.AddSlot("helmet", Head);
        ShieldSlot = data.AddSlot("shield", Shield);
        ArmFrontSlot = data.AddSlot("arm_front", ArmFront);
        Pauldron = data.AddSlot("pauldron", Body);
        Trim = data.AddSlot("trim", Body);
        WeaponSlot = data.AddSlot("weapon", Weapon);
        // Last of all, so the hand closes over the weapon's grip.
        HandFront = data.AddSlot("hand_front", ArmFront);
    }

    public SkeletonData Data { get; }

    public BoneData Root { get; }
    public BoneData ShadowBone { get; }
    public BoneData Pivot { get; }
    public BoneData Hip { get; }
    public BoneData LegBack { get; }
    public BoneData LegFront { get; }
    public BoneData Body { get; }
    public BoneData Cape { get; }
    public BoneData Head { get; }
    public BoneData ArmBack { get; }
    public BoneData ArmFront { get; }
    public BoneData Shield { get; }
    public BoneData WeaponBack { get; }
    public BoneData Weapon { get; }

    /// <summary>
    /// Where a bone and a slot would share a name, one has a suffix, and not always the same one:
    /// Cape is the bone and CapeSlot the slot, but Shadow is the slot and ShadowBone the bone.
    /// </summary>
    public SlotData Shadow { get; }
    public SlotData Aura { get; }
    public SlotData CapeSlot { get; }
    public SlotData Wings { get; }
    public SlotData WeaponBackSlot { get; }
    public SlotData ArmBackSlot { get; }
    public SlotData HandBack { get; }
    public SlotData LegBackSlot { get; }
    public SlotData BootBack { get; }
    public SlotData LegFrontSlot { get; }
    public SlotData BootFront { get; }
    public SlotData BodySlot { get; }
    public SlotData Tabard { get; }
    public SlotData Belt { get; }
    public SlotData Halo { get; }
    public SlotData HeadSlot { get; }
    public SlotData Face { get; }
    public SlotData Helmet { get; }
    public SlotData ShieldSlot { get; }
    public SlotData ArmFrontSlot { get; }
    public SlotData Pauldron { get; }
    public SlotData Trim { get; }
    public SlotData WeaponSlot { get; }
    public SlotData HandFront { get; }
}
