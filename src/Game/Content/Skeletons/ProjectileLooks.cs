/*
 * Draws the projectile of each shooter level and hangs it on a skin. Dress asks Look for up to
 * three attachments, for the trail, body and spinner slots, and sets those that exist. Look
 * chooses by level and composes them from the small shape builders below, which share one
 * convention: the projectile points along +x, with its tip slightly past the origin and its tail
 * or trail at negative x.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Content.Troops;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Skeletons;

/// <summary>
/// What each shooter level fires: stone, arrow, spark, bolt, fireball, ice shard, long arrow,
/// lightning ball, eye beam, arcane missile, sun ray, void bolt. Tips sit just ahead of the origin,
/// so a stuck projectile pokes into the body it rides on.
/// </summary>
public static class ProjectileLooks
{
    /// <summary>
    /// ProjectileSkeleton builds skins from level 1 up to this number. Raising it without adding an
    /// arm to Look gives the new level the same look as level 12.
    /// </summary>
    public const int Count = 12;

    /// <summary>
    /// Fills one skin for a level. The slots in parts must belong to the same skeleton as the skin.
    /// A null piece leaves its slot without an attachment: level 2 sets only the body, level 9 only
    /// the trail.
    /// </summary>
    public static void Dress(Skin skin, ProjectileParts parts, int level)
    {
        var (trail, body, spinner) = Look(level);
        if (trail != null) skin.SetAttachment(parts.Trail, trail);
        if (body != null) skin.SetAttachment(parts.Body, body);
        if (spinner != null) skin.SetAttachment(parts.Spinner, spinner);
    }

    /// <summary>
    /// The spinner slot rides on a bone that turns in flight, so it holds only shapes drawn around
    /// or close to the origin, such as the stone of level 1. Shapes that must keep pointing
    /// forward, such as arrows, go in the body. Level 12 has no arm of its own: it takes the last
    /// one, as would any number outside 1 to 11.
    /// </summary>
    private static (Attachment? Trail, Attachment? Body, Attachment? Spinner) Look(int level) => level switch
    {
        1 => (Streak(Color.Hex("#D8D2C4"), 0.3f, 0.05f), null, Group(
            Poly(Color.Hex("#9AA0A6"), true, -0.1f, -0.04f, -0.02f, -0.1f, 0.09f, -0.06f, 0.1f, 0.05f, 0f, 0.1f, -0.09f, 0.05f),
            Circle(-0.02f, 0.03f, 0.025f, Color.Hex("#C9CED3"), false))),
        2 => (null, Arrow(0.5f, TroopPalette.Wood, TroopPalette.Steel, Color.White), null),
        3 => (Streak(TroopPalette.FireCore, 0.4f, 0.06f), Glow(0f, 0f, 0.16f, 0.16f, TroopPalette.FireCore), Twinkle(0f, 0f, 0.13f, TroopPalette.FireCore)),
        4 => (null, Bolt(), null),
        5 => (Flame(TroopPalette.Fire, TroopPalette.FireCore, 0.55f), Group(Circle(0.02f, 0f, 0.14f, TroopPalette.Fire), Circle(0.04f, 0.01f, 0.08f, TroopPalette.FireCore, false)), null),
        6 => (Streak(TroopPalette.IceLight, 0.45f, 0.05f), Group(
            Poly(TroopPalette.Ice, true, -0.3f, 0f, 0f, -0.08f, 0.14f, 0f, 0f, 0.08f),
            Poly(TroopPalette.IceLight, false, -0.22f, 0.01f, 0f, 0.05f, 0.08f, 0.01f)), null),
        7 => (null, Arrow(0.68f, Color.Hex("#7A4A2A"), TroopPalette.Gold, Color.Hex("#7BC67B")), null),
        8 => (Streak(TroopPalette.Lightning, 0.45f, 0.07f), Group(Glow(0f, 0f, 0.26f, 0.26f, TroopPalette.Lightning), Circle(0f, 0f, 0.12f, Color.Hex("#6C5CE7"))), Zigzag()),
        9 => (Beam(Color.Hex("#B6FF6B"), Color.Hex("#F4FFD6"), 0.7f), null, null),
        10 => (Sparkles(TroopPalette.Arcane), Group(Glow(0f, 0f, 0.22f, 0.22f, TroopPalette.Arcane), Circle(0f, 0f, 0.1f, TroopPalette.Arcane), Circle(0.02f, 0.02f, 0.045f, Color.White, false)), Twinkle(0f, 0f, 0.16f, Color.White.WithAlpha(0.8f))),
        11 => (Beam(TroopPalette.Gold, Color.Hex("#FFF6D5"), 0.85f), null, Twinkle(0.06f, 0f, 0.18f, Color.White)),
        _ => (Flame(TroopPalette.VoidGlow, Color.Hex("#F3D9FF"), 0.5f), Group(Glow(0f, 0f, 0.24f, 0.24f, TroopPalette.VoidGlow), Circle(0f, 0f, 0.12f, TroopPalette.Void)),
            new RingAttachment("ring", System.Numerics.Vector2.Zero, 0.17f, 0.07f, 0.03f, TroopPalette.VoidGlow, false)),
    };

    /// <summary>
    /// Length moves only the tail, as the head always ends at x = 0.17. With length 0.5 the shaft
    /// runs from -0.5 to 0.04 and the feathers reach back to -0.55. The two feathers are mirror
    /// images across the shaft.
    /// </summary>
    private static Attachment Arrow(float length, Color shaft, Color head, Color fletch) => Group(
        Poly(fletch, true, -length, 0.01f, -length + 0.14f, 0.01f, -length + 0.08f, 0.08f, -length - 0.05f, 0.08f),
        Poly(fletch, true, -length, -0.01f, -length - 0.05f, -0.08f, -length + 0.08f, -0.08f, -length + 0.14f, -0.01f),
        Capsule(-length, 0f, 0.04f, 0f, 0.02f, shaft),
        Poly(head, true, 0.02f, -0.06f, 0.17f, 0f, 0.02f, 0.06f));

    /// <summary>
    /// Shorter and thicker than the arrows: the shaft starts at -0.36 and is 0.03 thick against
    /// their 0.02. The five-point head has a flat back and a blunter tip at 0.16.
    /// </summary>
    private static Attachment Bolt() => Group(
        Poly(TroopPalette.Iron, true, -0.36f, 0.01f, -0.26f, 0.01f, -0.3f, 0.06f, -0.38f, 0.06f),
        Poly(TroopPalette.Iron, true, -0.36f, -0.01f, -0.38f, -0.06f, -0.3f, -0.06f, -0.26f, -0.01f),
        Capsule(-0.36f, 0f, 0.04f, 0f, 0.03f, TroopPalette.Wood),
        Poly(TroopPalette.Steel, true, 0.01f, -0.07f, 0.08f, -0.07f, 0.16f, 0f, 0.08f, 0.07f, 0.01f, 0.07f));

    /// <summary>A fading streak behind the body.</summary>
    private static Attachment Streak(Color color, float length, float width) => Group(
        Poly(color.Fade(0.35f), false, 0f, -width, 0f, width, -length, 0f),
        Poly(color.Fade(0.6f), false, 0f, -width * 0.5f, 0f, width * 0.5f, -length * 0.6f, 0f));

    /// <summary>
    /// Two nested tongues. The outer one narrows from 0.13 to 0.08 halfway back and ends in a point
    /// at -length; the inner one stops at 55 per cent of that, about -0.3 for a length of 0.55.
    /// </summary>
    private static Attachment Flame(Color outer, Color inner, float length) => Group(
        Poly(outer.Fade(0.85f), false, 0.02f, -0.13f, 0.02f, 0.13f, -length * 0.5f, 0.08f, -length, 0f, -length * 0.5f, -0.08f),
        Poly(inner.Fade(0.9f), false, 0.02f, -0.07f, 0.02f, 0.07f, -length * 0.55f, 0f));

    /// <summary>
    /// The core is shorter at both ends and half as thick as the outer capsule, which leaves a
    /// coloured rim all round it. Look puts beams in the trail slot, so they pulse with the trail's
    /// alpha keys during flight.
    /// </summary>
    private static Attachment Beam(Color outer, Color core, float length) => Group(
        Glow(-length * 0.4f, 0f, length * 0.65f, 0.14f, outer),
        Capsule(-length, 0f, 0.1f, 0f, 0.07f, outer),
        Capsule(-length * 0.9f, 0f, 0.08f, 0f, 0.035f, core, false));

    /// <summary>
    /// The two twinkles sit on opposite sides of the axis, at 0.22 and 0.36 behind the origin, and
    /// so stay within the 0.5 length of the streak.
    /// </summary>
    private static Attachment Sparkles(Color color) => Group(
        Streak(color, 0.5f, 0.07f),
        Twinkle(-0.22f, 0.05f, 0.05f, Color.White),
        Twinkle(-0.36f, -0.04f, 0.04f, color));

    /// <summary>
    /// Each line starts where the one before ends, giving a single jagged stroke from (-0.1, 0.09)
    /// to (0.1, -0.1). Moving one joint means editing two lines. The ends lie about 0.14 from the
    /// origin, so they poke just past the 0.12 circle of level 8 as the stroke spins.
    /// </summary>
    private static Attachment Zigzag() => Group(
        Line(-0.1f, 0.09f, 0.02f, 0.01f, 0.03f, TroopPalette.Lightning),
        Line(0.02f, 0.01f, -0.02f, -0.02f, 0.03f, TroopPalette.Lightning),
        Line(-0.02f, -0.02f, 0.1f, -0.1f, 0.03f, TroopPalette.Lightning));
}
