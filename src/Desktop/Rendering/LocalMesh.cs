using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// A fixed outline meshed for one stretch of its transform (see <see cref="LocalMeshCache"/>), its points in
/// the outline's local space: the shape in <see cref="Outer"/>, an outlined fill with its outline as the band
/// along its rim (<see cref="OutlineBand"/>); <see cref="Inner"/> is for a tessellator that makes two.
/// </summary>
internal sealed class LocalMesh
{
    /// <summary>How far a transform's lengths may differ from the ones the mesh was made at, as a share of their squares.</summary>
    private readonly float tolerance;

    /// <summary>The target's pixels the mesh was made in back to local space: the inverse of the transform it was made at, without its move.</summary>
    private Matrix3x2 toLocal;

    public LocalMesh(float tolerance)
    {
        this.tolerance = tolerance;
    }

    public TriangleBuffer Outer { get; } = new(0, 0);

    public TriangleBuffer Inner { get; } = new(0, 0);

    /// <summary>True when an outlined fill could not be one shape: the mesh is then the fill alone, and its outline is drawn on its own.</summary>
    public bool OutlineApart { get; private set; }

    /// <summary>The outline's width, in pixels, when the mesh is an outlined fill in one; zero otherwise.</summary>
    public float OutlineBand { get; private set; }

    /// <summary>The frame the mesh was last drawn in.</summary>
    public int LastDrawn { get; set; }

    /// <summary>Takes the meshes made in pixels at the transform (without its move) as this one's, in local space.</summary>
    public void Keep(TriangleBuffer outer, TriangleBuffer inner, bool outlineApart, float outlineBand, in Matrix3x2 toLocal)
    {
        this.toLocal = toLocal;
        OutlineApart = outlineApart;
        OutlineBand = outlineBand;
        Outer.CopyFrom(outer, toLocal);
        Inner.CopyFrom(inner, toLocal);
    }

    /// <summary>
    /// Whether the transform draws the mesh as it was made, but for a turn, a mirror and a move: the transform
    /// it was made at followed by the step to this one keeps every length within the tolerance.
    /// </summary>
    public bool Fits(in Matrix3x2 linear)
    {
        var step = toLocal * linear;
        var across = step.M11 * step.M11 + step.M12 * step.M12;
        var down = step.M21 * step.M21 + step.M22 * step.M22;
        var skew = step.M11 * step.M21 + step.M12 * step.M22;
        return MathF.Abs(across - 1f) <= tolerance && MathF.Abs(down - 1f) <= tolerance && MathF.Abs(skew) <= tolerance;
    }
}
