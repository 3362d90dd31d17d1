using Raylib_cs;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// One of the batch's two shader programs, with where its inputs are. Both premultiply the colour, so
/// everything is blended the same way, into the window and into layer pictures alike; positions come
/// in target pixels and are mapped to clip space by one uniform.
/// </summary>
internal sealed unsafe class BatchProgram : IDisposable
{
    /// <summary>
    /// Shapes: the vertex colour, faded at the rim by the edge values; an outlined fill in one turns into its fill
    /// colour where the values pass the outline's width (see <see cref="EdgeCoverage.OutlinedFill"/>). No texture
    /// is read, which the software rasteriser pays dearly for.
    /// </summary>
    public const string ShapeFragment = """
        #version 330
        flat in vec4 fragColor;
        flat in vec2 fragFill;
        in vec3 fragEdge;
        out vec4 finalColor;
        void main()
        {
            float inside = min(fragEdge.x, min(fragEdge.y, fragEdge.z));
            float alpha = fragColor.a * clamp(inside, 0.0, 1.0);
            vec4 rim = vec4(fragColor.rgb * alpha, alpha);
            float fill = clamp(inside - fragFill.x, 0.0, 1.0);
            vec3 fillColor = vec3(floor(fragFill.y / 65536.0), mod(floor(fragFill.y / 256.0), 256.0), mod(fragFill.y, 256.0)) / 255.0;
            finalColor = mix(rim, vec4(fillColor, 1.0), fill);
        }
        """;

    /// <summary>Glyphs and pictures: a premultiplied texture times the vertex colour.</summary>
    public const string TextureFragment = """
        #version 330
        flat in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * vec4(fragColor.rgb * fragColor.a, fragColor.a);
        }
        """;

    private const string Vertex = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        uniform vec4 toClip;
        flat out vec4 fragColor;
        out vec2 fragTexCoord;
        flat out vec2 fragFill;
        out vec3 fragEdge;
        void main()
        {
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            fragFill = vertexTexCoord;
            fragEdge = vertexNormal;
            gl_Position = vec4(vertexPosition * toClip.xy + toClip.zw, 0.0, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int toClip;

    /// <summary>
    /// The attribute locations Raylib binds its attribute names to before it links a program, the same
    /// in every program (a location a program does not read is simply ignored by it).
    /// </summary>
    public const uint PositionLocation = 0;
    public const uint TexCoordLocation = 1;
    public const uint ColorLocation = 3;

    /// <summary>The edge distances ride on Raylib's normal attribute, a three-component one.</summary>
    public const uint EdgeLocation = 2;

    public BatchProgram(string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        Id = shader.Id;
        toClip = Raylib.GetShaderLocation(shader, "toClip");
    }

    public uint Id { get; }

    /// <summary>Maps pixels of a target of that size (y down) to clip space.</summary>
    public void SetTarget(int width, int height)
    {
        var value = new System.Numerics.Vector4(2f / width, -2f / height, -1f, 1f);
        Rlgl.SetUniform(toClip, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
