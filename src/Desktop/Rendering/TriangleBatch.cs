using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Collects the frame's indexed triangles, shapes and glyphs alike, in one vertex array and hands them
/// to the GPU in a single upload and draw call per run of the same texture and clip. Raylib's
/// immediate mode costs a native call per vertex; a troop alone has thousands of vertices.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    /// <summary>Vertices in one draw: as many as 16-bit indices reach.</summary>
    public const int VertexCapacity = ushort.MaxValue + 1;

    public const int IndexCapacity = 3 * VertexCapacity;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly BatchVertex* vertices;
    private readonly ushort* indices;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly uint shader;
    private readonly int* shaderLocations;
    private uint texture;
    private float toClipX;
    private float toClipY;

    public TriangleBatch()
    {
        vertices = (BatchVertex*)NativeMemory.Alloc(VertexCapacity, BatchVertex.Size);
        indices = (ushort*)NativeMemory.Alloc(IndexCapacity, sizeof(ushort));
        shader = Rlgl.GetShaderIdDefault();
        shaderLocations = Rlgl.GetShaderLocsDefault();
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(vertices, VertexCapacity * BatchVertex.Size, true);
        indexBuffer = Rlgl.LoadVertexBufferElement(indices, IndexCapacity * sizeof(ushort), true);
        Attribute(ShaderLocationIndex.VertexPosition, 2, GlFloat, false, 0);
        Attribute(ShaderLocationIndex.VertexTexcoord01, 2, GlFloat, false, BatchVertex.UvOffset);
        Attribute(ShaderLocationIndex.VertexColor, 4, GlUnsignedByte, true, BatchVertex.ColorOffset);
        Rlgl.DisableVertexArray();
        texture = Rlgl.GetTextureIdDefault();
    }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Triangles handed to the GPU since <see cref="Begin"/>.</summary>
    public long TrianglesDrawn { get; private set; }

    /// <summary>Starts a frame drawn into a window of the given pixel size.</summary>
    public void Begin(int windowWidth, int windowHeight)
    {
        VertexCount = 0;
        IndexCount = 0;
        TrianglesDrawn = 0;
        toClipX = 2f / windowWidth;
        toClipY = 2f / windowHeight;
    }

    /// <summary>Switches the texture the next triangles sample; the triangles so far are drawn first.</summary>
    public void UseTexture(uint id)
    {
        if (id == texture) return;
        Flush();
        texture = id;
    }

    /// <summary>
    /// Makes room for a mesh, drawing what is queued when it would not fit, and returns the number its
    /// first vertex gets: the mesh's own indices are counted from there.
    /// </summary>
    public int Reserve(int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > VertexCapacity || IndexCount + indexCount > IndexCapacity) Flush();
        return VertexCount;
    }

    /// <summary>Adds one vertex at a window position, after <see cref="Reserve"/> made room for it.</summary>
    public void Vertex(Vector2 window, Vector2 uv, EngineColor color)
        => vertices[VertexCount++] = new BatchVertex(window.X * toClipX - 1f, 1f - window.Y * toClipY, uv.X, uv.Y, color.R, color.G, color.B, color.A);

    /// <summary>Adds one corner of a triangle, counted from the first vertex of the frame's draw.</summary>
    public void Index(int vertex) => indices[IndexCount++] = (ushort)vertex;

    /// <summary>An axis-aligned textured rectangle in window pixels, as two triangles.</summary>
    public void AddQuad(Vector2 topLeft, Vector2 bottomRight, Vector2 uvTopLeft, Vector2 uvBottomRight, EngineColor color)
    {
        var first = Reserve(4, 6);
        Vertex(topLeft, uvTopLeft, color);
        Vertex(new Vector2(topLeft.X, bottomRight.Y), new Vector2(uvTopLeft.X, uvBottomRight.Y), color);
        Vertex(bottomRight, uvBottomRight, color);
        Vertex(new Vector2(bottomRight.X, topLeft.Y), new Vector2(uvBottomRight.X, uvTopLeft.Y), color);
        Index(first);
        Index(first + 1);
        Index(first + 2);
        Index(first);
        Index(first + 2);
        Index(first + 3);
    }

    /// <summary>Draws the queued triangles with the current texture, clip and blending.</summary>
    public void Flush()
    {
        if (IndexCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, VertexCount * BatchVertex.Size, 0);
        Rlgl.UpdateVertexBufferElements(indexBuffer, indices, IndexCount * sizeof(ushort), 0);
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(shaderLocations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Identity);
        var white = Vector4.One;
        Rlgl.SetUniform(shaderLocations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.DrawVertexArrayElements(0, IndexCount, null);
        TrianglesDrawn += IndexCount / 3;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        VertexCount = 0;
        IndexCount = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        NativeMemory.Free(vertices);
        NativeMemory.Free(indices);
    }

    private void Attribute(ShaderLocationIndex location, int components, int type, bool normalized, int offset)
    {
        var index = (uint)shaderLocations[(int)location];
        Rlgl.SetVertexAttribute(index, components, type, normalized, BatchVertex.Size, offset);
        Rlgl.EnableVertexAttribute(index);
    }
}
