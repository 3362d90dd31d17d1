using System.Numerics;
using MergeLegion.Desktop.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

/// <summary>
/// What the shape shader makes of a mesh, worked out on the CPU: for a pixel centre, the coverage from
/// the interpolated edge values of the triangle under it (the largest, should two overlap).
/// </summary>
internal static class CoverageRaster
{
    public static float CoverageAt(TriangleBuffer mesh, Vector2 point) => LargestAt(mesh, point, EdgeCoverage.Coverage);

    /// <summary>How much of an outlined fill in one shows the fill's colour at the point (the largest, should two triangles overlap).</summary>
    public static float FillShareAt(TriangleBuffer mesh, Vector2 point, float outlineWidth)
        => LargestAt(mesh, point, edge => EdgeCoverage.FillShare(edge, outlineWidth));

    /// <summary>How many of the mesh's triangles the point lies well inside of (on a shared edge, in none).</summary>
    public static int TrianglesUnder(TriangleBuffer mesh, Vector2 point) => Under(mesh, point, 1e-4f).Count();

    /// <summary>The largest the shader's function of the interpolated edge values gets at the point, over the triangles under it.</summary>
    private static float LargestAt(TriangleBuffer mesh, Vector2 point, Func<Vector3, float> shade)
    {
        var edges = mesh.Edges;
        var indices = mesh.Indices;
        var best = 0f;
        foreach (var (first, u, v, w) in Under(mesh, point, -1e-5f))
        {
            var edge = edges[indices[first]] * u + edges[indices[first + 1]] * v + edges[indices[first + 2]] * w;
            best = Math.Max(best, shade(edge));
        }

        return best;
    }

    /// <summary>The triangles (their first index) with the point inside by the margin, with its barycentric weights.</summary>
    private static IEnumerable<(int First, float U, float V, float W)> Under(TriangleBuffer mesh, Vector2 point, float margin)
    {
        var points = mesh.Points.ToArray();
        var indices = mesh.Indices.ToArray();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            var area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-9f) continue;
            var u = Cross(c - b, point - b) / area;
            var v = Cross(a - c, point - c) / area;
            var w = 1f - u - v;
            if (u > margin && v > margin && w > margin) yield return (i, u, v, w);
        }
    }

    /// <summary>The summed coverage of every pixel centre of a grid of whole pixels over the box.</summary>
    public static float TotalCoverage(TriangleBuffer mesh, Vector2 min, Vector2 max)
    {
        var total = 0f;
        for (var y = MathF.Floor(min.Y); y < max.Y; y++)
        {
            for (var x = MathF.Floor(min.X); x < max.X; x++) total += CoverageAt(mesh, new Vector2(x + 0.5f, y + 0.5f));
        }

        return total;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
