/*
 * Turns plain numbers into the engine's attachments, so that troop art can be written as short
 * lists of shapes. The single-shape builders each create one attachment; Star, Twinkle and Glow
 * combine several through Group. Place moves, turns or scales a finished shape as a whole. Angles
 * are in degrees and are turned into radians only where sines and cosines are taken. The methods
 * hold no state, so the order of calls matters only inside a group, where later parts cover
 * earlier ones.
 */
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Troops;

/// <summary>
/// Small builders for the vector shapes troops are made of. Every polygon they return is convex,
/// as the draw list wants; concave outlines (stars) are built from a dark underlay and a fill.
/// </summary>
public static class ShapeKit
{
    /// <summary>
    /// Centre and two radii, not a bounding box. Circle and Glow are built on this. The single
    /// shapes made here all carry the name "shape", so a name cannot tell them apart.
    /// </summary>
    public static EllipseAttachment Ellipse(float x, float y, float rx, float ry, Color color, bool outlined = true, float rotation = 0f)
        => new("shape", new Vector2(x, y), rx, ry, color, outlined, rotation);

    public static EllipseAttachment Circle(float x, float y, float r, Color color, bool outlined = true) => Ellipse(x, y, r, r, color, outlined);

    public static CapsuleAttachment Capsule(float x1, float y1, float x2, float y2, float r, Color color, bool outlined = true)
        => new("shape", new Vector2(x1, y1), new Vector2(x2, y2), r, color, outlined);

    /// <summary>
    /// Here x and y are a corner, not the centre: the bow's grip, Box(0.09, -0.06, 0.07, 0.12),
    /// covers x 0.09 to 0.16 and y -0.06 to 0.06.
    /// </summary>
    public static RoundedRectAttachment Box(float x, float y, float w, float h, float r, Color color, bool outlined = true)
        => new("shape", new Rect(x, y, w, h), r, color, outlined);

    /// <summary>
    /// Plain by default, unlike the other single shapes, which suits strings and seams. Pass
    /// outlined for a line that should look solid, as TroopExtras.Chain does.
    /// </summary>
    public static LineAttachment Line(float x1, float y1, float x2, float y2, float thickness, Color color, bool outlined = false)
        => new("shape", new Vector2(x1, y1), new Vector2(x2, y2), thickness, color, outlined);

    /// <summary>A convex polygon from x, y pairs, counter-clockwise.</summary>
    public static PolygonAttachment Poly(Color color, bool outlined, params float[] xy)
    {
        // Two numbers make one point, so eight give a quadrilateral. The division rounds down, and
        // an odd number left at the end is ignored.
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return new PolygonAttachment("shape", points, color, outlined);
    }

    /// <summary>The part of an ellipse between two angles (degrees, counter-clockwise), closed by its chord.</summary>
    public static PolygonAttachment Arc(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees, Color color, bool outlined = true, int segments = 14)
    {
        // One point more than there are segments, because both ends are included. Segments must be
        // at least 1, as it divides the sweep below.
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            // The product is a float before the division, so steps are not rounded. From 40 to 205
            // degrees in 14 segments, i = 0 gives 40, i = 7 gives 122.5 and i = 14 gives 205.
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }

        return new PolygonAttachment("shape", points, color, outlined);
    }

    /// <summary>A five-pointed star with an outline (a dark underlay, then the fill).</summary>
    public static Attachment Star(float cx, float cy, float r, Color color, float rotation = 90f)
        => Group(StarFill(cx, cy, r + 0.022f, Color.Hex("#1E1B2E", 0.85f), rotation), StarFill(cx, cy, r, color, rotation));

    /// <summary>A four-pointed twinkle, no outline.</summary>
    public static Attachment Twinkle(float cx, float cy, float r, Color color)
        => Group(Poly(color, false, cx + r, cy, cx, cy + r * 0.3f, cx - r, cy, cx, cy - r * 0.3f),
            Poly(color, false, cx, cy + r, cx - r * 0.3f, cy, cx, cy - r, cx + r * 0.3f, cy));

    /// <summary>A soft glow: rings of falling opacity, no outline.</summary>
    public static Attachment Glow(float cx, float cy, float rx, float ry, Color color)
        => Group(Ellipse(cx, cy, rx, ry, color.Fade(0.25f), false),
            Ellipse(cx, cy, rx * 0.75f, ry * 0.75f, color.Fade(0.3f), false),
            Ellipse(cx, cy, rx * 0.5f, ry * 0.5f, color.Fade(0.4f), false));

    /// <summary>
    /// The order of the arguments is the order of drawing, first at the back.
    /// </summary>
    public static ShapeGroupAttachment Group(params Attachment[] parts) => new("group", parts);

    /// <summary>
    /// One scale is used for both axes, so proportions are kept.
    /// </summary>
    public static PlacedAttachment Place(Attachment inner, float x, float y, float rotation = 0f, float scale = 1f) => new("placed", inner, new Vector2(x, y), rotation, scale, scale);

    /// <summary>
    /// Splits the concave star into convex pieces: five triangular points and the pentagon between
    /// them.
    /// </summary>
    private static ShapeGroupAttachment StarFill(float cx, float cy, float r, Color color, float rotation)
    {
        // The notches lie at 45% of the tip radius. Star's underlay has a radius 0.022 larger, so
        // its rim is 0.022 at the tips but only about 0.01 at the notches.
        var inner = r * 0.45f;
        var parts = new Attachment[6];
        var core = new float[10];
        for (var i = 0; i < 5; i++)
        {
            // Tips stand 72 degrees apart with notches 36 to either side. With rotation 90 the
            // first tip is at 90 and its notches at 54 and 126; the next tip, at 162, starts from
            // that same 126, so neighbours share a corner.
            var tip = (rotation + i * 72f) * MathF.PI / 180f;
            var left = (rotation + i * 72f + 36f) * MathF.PI / 180f;
            var right = (rotation + i * 72f - 36f) * MathF.PI / 180f;
            parts[i] = Poly(color, false,
                cx + MathF.Cos(right) * inner, cy + MathF.Sin(right) * inner,
                cx + MathF.Cos(tip) * r, cy + MathF.Sin(tip) * r,
                cx + MathF.Cos(left) * inner, cy + MathF.Sin(left) * inner);
            // Storing only the left notch of each point gives the pentagon its five corners once
            // each, in turning order.
            core[i * 2] = cx + MathF.Cos(left) * inner;
            core[i * 2 + 1] = cy + MathF.Sin(left) * inner;
        }

        parts[5] = Poly(color, false, core);
        return Group(parts);
    }
}
