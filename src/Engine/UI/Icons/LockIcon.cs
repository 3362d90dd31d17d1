/*
 * Strokes the shackle as one open line, then paints the body over its feet. The keyhole is made of
 * details and so gets no outline.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A padlock: a grey shackle over a gold body with a keyhole.</summary>
internal sealed class LockIcon : Icon
{
    private const int ShacklePoints = 15;
    private static readonly Color Metal = Color.Hex("#B8C2D0");
    private static readonly Color Body = Color.Hex("#FFC83D");
    private static readonly Color Hole = Color.Hex("#1E1B2E");

    protected override void Paint(ref IconPen pen)
    {
        Span<Vector2> shackle = stackalloc Vector2[ShacklePoints + 2];
        shackle[0] = new Vector2(0.30f, 0.45f);
        for (var i = 0; i < ShacklePoints; i++)
        {
            // Runs from pi down to 0, left to right: i = 0 gives (0.30, 0.62) and i = 7 the top,
            // (0.5, 0.84).
            var angle = MathF.PI - MathF.PI * i / (ShacklePoints - 1);
            shackle[i + 1] = new Vector2(0.5f + MathF.Cos(angle) * 0.2f, 0.62f + MathF.Sin(angle) * 0.22f);
        }

        shackle[^1] = new Vector2(0.70f, 0.45f);
        pen.Polyline(shackle, 0.09f, Metal);
        // Its top is at 0.54, above the shackle's feet at 0.45, which hides their round ends.
        pen.RoundRect(0.16f, 0.07f, 0.68f, 0.47f, 0.1f, Body);
        pen.Detail(0.5f, 0.34f, 0.065f, 0.065f, Hole);
        pen.DetailCapsule(0.5f, 0.33f, 0.5f, 0.19f, 0.032f, Hole);
    }
}
