/*
 * Maps unit-square parts to the draw list for one pass at a time. Icon.Draw makes one pen per pass
 * and hands each to the same Paint method, so an icon never needs to know which pass is running.
 * In the outline pass, parts are enlarged and inked; in the colour pass, they keep their size and
 * take the tint. Detail methods draw nothing in the outline pass.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>Draws icon parts given in unit-square coordinates (0..1, y up), in the outline pass or the colour pass.</summary>
internal readonly ref struct IconPen
{
    private static readonly Color Ink = Color.Hex("#1E1B2E");
    private readonly DrawList list;
    private readonly Rect box;
    private readonly Color tint;
    private readonly bool outlinePass;
    private readonly float outline;

    public IconPen(DrawList list, Rect box, Color tint, bool outlinePass)
    {
        this.list = list;
        this.box = box;
        this.tint = tint;
        this.outlinePass = outlinePass;
        // Scales with the icon but never drops below 1.5: a box 100 wide gives 4.5, one 20 wide
        // gives 1.5.
        outline = Math.Max(1.5f, box.Width * 0.045f);
    }

    /// <summary>
    /// Uses the width for both axes, so the box must be square, as Icon.Draw makes it.
    /// </summary>
    public Vector2 At(float u, float v) => box.Min + new Vector2(u, v) * box.Width;

    private float Length(float unit) => unit * box.Width;

    /// <summary>
    /// Ink ignores the tint's hue but follows its alpha, so the outline fades together with the
    /// icon.
    /// </summary>
    private Color Paint(Color color) => outlinePass ? Ink.WithAlpha(tint.a * color.a) : color.Tint(tint);

    private float Grow => outlinePass ? outline : 0f;

    public void Circle(float u, float v, float radius, Color color) => Ellipse(u, v, radius, radius, color);

    public void Ellipse(float u, float v, float radiusX, float radiusY, Color color, float rotation = 0f)
        => list.FillEllipse(At(u, v), Length(radiusX) + Grow, Length(radiusY) + Grow, Paint(color), rotation);

    public void Capsule(float u1, float v1, float u2, float v2, float radius, Color color)
        => list.FillCapsule(At(u1, v1), At(u2, v2), Length(radius) + Grow, Paint(color));

    /// <summary>
    /// The point is the lower-left corner, not the centre. Growth moves it out by one outline and
    /// adds two to each size.
    /// </summary>
    public void RoundRect(float u, float v, float width, float height, float radius, Color color)
    {
        var rect = new Rect(At(u, v).X - Grow, At(u, v).Y - Grow, Length(width) + 2f * Grow, Length(height) + 2f * Grow);
        list.FillRoundedRect(rect, Length(radius) + Grow, Paint(color));
    }

    /// <summary>A convex polygon, or a star-shaped one when its first point is the centre.</summary>
    public void Polygon(ReadOnlySpan<Vector2> unitPoints, Color color, bool firstIsCentre = false)
    {
        Span<Vector2> points = stackalloc Vector2[unitPoints.Length];
        for (var i = 0; i < unitPoints.Length; i++) points[i] = At(unitPoints[i].X, unitPoints[i].Y);
        if (outlinePass)
        {
            // Corners are not moved outward; a stroke of twice the outline width thickens the edge
            // instead. The centre point is left out, or the stroke would run through the middle.
            list.StrokePolygon(firstIsCentre ? points[1..] : points, outline * 2f, Paint(color));
        }

        list.FillPolygon(points, Paint(color));
    }

    /// <summary>A thick open line with round ends (bow limbs, shackles).</summary>
    public void Polyline(ReadOnlySpan<Vector2> unitPoints, float thickness, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[unitPoints.Length];
        for (var i = 0; i < unitPoints.Length; i++) points[i] = At(unitPoints[i].X, unitPoints[i].Y);
        // Thickness is a full width, so it grows by two outlines, while the end circles' radii
        // grow by one. At least one point is needed, since the first and last are read.
        list.StrokePolygon(points, Length(thickness) + 2f * Grow, Paint(color), closed: false);
        list.FillCircle(points[0], (Length(thickness) / 2f) + Grow, Paint(color));
        list.FillCircle(points[^1], (Length(thickness) / 2f) + Grow, Paint(color));
    }

    /// <summary>A detail drawn only in the colour pass (shines, keyholes, rings).</summary>
    public void Detail(float u, float v, float radiusX, float radiusY, Color color, float rotation = 0f)
    {
        if (!outlinePass) list.FillEllipse(At(u, v), Length(radiusX), Length(radiusY), color.Tint(tint), rotation);
    }

    public void DetailRing(float u, float v, float radius, float thickness, Color color)
    {
        if (!outlinePass) list.StrokeCircle(At(u, v), Length(radius), Length(thickness), color.Tint(tint));
    }

    public void DetailCapsule(float u1, float v1, float u2, float v2, float radius, Color color)
    {
        if (!outlinePass) list.FillCapsule(At(u1, v1), At(u2, v2), Length(radius), color.Tint(tint));
    }
}
