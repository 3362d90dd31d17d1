/*
 * Overlaps a rounded shaft spanning x 0.12 to 0.60 with a triangle starting at x 0.50, so both
 * read as one arrow.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A bold white arrow pointing right.</summary>
internal sealed class ArrowIcon : Icon
{
    protected override void Paint(ref IconPen pen)
    {
        pen.RoundRect(0.12f, 0.39f, 0.48f, 0.22f, 0.06f, Color.White);
        ReadOnlySpan<Vector2> head = [new(0.50f, 0.16f), new(0.90f, 0.5f), new(0.50f, 0.84f)];
        pen.Polygon(head, Color.White);
    }
}
