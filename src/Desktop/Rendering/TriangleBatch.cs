using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Collects the frame's indexed triangles, shapes and glyphs alike, in one vertex array, split into runs
/// that share a target, a program, a texture and a clip; at the end of the frame the arrays reach the
/// GPU in one upload and each run is one draw call. The software rasteriser stalls when a buffer it is
/// still drawing from is written again, so nothing is uploaded between draws. Raylib's immediate mode
/// would cost a native call per vertex; a troop alone has thousands. Runs painting layer pictures are
/// drawn before the window's, which show those pictures.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    /// <summary>Vertices one draw can index with 16-bit indices; the array is cut into segments of this many.</summary>
    public const int SegmentCapacity = ushort.MaxValue + 1;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly BatchProgram shapeProgram = new(BatchProgram.ShapeFragment);
    private readonly BatchProgram textureProgram = new(BatchProgram.TextureFragment);
    private readonly List<DrawTarget> cleared = new();
    private readonly uint vertexArray;

    /// <summary>Kept from frame to frame, so issuing a frame's runs allocates nothing.</summary>
    private readonly RunDrawer drawer;
    private BatchVertex* vertices;
    private ushort* indices;
    private int vertexCapacity = 4 * SegmentCapacity;
    private int indexCapacity = 12 * SegmentCapacity;
    private uint vertexBuffer;
    private uint indexBuffer;
    private Run[] runs = new Run[256];
    private int runCount;
    private RunState state;
    private int runStart;
    private int segmentStart;

    public TriangleBatch()
    {
        drawer = new RunDrawer(this);
        vertices = (BatchVertex*)NativeMemory.Alloc((nuint)vertexCapacity, BatchVertex.Size);
        indices = (ushort*)NativeMemory.Alloc((nuint)indexCapacity, sizeof(ushort));
        vertexArray = Rlgl.LoadVertexArray();
        CreateBuffers();
        Window = new DrawTarget(0, 1, 1);
    }

    /// <summary>The window as a target; its size is set at <see cref="Begin"/>.</summary>
    public DrawTarget Window { get; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Triangles handed to the GPU by the last <see cref="Submit"/>.</summary>
    public long TrianglesDrawn { get; private set; }

    /// <summary>Starts a frame drawn into a window of the given pixel size, with shapes, unclipped.</summary>
    public void Begin(int windowWidth, int windowHeight)
    {
        VertexCount = 0;
        IndexCount = 0;
        runCount = 0;
        runStart = 0;
        segmentStart = 0;
        cleared.Clear();
        Window.Width = windowWidth;
        Window.Height = windowHeight;
        state = new RunState(Window, null, new PixelRect(0, 0, windowWidth, windowHeight));
    }

    /// <summary>Fills a rectangle of the window with a colour at once, before anything is drawn: far cheaper for the rasteriser than a quad.</summary>
    public void ClearWindow(PixelRect area, EngineColor color)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, Window.Height - area.Y - area.Height, area.Width, area.Height);
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>The next triangles are drawn into the target; a picture is cleared first when asked.</summary>
    public void UseTarget(DrawTarget target, bool clear, PixelRect clip)
    {
        if (clear) cleared.Add(target);
        Change(state with { Target = target, Clip = clip });
    }

    /// <summary>The next triangles are shapes, in their vertex colours.</summary>
    public void UseShapes() => Change(state with { Texture = null });

    /// <summary>The next triangles sample the (premultiplied) texture.</summary>
    public void UseTexture(uint id) => Change(state with { Texture = id });

    /// <summary>The next triangles are clipped to the rectangle of the current target's pixels.</summary>
    public void UseClip(PixelRect clip) => Change(state with { Clip = clip });

    public PixelRect Clip => state.Clip;

    public DrawTarget Target => state.Target;

    /// <summary>
    /// Makes room for a mesh and returns the number its first vertex gets: the mesh's own indices are
    /// counted from there. A mesh that does not fit in the segment starts the next one.
    /// </summary>
    public int Reserve(int vertexCount, int indexCount)
    {
        if (VertexCount - segmentStart + vertexCount > SegmentCapacity)
        {
            EndRun();
            segmentStart = VertexCount;
        }

        EnsureCapacity(vertexCount, indexCount);
        return VertexCount - segmentStart;
    }

    /// <summary>Adds one vertex at a position in the target's pixels, after <see cref="Reserve"/> made room for it.</summary>
    public void Vertex(Vector2 position, Vector2 uv, EngineColor color, Vector3 edge)
        => vertices[VertexCount++] = new BatchVertex(position.X, position.Y, uv.X, uv.Y, color.R, color.G, color.B, color.A, edge.X, edge.Y, edge.Z);

    /// <summary>Adds one corner of a triangle, counted as <see cref="Reserve"/> returned.</summary>
    public void Index(int vertex) => indices[IndexCount++] = (ushort)vertex;

    /// <summary>
    /// Adds a mesh that fits in a segment, its points taken to the target's pixels by the transform, every vertex in
    /// the colour and with the texture coordinates; one tight pass, since a battle frame has tens of thousands.
    /// </summary>
    public void AddMesh(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector3> edges, ReadOnlySpan<int> meshIndices, in Matrix3x2 toTarget, EngineColor color, Vector2 uv)
    {
        var first = Reserve(points.Length, meshIndices.Length);
        var vertex = vertices + VertexCount;
        var (across, down, shift) = (new Vector2(toTarget.M11, toTarget.M12), new Vector2(toTarget.M21, toTarget.M22), toTarget.Translation);
        for (var i = 0; i < points.Length; i++)
        {
            var position = across * points[i].X + down * points[i].Y + shift;
            var edge = edges[i];
            vertex[i] = new BatchVertex(position.X, position.Y, uv.X, uv.Y, color.R, color.G, color.B, color.A, edge.X, edge.Y, edge.Z);
        }

        var index = indices + IndexCount;
        for (var i = 0; i < meshIndices.Length; i++) index[i] = (ushort)(first + meshIndices[i]);
        VertexCount += points.Length;
        IndexCount += meshIndices.Length;
    }

    /// <summary>An axis-aligned textured rectangle in target pixels, as two solid triangles.</summary>
    public void AddQuad(Vector2 topLeft, Vector2 bottomRight, Vector2 uvTopLeft, Vector2 uvBottomRight, EngineColor color)
    {
        var first = Reserve(4, 6);
        var solid = EdgeCoverage.Solid;
        Vertex(topLeft, uvTopLeft, color, solid);
        Vertex(new Vector2(topLeft.X, bottomRight.Y), new Vector2(uvTopLeft.X, uvBottomRight.Y), color, solid);
        Vertex(bottomRight, uvBottomRight, color, solid);
        Vertex(new Vector2(bottomRight.X, topLeft.Y), new Vector2(uvBottomRight.X, uvTopLeft.Y), color, solid);
        Index(first);
        Index(first + 1);
        Index(first + 2);
        Index(first);
        Index(first + 2);
        Index(first + 3);
    }

    /// <summary>Uploads the frame's triangles and draws every run: pictures first, then the window.</summary>
    public void Submit()
    {
        EndRun();
        TrianglesDrawn = IndexCount / 3;

        // Changing Raylib's blend mode draws its own batch, which unbinds every vertex array: first that, then ours.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableVertexArray(vertexArray);
        if (VertexCount > 0)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, VertexCount * BatchVertex.Size, 0);
            Rlgl.UpdateVertexBufferElements(indexBuffer, indices, IndexCount * sizeof(ushort), 0);
        }

        // The flip to window space reverses every winding (and mirrored troops reverse it again), so no face is culled.
        Rlgl.DisableBackfaceCulling();
        drawer.Start();
        foreach (var picture in cleared) drawer.Clear(picture);
        for (var i = 0; i < runCount; i++)
        {
            if (!runs[i].State.Target.IsWindow) drawer.Draw(runs[i]);
        }

        for (var i = 0; i < runCount; i++)
        {
            if (runs[i].State.Target.IsWindow) drawer.Draw(runs[i]);
        }

        drawer.Finish();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        shapeProgram.Dispose();
        textureProgram.Dispose();
        NativeMemory.Free(vertices);
        NativeMemory.Free(indices);
    }

    private void Change(RunState next)
    {
        if (next == state) return;
        EndRun();
        state = next;
    }

    private void EndRun()
    {
        if (IndexCount > runStart)
        {
            if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            runs[runCount++] = new Run(state, segmentStart, runStart, IndexCount - runStart);
        }

        runStart = IndexCount;
    }

    private void EnsureCapacity(int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount <= vertexCapacity && IndexCount + indexCount <= indexCapacity) return;
        vertexCapacity = Math.Max(vertexCapacity * 2, VertexCount + vertexCount);
        indexCapacity = Math.Max(indexCapacity * 2, IndexCount + indexCount);
        vertices = (BatchVertex*)NativeMemory.Realloc(vertices, (nuint)vertexCapacity * BatchVertex.Size);
        indices = (ushort*)NativeMemory.Realloc(indices, (nuint)indexCapacity * sizeof(ushort));
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        CreateBuffers();
    }

    private void CreateBuffers()
    {
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * BatchVertex.Size, true);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    /// <summary>What a run of triangles shares: null texture for shapes.</summary>
    private readonly record struct RunState(DrawTarget Target, uint? Texture, PixelRect Clip);

    private readonly record struct Run(RunState State, int SegmentStart, int FirstIndex, int IndexCount);

    /// <summary>Issues the runs, changing the GPU's state only where a run differs from the one before.</summary>
    private sealed class RunDrawer
    {
        private readonly TriangleBatch batch;
        private DrawTarget? target;
        private BatchProgram? program;
        private uint? texture;
        private PixelRect? clip;
        private int segment = -1;

        public RunDrawer(TriangleBatch batch)
        {
            this.batch = batch;
        }

        /// <summary>Starts a frame's runs knowing nothing of the GPU's state, as Raylib's own drawing may have changed it.</summary>
        public void Start()
        {
            (target, program, texture, clip, segment) = (null, null, null, null, -1);
            Rlgl.EnableScissorTest();
        }

        public void Clear(DrawTarget picture)
        {
            Bind(picture);
            Rlgl.DisableScissorTest();
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            Rlgl.EnableScissorTest();
            clip = null;
        }

        public void Draw(in Run run)
        {
            var wanted = run.State;
            Bind(wanted.Target);
            var nextProgram = wanted.Texture == null ? batch.shapeProgram : batch.textureProgram;
            if (nextProgram != program)
            {
                program = nextProgram;
                Rlgl.EnableShader(program.Id);
                program.SetTarget(target!.Width, target.Height);
            }

            if (wanted.Texture is { } id && id != texture)
            {
                texture = id;
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(id);
            }

            if (wanted.Clip != clip)
            {
                clip = wanted.Clip;
                var c = wanted.Clip;
                Rlgl.Scissor(c.X, target!.Height - c.Y - c.Height, c.Width, c.Height);
            }

            if (run.SegmentStart != segment)
            {
                segment = run.SegmentStart;
                Attributes(segment * BatchVertex.Size);
            }

            Rlgl.DrawVertexArrayElements(run.FirstIndex, run.IndexCount, null);
        }

        public void Finish()
        {
            Rlgl.DisableVertexArray();
            Rlgl.DisableTexture();
            Rlgl.DisableShader();
            Rlgl.DisableScissorTest();
            if (target is { IsWindow: false }) Bind(batch.Window);
        }

        private void Bind(DrawTarget next)
        {
            if (next == target) return;
            target = next;
            if (next.IsWindow) Rlgl.DisableFramebuffer();
            else Rlgl.EnableFramebuffer(next.Framebuffer);
            Rlgl.Viewport(0, 0, next.Width, next.Height);
            program?.SetTarget(next.Width, next.Height);
            clip = null;
        }

        private void Attributes(int offset)
        {
            Rlgl.EnableVertexBuffer(batch.vertexBuffer);
            Attribute(BatchProgram.PositionLocation, 2, GlFloat, false, offset);
            Attribute(BatchProgram.TexCoordLocation, 2, GlFloat, false, offset + BatchVertex.UvOffset);
            Attribute(BatchProgram.ColorLocation, 4, GlUnsignedByte, true, offset + BatchVertex.ColorOffset);
            Attribute(BatchProgram.EdgeLocation, 3, GlFloat, false, offset + BatchVertex.EdgeOffset);
        }

        private static void Attribute(uint location, int components, int type, bool normalized, int offset)
        {
            Rlgl.SetVertexAttribute(location, components, type, normalized, BatchVertex.Size, offset);
            Rlgl.EnableVertexAttribute(location);
        }
    }
}
