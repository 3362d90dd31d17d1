/*
 * Draws the fighters' weapons as groups of simple shapes lying along the x axis. The origin is the
 * point the hand holds, so parts with negative x stick out behind the fist. The swords share one
 * private builder and differ in length, width and colours; the others are put together part by
 * part. Within a group the later parts cover the earlier ones, which is how collars and guards
 * hide the joints.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>
/// Fighters' weapons in weapon space: the grip at the origin (in the hand), the business end along +x.
/// They grow with the ladder: club, short sword, spear, long sword … giant maul, lance, rune blade.
/// </summary>
public static class MeleeWeapons
{
    /// <summary>
    /// The wood widens from a half width of 0.035 at the grip to 0.09, and the circle of 0.095
    /// rounds off its square end.
    /// </summary>
    public static Attachment Club() => Group(
        Poly(TroopPalette.Wood, true, -0.12f, -0.035f, 0.46f, -0.09f, 0.46f, 0.09f, -0.12f, 0.035f),
        Circle(0.47f, 0f, 0.095f, TroopPalette.Wood),
        Circle(0.3f, 0.03f, 0.022f, TroopPalette.Leather, false),
        Circle(0.44f, -0.03f, 0.025f, TroopPalette.Leather, false),
        Ellipse(0.42f, 0.045f, 0.05f, 0.02f, TroopPalette.WoodLight, false));

    public static Attachment ShortSword() => Sword(0.5f, 0.045f, TroopPalette.Steel, TroopPalette.Iron, 0.09f);

    public static Attachment LongSword() => Sword(0.74f, 0.05f, TroopPalette.Steel, TroopPalette.Iron, 0.12f);

    public static Attachment KnightSword() => Sword(0.72f, 0.055f, TroopPalette.SteelLight, TroopPalette.Gold, 0.13f);

    /// <summary>
    /// Lengths count from the hand, not from the guard: the blade starts at 0.09, so 0.98 leaves
    /// 0.89 of visible steel.
    /// </summary>
    public static Attachment GreatSword() => Sword(0.98f, 0.075f, TroopPalette.SteelLight, TroopPalette.Gold, 0.17f);

    /// <summary>A big radiant blade with glowing runes.</summary>
    public static Attachment RuneBlade() => Group(
        Glow(0.62f, 0f, 0.62f, 0.22f, TroopPalette.Rune),
        Sword(1.04f, 0.085f, Color.Hex("#F4FFFF"), TroopPalette.Gold, 0.2f),
        Line(0.32f, 0f, 0.42f, 0f, 0.03f, TroopPalette.Rune),
        Line(0.52f, 0.02f, 0.6f, -0.02f, 0.03f, TroopPalette.Rune),
        Line(0.7f, 0f, 0.82f, 0f, 0.03f, TroopPalette.Rune));

    /// <summary>
    /// The shaft ends at 0.82 inside the head, which starts at 0.76; the leather wrap from 0.70 to
    /// 0.77 covers where they meet.
    /// </summary>
    public static Attachment Spear() => Group(
        Capsule(-0.35f, 0f, 0.82f, 0f, 0.03f, TroopPalette.Wood),
        Poly(TroopPalette.Steel, true, 0.76f, 0f, 0.86f, -0.075f, 1.06f, 0f, 0.86f, 0.075f),
        Box(0.7f, -0.04f, 0.07f, 0.08f, 0.02f, TroopPalette.Leather));

    /// <summary>
    /// The cutting side faces +y and the small spike -y, so the axe is not symmetric about its
    /// handle. The spike's colour is derived from the blade's and changes with it.
    /// </summary>
    public static Attachment Axe(Color blade) => Group(
        Capsule(-0.12f, 0f, 0.52f, 0f, 0.032f, TroopPalette.Wood),
        Poly(blade, true, 0.34f, 0.02f, 0.56f, 0.02f, 0.63f, 0.2f, 0.46f, 0.28f, 0.3f, 0.2f),
        Line(0.36f, 0.2f, 0.55f, 0.2f, 0.02f, Color.White.WithAlpha(0.7f)),
        Poly(blade.Shade(-0.2f), true, 0.4f, -0.02f, 0.5f, -0.02f, 0.45f, -0.1f));

    /// <summary>
    /// The handle stops at 0.56, inside the head that spans 0.46 to 0.66; the two accent bands sit
    /// 0.03 in from either end.
    /// </summary>
    public static Attachment Hammer(ArmourTier t) => Group(
        Capsule(-0.14f, 0f, 0.56f, 0f, 0.035f, TroopPalette.Wood),
        Box(0.46f, -0.16f, 0.2f, 0.32f, 0.04f, t.Base),
        Box(0.49f, -0.16f, 0.05f, 0.32f, 0.015f, t.Accent, false),
        Box(0.58f, -0.16f, 0.05f, 0.32f, 0.015f, t.Accent, false),
        Ellipse(0.52f, 0.1f, 0.04f, 0.025f, t.Light, false));

    /// <summary>
    /// The shaft runs 0.42 behind the hand. Blade and point are plain steel, while the hook and the
    /// collar take the tier's colour.
    /// </summary>
    public static Attachment Halberd(ArmourTier t) => Group(
        Capsule(-0.42f, 0f, 1.02f, 0f, 0.032f, TroopPalette.Wood),
        Poly(TroopPalette.Steel, true, 0.72f, 0.03f, 0.94f, 0.03f, 0.98f, 0.24f, 0.8f, 0.3f, 0.7f, 0.18f),
        Poly(TroopPalette.Steel, true, 0.98f, -0.04f, 1.2f, 0f, 0.98f, 0.04f),
        Poly(t.Base, true, 0.78f, -0.03f, 0.9f, -0.03f, 0.8f, -0.15f),
        Box(0.66f, -0.045f, 0.06f, 0.09f, 0.02f, t.Base));

    /// <summary>
    /// The two gold spikes are centred on x 0.75, the middle of the head from 0.56 to 0.94, and
    /// stand on its edges at y 0.26 and -0.26. Resizing the head means moving them too.
    /// </summary>
    public static Attachment Maul(ArmourTier t) => Group(
        Capsule(-0.14f, 0f, 0.68f, 0f, 0.045f, TroopPalette.Leather),
        Box(0.56f, -0.26f, 0.38f, 0.52f, 0.08f, t.Base),
        Box(0.72f, -0.26f, 0.07f, 0.52f, 0.02f, TroopPalette.Gold, false),
        Poly(TroopPalette.Gold, true, 0.66f, 0.26f, 0.84f, 0.26f, 0.75f, 0.38f),
        Poly(TroopPalette.Gold, true, 0.66f, -0.26f, 0.75f, -0.38f, 0.84f, -0.26f),
        Ellipse(0.64f, 0.16f, 0.05f, 0.03f, t.Light, false));

    /// <summary>
    /// The longest reach of these weapons, 1.36. The cone narrows from a half width of 0.1 to
    /// 0.015, and the gold disc at 0.04 hides its blunt wide end from the grip.
    /// </summary>
    public static Attachment Lance(ArmourTier t) => Group(
        Poly(t.Base, true, 0.04f, -0.1f, 1.36f, -0.015f, 1.36f, 0.015f, 0.04f, 0.1f),
        Poly(t.Light, false, 0.2f, 0.02f, 1.2f, 0.008f, 0.2f, 0.07f),
        Line(0.45f, -0.08f, 0.6f, 0.07f, 0.025f, TroopPalette.Gold),
        Line(0.8f, -0.05f, 0.9f, 0.05f, 0.022f, TroopPalette.Gold),
        Ellipse(0.04f, 0f, 0.05f, 0.17f, TroopPalette.Gold),
        Capsule(-0.18f, 0f, 0.0f, 0f, 0.035f, TroopPalette.Leather));

    /// <summary>
    /// Taper and shine scale with the blade's width. For the short sword, 0.5 long and 0.045 in
    /// half width, the edges run straight to 0.5 - 0.072 = 0.428 and the shine stops at 0.401,
    /// before the point begins. The guard, from 0.04 to 0.10, comes last to cover the gap between
    /// the grip's end at 0.05 and the blade's start at 0.09.
    /// </summary>
    private static Attachment Sword(float length, float halfWidth, Color blade, Color guard, float guardHalf) => Group(
        Box(-0.12f, -0.032f, 0.17f, 0.064f, 0.03f, TroopPalette.Leather),
        Circle(-0.13f, 0f, 0.045f, guard),
        Poly(blade, true, 0.09f, -halfWidth, length - halfWidth * 1.6f, -halfWidth, length, 0f, length - halfWidth * 1.6f, halfWidth, 0.09f, halfWidth),
        Line(0.14f, 0f, length - halfWidth * 2.2f, 0f, halfWidth * 0.35f, Color.White.WithAlpha(0.75f)),
        Box(0.04f, -guardHalf, 0.06f, guardHalf * 2f, 0.03f, guard));
}
