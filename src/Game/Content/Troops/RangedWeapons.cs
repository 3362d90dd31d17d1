/*
 * Builds each ranged weapon as a group of simple shapes around the hand, for RangedLadder to hang
 * on a level skin. Parts are listed from back to front, so glows come first and bright details
 * last. The two bows share Bow, and the fire, frost, storm and serpent staffs share Staff, which
 * supplies the shaft under a head made by the caller. The other weapons are drawn whole. Nothing
 * is kept between calls: a call builds a new attachment.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>
/// Shooters' and casters' weapons in weapon space (grip at the origin, aim along +x; the muzzle bone
/// sits at 0.35): sling, bows, crossbow, wand and staffs, tome and orbs.
/// </summary>
public static class RangedWeapons
{
    /// <summary>
    /// Both cords start at the grip and spread to the pouch at x 0.27. The stone comes last so that
    /// it shows on top of the leather.
    /// </summary>
    public static Attachment Sling() => Group(
        Line(0f, 0f, 0.24f, -0.07f, 0.022f, TroopPalette.Leather),
        Line(0f, 0f, 0.24f, 0.05f, 0.022f, TroopPalette.Leather),
        Ellipse(0.27f, -0.01f, 0.07f, 0.06f, TroopPalette.Leather),
        Circle(0.28f, 0f, 0.045f, Color.Hex("#9AA0A6")));

    /// <summary>
    /// Spans 0.68 from tip to tip, twice the half span given to Bow.
    /// </summary>
    public static Attachment ShortBow() => Bow(0.34f, TroopPalette.Wood, TroopPalette.Leather);

    /// <summary>
    /// Spans 1.04. Only the height grows against the short bow; the arrow and the depth of the
    /// curve stay the same.
    /// </summary>
    public static Attachment LongBow() => Bow(0.52f, Color.Hex("#7A4A2A"), TroopPalette.Gold);

    /// <summary>
    /// The two iron limbs meet at the nose of the stock, x 0.44, and the string runs from their
    /// tips at x 0.34 back to x 0.16, as if drawn. Limb tips and string ends repeat the same
    /// numbers, so move them together or the string comes loose.
    /// </summary>
    public static Attachment Crossbow() => Group(
        Box(-0.14f, -0.05f, 0.58f, 0.1f, 0.03f, TroopPalette.Wood),
        Capsule(0.34f, -0.3f, 0.44f, 0f, 0.03f, TroopPalette.Iron),
        Capsule(0.44f, 0f, 0.34f, 0.3f, 0.03f, TroopPalette.Iron),
        Line(0.34f, -0.3f, 0.16f, 0f, 0.014f, Color.Hex("#F8F4E3")),
        Line(0.16f, 0f, 0.34f, 0.3f, 0.014f, Color.Hex("#F8F4E3")),
        Capsule(0.12f, 0f, 0.5f, 0f, 0.018f, TroopPalette.Steel));

    /// <summary>A white wand with a spark at its tip.</summary>
    public static Attachment Wand() => Group(
        Capsule(-0.06f, 0f, 0.34f, 0f, 0.025f, Color.Hex("#F8F4E3")),
        Glow(0.4f, 0f, 0.13f, 0.13f, TroopPalette.FireCore),
        Twinkle(0.4f, 0f, 0.11f, TroopPalette.FireCore));

    /// <summary>
    /// The flame reaches back to x 0.52 (0.66 minus 0.14), which hides the shaft's end at 0.54.
    /// Keep that overlap when resizing a staff head, or a gap opens between them.
    /// </summary>
    public static Attachment FireStaff() => Staff(TroopPalette.Wood, Group(
        Glow(0.62f, 0f, 0.22f, 0.22f, TroopPalette.Fire),
        Ellipse(0.66f, 0f, 0.14f, 0.09f, TroopPalette.Fire, true),
        Circle(0.62f, 0f, 0.075f, TroopPalette.FireCore)));

    /// <summary>
    /// The crystal runs from x 0.5 to 0.82. The paler facet has no outline, so it reads as a
    /// reflection inside the crystal and not as a second piece.
    /// </summary>
    public static Attachment FrostStaff() => Staff(Color.Hex("#D9E6F2"), Group(
        Glow(0.62f, 0f, 0.2f, 0.2f, TroopPalette.Ice),
        Poly(TroopPalette.Ice, true, 0.5f, 0f, 0.62f, -0.08f, 0.82f, 0f, 0.62f, 0.08f),
        Poly(TroopPalette.IceLight, false, 0.55f, 0.01f, 0.62f, 0.05f, 0.74f, 0.01f)));

    /// <summary>
    /// The bolt is three lines in a chain, each starting where the last one ended, so moving a
    /// joint means changing two lines.
    /// </summary>
    public static Attachment StormStaff() => Staff(TroopPalette.Gold, Group(
        Glow(0.62f, 0f, 0.24f, 0.24f, TroopPalette.Lightning),
        Circle(0.62f, 0f, 0.1f, Color.Hex("#6C5CE7")),
        Line(0.55f, 0.07f, 0.63f, 0.0f, 0.025f, TroopPalette.Lightning),
        Line(0.63f, 0.0f, 0.6f, -0.02f, 0.025f, TroopPalette.Lightning),
        Line(0.6f, -0.02f, 0.7f, -0.08f, 0.025f, TroopPalette.Lightning)));

    /// <summary>A green staff ending in a snake's head.</summary>
    public static Attachment SerpentStaff() => Staff(Color.Hex("#3E8A4A"), Group(
        Glow(0.64f, 0f, 0.18f, 0.18f, Color.Hex("#B6FF6B")),
        Ellipse(0.64f, 0.02f, 0.11f, 0.075f, TroopPalette.Serpent),
        Circle(0.68f, 0.05f, 0.022f, Color.Hex("#FFE066"), false),
        Line(0.74f, 0f, 0.8f, -0.02f, 0.015f, Color.Hex("#E64980"))));

    /// <summary>An open spell book floating above the hand.</summary>
    public static Attachment Tome() => Place(Group(
        Glow(0f, 0f, 0.32f, 0.26f, TroopPalette.Arcane),
        Poly(Color.Hex("#5B3BA8"), true, -0.24f, -0.1f, 0f, -0.16f, 0f, 0.12f, -0.24f, 0.18f),
        Poly(Color.Hex("#5B3BA8"), true, 0f, -0.16f, 0.24f, -0.1f, 0.24f, 0.18f, 0f, 0.12f),
        Poly(Color.Hex("#F8F4E3"), true, -0.2f, -0.06f, 0f, -0.11f, 0f, 0.14f, -0.2f, 0.19f),
        Poly(Color.Hex("#F8F4E3"), true, 0f, -0.11f, 0.2f, -0.06f, 0.2f, 0.19f, 0f, 0.14f),
        Line(-0.16f, 0.06f, -0.04f, 0.03f, 0.015f, TroopPalette.Arcane),
        Line(0.04f, 0.03f, 0.16f, 0.06f, 0.015f, TroopPalette.Arcane),
        Twinkle(0.1f, 0.26f, 0.06f, TroopPalette.Gold)), 0.36f, -0.16f, -60f);

    /// <summary>
    /// Has its own shorter shaft and so does not go through Staff. Rotation 0 turns one point of
    /// the star along the aim, where the default 90 would point it sideways. The pale disc, radius
    /// 0.07, just covers the star's inner corners at 0.14 * 0.45 = 0.063.
    /// </summary>
    public static Attachment SunScepter() => Group(
        Capsule(-0.2f, 0f, 0.46f, 0f, 0.03f, TroopPalette.Gold),
        Glow(0.56f, 0f, 0.26f, 0.26f, TroopPalette.FireCore),
        Star(0.56f, 0f, 0.14f, TroopPalette.Gold, 0f),
        Circle(0.56f, 0f, 0.07f, Color.Hex("#FFF6D5")));

    /// <summary>A dark orb of the void hovering before the hand.</summary>
    public static Attachment VoidOrb() => Group(
        Glow(0.32f, 0f, 0.28f, 0.28f, TroopPalette.VoidGlow),
        Circle(0.32f, 0f, 0.14f, TroopPalette.Void),
        Ellipse(0.32f, 0f, 0.2f, 0.05f, TroopPalette.VoidGlow, false, 20f),
        Circle(0.28f, 0.05f, 0.035f, TroopPalette.VoidGlow, false),
        Twinkle(0.4f, -0.06f, 0.04f, Color.White));

    /// <summary>
    /// Draws the string at x 0.02 and three wooden pieces bulging forward to x 0.12, then the grip
    /// and a nocked arrow. The bends sit at 45% of the half span: 0.34 gives 0.153, 0.52 gives
    /// 0.234. The arrow comes last so that it crosses over the grip.
    /// </summary>
    private static Attachment Bow(float halfSpan, Color wood, Color grip) => Group(
        Line(0.02f, -halfSpan, 0.02f, halfSpan, 0.012f, Color.Hex("#F8F4E3")),
        Capsule(0.02f, -halfSpan, 0.12f, -halfSpan * 0.45f, 0.032f, wood),
        Capsule(0.12f, -halfSpan * 0.45f, 0.12f, halfSpan * 0.45f, 0.034f, wood),
        Capsule(0.12f, halfSpan * 0.45f, 0.02f, halfSpan, 0.032f, wood),
        Box(0.09f, -0.06f, 0.07f, 0.12f, 0.02f, grip),
        Capsule(0.02f, 0f, 0.42f, 0f, 0.014f, TroopPalette.Wood),
        Poly(TroopPalette.Iron, true, 0.4f, -0.035f, 0.5f, 0f, 0.4f, 0.035f));

    /// <summary>
    /// The shaft ends at x 0.54, so a head should be centred a little beyond it, near 0.62. It is
    /// added after the shaft and covers the joint.
    /// </summary>
    private static Attachment Staff(Color shaft, Attachment head) => Group(
        Capsule(-0.34f, 0f, 0.54f, 0f, 0.032f, shaft),
        head);
}
