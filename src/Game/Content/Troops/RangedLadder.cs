/*
 * Dresses a ranged troop's level skin by choosing one branch per level. A branch first lays down
 * the clothing through Outfit, then chains the headgear, weapon and extras that set this level
 * apart, all on the same LevelSkin. Colours come from an ArmourTiers entry or TroopPalette, and
 * the shapes come from the weapon, headgear and extras builders. Positions written here are in
 * head space, because they decorate hats and hoods.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>The shooters' and casters' twelve looks, Slinger to Void Seer.</summary>
public static class RangedLadder
{
    public static void Dress(LevelSkin s, int level)
    {
        // Levels 1 to 11 have their own case. Any other number, 12 as well as 0 or 40, falls to
        // the default and gets the void look, so nothing is thrown for an odd level.
        switch (level)
        {
            case 1:
                Outfit.Robe(s, ArmourTiers.Cloth, false);
                // A hood comes in two pieces: the front goes on the helmet slot and HoodBack on
                // the halo slot. TroopRig adds halo before head and helmet after it, so the head
                // sits between the two.
                s.Helmet(RangedHeadgear.Hood(ArmourTiers.Cloth)).Halo(RangedHeadgear.HoodBack(ArmourTiers.Cloth)).Weapon(RangedWeapons.Sling());
                break;
            case 2:
                Outfit.Robe(s, ArmourTiers.Leather, false);
                s.Helmet(RangedHeadgear.Hood(ArmourTiers.Leather, feather: true)).Halo(RangedHeadgear.HoodBack(ArmourTiers.Leather)).Weapon(RangedWeapons.ShortBow());
                break;
            case 3:
                Outfit.Robe(s, ArmourTiers.Mint, false);
                s.Helmet(RangedHeadgear.FlowerHair()).Weapon(RangedWeapons.Wand()).Wings(TroopExtras.FairyWings());
                break;
            case 4:
                // The one branch that starts from Outfit.Armour instead of Robe, with a cap
                // borrowed from the melee helmets.
                Outfit.Armour(s, ArmourTiers.Iron, false, false);
                s.Helmet(MeleeHelmets.LeatherCap(ArmourTiers.Iron)).Weapon(RangedWeapons.Crossbow());
                break;
            case 5:
                Outfit.Robe(s, ArmourTiers.Amber, true);
                s.Helmet(RangedHeadgear.WizardHat(ArmourTiers.Amber, Circle(0.04f, 0.62f, 0.05f, TroopPalette.Fire))).Weapon(RangedWeapons.FireStaff());
                break;
            case 6:
                Outfit.Robe(s, ArmourTiers.Frost, true);
                // The hat's second argument is its ornament. This diamond runs from y 0.56 to 0.7
                // around x 0.04, the same x as the centre of TroopBody.Head.
                s.Helmet(RangedHeadgear.WizardHat(ArmourTiers.Frost, Poly(TroopPalette.Ice, true, 0.04f, 0.56f, 0.1f, 0.62f, 0.04f, 0.7f, -0.02f, 0.62f)))
                    .Weapon(RangedWeapons.FrostStaff());
                break;
            case 7:
                Outfit.Robe(s, ArmourTiers.Forest, false);
                s.Helmet(RangedHeadgear.Hood(ArmourTiers.Forest, feather: true)).Halo(RangedHeadgear.HoodBack(ArmourTiers.Forest)).Weapon(RangedWeapons.LongBow())
                    .Cape(TroopExtras.Cape(ArmourTiers.Forest.Dark, ArmourTiers.Forest.Accent));
                break;
            case 8:
                Outfit.Robe(s, ArmourTiers.Storm, true);
                s.Helmet(Group(RangedHeadgear.Hood(ArmourTiers.Storm), RangedHeadgear.Bolt(0.2f, 0.56f, TroopPalette.Lightning))).Halo(RangedHeadgear.HoodBack(ArmourTiers.Storm))
                    .Weapon(RangedWeapons.StormStaff()).Trim(TroopExtras.Amulet(TroopPalette.Lightning));
                break;
            case 9:
                Outfit.Robe(s, ArmourTiers.Crimson, true);
                // Only this branch calls Head, so the skin can be green. The glowing face is built
                // on the ordinary one, with the eye colour replaced.
                s.Head(TroopBody.Head(Color.Hex("#B9E4A6"))).Face(TroopExtras.GlowingEyes(Color.Hex("#D4FF3B")))
                    .Helmet(RangedHeadgear.SerpentHair()).Weapon(RangedWeapons.SerpentStaff());
                break;
            case 10:
                Outfit.Robe(s, ArmourTiers.Obsidian, true);
                // The ring joins the helmet group because the halo slot lies behind the head. The
                // beard is grouped with a full normal face, since the face slot is given one
                // attachment and the beard alone would carry no eyes or mouth.
                s.Helmet(Group(TroopExtras.SageHair(), TroopExtras.Halo())).Face(Group(TroopBody.Face(TroopPalette.Ink), TroopExtras.Beard())).Weapon(RangedWeapons.Tome()).Cape(TroopExtras.Cape(Color.Hex("#26306B"), TroopPalette.Gold, stars: true));
                break;
            case 11:
                Outfit.Robe(s, ArmourTiers.Radiant, true);
                s.Helmet(RangedHeadgear.Mitre(ArmourTiers.Radiant)).Halo(TroopExtras.SunDisc()).Weapon(RangedWeapons.SunScepter())
                    .Trim(TroopExtras.Amulet(TroopPalette.FireCore)).Cape(TroopExtras.Cape(Color.Hex("#FFF6D5"), TroopPalette.Gold))
                    .Aura(TroopExtras.Aura(TroopPalette.FireCore));
                break;
            default:
                Outfit.Robe(s, ArmourTiers.Void, true);
                s.Helmet(VoidHood()).Halo(RangedHeadgear.HoodBack(ArmourTiers.Void)).Face(TroopExtras.GlowingEyes(TroopPalette.VoidGlow)).Weapon(RangedWeapons.VoidOrb())
                    .Cape(TroopExtras.Cape(ArmourTiers.Void.Dark, TroopPalette.VoidGlow, stars: true)).Aura(TroopExtras.Aura(TroopPalette.VoidGlow));
                break;
        }
    }

    /// <summary>
    /// Twinkles follow the hood in the group so that they lie over its cloth.
    /// </summary>
    private static Attachment VoidHood() => Group(
        RangedHeadgear.Hood(ArmourTiers.Void),
        Twinkle(-0.2f, 0.5f, 0.05f, Color.White),
        Twinkle(0.06f, 0.66f, 0.04f, TroopPalette.VoidGlow),
        Twinkle(-0.34f, 0.3f, 0.035f, Color.White));
}
