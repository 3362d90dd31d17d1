using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>Marks of the higher levels: capes, wings, halos, auras, shoulder spikes, glowing eyes.</summary>
public static class TroopExtras
{
    /// <summary>A cape hanging from the back of the neck (cape space: origin at the nape).</summary>
    public static Attachment Cape(Color color, Color edge, bool stars = false)
    {
        var parts = new List<Attachment>
        {
            Poly(color, true, 0.08f, 0.04f, -0.16f, 0.04f, -0.38f, -0.66f, 0.04f, -0.72f),
            Poly(edge, false, -0.36f, -0.6f, 0.04f, -0.66f, 0.04f, -0.72f, -0.38f, -0.66f),
            Line(-0.06f, -0.05f, -0.2f, -0.55f, 0.02f, color.Shade(-0.25f)),
        };
        if (stars)
        {
            parts.Add(Twinkle(-0.12f, -0.2f, 0.05f, Color.White));
            parts.Add(Twinkle(-0.24f, -0.44f, 0.04f, Color.White));
            parts.Add(Twinkle(-0.04f, -0.52f, 0.035f, TroopPalette.VoidGlow));
        }

        return Group(parts.ToArray());
    }

    /// <summary>See-through fairy wings on the back (body space).</summary>
    public static Attachment FairyWings() => Group(
        Ellipse(-0.34f, 0.5f, 0.3f, 0.14f, Color.Hex("#BDF3FF", 0.8f), true, 35f),
        Ellipse(-0.3f, 0.22f, 0.22f, 0.1f, Color.Hex("#BDF3FF", 0.8f), true, -20f),
        Ellipse(-0.36f, 0.52f, 0.12f, 0.04f, Color.White.WithAlpha(0.7f), false, 35f));

    /// <summary>A golden ring floating above the head (head space).</summary>
    public static Attachment Halo() => Group(
        Glow(0.02f, 0.8f, 0.36f, 0.14f, TroopPalette.Gold),
        new RingAttachment("halo", new Vector2(0.02f, 0.8f), 0.3f, 0.085f, 0.05f, TroopPalette.Gold));

    /// <summary>Long white hair and a beard: the old sage.</summary>
    public static Attachment SageHair() => Group(
        Poly(Color.Hex("#F1F3F5"), true, -0.4f, 0.34f, -0.16f, 0.3f, -0.22f, -0.04f, -0.42f, 0.04f),
        Arc(0.04f, 0.31f, 0.42f, 0.41f, 40f, 205f, Color.Hex("#F1F3F5")),
        Ellipse(-0.1f, 0.6f, 0.12f, 0.05f, Color.White, false, 25f));

    public static Attachment Beard() => Group(
        Poly(Color.Hex("#F1F3F5"), true, 0.14f, 0.13f, 0.38f, 0.13f, 0.3f, -0.08f, 0.22f, -0.12f),
        Ellipse(0.26f, 0.17f, 0.1f, 0.035f, Color.Hex("#F1F3F5")));

    /// <summary>A sun disc with rays behind the head.</summary>
    public static Attachment SunDisc()
    {
        var parts = new List<Attachment> { Glow(0.04f, 0.34f, 0.8f, 0.8f, TroopPalette.FireCore) };
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathF.PI / 180f;
            var side = 0.09f;
            var (cx, cy) = (0.04f, 0.34f);
            parts.Add(Poly(TroopPalette.Gold, true,
                cx + MathF.Cos(a - side) * 0.5f, cy + MathF.Sin(a - side) * 0.5f,
                cx + MathF.Cos(a) * 0.72f, cy + MathF.Sin(a) * 0.72f,
                cx + MathF.Cos(a + side) * 0.5f, cy + MathF.Sin(a + side) * 0.5f));
        }

        parts.Add(Circle(0.04f, 0.34f, 0.52f, TroopPalette.Gold));
        return Group(parts.ToArray());
    }

    /// <summary>A soft glow standing behind the whole troop (shadow space).</summary>
    public static Attachment Aura(Color color) => Glow(0f, 0.8f, 0.8f, 0.95f, color);

    /// <summary>A crimson pauldron over the team one, with spikes pointing forward.</summary>
    public static Attachment ShoulderSpikes(ArmourTier t) => Group(
        Poly(t.Accent, true, 0.26f, 0.4f, 0.3f, 0.32f, 0.48f, 0.42f),
        Poly(t.Accent, true, 0.26f, 0.3f, 0.28f, 0.22f, 0.44f, 0.24f),
        Ellipse(0.19f, 0.37f, 0.12f, 0.07f, t.Base),
        Circle(0.19f, 0.37f, 0.025f, t.Accent, false));

    public static Attachment GoldRims() => Group(
        new RingAttachment("rim", new Vector2(0.19f, 0.35f), 0.12f, 0.085f, 0.03f, TroopPalette.Gold, false),
        Circle(0.02f, 0.4f, 0.05f, TroopPalette.Gold));

    public static Attachment Chain() => Group(
        Line(-0.18f, 0.44f, 0.06f, 0.26f, 0.03f, TroopPalette.Gold, true),
        Circle(0.08f, 0.25f, 0.05f, Color.Hex("#4FC3F7")));

    public static Attachment RuneMarks() => Group(
        Line(-0.2f, 0.1f, -0.14f, 0.28f, 0.025f, TroopPalette.Rune),
        Line(-0.14f, 0.28f, -0.08f, 0.1f, 0.025f, TroopPalette.Rune),
        Circle(0.1f, 0.38f, 0.04f, TroopPalette.Rune, false));

    public static Attachment Amulet(Color gem) => Group(
        Line(-0.06f, 0.44f, 0.1f, 0.3f, 0.018f, TroopPalette.Gold),
        Line(0.26f, 0.42f, 0.1f, 0.3f, 0.018f, TroopPalette.Gold),
        Circle(0.1f, 0.28f, 0.045f, gem));

    /// <summary>The face with glowing eyes (gorgon, void seer).</summary>
    public static Attachment GlowingEyes(Color glow) => Group(
        Glow(0.16f, 0.27f, 0.1f, 0.1f, glow),
        Glow(0.31f, 0.27f, 0.09f, 0.09f, glow),
        TroopBody.Face(glow));
}
