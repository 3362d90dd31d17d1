using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// A reusable indexed mesh in canvas space, filled per shape: its corner points once each, with the
/// edge values each corner carries (<see cref="EdgeCoverage"/>), and three indices per triangle. A
/// stroke's segments share their corners, so a shape sends the GPU about a third of the vertices a
/// plain triangle list would.
/// </summary>
internal sealed class TriangleBuffer
{
    /// <summary>How many of the latest points a new corner is compared with before it is stored again.</summary>
    private const int ReuseWindow = 4;

    private Vector2[] points = new Vector2[2048];
    private Vector3[] edges = new Vector3[2048];
    private int[] indices = new int[4096];

    public int PointCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vector2> Points => new(points, 0, PointCount);

    /// <summary>The edge values of each point, in the order of <see cref="Points"/>.</summary>
    public ReadOnlySpan<Vector3> Edges => new(edges, 0, PointCount);

    public ReadOnlySpan<int> Indices => new(indices, 0, IndexCount);

    public void Clear()
    {
        PointCount = 0;
        IndexCount = 0;
    }

    /// <summary>A solid triangle.</summary>
    public void Add(Vector2 a, Vector2 b, Vector2 c) => Add(a, EdgeCoverage.Solid, b, EdgeCoverage.Solid, c, EdgeCoverage.Solid);

    /// <summary>A triangle whose corners carry their own edge values.</summary>
    public void Add(Vector2 a, Vector3 edgeA, Vector2 b, Vector3 edgeB, Vector2 c, Vector3 edgeC)
    {
        EnsureIndices(3);
        indices[IndexCount++] = IndexOf(a, edgeA);
        indices[IndexCount++] = IndexOf(b, edgeB);
        indices[IndexCount++] = IndexOf(c, edgeC);
    }

    /// <summary>Stores a corner without looking for an equal one, for meshes that know which corners they share; returns its index.</summary>
    public int Append(Vector2 point, Vector3 edge) => Store(point, edge);

    /// <summary>A triangle of corners stored before.</summary>
    public void Triangle(int a, int b, int c)
    {
        EnsureIndices(3);
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>A solid convex polygon as a fan from its first point.</summary>
    public void AddFan(ReadOnlySpan<Vector2> convex)
    {
        if (convex.Length < 3) return;
        var first = PointCount;
        for (var i = 0; i < convex.Length; i++) Store(convex[i], EdgeCoverage.Solid);
        EnsureIndices(3 * (convex.Length - 2));
        for (var i = 1; i + 1 < convex.Length; i++)
        {
            indices[IndexCount++] = first;
            indices[IndexCount++] = first + i;
            indices[IndexCount++] = first + i + 1;
        }
    }

    private int IndexOf(Vector2 point, Vector3 edge)
    {
        for (var i = PointCount - 1; i >= 0 && i >= PointCount - ReuseWindow; i--)
        {
            if (points[i] == point && edges[i] == edge) return i;
        }

        return Store(point, edge);
    }

    private int Store(Vector2 point, Vector3 edge)
    {
        if (PointCount == points.Length)
        {
            Array.Resize(ref points, points.Length * 2);
            Array.Resize(ref edges, edges.Length * 2);
        }

        points[PointCount] = point;
        edges[PointCount] = edge;
        return PointCount++;
    }

    private void EnsureIndices(int more)
    {
        if (IndexCount + more > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + more));
    }
}
