/*
 * Gathers filled shapes in a list and turns them into a ShapeSet. A shape's x extent is worked out
 * as it goes in, because the set culls by those stored bounds alone, and the adding methods return
 * the builder so calls can be chained. Circle, Rect and Path go through Ellipse, Polygon and
 * Capsule. The order of calls is the painting order, so later shapes cover earlier ones.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Collects the shapes of a scenery layer while a theme is built (never while drawing).</summary>
internal sealed class ShapeSetBuilder
{
    private readonly List<SceneryShape> shapes = new();

    /// <summary>A convex polygon, counter-clockwise or clockwise.</summary>
    public ShapeSetBuilder Polygon(Color color, params ReadOnlySpan<Vector2> points)
    {
        // The span may point at the caller's temporary memory, so the shape keeps its own array.
        var copy = points.ToArray();
        // Starting from an inverted range lets the first point set both bounds.
        var (minX, maxX) = (float.MaxValue, float.MinValue);
        foreach (var p in copy)
        {
            minX = Math.Min(minX, p.X);
            maxX = Math.Max(maxX, p.X);
        }

        shapes.Add(new SceneryShape(ShapeKind.Polygon, color, default, default, 0f, 0f, copy, minX, maxX));
        return this;
    }

    public ShapeSetBuilder Ellipse(Vector2 center, float radiusX, float radiusY, Color color, float rotationDegrees = 0f)
    {
        // The larger radius bounds the ellipse at any rotation: radii 1 and 3 turned by 90 degrees
        // reach 3 sideways, which radiusX alone would cut off.
        var reach = Math.Max(radiusX, radiusY);
        shapes.Add(new SceneryShape(ShapeKind.Ellipse, color, center, new Vector2(radiusX, radiusY), 0f, rotationDegrees, null, center.X - reach, center.X + reach));
        return this;
    }

    public ShapeSetBuilder Circle(Vector2 center, float radius, Color color) => Ellipse(center, radius, radius, color);

    public ShapeSetBuilder Capsule(Vector2 a, Vector2 b, float radius, Color color)
    {
        shapes.Add(new SceneryShape(ShapeKind.Capsule, color, a, b, radius, 0f, null, Math.Min(a.X, b.X) - radius, Math.Max(a.X, b.X) + radius));
        return this;
    }

    public ShapeSetBuilder RoundedRect(Rect rect, float radius, Color color)
    {
        shapes.Add(new SceneryShape(ShapeKind.RoundedRect, color, rect.Min, rect.Max, radius, 0f, null, rect.X, rect.XMax));
        return this;
    }

    public ShapeSetBuilder Rect(Rect rect, Color color)
        => Polygon(color, rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax));

    public ShapeSetBuilder Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var half = thickness / 2f;
        shapes.Add(new SceneryShape(ShapeKind.Line, color, a, b, thickness, 0f, null, Math.Min(a.X, b.X) - half, Math.Max(a.X, b.X) + half));
        return this;
    }

    /// <summary>A polyline drawn as thick segments joined by round dots, for cracks and branches.</summary>
    public ShapeSetBuilder Path(float thickness, Color color, params ReadOnlySpan<Vector2> points)
    {
        // Segments share their end points, so the round caps form the joints. Three points give
        // two capsules; fewer than two give none.
        for (var i = 1; i < points.Length; i++) Capsule(points[i - 1], points[i], thickness / 2f, color);
        return this;
    }

    /// <summary>
    /// The array is a copy, so adding more shapes afterwards leaves a built set unchanged.
    /// </summary>
    public ShapeSet Build() => new(shapes.ToArray());
}
