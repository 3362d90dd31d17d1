/*
 * Draws the shields as groups of shapes centred on the hand, the face first and its decoration
 * over it. The round one has fixed wood and iron colours, while the other two take theirs from an
 * armour tier.
 */
using MergeLegion.Engine.Animation;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>Shields, upright in shield space around the hand.</summary>
public static class Shields
{
    public static Attachment Round() => Group(
        Circle(0f, 0f, 0.25f, TroopPalette.Wood),
        Circle(0f, 0f, 0.19f, TroopPalette.WoodLight, false),
        Line(-0.19f, 0f, 0.19f, 0f, 0.02f, TroopPalette.Wood),
        Line(0f, -0.19f, 0f, 0.19f, 0.02f, TroopPalette.Wood),
        Circle(0f, 0f, 0.07f, TroopPalette.Iron));

    /// <summary>
    /// Drawn small, then enlarged by 1.3 through Place, so the point at y -0.36 ends up at -0.468.
    /// Edit the numbers in the unscaled size.
    /// </summary>
    public static Attachment Kite(ArmourTier t) => Place(Group(
        Poly(t.Base, true, -0.22f, 0.12f, -0.18f, 0.24f, 0f, 0.28f, 0.18f, 0.24f, 0.22f, 0.12f, 0f, -0.36f),
        Poly(t.Accent, false, -0.03f, 0.2f, 0.03f, 0.2f, 0.03f, -0.2f, -0.03f, -0.2f),
        Poly(t.Accent, false, -0.13f, 0.1f, 0.13f, 0.1f, 0.13f, 0.04f, -0.13f, 0.04f),
        Ellipse(-0.1f, 0.16f, 0.05f, 0.03f, t.Light, false)), 0f, 0f, 0f, 1.3f);

    public static Attachment Dragon(ArmourTier t) => Group(
        Poly(t.Base, true, -0.24f, 0.2f, 0f, 0.32f, 0.24f, 0.2f, 0.2f, -0.16f, 0f, -0.36f, -0.2f, -0.16f),
        Circle(0f, 0.02f, 0.1f, TroopPalette.Gold),
        Ellipse(0.01f, 0.02f, 0.03f, 0.07f, TroopPalette.Ink, false),
        Ellipse(-0.12f, 0.18f, 0.05f, 0.03f, t.Light, false));
}
