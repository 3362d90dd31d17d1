using System.Numerics;

namespace MergeLegion.Engine.Physics;

/// <summary>
/// A collider's shape in world space: a circle, or a box as its four corners in order (a parallelogram
/// once parents are scaled unevenly). Shapes overlap when they share some area; touching edges do not count,
/// and a shape without area (scaled to zero, radius zero) overlaps nothing.
/// </summary>
internal readonly struct WorldShape2D
{
    private readonly Vector2 c0;
    private readonly Vector2 c1;
    private readonly Vector2 c2;
    private readonly Vector2 c3;
    private readonly float radius;
    private readonly bool isCircle;
    private readonly bool isEmpty;
    private readonly Vector2 min;
    private readonly Vector2 max;

    private WorldShape2D(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, float radius, bool isCircle)
    {
        this.c0 = c0;
        this.c1 = c1;
        this.c2 = c2;
        this.c3 = c3;
        this.radius = radius;
        this.isCircle = isCircle;
        if (isCircle)
        {
            min = c0 - new Vector2(radius);
            max = c0 + new Vector2(radius);
            isEmpty = !(radius > 0f);
        }
        else
        {
            min = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
            max = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
            isEmpty = !(MathF.Abs(Cross(c1 - c0, c3 - c0)) > 0f);
        }
    }

    /// <summary>Lower left corner of the bounding box.</summary>
    public Vector2 Min => min;

    /// <summary>Upper right corner of the bounding box.</summary>
    public Vector2 Max => max;

    public static WorldShape2D Circle(Vector2 centre, float radius) => new(centre, centre, centre, centre, radius, true);

    public static WorldShape2D Quad(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3) => new(c0, c1, c2, c3, 0f, false);

    public bool Overlaps(in WorldShape2D other)
    {
        if (isEmpty || other.isEmpty) return false;
        if (min.X >= other.max.X || other.min.X >= max.X || min.Y >= other.max.Y || other.min.Y >= max.Y) return false;
        if (isCircle && other.isCircle) return Vector2.DistanceSquared(c0, other.c0) < (radius + other.radius) * (radius + other.radius);
        if (isCircle) return other.QuadOverlapsCircle(c0, radius);
        if (other.isCircle) return QuadOverlapsCircle(other.c0, other.radius);
        return !SeparatedAlong(c1 - c0, other) && !SeparatedAlong(c3 - c0, other)
            && !other.SeparatedAlong(other.c1 - other.c0, this) && !other.SeparatedAlong(other.c3 - other.c0, this);
    }

    /// <summary>True when the normal of one of this box's edges separates the two boxes.</summary>
    private bool SeparatedAlong(Vector2 edge, in WorldShape2D other)
    {
        var axis = new Vector2(-edge.Y, edge.X);
        Project(axis, out var minA, out var maxA);
        other.Project(axis, out var minB, out var maxB);
        return maxA <= minB || maxB <= minA;
    }

    private void Project(Vector2 axis, out float low, out float high)
    {
        var p0 = Vector2.Dot(c0, axis);
        var p1 = Vector2.Dot(c1, axis);
        var p2 = Vector2.Dot(c2, axis);
        var p3 = Vector2.Dot(c3, axis);
        low = MathF.Min(MathF.Min(p0, p1), MathF.Min(p2, p3));
        high = MathF.Max(MathF.Max(p0, p1), MathF.Max(p2, p3));
    }

    private bool QuadOverlapsCircle(Vector2 centre, float r)
    {
        if (Contains(centre)) return true;
        var limit = r * r;
        return DistanceSquaredToSegment(centre, c0, c1) < limit || DistanceSquaredToSegment(centre, c1, c2) < limit
            || DistanceSquaredToSegment(centre, c2, c3) < limit || DistanceSquaredToSegment(centre, c3, c0) < limit;
    }

    /// <summary>Strictly inside, whichever way the corners wind (a mirrored object reverses them).</summary>
    private bool Contains(Vector2 p)
    {
        var s0 = Cross(c1 - c0, p - c0);
        var s1 = Cross(c2 - c1, p - c1);
        var s2 = Cross(c3 - c2, p - c2);
        var s3 = Cross(c0 - c3, p - c3);
        return (s0 > 0f && s1 > 0f && s2 > 0f && s3 > 0f) || (s0 < 0f && s1 < 0f && s2 < 0f && s3 < 0f);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
