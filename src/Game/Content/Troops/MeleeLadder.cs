/*
 * Dresses a fighter's skin for a given level. Dress first lets Outfit.Armour fill body, belt, arms
 * and legs, then chains the helmet, the weapon and any extras onto the same LevelSkin. Armour
 * tiers rise one rung with each level, while the two flags passed along decide how rich the suit
 * looks.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Troops;

/// <summary>The fighters' twelve looks, Recruit to Colossus: each better armoured and armed than the last.</summary>
public static class MeleeLadder
{
    /// <summary>
    /// Shared by the capes of levels 8 and 10.
    /// </summary>
    private static readonly Color Royal = Color.Hex("#6A3FA0");

    /// <summary>
    /// Only sets slots and empties none, so it needs a fresh skin: dressing one for level 3 and
    /// then for level 4 would leave the round shield in place.
    /// </summary>
    public static void Dress(LevelSkin s, int level)
    {
        switch (level)
        {
            case 1:
                Outfit.Armour(s, ArmourTiers.Cloth, false, false);
                s.Helmet(MeleeHelmets.ClothCap(ArmourTiers.Cloth)).Weapon(MeleeWeapons.Club());
                break;
            case 2:
                Outfit.Armour(s, ArmourTiers.Leather, false, false);
                s.Helmet(MeleeHelmets.LeatherCap(ArmourTiers.Leather)).Weapon(MeleeWeapons.ShortSword());
                break;
            // The one level whose helmet takes another tier than the body: an iron hat over
            // studded leather.
            case 3:
                Outfit.Armour(s, ArmourTiers.Studded, false, false);
                s.Helmet(MeleeHelmets.KettleHelm(ArmourTiers.Iron)).Weapon(MeleeWeapons.Spear()).Shield(Shields.Round());
                break;
            // Plated from this level on, which adds the dark lower plate, the rivets and the elbow
            // discs.
            case 4:
                Outfit.Armour(s, ArmourTiers.Iron, true, false);
                s.Helmet(MeleeHelmets.IronHelm(ArmourTiers.Iron)).Weapon(MeleeWeapons.LongSword());
                break;
            case 5:
                Outfit.Armour(s, ArmourTiers.Steel, true, true);
                s.Helmet(MeleeHelmets.KnightHelm(ArmourTiers.Steel)).Weapon(MeleeWeapons.KnightSword()).Shield(Shields.Kite(ArmourTiers.Steel));
                break;
            // Ornate is off again here, between levels 5 and 7, so the belt is leather and the
            // chest has no accent rim. The second axe goes into the back weapon slot.
            case 6:
                Outfit.Armour(s, ArmourTiers.Bronze, true, false);
                s.Helmet(MeleeHelmets.HornedHelm(ArmourTiers.Bronze)).Weapon(MeleeWeapons.Axe(TroopPalette.Steel)).WeaponBack(MeleeWeapons.Axe(TroopPalette.Steel));
                break;
            case 7:
                Outfit.Armour(s, ArmourTiers.Silver, true, true);
                s.Helmet(MeleeHelmets.WingedHelm(ArmourTiers.Silver)).Weapon(MeleeWeapons.Hammer(ArmourTiers.Silver)).Trim(TroopExtras.GoldRims());
                break;
            case 8:
                Outfit.Armour(s, ArmourTiers.Gold, true, true);
                s.Helmet(MeleeHelmets.GreatHelm(ArmourTiers.Gold)).Weapon(MeleeWeapons.GreatSword()).Cape(TroopExtras.Cape(Royal, TroopPalette.Gold));
                break;
            // The cape's lining colour is the tier's own highlight, so it follows a change to
            // Crimson.
            case 9:
                Outfit.Armour(s, ArmourTiers.Crimson, true, true);
                s.Helmet(MeleeHelmets.SpikedHelm(ArmourTiers.Crimson)).Weapon(MeleeWeapons.Halberd(ArmourTiers.Crimson))
                    .Trim(TroopExtras.ShoulderSpikes(ArmourTiers.Crimson)).Cape(TroopExtras.Cape(Color.Hex("#2B2233"), ArmourTiers.Crimson.Light));
                break;
            case 10:
                Outfit.Armour(s, ArmourTiers.Obsidian, true, true);
                s.Helmet(MeleeHelmets.Crown(ArmourTiers.Obsidian)).Weapon(MeleeWeapons.Maul(ArmourTiers.Obsidian))
                    .Trim(TroopExtras.Chain()).Cape(TroopExtras.Cape(Royal, TroopPalette.Gold));
                break;
            // Cape and aura take their main colours from the tier, and only the second cape colour
            // is fixed gold.
            case 11:
                Outfit.Armour(s, ArmourTiers.Dragon, true, true);
                s.Helmet(MeleeHelmets.DragonHelm(ArmourTiers.Dragon)).Weapon(MeleeWeapons.Lance(ArmourTiers.Dragon)).Shield(Shields.Dragon(ArmourTiers.Dragon))
                    .Cape(TroopExtras.Cape(ArmourTiers.Dragon.Dark, TroopPalette.Gold)).Aura(TroopExtras.Aura(ArmourTiers.Dragon.Light));
                break;
            // Level 12 lands here, and so does any number outside 1 to 11: 0 or 13 also gets the
            // radiant look.
            default:
                Outfit.Armour(s, ArmourTiers.Radiant, true, true);
                s.Helmet(MeleeHelmets.RuneHelm(ArmourTiers.Radiant)).Weapon(MeleeWeapons.RuneBlade()).Trim(TroopExtras.RuneMarks())
                    .Cape(TroopExtras.Cape(Color.White, TroopPalette.Rune)).Aura(TroopExtras.Aura(TroopPalette.Gold));
                break;
        }
    }
}
