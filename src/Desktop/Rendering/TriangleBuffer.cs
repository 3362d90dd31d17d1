using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// A reusable indexed mesh (in the target's pixels, or a kept outline's local space), filled per shape: its corner points once each, with the
/// edge values each corner carries (<see cref="EdgeCoverage"/>), and three indices per triangle. A
/// stroke's segments share their corners, so a shape sends the GPU about a third of the vertices a
/// plain triangle list would.
/// </summary>
internal sealed class TriangleBuffer
{
    /// <summary>How many of the latest points a new corner is compared with before it is stored again.</summary>
    private const int ReuseWindow = 4;

    private Vector2[] points;
    private Vector3[] edges;
    private int[] indices;

    /// <param name="pointCapacity">Points room is made for; zero, for a kept mesh sized by its first copy, allocates nothing yet.</param>
    /// <param name="indexCapacity">Indices room is made for.</param>
    public TriangleBuffer(int pointCapacity = 2048, int indexCapacity = 4096)
    {
        points = pointCapacity == 0 ? [] : new Vector2[pointCapacity];
        edges = pointCapacity == 0 ? [] : new Vector3[pointCapacity];
        indices = indexCapacity == 0 ? [] : new int[indexCapacity];
    }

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

    /// <summary>Becomes a copy of the mesh with its points transformed; grows to about its size (a little more, for a larger remake), to keep many.</summary>
    public void CopyFrom(TriangleBuffer source, in Matrix3x2 transform)
    {
        var (count, indexCount) = (source.PointCount, source.IndexCount);
        if (points.Length < count) (points, edges) = (new Vector2[count + count / 4], new Vector3[count + count / 4]);
        if (indices.Length < indexCount) indices = new int[indexCount + indexCount / 4];
        for (var i = 0; i < count; i++) points[i] = Vector2.Transform(source.points[i], transform);
        Array.Copy(source.edges, edges, count);
        Array.Copy(source.indices, indices, indexCount);
        (PointCount, IndexCount) = (count, indexCount);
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

    /// <summary>A triangle of three corners of its own.</summary>
    public void AddSeparate(Vector2 a, Vector3 edgeA, Vector2 b, Vector3 edgeB, Vector2 c, Vector3 edgeC)
    {
        EnsurePoints(3);
        EnsureIndices(3);
        var first = PointCount;
        points[first] = a;
        points[first + 1] = b;
        points[first + 2] = c;
        edges[first] = edgeA;
        edges[first + 1] = edgeB;
        edges[first + 2] = edgeC;
        indices[IndexCount] = first;
        indices[IndexCount + 1] = first + 1;
        indices[IndexCount + 2] = first + 2;
        PointCount += 3;
        IndexCount += 3;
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
        EnsurePoints(1);
        points[PointCount] = point;
        edges[PointCount] = edge;
        return PointCount++;
    }

    private void EnsurePoints(int more)
    {
        if (PointCount + more <= points.Length) return;
        Array.Resize(ref points, Math.Max(points.Length * 2, PointCount + more));
        Array.Resize(ref edges, points.Length);
    }

    private void EnsureIndices(int more)
    {
        if (IndexCount + more > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + more));
    }
}
