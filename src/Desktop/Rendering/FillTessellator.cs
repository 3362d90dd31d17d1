using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Fills a convex polygon, grown or shrunk by a distance, as a fan around its centre with a rim pushed half
/// a pixel out, over which each edge fades (<see cref="EdgeCoverage"/>): one triangle per edge, measuring its
/// edge and the two beside it. Edges straight across or down the window stay hard, so bands and tiles that
/// share one meet without a seam; a polygon of nothing else is a plain fan. Growing rounds the corners a
/// mitre would make too sharp, as a stroke's joins do.
/// </summary>
internal sealed class FillTessellator
{
    /// <summary>A grown corner may reach this many offsets from its point before it is rounded.</summary>
    private const float MiterLimit = 2f;

    /// <summary>Window pixels of arc length per step of a rounded corner.</summary>
    private const int PixelsPerArcStep = 3;

    private const int MaxArcSteps = 16;

    /// <summary>How far, in fringes, a rim corner may reach from its point; needle-sharp corners are cut there.</summary>
    private const float MaxFringeReach = 4f;

    private Vector2[] points = new Vector2[256];
    private Vector2[] moved = new Vector2[256];
    private Vector2[] normals = new Vector2[256];
    private Vector2[] rims = new Vector2[256];
    private bool[] faded = new bool[256];
    private int count;

    /// <summary>
    /// Fills the polygon moved out by the offset (in by a negative one), in canvas units; false, with
    /// nothing added, when the polygon is not convex or shrinking it would turn it inside out.
    /// </summary>
    /// <param name="pixelSize">Canvas units per window pixel.</param>
    public bool Fill(ReadOnlySpan<Vector2> polygon, float offset, float pixelSize, TriangleBuffer output)
    {
        if (!CopyConvex(polygon, out var winding)) return false;
        FindNormals(winding);
        if (offset != 0f && !Move(offset, winding, pixelSize)) return false;
        Emit(pixelSize, output);
        return true;
    }

    private void Emit(float pixelSize, TriangleBuffer output)
    {
        var fringe = EdgeCoverage.FillFringe * pixelSize;
        var reach = fringe * MaxFringeReach;
        var centre = Vector2.Zero;
        var anyFaded = false;
        for (var i = 0; i < count; i++)
        {
            centre += points[i];
            rims[i] = points[i] + Solve(normals[Previous(i)], fringe, normals[i], fringe, reach);
            var edge = points[Next(i)] - points[i];
            faded[i] = MathF.Abs(edge.X) > 1e-3f * MathF.Abs(edge.Y) && MathF.Abs(edge.Y) > 1e-3f * MathF.Abs(edge.X);
            anyFaded |= faded[i];
        }

        if (!anyFaded)
        {
            // Only straight edges across and down the window: a plain fan, as far as the rims reach.
            output.AddFan(new ReadOnlySpan<Vector2>(rims, 0, count));
            return;
        }

        centre /= count;
        var inversePixel = 1f / pixelSize;
        for (var i = 0; i < count; i++)
        {
            var (before, after) = (Previous(i), Next(i));
            var (a, b) = (rims[i], rims[after]);
            output.Triangle(
                output.Append(centre, Distances(centre, before, i, after, inversePixel)),
                output.Append(a, Distances(a, before, i, after, inversePixel)),
                output.Append(b, Distances(b, before, i, after, inversePixel)));
        }
    }

    /// <summary>A point's fill values for three edges: how far inside each fading one it lies; a hard one never limits it.</summary>
    private Vector3 Distances(Vector2 point, int first, int second, int third, float inversePixel)
        => new(Distance(point, first, inversePixel), Distance(point, second, inversePixel), Distance(point, third, inversePixel));

    private float Distance(Vector2 point, int edge, float inversePixel)
        => faded[edge] ? EdgeCoverage.FillEdge(Vector2.Dot(points[edge] - point, normals[edge]) * inversePixel) : EdgeCoverage.Far;

    private int Next(int i) => i + 1 == count ? 0 : i + 1;

    private int Previous(int i) => i == 0 ? count - 1 : i - 1;

    /// <summary>Copies the polygon without repeated points; false when it is not convex.</summary>
    private bool CopyConvex(ReadOnlySpan<Vector2> polygon, out float winding)
    {
        winding = 0f;
        Ensure(polygon.Length);
        count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            if (count > 0 && Vector2.DistanceSquared(points[count - 1], polygon[i]) < 1e-8f) continue;
            points[count++] = polygon[i];
        }

        while (count > 2 && Vector2.DistanceSquared(points[count - 1], points[0]) < 1e-8f) count--;
        if (count < 3) return false;

        var area = 0f;
        for (var i = 0; i < count; i++) area += Cross(points[i], points[(i + 1) % count]);
        if (MathF.Abs(area) < 1e-8f) return false;
        winding = MathF.Sign(area);
        var previous = points[0] - points[count - 1];
        for (var i = 0; i < count; i++)
        {
            var next = points[(i + 1) % count] - points[i];
            // A turn the wrong way beyond a sliver (collinear points are fine) makes it concave.
            if (Cross(previous, next) * winding < -1e-3f * (previous.LengthSquared() + next.LengthSquared())) return false;
            previous = next;
        }

        return true;
    }

    /// <summary>Moves every edge out by the offset; false when an edge would turn round (the polygon is thinner than the shrinking).</summary>
    private bool Move(float offset, float winding, float pixelSize)
    {
        var total = 0;
        var rounded = false;
        for (var i = 0; i < count; i++)
        {
            var before = i == 0 ? count - 1 : i - 1;
            var (normalIn, normalOut) = (normals[before], normals[i]);
            var corner = Solve(normalIn, offset, normalOut, offset, float.MaxValue);
            if (offset > 0f && corner.LengthSquared() > MiterLimit * MiterLimit * offset * offset)
            {
                var angle = MathF.Atan2(Cross(normalIn, normalOut), Vector2.Dot(normalIn, normalOut));
                var steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(angle) * offset / pixelSize / PixelsPerArcStep), 1, MaxArcSteps);
                EnsureMoved(total + steps + 1 + count);
                for (var k = 0; k <= steps; k++) moved[total++] = points[i] + Rotate(normalIn, angle * k / steps) * offset;
                rounded = true;
                continue;
            }

            EnsureMoved(total + 1 + count);
            moved[total++] = points[i] + corner;
        }

        if (offset < 0f)
        {
            for (var i = 0; i < count; i++)
            {
                var next = i + 1 == count ? 0 : i + 1;
                if (Vector2.Dot(points[next] - points[i], moved[next] - moved[i]) <= 0f) return false;
            }
        }

        Ensure(total);
        (points, moved) = (moved, points);
        count = total;
        if (rounded) FindNormals(winding);
        return true;
    }

    private void FindNormals(float winding)
    {
        for (var i = 0; i < count; i++)
        {
            var direction = Vector2.Normalize(points[i + 1 == count ? 0 : i + 1] - points[i]);
            normals[i] = new Vector2(direction.Y, -direction.X) * winding;
        }
    }

    /// <summary>The move of a corner that puts it the first distance beyond the incoming edge and the second beyond the outgoing one, at most the reach long.</summary>
    private static Vector2 Solve(Vector2 normalIn, float distanceIn, Vector2 normalOut, float distanceOut, float reach)
    {
        var determinant = Cross(normalIn, normalOut);
        var move = MathF.Abs(determinant) < 1e-4f
            ? normalOut * Math.Max(distanceIn, distanceOut)
            : new Vector2(distanceIn * normalOut.Y - distanceOut * normalIn.Y, normalIn.X * distanceOut - normalOut.X * distanceIn) / determinant;
        var lengthSquared = move.LengthSquared();
        return lengthSquared > reach * reach ? move * (reach / MathF.Sqrt(lengthSquared)) : move;
    }

    private void Ensure(int length)
    {
        if (points.Length >= length && normals.Length >= length) return;
        var size = Math.Max(length, points.Length * 2);
        Array.Resize(ref points, size);
        Array.Resize(ref normals, size);
        Array.Resize(ref rims, size);
        Array.Resize(ref faded, size);
    }

    private void EnsureMoved(int length)
    {
        if (moved.Length < length) Array.Resize(ref moved, Math.Max(length, moved.Length * 2));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
