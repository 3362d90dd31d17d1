/*
 * Paints the arrow back to front in one pass, since later shapes cover earlier ones: shadow,
 * outlined shaft, head, then the hub over the shaft's root. Proportions scale with the radius,
 * while the shadow offset and outline widths are fixed amounts.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// The dial's arrow: a needle from the hub pointing straight up at rest, so turning its rectangle
/// about the centre points it at another sector. Drawn in the largest circle that fits the rectangle.
/// </summary>
public sealed class DialArrowGraphic : Graphic
{
    private static readonly Color Ink = Color.Hex("#1E1B2E", 0.85f);
    private static readonly Color Needle = Color.Hex("#FFFFFF");
    private static readonly Color Hub = Color.Hex("#E4572E");

    public DialArrowGraphic() => raycastTarget = false;

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        var center = rect.Center;
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        // Only the alpha of the graphic's colour is used, multiplied into each shape, so changing
        // its red, green or blue has no effect here.
        var fade = color.a;
        // With a radius of 100 the tip is 52 above the centre and the head's base 30 above it, 24
        // wide.
        var tip = center + new Vector2(0f, radius * 0.52f);
        var headBase = radius * 0.3f;
        var headWidth = radius * 0.12f;
        var shaft = radius * 0.045f;

        Span<Vector2> head =
        [
            tip,
            center + new Vector2(headWidth, headBase),
            center + new Vector2(-headWidth, headBase),
        ];
        var shadowOffset = new Vector2(0f, -8f);
        var shadow = Color.Hex("#1E1B2E", 0.3f * fade);
        list.FillCapsule(center + shadowOffset, center + new Vector2(0f, headBase) + shadowOffset, shaft, shadow);
        Span<Vector2> headShadow = [head[0] + shadowOffset, head[1] + shadowOffset, head[2] + shadowOffset];
        list.FillPolygon(headShadow, shadow);

        // The shaft runs 4 past the head's base so the head, filled later, overlaps the joint; the
        // white capsule's size is 4 smaller, leaving an ink edge.
        list.FillCapsule(center, center + new Vector2(0f, headBase + 4f), shaft + 3f, Ink.Fade(fade));
        list.FillCapsule(center, center + new Vector2(0f, headBase + 4f), shaft - 1f, Needle.Fade(fade));
        list.FillPolygon(head, Needle.Fade(fade));
        list.StrokePolygon(head, 5f, Ink.Fade(fade));

        list.FillCircle(center, radius * 0.17f, Hub.Fade(fade));
        list.FillCircle(center + new Vector2(-radius * 0.04f, radius * 0.05f), radius * 0.06f, Color.White.WithAlpha(0.45f * fade));
        list.StrokeCircle(center, radius * 0.17f, 5f, Ink.Fade(fade));
    }
}
