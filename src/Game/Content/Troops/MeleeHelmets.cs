/*
 * Draws each fighter's helmet as a group of simple shapes coloured from an armour tier. The parts
 * are listed from back to front, so a highlight comes after the dome it lies on and a horn before
 * the helm that hides its root. Many of the richer helmets wrap IronHelm and add parts behind or
 * in front of it, so a change to IronHelm shows in all of those. The face looks towards +x, which
 * makes negative x the back of the head.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>Fighters' headgear in head space (the head is a circle of radius 0.38 around (0.04, 0.3)), cap to rune helm.</summary>
public static class MeleeHelmets
{
    /// <summary>
    /// The dome's top lies at 0.36 + 0.35 = 0.71, just over the head's top at 0.68. The band spans
    /// y 0.32 to 0.41 and so covers the dome's flat edge at 0.36.
    /// </summary>
    public static Attachment ClothCap(ArmourTier t) => Group(
        Arc(0.04f, 0.36f, 0.4f, 0.35f, 0f, 180f, t.Base),
        Circle(-0.3f, 0.64f, 0.08f, t.Light),
        Box(-0.37f, 0.32f, 0.82f, 0.09f, 0.045f, t.Dark));

    /// <summary>
    /// The band comes last because it hides both the dome's edge at 0.37 and the space just below
    /// the seam, which stops at 0.42.
    /// </summary>
    public static Attachment LeatherCap(ArmourTier t) => Group(
        Arc(0.04f, 0.37f, 0.41f, 0.36f, 0f, 180f, t.Base),
        Ellipse(-0.08f, 0.56f, 0.1f, 0.05f, t.Light.Fade(0.8f), false, 20f),
        Line(0.04f, 0.72f, 0.04f, 0.42f, 0.02f, t.Dark),
        Box(-0.38f, 0.33f, 0.86f, 0.08f, 0.04f, t.Dark));

    /// <summary>
    /// The brim reaches from x -0.51 to 0.59, well past the head's -0.34 to 0.42, and its centre
    /// sits on the dome's flat edge at y 0.4.
    /// </summary>
    public static Attachment KettleHelm(ArmourTier t) => Group(
        Arc(0.04f, 0.4f, 0.37f, 0.36f, 0f, 180f, t.Base),
        Ellipse(-0.06f, 0.6f, 0.11f, 0.06f, t.Light.Fade(0.8f), false, 20f),
        Ellipse(0.04f, 0.4f, 0.55f, 0.075f, t.Dark));

    /// <summary>
    /// The dark arc from 95 to 250 degrees guards the back of the head and neck. The nose guard
    /// ends at y 0.36, where the dome starts, and the light band from 0.33 to 0.40 covers that
    /// joint, so it must stay last.
    /// </summary>
    public static Attachment IronHelm(ArmourTier t) => Group(
        Arc(0.04f, 0.3f, 0.42f, 0.41f, 95f, 250f, t.Dark),
        Arc(0.04f, 0.36f, 0.42f, 0.38f, 0f, 180f, t.Base),
        Ellipse(-0.08f, 0.58f, 0.12f, 0.06f, t.Light, false, 20f),
        Box(0.213f, 0.19f, 0.05f, 0.17f, 0.02f, t.Base),
        Box(-0.39f, 0.33f, 0.88f, 0.07f, 0.035f, t.Light));

    /// <summary>An open steel helm with a white plume.</summary>
    public static Attachment KnightHelm(ArmourTier t) => Group(
        Plume(Color.White, TroopPalette.Gold),
        IronHelm(t),
        Circle(0.04f, 0.36f, 0.035f, t.Accent));

    /// <summary>
    /// The horns keep one ivory colour whatever the tier, and come before the helm so that its dome
    /// covers their roots at y 0.5.
    /// </summary>
    public static Attachment HornedHelm(ArmourTier t)
    {
        var horn = Color.Hex("#F3E9D2");
        return Group(
            Horn(-0.3f, 0.5f, -1f, horn),
            Horn(0.34f, 0.5f, 1f, horn),
            IronHelm(t));
    }

    /// <summary>Silver with gold trims and small wings on the sides.</summary>
    public static Attachment WingedHelm(ArmourTier t) => Group(
        Wing(-0.3f, 0.48f),
        IronHelm(t),
        Box(-0.39f, 0.33f, 0.88f, 0.07f, 0.035f, t.Accent),
        Ellipse(0.04f, 0.58f, 0.05f, 0.07f, t.Accent));

    /// <summary>A closed great helm with a visor slit and a tall crest.</summary>
    public static Attachment GreatHelm(ArmourTier t) => Group(
        Arc(0.02f, 0.66f, 0.1f, 0.32f, 0f, 180f, Color.White),
        Circle(0.04f, 0.3f, 0.42f, t.Base),
        Ellipse(-0.1f, 0.52f, 0.13f, 0.07f, t.Light, false, 20f),
        Box(0.14f, 0.25f, 0.3f, 0.06f, 0.03f, TroopPalette.Ink),
        Line(0.3f, 0.14f, 0.3f, 0.22f, 0.025f, TroopPalette.Ink),
        Line(0.38f, 0.14f, 0.38f, 0.22f, 0.025f, TroopPalette.Ink));

    /// <summary>
    /// The spikes start at y 0.62 and 0.68, below the dome's top at 0.74, so the helm drawn after
    /// them hides their feet. The dark cheek plate comes after the helm to lie over its front.
    /// </summary>
    public static Attachment SpikedHelm(ArmourTier t) => Group(
        Spike(-0.16f, 0.62f, 20f, t.Accent),
        Spike(0.04f, 0.68f, 0f, t.Accent),
        Spike(0.24f, 0.62f, -20f, t.Accent),
        IronHelm(t),
        Poly(t.Dark, true, 0.2f, 0.1f, 0.44f, 0.2f, 0.42f, 0.32f, 0.2f, 0.3f));

    /// <summary>An obsidian helm under a gold crown with gems.</summary>
    public static Attachment Crown(ArmourTier t) => Group(
        IronHelm(t),
        Poly(TroopPalette.Gold, true, -0.3f, 0.62f, -0.1f, 0.62f, -0.32f, 0.96f),
        Poly(TroopPalette.Gold, true, -0.12f, 0.62f, 0.2f, 0.62f, 0.04f, 1.0f),
        Poly(TroopPalette.Gold, true, 0.18f, 0.62f, 0.38f, 0.62f, 0.4f, 0.96f),
        Box(-0.31f, 0.56f, 0.7f, 0.12f, 0.04f, TroopPalette.Gold),
        Circle(0.04f, 0.63f, 0.04f, Color.Hex("#4FC3F7")),
        Circle(-0.17f, 0.63f, 0.03f, Color.Hex("#E64980")),
        Circle(0.25f, 0.63f, 0.03f, Color.Hex("#E64980")));

    /// <summary>
    /// The horn and the dark fin go behind the helm. The light snout goes over it and juts out to x
    /// 0.5, and the eye, in a fixed yellow, is placed on the snout's rear half.
    /// </summary>
    public static Attachment DragonHelm(ArmourTier t) => Group(
        Horn(-0.3f, 0.55f, -1f, t.Accent),
        Poly(t.Dark, true, -0.36f, 0.5f, -0.1f, 0.62f, -0.5f, 0.86f),
        IronHelm(t),
        Poly(t.Light, true, 0.16f, 0.5f, 0.5f, 0.42f, 0.44f, 0.56f, 0.16f, 0.64f),
        Circle(0.3f, 0.5f, 0.03f, Color.Hex("#FFE066"), false));

    /// <summary>Radiant, with glowing runes and a crest of light.</summary>
    public static Attachment RuneHelm(ArmourTier t) => Group(
        Glow(0.04f, 0.8f, 0.22f, 0.3f, TroopPalette.Rune),
        Arc(0.02f, 0.64f, 0.09f, 0.36f, 0f, 180f, TroopPalette.Rune),
        IronHelm(t),
        Line(-0.26f, 0.44f, -0.14f, 0.56f, 0.025f, TroopPalette.Rune),
        Line(-0.14f, 0.56f, -0.02f, 0.44f, 0.025f, TroopPalette.Rune),
        Circle(0.04f, 0.36f, 0.04f, TroopPalette.Rune));

    /// <summary>
    /// The gold knob spans y 0.67 to 0.77, so under a dome with its top at 0.74 only the uppermost
    /// 0.03 shows, as a socket for the feathers.
    /// </summary>
    private static Attachment Plume(Color color, Color tip) => Group(
        Ellipse(-0.18f, 0.82f, 0.22f, 0.09f, color, true, -25f),
        Ellipse(-0.02f, 0.8f, 0.16f, 0.08f, color, true, 10f),
        Circle(0.04f, 0.72f, 0.05f, tip));

    /// <summary>A curved horn of three tapering pieces; side −1 sweeps back, +1 forward.</summary>
    private static Attachment Horn(float x, float y, float side, Color color) => Group(
        Poly(color, true, x - 0.07f * side, y, x + 0.07f * side, y, x + 0.12f * side, y + 0.14f, x + 0.01f * side, y + 0.16f),
        Poly(color, true, x + 0.01f * side, y + 0.16f, x + 0.12f * side, y + 0.14f, x + 0.2f * side, y + 0.26f, x + 0.12f * side, y + 0.29f),
        Poly(color, true, x + 0.12f * side, y + 0.29f, x + 0.2f * side, y + 0.26f, x + 0.24f * side, y + 0.4f));

    /// <summary>
    /// Three feathers fan out at 50, 30 and 10 degrees, the lowest the flattest and shortest. Their
    /// centres lie left of x, so the wing points to the back of the head.
    /// </summary>
    private static Attachment Wing(float x, float y) => Group(
        Ellipse(x - 0.1f, y + 0.18f, 0.16f, 0.05f, Color.White, true, 50f),
        Ellipse(x - 0.12f, y + 0.08f, 0.16f, 0.05f, Color.White, true, 30f),
        Ellipse(x - 0.1f, y - 0.01f, 0.14f, 0.045f, Color.White, true, 10f));

    /// <summary>
    /// The triangle is built around the origin, 0.12 wide and 0.2 high, so that the lean turns it
    /// about the middle of its foot before it moves to x, y.
    /// </summary>
    private static Attachment Spike(float x, float y, float lean, Color color)
        => Place(Poly(color, true, -0.06f, 0f, 0.06f, 0f, 0f, 0.2f), x, y, lean);
}
