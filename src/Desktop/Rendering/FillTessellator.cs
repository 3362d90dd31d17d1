using System.Numerics;
using static MergeLegion.Desktop.Rendering.PlaneMath;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Fills a convex polygon, in pixels, grown or shrunk by a distance, as a fan around its centre with a
/// rim pushed half a pixel out, over which each edge fades (<see cref="EdgeCoverage"/>): one triangle per
/// edge, measuring its edge and the two beside it. Edges straight across or down the window stay hard and
/// in place, so bands and tiles that share one meet exactly; a polygon of nothing else is a plain fan.
/// A mesh that is to be turned afterwards fades every edge instead, since its straight ones will not stay so.
/// Growing rounds the corners a mitre would make too sharp, as a stroke's joins do.
/// </summary>
internal sealed class FillTessellator
{
    private readonly bool hardStraightEdges;

    /// <summary>A grown corner may reach this many offsets from its point before it is rounded.</summary>
    private const float MiterLimit = 2f;

    /// <summary>Pixels of arc length per step of a rounded corner.</summary>
    private const int PixelsPerArcStep = 3;

    private const int MaxArcSteps = 16;

    /// <summary>How far, in fringes, a rim corner may reach from its point; needle-sharp corners are cut there.</summary>
    private const float MaxFringeReach = 4f;

    private Polygon shape = new();
    private Polygon moved = new();
    private Vector2[] rims = new Vector2[256];
    private Vector3[] lines = new Vector3[256];

    /// <param name="hardStraightEdges">Whether edges straight across or down the target stay hard; false for a mesh that will be turned.</param>
    public FillTessellator(bool hardStraightEdges = true)
    {
        this.hardStraightEdges = hardStraightEdges;
    }

    /// <summary>
    /// Fills the polygon moved out by the offset (in by a negative one); false, with nothing added, when the
    /// polygon is not convex or shrinking it would turn it inside out.
    /// </summary>
    public bool Fill(ReadOnlySpan<Vector2> polygon, float offset, TriangleBuffer output)
        => Prepare(polygon) && Emit(offset, output);

    /// <summary>
    /// Fills the polygon shrunk by the half-width into one mesh and grown by it into the other, as an
    /// outlined shape's fill and outline; false, with nothing added, when it is not convex or is thinner
    /// than its outline.
    /// </summary>
    public bool FillOutlined(ReadOnlySpan<Vector2> polygon, float halfWidth, TriangleBuffer inner, TriangleBuffer outer)
        => Prepare(polygon) && Emit(-halfWidth, inner) && Emit(halfWidth, outer);

    /// <summary>
    /// Fills the polygon grown by the half-width, as an outlined shape whose fill the shader lays inside the outline
    /// (see <see cref="EdgeCoverage.OutlinedFill"/>): one mesh instead of two, for a tessellator that fades every edge,
    /// since the fill starts where the rim's fade values pass the outline's width. False, with nothing added, when
    /// it is not convex or is thinner than its outline.
    /// </summary>
    public bool FillOutlinedInOne(ReadOnlySpan<Vector2> polygon, float halfWidth, TriangleBuffer output)
        => !hardStraightEdges && Prepare(polygon) && Move(-halfWidth) && Emit(halfWidth, output, band: 2f * halfWidth);

    /// <summary>Copies the polygon without repeated points and finds its outward normals; false when it is not convex.</summary>
    private bool Prepare(ReadOnlySpan<Vector2> polygon)
    {
        shape.Ensure(polygon.Length);
        var points = shape.Points;
        var count = CopyWithoutRepeats(polygon, points, closed: true);
        shape.Count = count;
        if (count < 3) return false;

        var area = 0f;
        for (var i = 0; i < count; i++) area += Cross(points[i], points[shape.Next(i)]);
        if (MathF.Abs(area) < 1e-8f) return false;
        shape.Winding = MathF.Sign(area);
        var previous = points[0] - points[count - 1];
        for (var i = 0; i < count; i++)
        {
            var next = points[shape.Next(i)] - points[i];
            // A turn the wrong way beyond a sliver (collinear points are fine) makes it concave.
            if (Cross(previous, next) * shape.Winding < -1e-3f * (previous.LengthSquared() + next.LengthSquared())) return false;
            previous = next;
        }

        shape.FindNormals();
        return true;
    }

    /// <summary>
    /// Fills the prepared polygon moved by the offset; false when shrinking turns an edge round, or when a band
    /// (an outline in one, of that width) is asked for and one of the fan's triangles would not see it.
    /// </summary>
    private bool Emit(float offset, TriangleBuffer output, float band = 0f)
    {
        var polygon = offset == 0f ? shape : moved;
        if (offset != 0f && !Move(offset)) return false;

        var count = polygon.Count;
        if (rims.Length < count)
        {
            rims = new Vector2[count * 2];
            lines = new Vector3[count * 2];
        }

        var (points, normals) = (polygon.Points, polygon.Normals);
        var centre = Vector2.Zero;
        var anyFaded = false;
        for (var i = 0; i < count; i++)
        {
            centre += points[i];
            var edge = points[polygon.Next(i)] - points[i];
            var faded = !hardStraightEdges || (MathF.Abs(edge.X) > 1e-3f * MathF.Abs(edge.Y) && MathF.Abs(edge.Y) > 1e-3f * MathF.Abs(edge.X));
            anyFaded |= faded;
            // An edge's line as its inward normal and offset, so the fill value of a point is one dot product;
            // a hard edge is a line nothing ever comes near.
            lines[i] = faded ? new Vector3(-normals[i], EdgeCoverage.FillEdge(Vector2.Dot(points[i], normals[i]))) : new Vector3(0f, 0f, EdgeCoverage.Far);
        }

        if (!anyFaded)
        {
            // Only straight edges across and down the window: a plain fan.
            output.AddFan(new ReadOnlySpan<Vector2>(points, 0, count));
            return true;
        }

        // A corner between two fading edges moves out with them; one at a hard edge stays, so the hard edge
        // ends exactly where it should and the fading one thins out towards it.
        const float fringe = EdgeCoverage.FillFringe;
        for (var i = 0; i < count; i++)
        {
            var before = polygon.Previous(i);
            var bothFade = lines[before].Z != EdgeCoverage.Far && lines[i].Z != EdgeCoverage.Far;
            rims[i] = bothFade ? points[i] + Solve(normals[before], fringe, normals[i], fringe, fringe * MaxFringeReach) : points[i];
        }

        centre /= count;
        if (band > 0f && !SeesItsBand(polygon, centre, band)) return false;
        for (var i = 0; i < count; i++)
        {
            var (before, after) = (polygon.Previous(i), polygon.Next(i));
            var (a, b) = (rims[i], rims[after]);
            var (lineBefore, line, lineAfter) = (lines[before], lines[i], lines[after]);
            output.AddSeparate(centre, Values(centre, lineBefore, line, lineAfter), a, Values(a, lineBefore, line, lineAfter), b, Values(b, lineBefore, line, lineAfter));
        }

        return true;
    }

    /// <summary>
    /// Whether every triangle of the fan finds the band along the rim by the three edges it measures: wherever
    /// another edge is nearer than those three, it is farther than the band and its fade. A thin part (a strap,
    /// a brim) fails, since its long sides come within the band of its short ends' triangles, which would show
    /// the fill across the outline there.
    /// </summary>
    private bool SeesItsBand(Polygon polygon, Vector2 centre, float band)
    {
        var count = polygon.Count;
        Span<Vector2> corners = stackalloc Vector2[3];
        for (var i = 0; i < count; i++)
        {
            var (before, after) = (polygon.Previous(i), polygon.Next(i));
            (corners[0], corners[1], corners[2]) = (centre, rims[i], rims[after]);
            for (var j = 0; j < count; j++)
            {
                if (j == before || j == i || j == after) continue;
                if (NearestWhereCloser(corners, lines[j], lines[before], lines[i], lines[after]) < band + 1f) return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The smallest value of the other edge's line over the part of the triangle where it is below all three
    /// measured lines (infinity where it is nowhere): the triangle cut by each "other below measured" half-plane,
    /// whose lowest corner holds the smallest value, since the value is affine.
    /// </summary>
    private static float NearestWhereCloser(ReadOnlySpan<Vector2> triangle, Vector3 other, Vector3 first, Vector3 second, Vector3 third)
    {
        Span<Vector2> part = stackalloc Vector2[8];
        Span<Vector2> cut = stackalloc Vector2[8];
        triangle.CopyTo(part);
        var count = 3;
        count = Cut(part[..count], other - first, cut);
        count = Cut(cut[..count], other - second, part);
        count = Cut(part[..count], other - third, cut);
        var nearest = float.PositiveInfinity;
        for (var k = 0; k < count; k++) nearest = Math.Min(nearest, Dot(other, cut[k]));
        return nearest;
    }

    /// <summary>Keeps the part of the convex polygon where the affine function is at most zero; returns how many corners that has.</summary>
    private static int Cut(ReadOnlySpan<Vector2> polygon, Vector3 function, Span<Vector2> kept)
    {
        var count = 0;
        for (var k = 0; k < polygon.Length; k++)
        {
            var (a, b) = (polygon[k], polygon[(k + 1) % polygon.Length]);
            var (at, bt) = (Dot(function, a), Dot(function, b));
            if (at <= 0f) kept[count++] = a;
            if ((at < 0f && bt > 0f) || (at > 0f && bt < 0f)) kept[count++] = a + (b - a) * (at / (at - bt));
        }

        return count;
    }

    private static float Dot(Vector3 line, Vector2 point) => line.X * point.X + line.Y * point.Y + line.Z;

    /// <summary>Moves every edge of the prepared polygon out by the offset into <see cref="moved"/>; false when an edge would turn round.</summary>
    private bool Move(float offset)
    {
        var (points, normals, count) = (shape.Points, shape.Normals, shape.Count);
        moved.Ensure(count);
        moved.Winding = shape.Winding;
        var total = 0;
        var rounded = false;
        for (var i = 0; i < count; i++)
        {
            var (normalIn, normalOut) = (normals[shape.Previous(i)], normals[i]);
            var corner = Solve(normalIn, offset, normalOut, offset, float.MaxValue);
            if (offset > 0f && corner.LengthSquared() > MiterLimit * MiterLimit * offset * offset)
            {
                var angle = MathF.Atan2(Cross(normalIn, normalOut), Vector2.Dot(normalIn, normalOut));
                var steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(angle) * offset / PixelsPerArcStep), 1, MaxArcSteps);
                moved.Ensure(total + steps + 1 + count);
                for (var k = 0; k <= steps; k++) moved.Points[total++] = points[i] + Rotate(normalIn, angle * k / steps) * offset;
                rounded = true;
                continue;
            }

            moved.Points[total++] = points[i] + corner;
        }

        if (offset < 0f)
        {
            for (var i = 0; i < count; i++)
            {
                var next = shape.Next(i);
                if (Vector2.Dot(points[next] - points[i], moved.Points[next] - moved.Points[i]) <= 0f) return false;
            }
        }

        moved.Count = total;
        if (rounded) moved.FindNormals();
        else Array.Copy(normals, moved.Normals, count);
        return true;
    }

    /// <summary>A point's values for three edge lines: how far inside each one it lies, plus the half-pixel fade.</summary>
    private static Vector3 Values(Vector2 point, Vector3 first, Vector3 second, Vector3 third)
        => new(first.X * point.X + first.Y * point.Y + first.Z, second.X * point.X + second.Y * point.Y + second.Z, third.X * point.X + third.Y * point.Y + third.Z);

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

    /// <summary>A convex polygon being filled: its points, their winding and each edge's outward normal.</summary>
    private sealed class Polygon
    {
        public Vector2[] Points { get; private set; } = new Vector2[256];

        public Vector2[] Normals { get; private set; } = new Vector2[256];

        public int Count { get; set; }

        public float Winding { get; set; }

        public int Next(int i) => i + 1 == Count ? 0 : i + 1;

        public int Previous(int i) => i == 0 ? Count - 1 : i - 1;

        public void Ensure(int length)
        {
            if (Points.Length >= length) return;
            var size = Math.Max(length, Points.Length * 2);
            var points = Points;
            var normals = Normals;
            Array.Resize(ref points, size);
            Array.Resize(ref normals, size);
            (Points, Normals) = (points, normals);
        }

        public void FindNormals()
        {
            for (var i = 0; i < Count; i++)
            {
                var direction = Vector2.Normalize(Points[Next(i)] - Points[i]);
                Normals[i] = new Vector2(direction.Y, -direction.X) * Winding;
            }
        }
    }
}
