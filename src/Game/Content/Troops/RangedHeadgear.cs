using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>Casters' and shooters' headgear in head space: hoods, hats, hair and crowns of light.</summary>
public static class RangedHeadgear
{
    /// <summary>
    /// A hood over the top and the back of the head, open towards the face: two overlapping pieces,
    /// their seam reading as a fold. Wear it with <see cref="HoodBack"/> behind the head.
    /// </summary>
    public static Attachment Hood(ArmourTier t, bool feather = false)
    {
        var parts = new List<Attachment>
        {
            Arc(0.04f, 0.3f, 0.43f, 0.43f, 150f, 268f, t.Base),
            Arc(0.04f, 0.31f, 0.43f, 0.42f, 33f, 205f, t.Base),
            Ellipse(-0.12f, 0.6f, 0.13f, 0.06f, t.Light.Fade(0.8f), false, 25f),
        };
        if (feather) parts.Insert(0, Ellipse(-0.26f, 0.82f, 0.2f, 0.05f, Color.Hex("#F8F4E3"), true, 60f));
        return Group(parts.ToArray());
    }

    /// <summary>The hood's back and its hanging tail, drawn behind the head.</summary>
    public static Attachment HoodBack(ArmourTier t) => Group(
        Poly(t.Dark, true, -0.3f, 0.5f, -0.66f, 0.2f, -0.52f, 0.14f, -0.24f, 0.28f),
        Circle(0.0f, 0.32f, 0.47f, t.Dark));

    /// <summary>A pointed wizard hat whose tip bends back.</summary>
    public static Attachment WizardHat(ArmourTier t, Attachment? emblem = null)
    {
        var parts = new List<Attachment>
        {
            Poly(t.Base, true, -0.14f, 0.9f, 0.13f, 0.9f, -0.26f, 1.24f),
            Poly(t.Base, true, -0.28f, 0.56f, 0.34f, 0.56f, 0.14f, 0.92f, -0.15f, 0.92f),
            Ellipse(0.04f, 0.55f, 0.54f, 0.085f, t.Dark),
            Box(-0.27f, 0.57f, 0.6f, 0.09f, 0.03f, t.Accent),
        };
        if (emblem != null) parts.Add(emblem);
        return Group(parts.ToArray());
    }

    /// <summary>Pink hair with two leaves and a flower: the sprite.</summary>
    public static Attachment FlowerHair() => Group(
        Ellipse(-0.06f, 0.78f, 0.16f, 0.06f, Color.Hex("#7BC67B"), true, 40f),
        Ellipse(0.16f, 0.78f, 0.16f, 0.06f, Color.Hex("#7BC67B"), true, -40f),
        Arc(0.04f, 0.36f, 0.41f, 0.36f, -5f, 185f, Color.Hex("#FFB3C7")),
        Circle(-0.3f, 0.3f, 0.1f, Color.Hex("#FFB3C7")),
        Circle(0.3f, 0.62f, 0.06f, Color.Hex("#FFE066")),
        Circle(0.3f, 0.62f, 0.025f, Color.Hex("#FF8FA3"), false));

    /// <summary>A nest of snakes around the head.</summary>
    public static Attachment SerpentHair()
    {
        var parts = new List<Attachment>();
        float[] angles = { 200f, 165f, 130f, 95f, 60f, 30f };
        foreach (var degrees in angles)
        {
            var a = degrees * MathF.PI / 180f;
            var (x0, y0) = (0.04f + MathF.Cos(a) * 0.3f, 0.32f + MathF.Sin(a) * 0.3f);
            var (x1, y1) = (0.04f + MathF.Cos(a + 0.3f) * 0.5f, 0.32f + MathF.Sin(a + 0.3f) * 0.5f);
            var (x2, y2) = (0.04f + MathF.Cos(a - 0.1f) * 0.62f, 0.32f + MathF.Sin(a - 0.1f) * 0.62f);
            parts.Add(Capsule(x0, y0, x1, y1, 0.055f, TroopPalette.Serpent));
            parts.Add(Capsule(x1, y1, x2, y2, 0.045f, TroopPalette.Serpent));
            parts.Add(Ellipse(x2, y2, 0.065f, 0.05f, TroopPalette.Serpent, true, degrees - 90f));
            parts.Add(Circle(x2 + 0.02f, y2 + 0.015f, 0.014f, Color.Hex("#FFE066"), false));
        }

        parts.Add(Arc(0.04f, 0.34f, 0.4f, 0.34f, 0f, 180f, Color.Hex("#3E8A4A")));
        return Group(parts.ToArray());
    }

    /// <summary>A tall mitre of light with a sun on it.</summary>
    public static Attachment Mitre(ArmourTier t) => Group(
        Poly(t.Base, true, -0.24f, 0.56f, 0.32f, 0.56f, 0.24f, 1.0f, 0.04f, 1.14f, -0.16f, 1.0f),
        Box(-0.25f, 0.54f, 0.58f, 0.1f, 0.04f, TroopPalette.Gold),
        Circle(0.04f, 0.84f, 0.08f, TroopPalette.Gold));

    /// <summary>A lightning mark for a hood's brow.</summary>
    public static Attachment Bolt(float x, float y, Color color) => Group(
        Poly(color, true, x - 0.03f, y + 0.12f, x + 0.06f, y + 0.12f, x + 0.01f, y, x - 0.05f, y),
        Poly(color, true, x - 0.02f, y + 0.02f, x + 0.05f, y + 0.02f, x - 0.04f, y - 0.12f));
}
