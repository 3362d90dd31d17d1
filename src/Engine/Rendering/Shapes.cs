/*
 * Computes outline points for basic shapes and hands back the filled front part of the buffer the
 * caller passed in, so nothing is allocated. The returned span is a view of that buffer: DrawList
 * passes one scratch array to each call and copies the points out before the next shape overwrites
 * them. Rounded corners and capsule ends both come from Arc, which appends at a shared running
 * count. The first point is not repeated at the end, so closing the outline is left to whoever
 * draws it.
 */
using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>Outlines of the basic shapes, written counter-clockwise into a caller's buffer.</summary>
public static class Shapes
{
    public static ReadOnlySpan<Vector2> Rectangle(Span<Vector2> buffer, Rect rect)
    {
        buffer[0] = new Vector2(rect.X, rect.Y);
        buffer[1] = new Vector2(rect.XMax, rect.Y);
        buffer[2] = new Vector2(rect.XMax, rect.YMax);
        buffer[3] = new Vector2(rect.X, rect.YMax);
        return buffer[..4];
    }

    public static ReadOnlySpan<Vector2> RoundedRectangle(Span<Vector2> buffer, Rect rect, float radius, int cornerSegments)
    {
        // Half the shorter side is the largest radius at which opposite corners do not overlap: a
        // 100 × 40 rectangle asked for 30 gets 20.
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        if (radius <= 0.01f) return Rectangle(buffer, rect);
        // Each corner writes one point more than its segments, so 256 slots allow 63 segments: 4 ×
        // 64 points.
        cornerSegments = Math.Min(cornerSegments, buffer.Length / 4 - 1);
        var count = 0;
        Corner(buffer, ref count, new Vector2(rect.XMax - radius, rect.Y + radius), radius, -90f, cornerSegments);
        Corner(buffer, ref count, new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0f, cornerSegments);
        Corner(buffer, ref count, new Vector2(rect.X + radius, rect.YMax - radius), radius, 90f, cornerSegments);
        Corner(buffer, ref count, new Vector2(rect.X + radius, rect.Y + radius), radius, 180f, cornerSegments);
        return buffer[..count];
    }

    public static ReadOnlySpan<Vector2> Ellipse(Span<Vector2> buffer, Vector2 center, float radiusX, float radiusY, float rotationDegrees, int segments)
    {
        segments = Math.Min(segments, buffer.Length);
        var (sin, cos) = MathF.SinCos(rotationDegrees * MathF.PI / 180f);
        for (var i = 0; i < segments; i++)
        {
            // Dividing by the count stops one step short of the full turn, so the first point is
            // not written twice.
            var angle = i * MathF.Tau / segments;
            var x = MathF.Cos(angle) * radiusX;
            var y = MathF.Sin(angle) * radiusY;
            buffer[i] = center + new Vector2(x * cos - y * sin, x * sin + y * cos);
        }

        return buffer[..segments];
    }

    public static ReadOnlySpan<Vector2> Capsule(Span<Vector2> buffer, Vector2 a, Vector2 b, float radius, int capSegments)
    {
        // Two caps of capSegments + 1 points each must fit.
        capSegments = Math.Min(capSegments, buffer.Length / 2 - 1);
        var direction = b - a;
        var angle = direction.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        var count = 0;
        // For a level segment running right, b's cap turns from -90° to 90° and a's from 90° to
        // 270°; the straight sides are the gaps between them.
        Arc(buffer, ref count, b, radius, angle - 90f, 180f, capSegments);
        Arc(buffer, ref count, a, radius, angle + 90f, 180f, capSegments);
        return buffer[..count];
    }

    private static void Corner(Span<Vector2> buffer, ref int count, Vector2 center, float radius, float startDegrees, int segments)
        => Arc(buffer, ref count, center, radius, startDegrees, 90f, segments);

    private static void Arc(Span<Vector2> buffer, ref int count, Vector2 center, float radius, float startDegrees, float sweepDegrees, int segments)
    {
        // Both ends of the sweep are included, which needs at least one segment for the division
        // below.
        for (var i = 0; i <= segments; i++)
        {
            var angle = (startDegrees + sweepDegrees * i / segments) * MathF.PI / 180f;
            buffer[count++] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }
}
