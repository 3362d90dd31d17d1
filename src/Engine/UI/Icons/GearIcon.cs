/*
 * Paints a ring of tapered teeth, then a disc over their roots and a hole in the middle. The teeth
 * and disc share one colour, so they merge into a single body.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>An eight-toothed gear: the settings button.</summary>
internal sealed class GearIcon : Icon
{
    private const int Teeth = 8;
    private static readonly Color Metal = Color.Hex("#E9EEF5");
    private static readonly Color Hole = Color.Hex("#7A8599");

    protected override void Paint(ref IconPen pen)
    {
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (var i = 0; i < Teeth; i++)
        {
            var angle = MathF.Tau * i / Teeth;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The outward direction turned a quarter; at i = 2 the tooth points up and this points
            // left.
            var across = new Vector2(-along.Y, along.X);
            var center = new Vector2(0.5f, 0.5f);
            tooth[0] = center + along * 0.28f - across * 0.085f;
            tooth[1] = center + along * 0.46f - across * 0.065f;
            tooth[2] = center + along * 0.46f + across * 0.065f;
            tooth[3] = center + along * 0.28f + across * 0.085f;
            pen.Polygon(tooth, Metal);
        }

        // Must reach past the tooth roots at 0.28, or gaps would open between body and teeth.
        pen.Circle(0.5f, 0.5f, 0.33f, Metal);
        pen.Detail(0.5f, 0.5f, 0.13f, 0.13f, Hole);
    }
}
