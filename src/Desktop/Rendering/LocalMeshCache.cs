using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Meshes of fixed outlines (<see cref="LocalShape"/>, a troop's body parts) kept in the outline's local space,
/// so a part is meshed once and then only moved: each frame the renderer takes the mesh's points to the window
/// by the part's transform, and puts the colours on. A mesh is made in the target's pixels, for the part's
/// transform without its move, because outline widths, rims and the corners dropped as too close are sizes in
/// pixels; it serves while the part is drawn within a small stretch of that, so a turned, mirrored or moved
/// part reuses it, and one grown or squashed beyond it is meshed again. Every edge of such a mesh fades, straight
/// ones too, since it will be turned, which lets an outlined part be one mesh with its outline as the band along
/// its rim. A few sizes are kept per outline; outlines not drawn for a while are let go.
/// </summary>
internal sealed class LocalMeshCache
{
    /// <summary>Sizes kept per outline, form and outline width: troops of several levels share parts at sizes of their own.</summary>
    private const int SizesPerShape = 8;

    /// <summary>
    /// How far the squared lengths of a part's transform may differ from those its mesh was made at, as a share:
    /// 8 % is 4 % of length, which makes an outline and a rim's fade that much wider or narrower, a few hundredths
    /// of a pixel, while the battle camera's zoom glides.
    /// </summary>
    private const float StretchTolerance = 0.08f;

    /// <summary>Half-widths are kept to this step of a pixel, so rounding in the width's arithmetic makes no new meshes.</summary>
    private const float WidthStep = 1f / 64f;

    /// <summary>A transform that flattens the outline more than this (pixels squared per unit squared) is meshed afresh each time.</summary>
    private const float FlatDeterminant = 1e-6f;

    /// <summary>A minute: a troop kind's meshes outlast a visit to the board between two battles.</summary>
    private const int FramesKept = 3600;
    private const int SweepEvery = 256;

    private readonly Dictionary<MeshKey, LocalMesh?[]> meshes = new();
    private readonly PixelShapeMesher mesher = new(forTurning: true);
    private readonly TriangleBuffer outer = new();
    private readonly TriangleBuffer inner = new();
    private Vector2[] pixels = new Vector2[256];
    private int frame;

    /// <summary>Outlines with meshes kept, for tests.</summary>
    public int ShapeCount => meshes.Count;

    /// <summary>Counts the frame, and lets go of the meshes of outlines not drawn for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEvery != 0) return;
        foreach (var (key, sizes) in meshes)
        {
            var lastDrawn = int.MinValue;
            foreach (var mesh in sizes) lastDrawn = Math.Max(lastDrawn, mesh?.LastDrawn ?? int.MinValue);
            if (frame - lastDrawn > FramesKept) meshes.Remove(key);
        }
    }

    /// <summary>
    /// The mesh of the outline in the form, for the transform from its local space to the target's pixels: a kept
    /// one when one fits, else one made now. Null when the transform flattens the outline to nothing.
    /// </summary>
    /// <param name="halfWidth">Half a stroke's or an outline's width, in pixels.</param>
    public LocalMesh? Find(LocalShape shape, ShapeForm form, float halfWidth, in Matrix3x2 toPixels)
    {
        var linear = toPixels with { Translation = Vector2.Zero };
        if (MathF.Abs(linear.GetDeterminant()) < FlatDeterminant) return null;
        var key = new MeshKey(shape, form, MathF.Round(halfWidth / WidthStep) * WidthStep);
        if (!meshes.TryGetValue(key, out var sizes)) meshes[key] = sizes = new LocalMesh?[SizesPerShape];

        var (oldest, free) = (-1, -1);
        for (var i = 0; i < sizes.Length; i++)
        {
            var mesh = sizes[i];
            if (mesh == null)
            {
                free = i;
                break;
            }

            if (mesh.Fits(linear))
            {
                mesh.LastDrawn = frame;
                return mesh;
            }

            if (oldest < 0 || mesh.LastDrawn < sizes[oldest]!.LastDrawn) oldest = i;
        }

        // A new size takes a place of its own only beside sizes drawn this frame too (a troop and its card): a part
        // that shrinks as it falls, or squashes as it strikes, remakes its last mesh instead of taking more places.
        var slot = oldest >= 0 && (sizes[oldest]!.LastDrawn != frame || free < 0) ? oldest : free;
        var made = sizes[slot] ??= new LocalMesh(StretchTolerance);
        Make(made, key, linear);
        made.LastDrawn = frame;
        return made;
    }

    /// <summary>Meshes the outline in pixels at the transform (without its move), kept in local space by its inverse.</summary>
    private void Make(LocalMesh mesh, in MeshKey key, in Matrix3x2 linear)
    {
        // Not flat, so the inverse exists: it is worked out only for a mesh made, not for every part drawn.
        Matrix3x2.Invert(linear, out var toLocal);
        var local = key.Shape.Points;
        if (pixels.Length < local.Length) pixels = new Vector2[local.Length * 2];
        for (var i = 0; i < local.Length; i++) pixels[i] = Vector2.Transform(local[i], linear);
        var points = new ReadOnlySpan<Vector2>(pixels, 0, local.Length);

        outer.Clear();
        inner.Clear();
        var apart = !mesher.Mesh(points, key.Form, key.HalfWidth, outer, inner);
        if (apart) mesher.Mesh(points, ShapeForm.Fill, key.HalfWidth, outer, inner);
        var band = key.Form == ShapeForm.OutlinedFill && !apart && inner.IndexCount == 0 ? key.HalfWidth * 2f : 0f;
        mesh.Keep(outer, inner, apart, band, toLocal);
    }

    private readonly record struct MeshKey(LocalShape Shape, ShapeForm Form, float HalfWidth);
}
