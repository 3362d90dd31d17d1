using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Collects the frame's triangles, shapes and glyphs alike, in one vertex array and hands them to the
/// GPU in a single upload and draw call per run of the same texture and clip. Raylib's immediate mode
/// costs a native call per vertex; a troop alone has thousands of vertices.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    /// <summary>Vertices sent in one draw; a multiple of three so triangles never straddle two draws.</summary>
    public const int Capacity = 3 * 16384;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly BatchVertex* vertices;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint shader;
    private readonly int* shaderLocations;
    private uint texture;
    private float toClipX;
    private float toClipY;

    public TriangleBatch()
    {
        vertices = (BatchVertex*)NativeMemory.Alloc(Capacity, BatchVertex.Size);
        shader = Rlgl.GetShaderIdDefault();
        shaderLocations = Rlgl.GetShaderLocsDefault();
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(vertices, Capacity * BatchVertex.Size, true);
        Attribute(ShaderLocationIndex.VertexPosition, 2, GlFloat, false, 0);
        Attribute(ShaderLocationIndex.VertexTexcoord01, 2, GlFloat, false, BatchVertex.UvOffset);
        Attribute(ShaderLocationIndex.VertexColor, 4, GlUnsignedByte, true, BatchVertex.ColorOffset);
        Rlgl.DisableVertexArray();
        texture = Rlgl.GetTextureIdDefault();
    }

    public int Count { get; private set; }

    /// <summary>Starts a frame drawn into a window of the given pixel size.</summary>
    public void Begin(int windowWidth, int windowHeight)
    {
        Count = 0;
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

    /// <summary>Adds one vertex at a window position; callers add them in threes.</summary>
    public void Add(Vector2 window, Vector2 uv, EngineColor color)
    {
        if (Count == Capacity) Flush();
        vertices[Count++] = new BatchVertex(window.X * toClipX - 1f, 1f - window.Y * toClipY, uv.X, uv.Y, color.R, color.G, color.B, color.A);
    }

    /// <summary>An axis-aligned textured rectangle in window pixels, as two triangles.</summary>
    public void AddQuad(Vector2 topLeft, Vector2 bottomRight, Vector2 uvTopLeft, Vector2 uvBottomRight, EngineColor color)
    {
        var topRight = new Vector2(bottomRight.X, topLeft.Y);
        var bottomLeft = new Vector2(topLeft.X, bottomRight.Y);
        var uvTopRight = new Vector2(uvBottomRight.X, uvTopLeft.Y);
        var uvBottomLeft = new Vector2(uvTopLeft.X, uvBottomRight.Y);
        Add(topLeft, uvTopLeft, color);
        Add(bottomLeft, uvBottomLeft, color);
        Add(bottomRight, uvBottomRight, color);
        Add(topLeft, uvTopLeft, color);
        Add(bottomRight, uvBottomRight, color);
        Add(topRight, uvTopRight, color);
    }

    /// <summary>Draws the queued triangles with the current texture, clip and blending.</summary>
    public void Flush()
    {
        if (Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, Count * BatchVertex.Size, 0);
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(shaderLocations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Identity);
        var white = Vector4.One;
        Rlgl.SetUniform(shaderLocations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(0, Count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Count = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        NativeMemory.Free(vertices);
    }

    private void Attribute(ShaderLocationIndex location, int components, int type, bool normalized, int offset)
    {
        var index = (uint)shaderLocations[(int)location];
        Rlgl.SetVertexAttribute(index, components, type, normalized, BatchVertex.Size, offset);
        Rlgl.EnableVertexAttribute(index);
    }
}
