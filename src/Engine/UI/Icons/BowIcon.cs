/*
 * Builds the limb as a sampled arc, takes the string's ends from the arc's two end points, and
 * layers the arrow on top. Later parts cover earlier ones, so the order of the pen calls decides
 * what stays visible.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A drawn bow with an arrow on the string: the ranged troops.</summary>
internal sealed class BowIcon : Icon
{
    private const int LimbPoints = 17;
    private static readonly Color Wood = Color.Hex("#A0522D");
    private static readonly Color String = Color.Hex("#F5F0E1");
    private static readonly Color Shaft = Color.Hex("#D9A066");
    private static readonly Color Head = Color.Hex("#AEBBCB");
    private static readonly Color Feather = Color.Hex("#E4572E");

    protected override void Paint(ref IconPen pen)
    {
        Span<Vector2> limb = stackalloc Vector2[LimbPoints];
        for (var i = 0; i < LimbPoints; i++)
        {
            // Sweeps 118 to 242 degrees around (0.74, 0.5). At i = 8 the angle is 180, which gives
            // the leftmost point (0.30, 0.5).
            var angle = (118f + 124f * i / (LimbPoints - 1)) * MathF.PI / 180f;
            limb[i] = new Vector2(0.74f + MathF.Cos(angle) * 0.44f, 0.5f + MathF.Sin(angle) * 0.44f);
        }

        ReadOnlySpan<Vector2> bowString = [limb[0], new(0.36f, 0.5f), limb[^1]];
        // Goes before the limb, whose thicker stroke then covers the string's ends.
        pen.Polyline(bowString, 0.025f, String);
        pen.Polyline(limb, 0.085f, Wood);
        pen.Capsule(0.30f, 0.5f, 0.80f, 0.5f, 0.028f, Shaft);
        ReadOnlySpan<Vector2> head = [new(0.78f, 0.42f), new(0.95f, 0.5f), new(0.78f, 0.58f)];
        pen.Polygon(head, Head);
        ReadOnlySpan<Vector2> feather = [new(0.24f, 0.5f), new(0.30f, 0.44f), new(0.40f, 0.44f), new(0.36f, 0.5f), new(0.40f, 0.56f), new(0.30f, 0.56f)];
        pen.Polygon(feather, Feather);
    }
}
