/*
 * Fills the default skin's shadow, hand, head and face slots. Head and Face take a colour, so
 * RangedLadder and TroopExtras.GlowingEyes can reuse the same drawing for green skin or glowing
 * eyes.
 */
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>The default skin: what every troop has whatever its level and team (shadow, head, face, hands).</summary>
public static class TroopBody
{
    public static void Dress(TroopRig rig)
    {
        var skin = rig.Data.DefaultSkin;
        // Three nested ellipses fake a soft edge. At alpha 0.16 each, ordinary blending gives
        // about 0.41 in the middle, where all three overlap.
        skin.SetAttachment(rig.Shadow, Group(
            Ellipse(0f, 0.01f, 0.5f, 0.12f, TroopPalette.Shadow, false),
            Ellipse(0f, 0.01f, 0.4f, 0.095f, TroopPalette.Shadow, false),
            Ellipse(0f, 0.01f, 0.3f, 0.07f, TroopPalette.Shadow, false)));
        skin.SetAttachment(rig.HandBack, Hand());
        skin.SetAttachment(rig.HandFront, Hand());
        skin.SetAttachment(rig.HeadSlot, Head(TroopPalette.Skin));
        skin.SetAttachment(rig.Face, Face(TroopPalette.Ink));
    }

    /// <summary>
    /// In arm space x runs down the arm, so 0.27 is the hand's distance from the shoulder. TroopRig
    /// hangs the weapon bones at the same 0.27; change both together.
    /// </summary>
    public static Engine.Animation.Attachment Hand() => Group(
        Circle(0.27f, 0f, 0.085f, TroopPalette.Skin),
        Circle(0.25f, -0.025f, 0.03f, TroopPalette.Shine.Fade(0.5f), false));

    /// <summary>
    /// The head bone is at the neck, 0.94 above the feet, and this circle's top is 0.68 above it.
    /// That makes 1.62, close to TroopRig.HeadTop.
    /// </summary>
    public static Engine.Animation.Attachment Head(Color skin) => Group(
        Circle(0.04f, 0.3f, 0.38f, skin),
        Ellipse(-0.08f, 0.44f, 0.12f, 0.08f, TroopPalette.Shine.Fade(0.45f), false, 25f));

    /// <summary>Eyes looking right, brows, blush and a small mouth.</summary>
    public static Engine.Animation.Attachment Face(Color eyes) => Group(
        Ellipse(0.16f, 0.27f, 0.046f, 0.07f, eyes, false),
        Ellipse(0.31f, 0.27f, 0.042f, 0.066f, eyes, false),
        Circle(0.173f, 0.3f, 0.018f, Color.White, false),
        Circle(0.322f, 0.3f, 0.016f, Color.White, false),
        Line(0.11f, 0.375f, 0.2f, 0.36f, 0.028f, TroopPalette.Ink),
        Line(0.28f, 0.36f, 0.35f, 0.37f, 0.026f, TroopPalette.Ink),
        Ellipse(0.09f, 0.17f, 0.05f, 0.028f, TroopPalette.Blush, false),
        Ellipse(0.34f, 0.17f, 0.04f, 0.026f, TroopPalette.Blush, false),
        Ellipse(0.25f, 0.14f, 0.032f, 0.02f, TroopPalette.Ink.WithAlpha(0.8f), false));
}
