using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// A reusable indexed mesh in canvas space, filled per shape: its corner points once each and
/// three indices per triangle. A stroke's segments share their corners, so a shape sends the GPU
/// about a third of the vertices a plain triangle list would.
/// </summary>
internal sealed class TriangleBuffer
{
    /// <summary>How many of the latest points a new corner is compared with before it is stored again.</summary>
    private const int ReuseWindow = 4;

    private Vector2[] points = new Vector2[2048];
    private int[] indices = new int[4096];

    public int PointCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vector2> Points => new(points, 0, PointCount);

    public ReadOnlySpan<int> Indices => new(indices, 0, IndexCount);

    public void Clear()
    {
        PointCount = 0;
        IndexCount = 0;
    }

    public void Add(Vector2 a, Vector2 b, Vector2 c)
    {
        EnsureIndices(3);
        indices[IndexCount++] = IndexOf(a);
        indices[IndexCount++] = IndexOf(b);
        indices[IndexCount++] = IndexOf(c);
    }

    /// <summary>A convex polygon as a fan from its first point.</summary>
    public void AddFan(ReadOnlySpan<Vector2> convex)
    {
        if (convex.Length < 3) return;
        var first = PointCount;
        for (var i = 0; i < convex.Length; i++) Store(convex[i]);
        EnsureIndices(3 * (convex.Length - 2));
        for (var i = 1; i + 1 < convex.Length; i++)
        {
            indices[IndexCount++] = first;
            indices[IndexCount++] = first + i;
            indices[IndexCount++] = first + i + 1;
        }
    }

    private int IndexOf(Vector2 point)
    {
        for (var i = PointCount - 1; i >= 0 && i >= PointCount - ReuseWindow; i--)
        {
            if (points[i] == point) return i;
        }

        return Store(point);
    }

    private int Store(Vector2 point)
    {
        if (PointCount == points.Length) Array.Resize(ref points, points.Length * 2);
        points[PointCount] = point;
        return PointCount++;
    }

    private void EnsureIndices(int more)
    {
        if (IndexCount + more > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + more));
    }
}
