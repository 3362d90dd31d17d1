using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>A reusable list of triangles (three vertices each) in canvas space, filled per shape.</summary>
internal sealed class TriangleBuffer
{
    private Vector2[] vertices = new Vector2[4096];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Vertices => new(vertices, 0, Count);

    public void Clear() => Count = 0;

    public void Add(Vector2 a, Vector2 b, Vector2 c)
    {
        if (Count + 3 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[Count++] = a;
        vertices[Count++] = b;
        vertices[Count++] = c;
    }

    /// <summary>A convex polygon as a fan from its first point.</summary>
    public void AddFan(ReadOnlySpan<Vector2> convex)
    {
        for (var i = 1; i + 1 < convex.Length; i++) Add(convex[0], convex[i], convex[i + 1]);
    }
}
