using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A white play triangle (the advertisement face of a button).</summary>
internal sealed class PlayIcon : Icon
{
    protected override void Paint(ref IconPen pen)
    {
        ReadOnlySpan<Vector2> triangle = [new(0.28f, 0.16f), new(0.86f, 0.5f), new(0.28f, 0.84f)];
        pen.Polygon(triangle, Color.White);
    }
}
