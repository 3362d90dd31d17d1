using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Collects the shapes of a scenery layer while a theme is built (never while drawing).</summary>
internal sealed class ShapeSetBuilder
{
    private const float ReferencePixelsPerUnit = 100f;
    private const float MaxChordError = 1.2f;
    private const int MinEllipseCorners = 6;
    private const int MaxEllipseCorners = 48;

    private readonly List<SceneryShape> shapes = new();

    /// <summary>A convex polygon, counter-clockwise or clockwise.</summary>
    public ShapeSetBuilder Polygon(Color color, params ReadOnlySpan<Vector2> points)
    {
        var copy = points.ToArray();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in copy)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        shapes.Add(new SceneryShape(ShapeKind.Polygon, color, default, default, 0f, copy, min, max));
        return this;
    }

    /// <summary>
    /// An ellipse, kept as a polygon with just enough corners to look round at the reference size, so
    /// pebbles cost a handful of triangles and big hills stay smooth.
    /// </summary>
    public ShapeSetBuilder Ellipse(Vector2 center, float radiusX, float radiusY, Color color, float rotationDegrees = 0f)
    {
        Span<Vector2> outline = stackalloc Vector2[MaxEllipseCorners];
        return Polygon(color, Shapes.Ellipse(outline, center, radiusX, radiusY, rotationDegrees, EllipseCorners(Math.Max(radiusX, radiusY))));
    }

    public ShapeSetBuilder Circle(Vector2 center, float radius, Color color) => Ellipse(center, radius, radius, color);

    public ShapeSetBuilder Capsule(Vector2 a, Vector2 b, float radius, Color color)
    {
        var reach = new Vector2(radius);
        shapes.Add(new SceneryShape(ShapeKind.Capsule, color, a, b, radius, null, Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach));
        return this;
    }

    public ShapeSetBuilder RoundedRect(Rect rect, float radius, Color color)
    {
        shapes.Add(new SceneryShape(ShapeKind.RoundedRect, color, rect.Min, rect.Max, radius, null, rect.Min, rect.Max));
        return this;
    }

    public ShapeSetBuilder Rect(Rect rect, Color color)
        => Polygon(color, rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax));

    public ShapeSetBuilder Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var reach = new Vector2(thickness / 2f);
        shapes.Add(new SceneryShape(ShapeKind.Line, color, a, b, thickness, null, Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach));
        return this;
    }

    /// <summary>A polyline drawn as thick segments joined by round dots, for cracks and branches.</summary>
    public ShapeSetBuilder Path(float thickness, Color color, params ReadOnlySpan<Vector2> points)
    {
        for (var i = 1; i < points.Length; i++) Capsule(points[i - 1], points[i], thickness / 2f, color);
        return this;
    }

    public ShapeSet Build() => new(shapes.ToArray());

    /// <summary>Corners for a round outline whose chords stray at most about a pixel from the true curve.</summary>
    private static int EllipseCorners(float radius)
    {
        var pixels = radius * ReferencePixelsPerUnit;
        if (pixels <= MaxChordError * 2f) return MinEllipseCorners;
        var corners = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - MaxChordError / pixels));
        return Math.Clamp(corners, MinEllipseCorners, MaxEllipseCorners);
    }
}
