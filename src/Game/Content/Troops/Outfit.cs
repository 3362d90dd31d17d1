/*
 * Fills the body, belt, arm and leg slots of a skin from one armour tier. Armour and Robe each
 * collect the torso parts in a list, add more as their flags ask, and group them into one
 * attachment. Both use the same plain legs but different sleeves. Headgear, weapons and extras are
 * left to the caller.
 */
using MergeLegion.Engine.Animation;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>Torso, sleeves, legs and belt in a rung of the armour ladder: fighters wear armour, casters robes.</summary>
public static class Outfit
{
    /// <summary>Armour; plated adds faulds and elbow cops, ornate a rim in the accent colour.</summary>
    public static void Armour(LevelSkin s, ArmourTier t, bool plated, bool ornate)
    {
        var torso = new List<Attachment>
        {
            Ellipse(0f, 0.2f, 0.31f, 0.28f, t.Base),
            Ellipse(-0.12f, 0.31f, 0.11f, 0.07f, t.Light.Fade(0.85f), false, 30f),
        };
        if (plated)
        {
            // Uses the torso's own centre and radii, so the plate's curve follows the body's
            // outline; change the ellipse and both arcs must change with it.
            torso.Add(Arc(0f, 0.2f, 0.31f, 0.28f, 205f, 335f, t.Dark));
            torso.Add(Circle(-0.24f, 0.2f, 0.022f, t.Light, false));
            torso.Add(Circle(-0.2f, 0.32f, 0.022f, t.Light, false));
        }
        else
        {
            torso.Add(Line(-0.2f, 0.06f, -0.12f, 0.36f, 0.02f, t.Dark.Fade(0.7f)));
        }

        // 48 to 132 degrees is centred on 90, which puts the rim at the top of the chest.
        if (ornate) torso.Add(Arc(0f, 0.2f, 0.31f, 0.28f, 48f, 132f, t.Accent));
        s.Body(Group(torso.ToArray()));
        // Ornate swaps leather for the accent and the gold buckle for the highlight tone.
        s.Belt(Group(
            Box(-0.24f, -0.03f, 0.5f, 0.08f, 0.035f, ornate ? t.Accent : TroopPalette.Leather),
            Box(0.07f, -0.045f, 0.1f, 0.11f, 0.025f, ornate ? t.Light : TroopPalette.Gold)));
        s.Arms(Sleeve(t, plated), Sleeve(t, plated));
        s.Legs(Leg(t), Leg(t));
    }

    /// <summary>A robe reaching over the thighs, with wide sleeves and a hem in the accent colour.</summary>
    public static void Robe(LevelSkin s, ArmourTier t, bool ornate)
    {
        // The skirt comes first so that the torso covers its upper edge at y 0.14, and the hem
        // from -0.24 to -0.16 covers its lower edge at -0.2.
        var parts = new List<Attachment>
        {
            Poly(t.Base, true, -0.27f, 0.14f, 0.28f, 0.14f, 0.34f, -0.2f, -0.34f, -0.2f),
            Box(-0.35f, -0.24f, 0.7f, 0.08f, 0.035f, t.Accent),
            Ellipse(0f, 0.22f, 0.3f, 0.27f, t.Base),
            Ellipse(-0.12f, 0.32f, 0.1f, 0.065f, t.Light.Fade(0.85f), false, 30f),
            Line(-0.22f, -0.14f, -0.18f, 0.1f, 0.02f, t.Dark.Fade(0.6f)),
        };
        if (ornate) parts.Add(Arc(0f, 0.22f, 0.3f, 0.27f, 50f, 130f, t.Accent));
        s.Body(Group(parts.ToArray()));
        s.Belt(Box(-0.25f, 0.0f, 0.52f, 0.06f, 0.03f, t.Dark));
        s.Arms(RobeSleeve(t), RobeSleeve(t));
        s.Legs(Leg(t), Leg(t));
    }

    /// <summary>
    /// Limbs start at the origin and run along +x, so they turn about their upper joint.
    /// </summary>
    private static Attachment Sleeve(ArmourTier t, bool plated) => plated
        ? Group(Capsule(0f, 0f, 0.19f, 0f, 0.085f, t.Base), Circle(0.11f, 0f, 0.06f, t.Light))
        : Capsule(0f, 0f, 0.19f, 0f, 0.085f, t.Base);

    /// <summary>
    /// The half width grows from 0.08 to 0.12, and the cuff ends at 0.23, just past the cloth's
    /// 0.22.
    /// </summary>
    private static Attachment RobeSleeve(ArmourTier t) => Group(
        Poly(t.Base, true, -0.02f, -0.08f, 0.22f, -0.12f, 0.22f, 0.12f, -0.02f, 0.08f),
        Box(0.17f, -0.12f, 0.06f, 0.24f, 0.03f, t.Accent));

    private static Attachment Leg(ArmourTier t) => Capsule(0f, 0f, 0.2f, 0f, 0.08f, t.Dark);
}
