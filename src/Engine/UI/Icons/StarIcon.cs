/*
 * Fills a star from its centre outwards, with rim points alternating between two radii, then adds
 * a shine without an outline.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A five-pointed gold star (ratings, rewards, merge bursts).</summary>
internal sealed class StarIcon : Icon
{
    private static readonly Color Gold = Color.Hex("#FFC83D");
    private static readonly Color Shine = Color.Hex("#FFF1B8");

    protected override void Paint(ref IconPen pen)
    {
        Span<Vector2> star = stackalloc Vector2[12];
        star[0] = new Vector2(0.5f, 0.47f);
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top tip, (0.5, 0.94), and steps 36 degrees anticlockwise; odd points
            // are the inner notches.
            var angle = MathF.PI / 2f + MathF.Tau * i / 10f;
            var radius = i % 2 == 0 ? 0.47f : 0.2f;
            star[i + 1] = new Vector2(0.5f + MathF.Cos(angle) * radius, 0.47f + MathF.Sin(angle) * radius);
        }

        // Repeats the first tip so the rim ends where it began.
        star[11] = star[1];
        pen.Polygon(star, Gold, firstIsCentre: true);
        pen.Detail(0.40f, 0.60f, 0.06f, 0.035f, Shine, 30f);
    }
}
