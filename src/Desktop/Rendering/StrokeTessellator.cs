using System.Numerics;
using static MergeLegion.Desktop.Rendering.PlaneMath;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Turns a polyline, in pixels, into triangles: one quad per segment, corners joined with a miter while it
/// stays short and rounded past that, open ends cut square. Miter joins leave no overlap, so
/// translucent outlines (the 85 % outline of every shape) keep an even tone around curves. Both
/// sides can be pushed out by a fringe that the shape shader fades over (<see cref="EdgeCoverage"/>).
/// </summary>
internal sealed class StrokeTessellator
{
    /// <summary>A miter may reach this many half-thicknesses from its corner; sharper corners are rounded.</summary>
    private const float MiterLimit = 2f;

    /// <summary>Window pixels of arc length per triangle of a round join.</summary>
    private const float PixelsPerJoinStep = 3f;

    private const int MaxJoinSteps = 16;

    private Vector2[] points = new Vector2[256];
    private Vector2[] normals = new Vector2[256];
    private int pointCount;
    private int segmentCount;
    private bool isClosed;
    private float half;
    private Vector3 leftEdge;
    private Vector3 rightEdge;
    private Vector3 centreEdge;

    /// <param name="fade">Whether the sides are pushed out by <see cref="EdgeCoverage.StrokeFringe"/> and fade there; false for the exact, solid outline.</param>
    public void Stroke(ReadOnlySpan<Vector2> polyline, float thickness, bool closed, TriangleBuffer output, bool fade = false)
    {
        CopyWithoutRepeats(polyline, closed);
        if (pointCount < 2 || thickness <= 0f) return;
        isClosed = closed;
        var halfPixels = thickness / 2f;
        var fringe = fade ? EdgeCoverage.StrokeFringe : 0f;
        half = halfPixels + fringe;
        leftEdge = fade ? EdgeCoverage.StrokeOffset(halfPixels + fringe, halfPixels) : EdgeCoverage.Solid;
        rightEdge = fade ? EdgeCoverage.StrokeOffset(-halfPixels - fringe, halfPixels) : EdgeCoverage.Solid;
        centreEdge = fade ? EdgeCoverage.StrokeOffset(0f, halfPixels) : EdgeCoverage.Solid;
        segmentCount = closed ? pointCount : pointCount - 1;
        for (var s = 0; s < segmentCount; s++)
        {
            var direction = Vector2.Normalize(points[(s + 1) % pointCount] - points[s]);
            normals[s] = new Vector2(-direction.Y, direction.X);
        }

        // A closed outline meets its first corner again at the end; its round join is drawn then.
        var (_, _, startLeft, startRight) = Join(0, output, drawRound: !closed);
        for (var s = 0; s < segmentCount; s++)
        {
            var (endLeft, endRight, nextLeft, nextRight) = Join((s + 1) % pointCount, output, drawRound: true);
            output.Add(startLeft, leftEdge, startRight, rightEdge, endRight, rightEdge);
            output.Add(startLeft, leftEdge, endRight, rightEdge, endLeft, leftEdge);
            (startLeft, startRight) = (nextLeft, nextRight);
        }
    }

    /// <summary>The left and right edge points where the corner's incoming segment ends and its outgoing one starts.</summary>
    private (Vector2 InLeft, Vector2 InRight, Vector2 OutLeft, Vector2 OutRight) Join(int index, TriangleBuffer output, bool drawRound)
    {
        var point = points[index];
        var hasIn = isClosed || index > 0;
        var hasOut = isClosed || index < pointCount - 1;
        var normalOut = hasOut ? normals[index] : normals[index - 1];
        var normalIn = hasIn ? normals[(index - 1 + segmentCount) % segmentCount] : normalOut;
        if (!hasIn || !hasOut)
        {
            var normal = hasIn ? normalIn : normalOut;
            return (point + normal * half, point - normal * half, point + normal * half, point - normal * half);
        }

        var sum = normalIn + normalOut;
        if (sum.LengthSquared() > 1e-6f)
        {
            var miter = Vector2.Normalize(sum);
            var cosine = Vector2.Dot(miter, normalOut);
            if (cosine >= 1f / MiterLimit)
            {
                var offset = miter * (half / cosine);
                return (point + offset, point - offset, point + offset, point - offset);
            }
        }

        if (drawRound) RoundJoin(point, normalIn, normalOut, output);
        return (point + normalIn * half, point - normalIn * half, point + normalOut * half, point - normalOut * half);
    }

    /// <summary>Fills the wedge on the outer side of a sharp corner with an arc around the corner point.</summary>
    private void RoundJoin(Vector2 point, Vector2 normalIn, Vector2 normalOut, TriangleBuffer output)
    {
        var turnsLeft = Cross(normalIn, normalOut) > 0f;
        var from = (turnsLeft ? -normalIn : normalIn) * half;
        var to = (turnsLeft ? -normalOut : normalOut) * half;
        var angle = MathF.Atan2(Cross(from, to), Vector2.Dot(from, to));

        // Turning right back on itself: the arc goes round the far side, ahead of the incoming segment.
        var ahead = new Vector2(normalIn.Y, -normalIn.X);
        if (MathF.Abs(angle) > MathF.PI - 0.01f && Vector2.Dot(Rotate(from, angle / 2f), ahead) < 0f) angle = -angle;

        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(angle) * half / PixelsPerJoinStep), 1, MaxJoinSteps);
        // The wedge lies on the outer side; its rim fades as that side does.
        var rimEdge = turnsLeft ? rightEdge : leftEdge;
        var previous = point + from;
        for (var i = 1; i <= steps; i++)
        {
            var next = point + Rotate(from, angle * i / steps);
            output.Add(point, centreEdge, previous, rimEdge, next, rimEdge);
            previous = next;
        }
    }

    private void CopyWithoutRepeats(ReadOnlySpan<Vector2> polyline, bool closed)
    {
        if (points.Length < polyline.Length)
        {
            points = new Vector2[polyline.Length * 2];
            normals = new Vector2[polyline.Length * 2];
        }

        pointCount = PlaneMath.CopyWithoutRepeats(polyline, points, closed);
    }
}
