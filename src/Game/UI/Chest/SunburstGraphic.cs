using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Rays of light fanning out from the centre of the rectangle behind a revealed reward, in the widget's
/// colour, brighter near the centre, over a soft round glow; turning the rectangle turns the rays.
/// </summary>
public sealed class SunburstGraphic : Graphic
{
    public SunburstGraphic() => raycastTarget = false;

    public int rays { get; set; } = 16;

    /// <summary>Rings of the glow, from the outside in; each adds to the brightness of those inside it.</summary>
    private static readonly float[] GlowRings = { 0.42f, 0.34f, 0.26f, 0.18f };

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        var center = rect.Center;
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        var half = MathF.PI / rays / 2f;
        Span<Vector2> wedge = stackalloc Vector2[3];
        for (var i = 0; i < rays; i++)
        {
            var angle = i * MathF.Tau / rays;
            wedge[0] = center;
            wedge[1] = center + radius * new Vector2(MathF.Cos(angle - half), MathF.Sin(angle - half));
            wedge[2] = center + radius * new Vector2(MathF.Cos(angle + half), MathF.Sin(angle + half));
            list.FillPolygon(wedge, color);
            // A shorter, brighter core along each ray makes it fade outwards.
            wedge[1] = center + radius * 0.6f * new Vector2(MathF.Cos(angle - half * 0.6f), MathF.Sin(angle - half * 0.6f));
            wedge[2] = center + radius * 0.6f * new Vector2(MathF.Cos(angle + half * 0.6f), MathF.Sin(angle + half * 0.6f));
            list.FillPolygon(wedge, color);
        }

        foreach (var ring in GlowRings) list.FillCircle(center, radius * ring, color);
    }
}
